using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;
using Lintavo.UI;

namespace Lintavo.Tests.Puzzle;

/// <summary>A help page's picture sits centred in its panel with even margins, and nothing grey shows around it.</summary>
[Collection(SingletonCollection.Name)]
public sealed class HelpPanelLayoutTests
{
    // Where an aspect-keeping image draws its sprite inside its rectangle.
    private static RectF Drawn(Image image)
    {
        var r = ScreenRects.World(image.Rect);
        var s = image.Sprite!;
        var k = MathF.Min(r.Width / s.Width, r.Height / s.Height);
        var (w, h) = (s.Width * k, s.Height * k);
        return new RectF(r.Center.X - w / 2, r.Center.Y - h / 2, w, h);
    }

    /// <summary>Opens the help of <paramref name="kind"/>: its panel, its first page's picture as drawn and its page view.</summary>
    private static (RectF Panel, RectF Picture, UICustomPageView View, float Header) Open(GameSceneFixture f, string kind)
    {
        if (kind == "challenge")
        {
            var clips = f.Game.ui.cHelp!;
            clips.SetHelpOpen();
            f.Host.RunFor(1);
            var box = ScreenRects.World((RectTransform)clips.popup!.Transform.Find("Panel")!);
            var title = ScreenRects.World((RectTransform)clips.popup.Transform.Find("Panel/Title")!);
            return (box, ScreenRects.World(clips.arrShowImage[0]!.Rect), clips.pageView!, title.Height);
        }
        HelpPanel help = kind == "stars" ? f.Game.ui.starHelp! : f.Game.ui.nHelp!;
        help.SetOpen(0);
        f.Host.RunFor(1);
        var panel = ScreenRects.World((RectTransform)help.Transform.Find("Panel")!);
        return (panel, Drawn(help.helpContentImage[0]!), help.helpView!, 0);
    }

    [Theory]
    [InlineData("words")]
    [InlineData("stars")]
    [InlineData("challenge")]
    public void The_picture_is_centred_in_the_panel_with_even_margins_and_no_band_around_it(string kind)
    {
        using var f = new GameSceneFixture().Start();
        var (panel, picture, view, header) = Open(f, kind);
        var (left, right, top) = (picture.X - panel.X, panel.XMax - picture.XMax, panel.YMax - picture.YMax - header);
        Assert.True(left > 0 && top > 0, $"the picture {picture} runs out of the panel {panel}");
        Assert.Equal(left, right, 1f);
        Assert.Equal(left, top, 1f);
        // The view holding the pages must not tint the panel around the picture.
        Assert.Equal(ScreenRects.World(view.RectTransform!).Width, picture.Width, 1f);
        Assert.Equal(0f, view.GetComponent<Image>()!.Color.A);
    }
}
