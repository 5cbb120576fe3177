using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;

namespace Lintavo.Engine.Tests.Tweens;

/// <summary>A headless host at 1/60 s per frame with one object at the origin.</summary>
internal sealed class TweenFixture
{
    public TweenFixture()
    {
        Host = new HeadlessHost();
        Scene = Host.NewScene();
        Object = Scene.CreateObject("thing");
        Log = [];
    }

    public HeadlessHost Host { get; }
    public global::Lintavo.Engine.Scene.Scene Scene { get; }
    public GameObject Object { get; }
    public Transform T => Object.Transform;
    public Runtime Runtime => Host.Runtime;
    public TweenSystem System => Runtime.GetSystem<TweenSystem>()!;
    public List<string> Log { get; }

    public float X => T.LocalPosition.X;

    public void Frames(int n) => Host.RunFrames(n);

    public Action Note(string what) => () => Log.Add(what);

    public PropertyTween MoveX(float x, float seconds) => T.LocalMoveTo(new Vector3(x, 0, 0), seconds).Ease(Ease.Linear);
}

/// <summary>A UI-like component with a colour, an alpha and a fill, as graphics, groups and images offer them.</summary>
internal sealed class FakeGraphic : Component, IColorTarget, IAlphaTarget, IFillTarget
{
    public Color Color { get; set; } = Color.White;
    public float Alpha { get; set; } = 1f;
    public float FillAmount { get; set; }
}

/// <summary>Vector equality within a hundredth of a unit.</summary>
internal sealed class Near : IEqualityComparer<Vector2>, IEqualityComparer<Vector3>
{
    public static readonly Near Vector2 = new();
    public static readonly Near Vector3 = new();

    public bool Equals(Vector2 a, Vector2 b) => System.Numerics.Vector2.Distance(a, b) < 0.01f;
    public bool Equals(Vector3 a, Vector3 b) => System.Numerics.Vector3.Distance(a, b) < 0.01f;
    public int GetHashCode(Vector2 v) => 0;
    public int GetHashCode(Vector3 v) => 0;
}
