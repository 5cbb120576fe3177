using System.Numerics;
using VZClass;

namespace Lintavo.Puzzle.Wheel;

/// <summary>
/// Where the wheel's letters sit: clockwise on an ellipse from the top (from the left for six letters on a
/// pad-shaped screen), with the half-axes and letter scale set by the letter count. Also the roll-in and roll-out
/// paths. Angles in degrees, positions local to the letter layer.
/// </summary>
public static class WheelGeometry
{
    public const float FirstX = -1080f;

    public static (float radiusW, float radiusH) Radii(int count, bool pad)
    {
        float w = 280, h = count > 5 ? 230 : 210;
        return pad ? (w * 1.1f, h * 1.1f) : (w, h);
    }

    public static float StartAngle(int count, bool pad) => pad && count == 6 ? 180f : 90f;

    public static float Angle(int i, int count, float start) => ((start - i * 360f / count + 360f) % 360f + 360f) % 360f;

    public static float LetterScale(int count) => count switch
    {
        <= 3 => 1.2f,
        4 or 5 => 1.0f,
        6 => 0.9f,
        _ => 0.8f,
    };

    public static Vector3 Point(float angle, float radiusW, float radiusH) =>
        Utils.GetEllipsePosition(angle, Vector3.Zero, radiusW, radiusH);

    /// <summary>
    /// The roll-in path of a letter whose angle has been lifted into [180, 540): from the far left to (-540, 0),
    /// joining the ellipse at its bottom and running counter-clockwise to its place.
    /// </summary>
    public static void RollInPath(float angle, float radiusW, float radiusH, List<Vector3> path)
    {
        path.Clear();
        path.Add(new Vector3(FirstX, 0, 0));
        path.Add(new Vector3(-540, 0, 0));
        if (angle >= 270)
            AddArc(270, angle, (int)((angle - 270) / 10), radiusW, radiusH, path);
        else
            path.Add(Point(angle, radiusW, radiusH));
    }

    /// <summary>
    /// The roll-out path of the letter at place <paramref name="k"/> of <paramref name="n"/> (largest angle first):
    /// counter-clockwise to the lower right, then off to the right into a row spaced by an arc step.
    /// </summary>
    public static void RollOutPath(float angle, Vector3 middle, int k, int n, int letters, float radiusW, float radiusH,
        List<Vector3> path)
    {
        path.Clear();
        path.Add(middle);
        if (angle < 315)
            AddArc(angle, 315, (int)((315 - angle) / 10), radiusW, radiusH, path);
        path.Add(new Vector3(540, 0, 0));
        path.Add(new Vector3(1080 + radiusW * 2 * MathF.PI / Math.Max(1, letters) * (n - 1 - k), 0, 0));
    }

    // count + 1 points running evenly from `from` to `to`; just `to` when count is 0.
    private static void AddArc(float from, float to, int count, float radiusW, float radiusH, List<Vector3> path)
    {
        if (count <= 0)
        {
            path.Add(Point(to, radiusW, radiusH));
            return;
        }
        for (var s = 0; s <= count; s++)
            path.Add(Point(from + (to - from) * s / count, radiusW, radiusH));
    }

    /// <summary>Roll-in angles: below 180 gets 360 added so that they run from 180 to below 540.</summary>
    public static float RollInAngle(float angle) => angle < 180 ? angle + 360 : angle;

    /// <summary>Roll-out angles: modulo 360, with 0 read as 360.</summary>
    public static float RollOutAngle(float angle)
    {
        var a = angle % 360;
        return a == 0 ? 360 : a;
    }
}
