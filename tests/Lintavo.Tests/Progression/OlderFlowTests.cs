/*
 * Covers the older level, pack and skin screens, the title bar and the small layout formulas
 * behind them. The formula tests call static methods with plain numbers. The others start a
 * ProgressionScene, build one view on its canvas, drive it through its public methods and read
 * back the widgets, the game's fields and the saved preferences. Views that update by frame or
 * slide need the host to run between a change and its check.
 */
using System.Numerics;
using Lintavo.Progression;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Progression;

[Collection(SingletonCollection.Name)]
public sealed class OlderFlowTests : IDisposable
{
    private readonly ProgressionScene _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Three_levels_sit_in_row_0_at_their_columns()
    {
        var xs = Enumerable.Range(0, 3).Select(i => UILevelList.GridPosition(i, 1000, 100, 200).X);
        // Columns are 1000 / 4 - 25 = 225 apart, and a fourth at 337.5 would mirror the first.
        // Index 5 therefore falls in the second row, at -230 - 100 = -330.
        Assert.Equal([-337.5f, -112.5f, 112.5f], xs);
        Assert.Equal(-(200 + 30) - 100, UILevelList.GridPosition(5, 1000, 100, 200).Y);
    }

    [Theory]
    [InlineData(0, 90f)]
    [InlineData(1, 18f)]
    [InlineData(2, -54f)]
    [InlineData(3, -126f)]
    [InlineData(4, -198f)]
    public void Level_button_letters_stand_on_a_circle_of_52_raised_by_2(int i, float degrees)
    {
        // Letter 1 at 18 degrees lands near x = 49.45 and y = 16.07 + 2 = 18.07; the raise applies
        // to y alone.
        var a = degrees * MathF.PI / 180f;
        var p = LevelButton.LetterPosition(i, 5);
        Assert.Equal(52 * MathF.Cos(a), p.X, 3);
        Assert.Equal(52 * MathF.Sin(a) + 2, p.Y, 3);
    }

    /// <summary>
    /// The fill is value times width less both insets: 0.5 * 300 - 20 = 130. A tiny positive value
    /// would go below zero and is lifted to the minimum of 24, while exactly zero gives no fill.
    /// </summary>
    [Theory]
    [InlineData(0.0001f, 300f, 10f, 24f)]
    [InlineData(1f, 300f, 10f, 280f)]
    [InlineData(0.5f, 300f, 10f, 130f)]
    [InlineData(0f, 300f, 10f, 0f)]
    public void The_progress_fill_keeps_its_insets_a_minimum_and_never_goes_negative(float value, float width, float inset, float fill) =>
        Assert.Equal(fill, CoverProgress.FillWidth(value, width, new Vector4(inset, 0, inset, 0), 24));

    [Fact]
    public void The_level_grid_is_cleared_before_it_is_built_again()
    {
        _s.Start();
        var grid = _s.Canvas.GameObject.Scene!.CreateUIObject("Grid", _s.Canvas).AddComponent<UILevelList>();
        grid.rectLevel = grid.RectTransform;
        grid.RectTransform!.SizeDelta = new Vector2(1000, 1000);
        grid.InitLevelList(1, 2);
        Assert.Equal(16, grid.listLevelItem.Count);
        // The second pack is smaller, so the twelve items left from the first must be gone from
        // the list and no button beyond the four may stay visible.
        grid.InitLevelList(0, 0);
        Assert.Equal(4, grid.listLevelItem.Count);
        Assert.Equal(4, grid.listLevel.Count(b => b.GameObject.ActiveSelf));
        Assert.Equal("1", grid.listLevelItem[0].nameText!.Text);
        Assert.True(grid.listLevelItem[1].lockImage!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Only 0 is changed, to 3; the values 1, 2 and 3 pass through as they are.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void A_finished_pack_button_marks_its_reward_handled_but_keeps_a_pending_one(int before, int after)
    {
        _s.Start();
        var pack = _s.Puzzle.Levels.themeList[0].arrPack[0];
        pack.IsOver = true;
        pack.IsCoins = before;
        var button = LevelListView.Pack(_s.Canvas);
        button.InitButton(pack, 0);
        Assert.Equal(after, pack.IsCoins);
        // The default of -1 matches none of the expected values, so a key that was not saved fails
        // the check.
        Assert.Equal(after, _s.Puzzle.Prefs.GetInt("PackCoins" + pack.id, -1));
        Assert.True(button.clearObject!.ActiveSelf);
        Assert.Equal("01", button.textName!.Text);
    }

    [Theory]
    [InlineData(5, 4, false)]
    [InlineData(1, 3, true)]
    [InlineData(7, 5, true)]
    public void A_theme_header_shows_its_complete_mark_by_number_and_packs(int theme, int packs, bool shown)
    {
        _s.Start();
        var data = new ThemeData(theme) { name = "Mocha" };
        for (var p = 0; p < packs; p++)
            data.arrPack.Add(new PackData(theme, p));
        // The theme is finished in all three cases, so the finished flag alone does not bring the
        // mark: theme 5 with four packs goes without it, yet still shows its coin background.
        data.IsOver = true;
        var header = LevelListView.Header(_s.Canvas);
        header.InitButton(data);
        Assert.Equal(shown, header.completeObj!.ActiveSelf);
        Assert.True(header.coinsBack!.ActiveSelf);
    }

    [Fact]
    public void Choosing_a_fresh_pack_starts_its_first_level_and_marks_the_pack_tutorial_done()
    {
        _s.Start();
        var list = _s.Canvas.GameObject.Scene!.CreateUIObject("Packs", _s.Canvas).AddComponent<UIPackList>();
        list.OnPackSelect(0, 0);
        Assert.Equal((0, 0, 0), (_s.Puzzle.Game.selectTheme, _s.Puzzle.Game.selectPack, _s.Puzzle.Game.selectLevel));
        Assert.Equal(1, _s.Puzzle.Prefs.GetInt("PackCourseIdx", 0));
    }

    [Fact]
    public void The_older_skin_list_sells_at_fixed_prices_and_applies_at_once()
    {
        _s.Start();
        var game = _s.Puzzle.Game;
        // Enough for one skin at 200 but not for a second: the first purchase leaves 50, and the
        // later one must change neither points nor skin.
        game.gamePoints = 250;
        var list = UIThemeListView.Build(_s.Canvas);
        _s.Puzzle.Host.RunFrames(1);
        list.OpenThemeList();
        _s.Puzzle.Host.RunFrames(30);
        Assert.Equal(7, list.listItems.Count);
        Assert.Contains(">200<", list.listItems[1].themePriceText!.Text);
        list.ShowPreviewTheme(list.listItems[1], 0);
        Assert.True(list.btnLastTheme!.ActiveSelf && list.btnNextTheme!.ActiveSelf);
        list.OnSureBuy();
        Assert.Equal(50, game.gamePoints);
        // The applied skin is held in several places, and the getter, the field and the saved
        // preference have to agree.
        Assert.Equal(1, _s.Themes.GetNowThemeIdx());
        Assert.Equal(1, _s.Themes.nowThemeIdx);
        Assert.Equal(2, _s.Themes.priceIdx);
        Assert.Equal(1, _s.Puzzle.Prefs.GetInt("GameThemeIdx", -1));

        list.OpenThemeList();
        list.ShowPreviewTheme(list.listItems[2], 0);
        list.OnSureBuy();
        Assert.Equal(50, game.gamePoints);
        Assert.Equal(1, _s.Themes.GetNowThemeIdx());
    }

    /// <summary>
    /// The shift is 20 for each digit short of four: 800 lacks one and moves by 20, 50 lacks two
    /// and moves by 40.
    /// </summary>
    [Theory]
    [InlineData(800, 20f)]
    [InlineData(2000, 0f)]
    [InlineData(50, 40f)]
    public void The_price_star_moves_left_for_shorter_prices(int price, float shift) => Assert.Equal(shift, UIThemeList.StarShift(price));

    [Fact]
    public void The_pack_screen_lists_every_theme_with_five_pack_widths_to_a_header()
    {
        _s.Start();
        var scene = _s.Canvas.GameObject.Scene!;
        var list = scene.CreateUIObject("UIPackList", _s.Canvas).AddComponent<UIPackList>();
        list.rectPack = list.RectTransform;
        list.headerTemplate = LevelListView.Header;
        list.packTemplate = LevelListView.Pack;
        list.InitList();
        Assert.Equal(40, list.headers.Count);
        // Forty headers of 300, 39 gaps of 40 and 280 extra give 13840. The same 300 + 40 is the
        // step of 340 between neighbouring headers.
        Assert.Equal(300 * 40 + 39 * 40 + 280, list.rectPack!.SizeDelta.Y);
        Assert.Equal(-250f, list.headers[0].RectTransform!.AnchoredPosition.Y);
        Assert.Equal(-250f - 340, list.headers[1].RectTransform!.AnchoredPosition.Y);
        Assert.Same(list.headers[3], _s.Puzzle.Levels.themeList[3].themeButton);
        // A fifth of 1000 is 200, so the middle of the second slot is 1.5 * 200 = 300.
        Assert.Equal(300f, UIPackList.PackX(1, 1000));
        Assert.True(list.headers[39].comesoonObj!.ActiveSelf);
    }

    [Fact]
    public void The_title_bar_follows_the_screen_state_and_dialogs_disable_its_buttons()
    {
        _s.Start();
        var scene = _s.Canvas.GameObject.Scene!;
        var bar = scene.CreateUIObject("TitleBar", _s.Canvas).AddComponent<ChangeTitles>();
        var names = new[] { "AddGold", "StarBack", "PackTitle", "BtnPackBack", "LevelTitle", "BtnLevelBack", "GameTitle", "BtnGameBack" };
        // The order matters below: index 7 is the back button that gets a Button component, and
        // index 0 is what GetObject returns for an unknown name.
        bar.uiObjects = names.Select(n => scene.CreateUIObject(n, bar.Transform).RectTransform!).ToArray();
        var button = bar.uiObjects[7].GameObject.AddComponent<Lintavo.Engine.UI.Button>();
        bar.btnObjects = [button];
        bar.Init();
        var game = _s.Puzzle.Game;
        var dialog = scene.CreateUIObject("SomeDialog", _s.Canvas).RectTransform!;
        // Hidden before the bar's first frame, because an active dialog in arrDailogUI disables
        // the bar's buttons.
        dialog.GameObject.SetActive(false);
        game.arrDailogUI = [dialog];

        game.gameStatus = TolvicConst.GAME;
        _s.Puzzle.Host.RunFrames(1);
        Assert.True(bar.GetObject("GameTitle")!.GameObject.ActiveSelf);
        Assert.True(bar.GetObject("BtnGameBack")!.GameObject.ActiveSelf);
        Assert.False(bar.GetObject("StarBack")!.GameObject.ActiveSelf);
        Assert.True(button.Interactable);

        dialog.GameObject.SetActive(true);
        _s.Puzzle.Host.RunFrames(1);
        Assert.False(button.Interactable);

        game.gameStatus = TolvicConst.PACKS;
        _s.Puzzle.Host.RunFrames(1);
        // On the packs screen the bar hides itself as a whole, not only the objects of other
        // screens.
        Assert.False(bar.GameObject.ActiveSelf);
        Assert.Same(bar.uiObjects[0], bar.GetObject("NoSuchName"));
    }

    /// <summary>
    /// A swipe to the right shows the item before and one to the left the item after. At 26 pixels
    /// the movement is one short of the limit, so the preview stays on item 1.
    /// </summary>
    [Theory]
    [InlineData(27, 0)]
    [InlineData(26, 1)]
    [InlineData(-27, 2)]
    public void A_preview_swipe_of_a_twentieth_of_the_screen_slides_to_the_neighbour(float dx, int shown)
    {
        _s.Start();
        var list = UIThemeListView.Build(_s.Canvas);
        _s.Puzzle.Host.RunFrames(1);
        list.OpenThemeList();
        _s.Puzzle.Host.RunFrames(30);
        // Starts from the second item, which has a neighbour on both sides.
        list.ShowPreviewTheme(list.listItems[1], 0);
        _s.Puzzle.Host.RunFrames(30);
        var touch = list.previewParent!.GameObject.GetComponent<Lintavo.UI.UITouchedEvent>()!;
        // The host's screen is 540 pixels wide: a twentieth is 27.
        touch.onTouchedEvent!(Lintavo.UI.UITouchedEvent.TouchedName.PointerDown, new Vector3(200, 300, 0));
        touch.onTouchedEvent!(Lintavo.UI.UITouchedEvent.TouchedName.PointerUp, new Vector3(200 + dx, 300, 0));
        _s.Puzzle.Host.RunFrames(40);
        Assert.Equal(shown, list.previewItem!.itemIdx);
        Assert.False(Lintavo.UI.Cuting.GetRaycast());
        // The helper rectangle used for the slide must be hidden again once the new item is in
        // place.
        Assert.False(list.previewTempRect!.GameObject.ActiveSelf);
    }
}
