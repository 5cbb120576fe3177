/*
 * Checks when components get their callbacks, by logging each as text such as "update a@1", where
 * the number is the frame, and comparing the whole list. Each test makes a new host and scene,
 * puts a new list in Recorder.Shared, adds Recorder components and advances with RunFrames. Shared
 * must be set before AddComponent: on an active object that call runs OnCreate and OnEnable at
 * once, before the test can set Log.
 */
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Tests.Scene;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        // Tests of one class run one at a time, so a shared log is safe and sees OnCreate too.
        public static List<string> Shared { get; set; } = [];
        /// <summary>
        /// Takes the list Shared holds when the component is constructed; replacing Shared later
        /// does not redirect existing recorders.
        /// </summary>
        public List<string> Log { get; set; } = Shared;
        /// <summary>
        /// Runs after the update line is logged, so whatever it causes appears below that line.
        /// </summary>
        public Action? OnUpdateAction { get; set; }

        protected internal override void OnCreate() => Log.Add($"create {Name}");
        protected internal override void OnEnable() => Log.Add($"enable {Name}");
        protected internal override void OnStart() => Log.Add($"start {Name}@{Time.FrameCount}");
        protected internal override void OnUpdate()
        {
            Log.Add($"update {Name}@{Time.FrameCount}");
            OnUpdateAction?.Invoke();
        }
        protected internal override void OnLateUpdate() => Log.Add($"late {Name}@{Time.FrameCount}");
        protected internal override void OnDisable() => Log.Add($"disable {Name}");
        protected internal override void OnDestroy() => Log.Add($"destroy {Name}");
        protected internal override void OnAppPause(bool paused) => Log.Add($"pause {Name} {paused}");
    }

    [Fact]
    public void CallbacksRunInDocumentedOrder()
    {
        var host = new HeadlessHost();
        var scene = host.NewScene();
        var log = Recorder.Shared = [];
        var a = scene.CreateObject("a").AddComponent<Recorder>();
        a.Log = log;
        Assert.Equal(["create a", "enable a"], log);
        host.RunFrames(2);
        // OnStart comes once, just before the first update. The first frame is number 1.
        Assert.Equal(["create a", "enable a", "start a@1", "update a@1", "late a@1", "update a@2", "late a@2"], log);
    }

    [Fact]
    public void ObjectCreatedDuringUpdateStartsNextFrame()
    {
        var host = new HeadlessHost();
        var scene = host.NewScene();
        var log = Recorder.Shared = [];
        var a = scene.CreateObject("a").AddComponent<Recorder>();
        a.Log = log;
        a.OnUpdateAction = () =>
        {
            // The action runs on each update; without this check frame 2 would create another "b".
            if (a.Time.FrameCount != 1) return;
            var b = scene.CreateObject("b").AddComponent<Recorder>();
            b.Log = log;
        };
        host.RunFrames(2);
        // "b" is created and enabled in the middle of frame 1, but gets no start, update or late
        // update until frame 2. There each phase finishes for both components before the next
        // begins, so "start b" precedes "update a".
        Assert.Equal(["start a@1", "update a@1", "create b", "enable b", "late a@1", "start b@2", "update a@2", "update b@2", "late a@2", "late b@2"],
            log.Where(l => !l.StartsWith("create a") && !l.StartsWith("enable a")));
    }

    [Fact]
    public void DestroyDuringUpdateSkipsAtOnceAndEndsAtFrameEnd()
    {
        var host = new HeadlessHost();
        var scene = host.NewScene();
        var log = Recorder.Shared = [];
        var a = scene.CreateObject("a").AddComponent<Recorder>();
        var b = scene.CreateObject("b").AddComponent<Recorder>();
        a.Log = b.Log = log;
        host.RunFrames(1);
        log.Clear();
        a.OnUpdateAction = () => GameObject.Destroy(b.GameObject);
        host.RunFrames(2);
        // "b" would update after "a" in frame 2, but is already marked, so it gets neither update
        // nor late update. Its disable and destroy follow the late updates. The action destroys it
        // again in frame 3, which adds no lines.
        Assert.Equal(["update a@2", "late a@2", "disable b", "destroy b", "update a@3", "late a@3"], log);
        Assert.True(b.GameObject.IsDestroyed);
        Assert.Null(scene.Find("b"));
    }

    [Fact]
    public void DeactivatingParentDisablesChildrenAndReactivatingEnablesWithoutSecondCreate()
    {
        var host = new HeadlessHost();
        var scene = host.NewScene();
        var log = Recorder.Shared = [];
        var parent = scene.CreateObject("p");
        var child = parent.CreateChild("c").AddComponent<Recorder>();
        child.Log = log;
        host.RunFrames(1);
        log.Clear();
        // The child is disabled through its parent, during this call. Frame 2 then adds nothing,
        // and after reactivation there is no second create or start, only an enable.
        parent.SetActive(false);
        host.RunFrames(1);
        parent.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(["disable c", "enable c", "update c@3", "late c@3"], log);
    }

    [Fact]
    public void ComponentOnInactiveObjectIsCreatedOnFirstActivation()
    {
        var host = new HeadlessHost();
        var scene = host.NewScene();
        var log = Recorder.Shared = [];
        var go = scene.CreateObject("x");
        // Must come before AddComponent, or the component would be created at once.
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.Log = log;
        host.RunFrames(1);
        Assert.Empty(log);
        go.SetActive(true);
        host.RunFrames(1);
        // Frame 1 passed while the object was inactive, so its start falls in frame 2.
        Assert.Equal(["create x", "enable x", "start x@2", "update x@2", "late x@2"], log);
    }

    [Fact]
    public void PauseReachesActiveComponentsInHierarchyOrder()
    {
        var host = new HeadlessHost();
        var scene = host.NewScene();
        var log = Recorder.Shared = [];
        var root = scene.CreateObject("r");
        var r = root.AddComponent<Recorder>();
        var c1 = root.CreateChild("c1").AddComponent<Recorder>();
        var c2 = root.CreateChild("c2").AddComponent<Recorder>();
        r.Log = c1.Log = c2.Log = log;
        // Puts "c2" ahead of "c1" though it was created later, so the expected order shows that
        // pause follows sibling order, parent first, and not creation order.
        c2.GameObject.Transform.SetAsFirstSibling();
        host.RunFrames(1);
        log.Clear();
        // Both calls deliver their callbacks directly; no frame runs between them.
        host.Pause(true);
        host.Pause(false);
        Assert.Equal(["pause r True", "pause c2 True", "pause c1 True", "pause r False", "pause c2 False", "pause c1 False"], log);
    }

    [Fact]
    public void ThrowingComponentFailsTheFrameButOthersStillRun()
    {
        var host = new HeadlessHost();
        var scene = host.NewScene();
        var log = Recorder.Shared = [];
        var a = scene.CreateObject("a").AddComponent<Recorder>();
        var b = scene.CreateObject("b").AddComponent<Recorder>();
        a.Log = b.Log = log;
        a.OnUpdateAction = () => throw new InvalidOperationException("boom");
        // The exception leaves RunFrames as a ComponentException that names the callback, but only
        // after "b" has had its update, as the last check shows.
        var e = Assert.Throws<ComponentException>(() => host.RunFrames(1));
        Assert.Contains("OnUpdate", e.Message);
        Assert.Contains("update b@1", log);
    }
}
