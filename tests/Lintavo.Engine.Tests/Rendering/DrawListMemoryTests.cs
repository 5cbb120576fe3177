/*
 * Checks the memory that tells whether a draw list shows the same picture as the last one
 * remembered. Frame builds the same small list on each call, apart from one named change, so a
 * test can remember one build and compare it with another. A texture's pixels count as part of the
 * picture, not just which texture is used.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Rendering;

namespace Lintavo.Engine.Tests.Rendering;

public sealed class DrawListMemoryTests
{
    /// <summary>
    /// Shared by all frames, so two builds refer to the same texture and font and differ only by
    /// the named change.
    /// </summary>
    private static readonly Texture2D Atlas = Texture2D.FromRgba("atlas", 1, 1, [255, 255, 255, 255]);
    private static readonly FontAsset Font = new("font", []);

    /// <summary>A small frame: a textured quad, a clipped glyph run; <paramref name="change"/> alters one part of it.</summary>
    private static DrawList Frame(string change = "")
    {
        // A name that no branch below knows gives the plain frame, so a mistyped case fails the
        // test instead of passing unnoticed.
        var list = new DrawList();
        var colour = change == "colour" ? new Color32(1, 2, 3, 255) : new Color32(255, 255, 255, 255);
        var x = change == "moved" ? 11f : 10f;
        list.AddQuad(change == "untextured" ? null : Atlas, new(x, 10), new(20, 10), new(20, 20), new(x, 20),
            Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, colour);
        list.PushClip(change == "clip" ? new RectF(0, 0, 50, 51) : new RectF(0, 0, 50, 50));
        list.AddGlyph(Font, new GlyphDraw(change == "glyph" ? 'B' : 'A', new Vector2(5, 5), 24, 0, colour));
        list.PopClip();
        // This pop comes after the balanced pair: a list that begins like the remembered one but
        // goes on further must not match.
        if (change == "extra")
            list.PopClip();
        return list;
    }

    [Fact]
    public void The_same_picture_built_again_matches()
    {
        var memory = new DrawListMemory();
        Assert.False(memory.Matches(Frame()));
        // Remembers one build and compares it with another, so the match must come from content,
        // not from being the same object.
        memory.Remember(Frame());
        Assert.True(memory.Matches(Frame()));
        memory.Forget();
        Assert.False(memory.Matches(Frame()));
    }

    [Theory]
    [InlineData("colour")]
    [InlineData("moved")]
    [InlineData("untextured")]
    [InlineData("clip")]
    [InlineData("glyph")]
    [InlineData("extra")]
    public void Any_change_to_what_is_drawn_does_not_match(string change)
    {
        var memory = new DrawListMemory();
        memory.Remember(Frame());
        Assert.False(memory.Matches(Frame(change)));
    }

    [Fact]
    public void New_pixels_in_a_texture_do_not_match()
    {
        var texture = Texture2D.FromRgba("video", 1, 1, [0, 0, 0, 255]);
        var list = new DrawList();
        list.AddQuad(texture, Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, Vector2.Zero, Vector2.UnitX,
            Vector2.One, Vector2.UnitY, new Color32(255, 255, 255, 255));
        var memory = new DrawListMemory();
        memory.Remember(list);
        Assert.True(memory.Matches(list));
        // The list and the texture are still the same objects; only the pixels differ, so
        // comparing references would wrongly report a match.
        texture.SetPixels([9, 9, 9, 255]);
        Assert.False(memory.Matches(list));
    }
}
