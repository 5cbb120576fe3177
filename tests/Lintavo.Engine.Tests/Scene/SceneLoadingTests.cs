/*
 * Checks loading of registered scene builders over several frames on a headless host. StepBuilder
 * makes one object per step, and its Marker components log creation and destruction, which shows
 * the order in which the old scene goes and the new one comes alive. The tests cover progress,
 * objects that outlive their scene, and an activation held back by the caller.
 */
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Tests.Scene;

public sealed class SceneLoadingTests
{
    private sealed class Marker : Component
    {
        /// <summary>
        /// Static, so entries outlive the scenes and tests that made them; a test that reads the
        /// log has to clear it first.
        /// </summary>
        public static List<string> Log { get; } = [];
        protected internal override void OnCreate() => Log.Add($"create {Name} in {Scene!.Name}");
        protected internal override void OnDestroy() => Log.Add($"destroy {Name}");
    }

    private sealed class StepBuilder(string name, int steps) : ISceneBuilder
    {
        public string Name => name;

        /// <summary>
        /// Runs lazily: an object is made only when the loader asks for the next step. The yielded
        /// value is the fraction built, so four steps give 0.25, 0.5, 0.75 and 1.
        /// </summary>
        public IEnumerable<float> Build(Engine.Scene.Scene scene)
        {
            for (var i = 0; i < steps; i++)
            {
                scene.CreateObject($"{name}{i}").AddComponent<Marker>();
                yield return (i + 1f) / steps;
            }
        }
    }

    [Fact]
    public void BackgroundLoadReportsProgressActivatesOnceAndKeepsMarkedObjects()
    {
        Marker.Log.Clear();
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register(new StepBuilder("first", 1));
        host.Runtime.Scenes.Register(new StepBuilder("game", 4));
        var first = host.Runtime.Scenes.Load("first");
        var kept = first.CreateObject("service");
        kept.AddComponent<PersistAcrossScenes>();
        kept.AddComponent<Marker>();
        first.CreateObject("temporary").AddComponent<Marker>();

        var op = host.Runtime.Scenes.LoadAsync("game");
        var progress = new List<float>();
        while (!op.IsDone)
        {
            progress.Add(op.Progress);
            host.RunFrames(1);
        }

        // Equality with its own sorted copy shows that progress never went back.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.True(progress.Count >= 4, "loads over several frames");
        Assert.Equal(1f, op.Progress);
        Assert.Same(op.Scene, host.Runtime.CurrentScene);
        Assert.Same(op.Scene, kept.Scene);
        Assert.NotNull(op.Scene.Find("service"));
        Assert.Null(op.Scene.Find("temporary"));
        Assert.Contains("destroy temporary", Marker.Log);
        Assert.DoesNotContain("destroy service", Marker.Log);
        // The new scene's objects are created only at activation, after the old scene is gone.
        Assert.True(Marker.Log.IndexOf("destroy temporary") < Marker.Log.IndexOf("create game0 in game"));
        Assert.Equal(1, Marker.Log.Count(l => l == "create service in first"));
    }

    [Fact]
    public void HeldActivationWaitsAtNinetyPercent()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register(new StepBuilder("game", 2));
        host.NewScene("loading");
        var op = host.Runtime.Scenes.LoadAsync("game");
        op.AllowSceneActivation = false;
        // Ten frames exceed the two build steps, so what still holds the load is the activation
        // flag.
        host.RunFrames(10);
        Assert.False(op.IsDone);
        Assert.Equal(0.9f, op.Progress, 3);
        op.AllowSceneActivation = true;
        host.RunFrames(1);
        Assert.True(op.IsDone);
        Assert.Equal("game", host.Runtime.CurrentScene!.Name);
    }
}
