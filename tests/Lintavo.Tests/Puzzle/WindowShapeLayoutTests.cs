using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;
using Lintavo.UI;

namespace Lintavo.Tests.Puzzle;

/// <summary>
/// The game screen on windows wider and taller than the phone shape: everything lines up with the game column, the
/// wheel stands on its table, parked controls are out of sight and a switched-off feature shows nothing.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class WindowShapeLayoutTests
{
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 900, 600 }, { 800, 700 }, { 960, 600 }, { 400, 900 } };

    private static string Show(RectF r) => $"({r.X:0},{r.Y:0})-({r.XMax:0},{r.YMax:0})";

    private static GameSceneFixture AtLevel25(int width, int height)
    {
        var f = new GameSceneFixture(width, height).Returning().AtLevel(25, 1, 1, 4).Start();
        f.PlayFromMenu();
        f.Host.RunFor(1.5);
        return f;
    }

    // The column is the top bar's span: 1080 reference units at the window's scale, centred.
    private static RectF Column(TolvicGame game) => ScreenRects.World((RectTransform)game.FindButton("BtnGameBack")!.Transform.Parent!);

    private static bool Within(RectF inner, RectF column) => inner.X >= column.X - 0.5f && inner.XMax <= column.XMax + 0.5f;

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_side_buttons_the_pause_menu_and_the_wheel_keep_to_the_game_column(int width, int height)
    {
        using var f = AtLevel25(width, height);
        var game = f.Game;
        var column = Column(game);
        var faults = new List<string>();
        foreach (var (name, go) in new[] { ("quest", game.ui.game!.questBtn!), ("free coins", game.btnReward!), ("free hint", game.btnFreeHint!) })
        {
            var r = ScreenRects.Home(go);
            if (!Within(r, column))
                faults.Add($"the {name} button {Show(r)} is outside the column {Show(column)}");
        }
        var table = ScreenRects.World((RectTransform)game.GetUINamed("Game")!.Find("Table")!);
        var bowl = ScreenRects.World((RectTransform)game.ui.gamePan!.Transform.Find("PanBack")!);
        if (bowl.Y < table.Y - 0.5f || bowl.YMax > table.YMax + 0.5f || !Within(bowl, table))
            faults.Add($"the wheel {Show(bowl)} is not on the table {Show(table)}");
        // The ad banner is a strip 100 reference units high along the window's bottom edge.
        var banner = 100 * column.Width / 1080f;
        if (bowl.Y < banner - 0.5f)
            faults.Add($"the wheel {Show(bowl)} reaches under the ad banner's strip (up to {banner:0})");
        if (game.ui.missionBox is { } box && box.GameObject.ActiveInHierarchy)
            faults.Add("the switched-off achievements' notice shows");
        game.OnGamePause();
        f.Host.RunFor(1);
        var menu = game.ui.gameSettingUi!;
        var close = ScreenRects.World((RectTransform)menu.Transform.FindDeep("BtnClose")!);
        if (!Within(close, column))
            faults.Add($"the pause menu's close button {Show(close)} is outside the column {Show(column)}");
        var fan = ScreenRects.World(menu.btns[0]!.RectTransform!);
        if (!Within(fan, column))
            faults.Add($"the pause menu's first fan button {Show(fan)} is outside the column {Show(column)}");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Controls_sent_out_with_a_finished_level_are_out_of_sight_beside_the_column(int width, int height)
    {
        using var f = AtLevel25(width, height);
        var game = f.Game;
        game.SetGameButtonMove(2);
        f.Host.RunFor(1);
        // The phone shape's distances leave the coin counter under the level-complete screen's own, inside the
        // column; nothing may stay in sight beside the column.
        var column = Column(game);
        var beside = new[] { new RectF(0, 0, column.X, height), new RectF(column.XMax, 0, width - column.XMax, height) }
            .Where(r => r.Width > 0.5f).ToArray();
        var shown = new List<string>();
        foreach (var name in new[] { "BtnGameBack", "BtnGameHome", "QuestBtn", "BtnGoldAdd", "BtnFreeCoins", "TextTitle", "Star" })
        {
            var go = game.FindButton(name)!;
            var rect = (RectTransform)(name == "BtnGoldAdd" ? go.Transform.Parent! : go.Transform);
            if (go.ActiveInHierarchy && beside.Any(b => ScreenRects.World(rect).Overlaps(b)))
                shown.Add($"{name} {Show(ScreenRects.World(rect))}");
        }
        Assert.True(shown.Count == 0, "still in sight beside the column: " + string.Join(", ", shown));
    }
}
