/*
 * Drives a HeadlessHost holding one Faulty component and checks that an exception from a callback
 * comes out of RunFrames. The theory gives each kind string to Arrange, which sets up one throwing
 * callback, then runs frames under Record.Exception and lets Carries look for the shared message
 * anywhere in the exception tree. A separate test covers a routine that throws before a frame
 * runs, where the fault must surface once, on the next frame.
 */
using System.Collections;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tests.Animation;
using Lintavo.Engine.Tweens;

namespace Lintavo.Engine.Tests.Hosting;

/// <summary>
/// Whatever kind of callback throws, the headless host's frame fails: a fault the log alone would carry must not let
/// a test pass while the game is broken.
/// </summary>
public sealed class CallbackErrorTests
{
    /// <summary>
    /// Carries compares messages by equality, so a callback that throws any other text counts as a
    /// failure for the wrong reason.
    /// </summary>
    private const string Fault = "callback fault";

    private sealed class Faulty : Component
    {
        public bool ThrowOnUpdate { get; set; }

        protected internal override void OnUpdate()
        {
            // Stays off until Arrange sets it, so the warm-up frame passes.
            if (ThrowOnUpdate)
                throw new InvalidOperationException(Fault);
        }

        public IEnumerator FailLater()
        {
            // The yield puts the throw into a later resume, so it happens inside a frame and not
            // within StartRoutine.
            yield return null;
            throw new InvalidOperationException(Fault);
        }

        // Called by name (Invoke) and as an animation event.
        private void Blow() => throw new InvalidOperationException(Fault);
    }

    /// <summary>
    /// Each entry needs a matching case in Arrange; a string without one ends in the default
    /// branch, which throws outside Record.Exception.
    /// </summary>
    public static TheoryData<string> Kinds => new()
    {
        "per-frame", "routine", "call by name", "tween callback", "animation event", "animation event handler",
        "main-thread action", "bundle completion", "scene build",
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AThrowInTheCallbackFailsTheFrame(string kind)
    {
        var host = new HeadlessHost();
        var go = host.NewScene().CreateObject("thing");
        var faulty = go.AddComponent<Faulty>();
        // A clean frame before anything is armed: a fault in the set-up itself fails the test
        // here.
        host.RunFrames(1);

        Arrange(kind, host, go, faulty);
        // Several kinds fire only after 0.1 s or a few resumes, so the frame count has to reach
        // past that.
        var thrown = Record.Exception(() => host.RunFrames(30));

        Assert.NotNull(thrown);
        Assert.True(Carries(thrown, Fault), $"the frame failed for another reason: {thrown}");
    }

    [Fact]
    public void AFaultReportedBetweenFramesFailsTheNextFrame()
    {
        var host = new HeadlessHost();
        var faulty = host.NewScene().CreateObject("thing").AddComponent<Faulty>();
        // Started outside any frame (a test's set-up), the routine throws before its first yield.
        faulty.StartRoutine(ThrowAtOnce());

        // Assert.Throws wants exactly this type, so the routine's InvalidOperationException must
        // arrive wrapped.
        Assert.Throws<ComponentException>(() => host.RunFrames(1));
        // Reported once: the next frame runs clean.
        host.RunFrames(1);
    }

    /// <summary>
    /// Calling this runs nothing; as an iterator, its body starts with the first MoveNext, so the
    /// throw belongs to StartRoutine and not to the call that makes the enumerator.
    /// </summary>
    private static IEnumerator ThrowAtOnce()
    {
        throw new InvalidOperationException(Fault);
#pragma warning disable CS0162 // makes this an iterator
        yield break;
#pragma warning restore CS0162
    }

    private static void Arrange(string kind, HeadlessHost host, GameObject go, Faulty faulty)
    {
        switch (kind)
        {
            case "per-frame":
                faulty.ThrowOnUpdate = true;
                break;
            case "routine":
                faulty.StartRoutine(faulty.FailLater());
                break;
            case "call by name":
                // The string must match the private method's name; a rename of Blow has to change
                // it here and in Animate.
                faulty.Invoke("Blow", 0.1f);
                break;
            case "tween callback":
                go.Transform.LocalMoveTo(new System.Numerics.Vector3(5, 0, 0), 0.1f)
                    .OnComplete(() => throw new InvalidOperationException(Fault));
                break;
            case "animation event":
                Animate(go);
                break;
            case "animation event handler":
                Animate(go).EventFired += _ => throw new InvalidOperationException(Fault);
                break;
            case "main-thread action":
                var queue = host.Runtime.MainThread;
                // Posts from a pool thread, and Wait returns once the action is queued, so it is
                // in place before the first frame runs.
                Task.Run(() => queue.Post(() => throw new InvalidOperationException(Fault))).Wait();
                break;
            case "bundle completion":
                // A fresh GUID names a path with no file, so the case relies on Completed being
                // raised for a load that fails.
                var missing = Path.Combine(Path.GetTempPath(), $"lintavo-no-bundle-{Guid.NewGuid():N}");
                var request = AssetBundle.LoadFromFileAsync(missing, 1, host.Runtime.MainThread);
                request.Completed += _ => throw new InvalidOperationException(Fault);
                break;
            case "scene build":
                host.Runtime.Scenes.Register(new BrokenScene());
                host.Runtime.Scenes.LoadAsync(BrokenScene.SceneName);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    // A looping clip whose event at 0.1 s calls Blow by name on the object's components.
    private static Animator Animate(GameObject go)
    {
        var animator = go.AddComponent<Animator>();
        var controller = new AnimatorController();
        controller.AddState("Play", new AnimationClipBuilder("play", 0.5f, loop: true).Event(0.1f, "Blow").Build());
        animator.Controller = controller;
        return animator;
    }

    private sealed class BrokenScene : ISceneBuilder
    {
        public const string SceneName = "Broken";

        public string Name => SceneName;

        public IEnumerable<float> Build(global::Lintavo.Engine.Scene.Scene scene)
        {
            // Reports progress once, so the throw comes while the build is being resumed.
            yield return 0.5f;
            throw new InvalidOperationException(Fault);
        }
    }

    private static bool Carries(Exception? e, string message)
    {
        for (; e != null; e = e.InnerException)
        {
            if (e.Message == message)
                return true;
            // InnerException gives just the first branch of an aggregate. With the fault as the
            // second of two inner exceptions, the loop alone would miss it, so each branch is
            // searched recursively.
            if (e is AggregateException all && all.InnerExceptions.Any(inner => Carries(inner, message)))
                return true;
        }
        return false;
    }
}
