/*
 * Computes a letter's path as a list of points and moves the target along it in one second.
 * DoMoveIn places the target on the first point, and the tween gets only the rest.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;

namespace Lintavo.UI;

/// <summary>Prototype letter fly-in: in from far left, onto the slot circle at its left point, round through the bottom to its slot.</summary>
public sealed class TestGame : Component
{
    public RectTransform? target;
    public int radius = 220;
    public int pIndex;
    public int charCount = 7;

    public void DoMoveIn()
    {
        if (target == null)
            return;
        var points = FlyPath(radius, pIndex, charCount);
        target.LocalPosition = points[0];
        target.LocalMovePath(points.GetRange(1, points.Count - 1), 1f);
    }

    /// <summary>The whole path, its first point the far-left start.</summary>
    public static List<Vector3> FlyPath(int radius, int pIndex, int charCount)
    {
        Vector3 goal;
        float goalAngle;
        if (charCount <= 0)
        {
            goal = Vector3.Zero;
            goalAngle = 360f;
        }
        else
        {
            // Slots run clockwise from the top: with 7 letters, slot 0 is at 90 degrees and slot 1
            // at about 38.6.
            var slot = Math.Min(pIndex, charCount - 1);
            goalAngle = 90f - 360f / charCount * slot;
            goal = OnCircle(radius, goalAngle);
        }
        // Brings the end angle into 180..540, so the sweep from 180 always increases and passes
        // the bottom at 270.
        var g = (goalAngle + 360f) % 360f;
        if (g < 180f)
            g += 360f;
        var points = new List<Vector3> { new(-2000, 0, 0), new(-240, 0, 0) };
        // About one point per 10 degrees: a goal at 90 becomes 450, so n is 27 and 26 points
        // precede the goal. At exactly 180, n is 0 and the loop adds none.
        var n = (int)((g - 180f) / 10f);
        for (var k = 1; k < n; k++)
            points.Add(OnCircle(radius, 180f + (g - 180f) * k / n));
        points.Add(goal);
        return points;
    }

    private static Vector3 OnCircle(float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0);
    }
}
