/*
 * Measures the settings menu on the running game scene in each of its forms and checks that
 * nothing collides. Open shows a form and lets its buttons move in; the tests then compare
 * rectangles in screen space. Box, TextBox and Overlap serve the caption test, while the button
 * tests use ScreenRects. OnTitleRow measures the title row of the screen below first, then opens
 * the menu over it and returns the collisions as text. Measuring before the buttons have arrived
 * would give positions from the middle of the movement.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

/// <summary>The radial menu as drawn: every caption is readable, clear of the other buttons and on the screen.</summary>
[Collection(SingletonCollection.Name)]
public sealed class SettingMenuLayoutTests
{
    private static (Vector2 Min, Vector2 Max) Box(Transform t)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        ((RectTransform)t).GetWorldCorners(c);
        // Corners 0 and 2 are diagonally opposite, so they are enough for the whole box; taking
        // the minimum and maximum keeps it valid whichever of the two comes first.
        var min = new Vector2(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y));
        var max = new Vector2(MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y));
        return (min, max);
    }

    // A caption's box is its text's width, not the label's whole box.
    private static (Vector2 Min, Vector2 Max) TextBox(Label label)
    {
        var (min, max) = Box(label.Transform);
        var mid = (min + max) / 2;
        // An estimate: 0.3 of the font size per character to each side and half the font size up
        // and down, scaled by the label's height over 40. Four characters at size 40 in a label 80
        // high give (48, 20) times 2, so the text box is 192 wide and 80 high around the label's
        // centre.
        var half = new Vector2(label.Text.Length * label.FontSize * 0.3f, label.FontSize * 0.5f) * ((max.Y - min.Y) / 40f);
        return (mid - half, mid + half);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely touch do not overlap: 0 to 10 beside 10 to
    /// 20 is fine.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>The menu opened in <paramref name="form"/> with its buttons moved in.</summary>
    private static NGameSettingUI Open(GameSceneFixture f, SettingType form)
    {
        var menu = f.Game.ui.gameSettingUi!;
        menu.InitSettingUI(form);
        f.Host.RunFor(1.5);
        return menu;
    }

    [Theory]
    [InlineData(SettingType.Menu)]
    [InlineData(SettingType.NGame)]
    [InlineData(SettingType.CGame)]
    public void No_caption_overlaps_another_button_or_caption_and_all_stay_on_screen(SettingType form)
    {
        using var f = new GameSceneFixture().Returning().Start();
        var menu = Open(f, form);
        var shown = new List<GameObject>();
        foreach (var b in menu.btns)
        {
            // The pattern skips null entries as well as inactive buttons.
            if (b is { ActiveSelf: true })
                shown.Add(b);
        }
        // Also guards the loops below, which would pass without checking anything if too few
        // buttons were shown.
        Assert.Equal(menu.nbtns.Length, shown.Count);
        // The switches and the corner buttons are obstacles too.
        var obstacles = new List<Transform>();
        foreach (var name in new[] { "BtnSound", "BtnMusic", "BtnClose", "BtnHome" })
        {
            // A switch or corner button that is absent or hidden in this form is left out, since
            // it cannot be in the way.
            if (menu.Transform.FindDeep(name) is { GameObject.ActiveSelf: true } t)
                obstacles.Add(t);
        }
        // Proves that the lookup by name still works; without it, a renamed button would quietly
        // empty the obstacle list.
        Assert.Contains(obstacles, t => t.GameObject.Name == "BtnSound");
        var screen = new Vector2(f.Host.Runtime.Screen.Width, f.Host.Runtime.Screen.Height);
        for (var i = 0; i < shown.Count; i++)
        {
            var label = shown[i].Transform.Find("Caption")!.GetComponent<Label>()!;
            // A button with an empty caption is passed over here, its own box included, but the
            // inner loop still treats it as an obstacle for the other captions.
            if (label.Text.Length == 0)
                continue;
            var text = TextBox(label);
            Assert.True(text.Min.X >= 0 && text.Min.Y >= 0 && text.Max.X <= screen.X && text.Max.Y <= screen.Y,
                $"caption '{label.Text}' runs off the screen");
            foreach (var t in obstacles)
                Assert.False(Overlap(text, Box(t)), $"caption '{label.Text}' lies on {t.GameObject.Name}");
            foreach (var t in obstacles)
                Assert.False(Overlap(Box(shown[i].Transform), Box(t)), $"button {i} lies on {t.GameObject.Name}");
            for (var j = 0; j < shown.Count; j++)
            {
                // A caption is not compared with its own button, as it belongs to it.
                if (j == i)
                    continue;
                Assert.False(Overlap(text, Box(shown[j].Transform)), $"caption '{label.Text}' lies on button {j}");
                var other = shown[j].Transform.Find("Caption")!.GetComponent<Label>()!;
                if (other.Text.Length > 0)
                    Assert.False(Overlap(text, TextBox(other)), $"captions '{label.Text}' and '{other.Text}' overlap");
            }
        }
    }

    [Theory]
    [InlineData(SettingType.Menu)]
    [InlineData(SettingType.NGame)]
    [InlineData(SettingType.CGame)]
    public void Every_button_is_whole_in_the_window_and_under_the_rainbow(SettingType form)
    {
        using var f = new GameSceneFixture().Returning().Start();
        var menu = Open(f, form);
        var window = new RectF(0, 0, f.Host.Runtime.Screen.Width, f.Host.Runtime.Screen.Height);
        var rainbow = ScreenRects.World(menu.caihongTop!.RectTransform!);
        // Faults are collected rather than asserted one by one, so a single failing run names each
        // misplaced button.
        var faults = new List<string>();
        var buttons = menu.GameObject.GetComponentsInChildren<Button>(false);
        // Makes sure the search found the menu's buttons, since an empty result would pass the
        // loop.
        Assert.Contains(buttons, b => b.Name == "BtnClose");
        foreach (var button in buttons)
        {
            var r = ScreenRects.World(button.RectTransform!);
            if (!ScreenRects.Inside(r, window))
                faults.Add($"{button.Name} {r} runs off the window");
            // A button's top edge may touch the rainbow's lower edge but not rise above it.
            if (r.YMax > rainbow.Y)
                faults.Add($"{button.Name} {r} reaches the rainbow {rainbow}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The menu's buttons, opened in <paramref name="form"/>, that lie on an item of a screen's title row.</summary>
    private static List<string> OnTitleRow(GameSceneFixture f, SettingType form, string firstItem, params string[] items)
    {
        // Several screens may hold an item of this name, so the first active one decides which
        // title row is meant. The other items are looked up under its parent.
        var top = f.Game.Scene!.FindAll<RectTransform>(true).First(t => t.GameObject.Name == firstItem && t.GameObject.ActiveInHierarchy).Parent!;
        // ToList measures the row now, before Open shows the menu over it.
        var titleRow = items.Prepend(firstItem)
            .Select(name => (Name: name, Rect: ScreenRects.World((RectTransform)top.FindDeep(name)!))).ToList();
        var menu = Open(f, form);
        var faults = new List<string>();
        foreach (var button in menu.GameObject.GetComponentsInChildren<Button>(false))
        {
            var r = ScreenRects.World(button.RectTransform!);
            foreach (var (name, item) in titleRow)
            {
                // Strict on all four sides, so a button that only touches an item is not reported.
                if (r.X < item.XMax && item.X < r.XMax && r.Y < item.YMax && item.Y < r.YMax)
                    faults.Add($"{button.Name} {r} lies on the title row's {name} {item}");
            }
        }
        return faults;
    }

    [Fact]
    public void Over_a_level_no_button_lies_on_the_title_rows_buttons_or_counters()
    {
        using var f = new GameSceneFixture().Returning();
        f.AtLevel(21, 1, 1, 0);
        f.Start();
        f.PlayFromMenu();
        var faults = OnTitleRow(f, SettingType.NGame, "BtnGameBack", "BtnGameHome", "GoldGroup", "Star");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Over_a_Challenge_board_no_button_lies_on_its_title_rows_buttons_or_counter()
    {
        using var s = new Lintavo.Tests.Challenge.ChallengeScene(frontier: 3).Open();
        // The board gets a second to settle, because the title row is measured as soon as
        // OnTitleRow is called.
        s.F.Host.RunFor(1);
        var faults = OnTitleRow(s.F, SettingType.CGame, "BtnPause", "BtnHome", "CGameGold");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
