using System.Numerics;
using Lintavo.Engine.Animation;

namespace Lintavo.Content.Art;

/// <summary>The few movements every motion clip is made of, so the clips share one feel: eased pops with a little
/// overshoot, fades, bursts that grow while they fade, steady spins and seamless breathing loops.</summary>
internal static class MotionKeys
{
    public const Interpolation Ease = Interpolation.EaseInOut;

    public static Vector3 S(float s) => new(s, s, 1);

    public static Vector3 S(float x, float y) => new(x, y, 1);

    public static Vector3 P(float x, float y) => new(x, y, 0);

    /// <summary>The point at <paramref name="radius"/> and <paramref name="radians"/>, rounded to a tenth so the data
    /// does not depend on the last bits of a sine.</summary>
    public static Vector3 Around(float radius, float radians) =>
        P(MathF.Round(radius * MathF.Cos(radians), 1), MathF.Round(radius * MathF.Sin(radians), 1));

    /// <summary>Grows from <paramref name="from"/> past full size to 1 between the two times.</summary>
    public static AnimationClipBuilder Pop(this AnimationClipBuilder b, string path, float start, float end, float over = 1.15f, float from = 0f) =>
        b.Scale(path, start, S(from), Ease).Scale(path, start + (end - start) * 0.65f, S(over), Ease).Scale(path, end, S(1), Ease);

    /// <summary>Swells a little, then shrinks to nothing.</summary>
    public static AnimationClipBuilder Shrink(this AnimationClipBuilder b, string path, float start, float end, float swell = 1.08f) =>
        b.Scale(path, start, S(1), Ease).Scale(path, start + (end - start) * 0.25f, S(swell), Ease).Scale(path, end, S(0), Ease);

    public static AnimationClipBuilder Fade(this AnimationClipBuilder b, string path, float start, float end, float from, float to) =>
        b.Alpha(path, start, from, Ease).Alpha(path, end, to, Ease);

    /// <summary>Grows from one scale to another while it flashes in (first fifth) and fades out.</summary>
    public static AnimationClipBuilder Burst(this AnimationClipBuilder b, string path, float start, float end, float fromScale, float toScale, float peak = 1f) =>
        b.Scale(path, start, S(fromScale)).Scale(path, end, S(toScale))
            .Alpha(path, start, 0).Alpha(path, start + (end - start) * 0.2f, peak, Ease).Alpha(path, end, 0, Ease);

    /// <summary>A sparkle: pops up, turns and is gone again.</summary>
    public static AnimationClipBuilder Twinkle(this AnimationClipBuilder b, string path, float start, float end, float size = 1.2f) =>
        b.Scale(path, start, S(0), Ease).Scale(path, start + (end - start) * 0.4f, S(size), Ease).Scale(path, end, S(0), Ease)
            .Rotation(path, start, 0).Rotation(path, end, 120);

    /// <summary>Linear turn, for rays and rings.</summary>
    public static AnimationClipBuilder Spin(this AnimationClipBuilder b, string path, float start, float end, float from, float to) =>
        b.Rotation(path, start, from).Rotation(path, end, to);

    /// <summary>Eased move between two local positions.</summary>
    public static AnimationClipBuilder Move(this AnimationClipBuilder b, string path, float start, float end, Vector3 from, Vector3 to) =>
        b.Position(path, start, from, Ease).Position(path, end, to, Ease);

    /// <summary>A seamless loop of <paramref name="length"/>: scale 1, up by <paramref name="amount"/> half way, back to 1.</summary>
    public static AnimationClipBuilder Breathe(this AnimationClipBuilder b, string path, float length, float amount, float low = 1f) =>
        b.Scale(path, 0, S(low), Ease).Scale(path, length * 0.5f, S(low + amount), Ease).Scale(path, length, S(low));

    /// <summary>A seamless loop of the alpha between two values.</summary>
    public static AnimationClipBuilder Glow(this AnimationClipBuilder b, string path, float length, float low, float high) =>
        b.Alpha(path, 0, low, Ease).Alpha(path, length * 0.5f, high, Ease).Alpha(path, length, low);

    /// <summary>The rest pose of a child that is invisible until a clip shows it.</summary>
    public static AnimationClipBuilder Hidden(this AnimationClipBuilder b, string path) => b.Alpha(path, 0, 0);
}
