using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Raylib;
using Lintavo.Engine.Rendering;

namespace Lintavo.Engine.Tests.Hosting;

public sealed class DrawOrderTests
{
    // Two sampling kinds, which a batch never mixes: a power-of-two sprite atlas and a picture of its own size.
    private static readonly Texture2D Atlas = new("atlas", 64, 64, []);
    private static readonly Texture2D Picture = new("picture", 100, 60, []);

    private readonly DrawList _list = new();
    private readonly DrawOrder _order = new();

    [Fact]
    public void RowsThatAlternateKindsAreGroupedByKind()
    {
        for (var row = 0; row < 4; row++)
        {
            Quad(Atlas, 0, row * 100);
            Quad(Picture, 60, row * 100);
        }
        Assert.Equal("AAAAPPPP", Drawn());
    }

    [Theory]
    // The picture lies over the first atlas quad and under the second: all three keep their order.
    [InlineData(0, 0, 30, 30, "APA")]
    // The second atlas quad overlaps nothing drawn after the first: it moves back beside it.
    [InlineData(0, 0, 200, 200, "AAP")]
    public void OnlyDrawsThatOverlapNothingInBetweenMoveBack(float pictureX, float pictureY, float secondX, float secondY, string expected)
    {
        Quad(Atlas, 0, 0);
        Quad(Picture, pictureX + 20, pictureY + 20);
        Quad(Atlas, secondX, secondY);
        Assert.Equal(expected, Drawn());
    }

    [Fact]
    public void NoDrawMovesAcrossAClipChange()
    {
        Quad(Atlas, 0, 0);
        _list.PushClip(new RectF(0, 100, 540, 400));
        Quad(Picture, 0, 100);
        Quad(Atlas, 0, 200);
        Quad(Picture, 0, 300);
        _list.PopClip();
        Quad(Atlas, 0, 600);
        Assert.Equal("A[PPA]A", Drawn());
    }

    private void Quad(Texture2D texture, float x, float y)
    {
        var c = new Color32(255, 255, 255, 255);
        _list.AddQuad(texture, new Vector2(x, y), new Vector2(x + 50, y), new Vector2(x + 50, y + 50), new Vector2(x, y + 50),
            Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, c);
    }

    private string Drawn()
    {
        _order.Build(_list);
        var commands = _list.Commands.ToArray();
        return string.Concat(_order.Order.ToArray().Select(i => commands[i].Kind switch
        {
            DrawCommandKind.PushClip => "[",
            DrawCommandKind.PopClip => "]",
            _ => commands[i].Texture == Atlas ? "A" : "P",
        }));
    }
}
