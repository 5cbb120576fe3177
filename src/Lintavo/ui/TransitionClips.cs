using System.Numerics;
using Lintavo.Engine.Animation;

namespace Lintavo.UI;

/// <summary>
/// The covers' motion: the art bundle's "CutScene" and "Spinner" assets, and the clips that stand in for them when
/// the art is missing: a cut-scene "cutscenes_anim" (two shutters close, a badge pops, the shutters open; "start" when
/// the screen is fully covered) and the spinner's looping "animation", which just turns its Ring.
/// </summary>
public static class TransitionClips
{
    public const string CutSceneAsset = "CutScene";
    public const string SpinnerAsset = "Spinner";

    /// <summary>Each half of the bundle's cut-scene, and where it rests off screen (it closes at x = +-480).</summary>
    public static readonly Vector2 HalfSize = new(1000, 2600);
    public const float HalfAway = 1600f;

    public const float CutLength = 1.2f;
    public const float CoveredAt = 0.45f;
    public const float ShutterRest = 480f;
    public const float ShutterAway = 1500f;

    public static AnimationClip CutScene()
    {
        var b = new AnimationClipBuilder(CrossAnim.AnimName, CutLength);
        Shutter(b, "Top", 1);
        Shutter(b, "Bottom", -1);
        b.Scale("Badge", 0, Vector3.Zero, Interpolation.Step)
            .Scale("Badge", 0.38f, Vector3.Zero, Interpolation.EaseInOut)
            .Scale("Badge", 0.5f, new Vector3(1.2f, 1.2f, 1), Interpolation.EaseInOut)
            .Scale("Badge", 0.58f, Vector3.One, Interpolation.Step)
            .Scale("Badge", 0.75f, Vector3.One, Interpolation.EaseInOut)
            .Scale("Badge", 0.85f, Vector3.Zero)
            .Rotation("Badge", 0.38f, -30f, Interpolation.EaseInOut)
            .Rotation("Badge", 0.6f, 0f);
        return b.Event(0f, "sound1")
            .Event(0.4f, "sound2")
            .Event(CoveredAt, "start")
            .Event(0.75f, "sound3")
            .Build();
    }

    private static void Shutter(AnimationClipBuilder b, string path, float side)
    {
        var away = new Vector3(0, side * ShutterAway, 0);
        var rest = new Vector3(0, side * ShutterRest, 0);
        b.Position(path, 0, away, Interpolation.EaseInOut)
            .Position(path, 0.4f, rest, Interpolation.Step)
            .Position(path, 0.75f, rest, Interpolation.EaseInOut)
            .Position(path, 1.15f, away, Interpolation.Step)
            .Position(path, CutLength, away);
    }

    public static AnimationClip Spinner() =>
        new AnimationClipBuilder(Waiting.SpinAnimation, 1f, loop: true)
            .Rotation("Ring", 0, 0)
            .Rotation("Ring", 1f, -360f)
            .Build();
}
