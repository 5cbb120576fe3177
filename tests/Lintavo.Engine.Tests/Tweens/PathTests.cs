/*
 * Moves an object along a path of points and checks its position, heading and length. Each test
 * builds its own TweenFixture and runs a path of 1 s, so 60 frames reach the last point. The path
 * begins where the object stands and the listed points follow.
 */
using System.Numerics;
using Lintavo.Engine.Tweens;

namespace Lintavo.Engine.Tests.Tweens;

public sealed class PathTests
{
    /// <summary>
    /// From the origin these points make three sides of 100, 300 in all. At even speed in 1 s that
    /// is 5 units per frame, so frame 30 is 150 along: at (100, 50).
    /// </summary>
    private static readonly Vector3[] Square = [new(100, 0, 0), new(100, 100, 0), new(0, 100, 0)];

    [Theory]
    [InlineData(20, 100f, 0f)]
    [InlineData(30, 100f, 50f)]
    [InlineData(40, 100f, 100f)]
    [InlineData(50, 50f, 100f)]
    [InlineData(60, 0f, 100f)]
    public void LinearPathMovesAtEvenSpeed(int frames, float x, float y)
    {
        var f = new TweenFixture();
        f.T.LocalMovePath(Square, 1f).Ease(Ease.Linear);
        f.Frames(frames);
        Assert.Equal(x, f.X, 0.05f);
        Assert.Equal(y, f.T.LocalPosition.Y, 0.05f);
    }

    [Fact]
    public void SmoothPathPassesThroughItsPointsAndFacesAlong()
    {
        var f = new TweenFixture();
        var closest = float.MaxValue;
        var angles = new List<float>();
        var path = f.T.LocalMovePath(Square, 1f, PathKind.CatmullRom).Ease(Ease.Linear).OrientToPath()
            .OnUpdate(() =>
            {
                // Frames need not fall exactly on the middle corner, so the nearest approach is
                // kept and checked with a margin.
                closest = MathF.Min(closest, Vector3.Distance(f.T.LocalPosition, Square[1]));
                angles.Add(f.T.LocalEulerAngles.Z);
            });
        f.Frames(60);
        Assert.Equal(Square[2], f.T.LocalPosition);
        Assert.True(closest < 2f, $"closest {closest}");
        Assert.True(path.Length >= 300f && path.Length < 340f, $"length {path.Length}"); // no shorter than the corners' way
        Assert.True(angles[1] < 30f || angles[1] > 330f, $"first heading {angles[1]}"); // east
        Assert.Equal(180f, angles[^2], 20f); // west at the end
    }

    [Fact]
    public void RelativePathIsOffsetsFromTheStart()
    {
        var f = new TweenFixture();
        f.T.LocalPosition = new Vector3(10, 10, 0);
        f.T.LocalMovePath(Square, 1f).Relative();
        f.Frames(60);
        // The last offset (0, 100) is added to the start (10, 10). Offsets added one upon another
        // would end at (210, 210) instead.
        Assert.Equal(new Vector3(10, 110, 0), f.T.LocalPosition);
    }
}
