/*
 * Presses the sound and music switches as a player would and checks the saved value together with
 * the picture shown. The first test opens the menu and taps one switch twice; the second saves an
 * off state before Start and reads it back from the switches.
 */
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.Progression;

namespace Lintavo.Tests.Puzzle;

/// <summary>The settings menu's sound and music switches, pressed on the screen.</summary>
[Collection(SingletonCollection.Name)]
public sealed class SoundSwitchTests
{
    [Theory]
    [InlineData("BtnSound", "blnSound", SettingType.Menu)]
    [InlineData("BtnMusic", "blnMusic", SettingType.Menu)]
    [InlineData("BtnSound", "blnSound", SettingType.NGame)]
    public void A_press_turns_the_switch_off_and_saves_it_and_the_next_press_turns_it_back_on(string button, string key,
        SettingType form)
    {
        using var f = new GameSceneFixture().Returning().Start();
        var menu = f.Game.ui.gameSettingUi!;
        menu.InitSettingUI(form);
        f.Host.RunFor(1.5);
        var target = (RectTransform)menu.Transform.FindDeep(button)!;
        Assert.True(target.GameObject.ActiveInHierarchy);
        var image = target.GetComponent<Image>()!;
        // The starting picture is kept as the reference for on: the first tap must replace it and
        // the second must bring back the same sprite.
        var on = image.Sprite;
        ScreenInput.Tap(f.Host, target);
        // The fallback of -1 matches neither state, so the check passes only if the tap really
        // wrote the key.
        Assert.Equal(0, f.Prefs.GetInt(key, -1));
        Assert.NotSame(on, image.Sprite);
        Assert.True(menu.GameObject.ActiveSelf, "a switch does not close the menu");
        ScreenInput.Tap(f.Host, target);
        Assert.Equal(1, f.Prefs.GetInt(key, -1));
        Assert.Same(on, image.Sprite);
    }

    [Fact]
    public void A_saved_off_shows_on_the_switch_when_the_game_starts()
    {
        using var f = new GameSceneFixture().Returning();
        f.Prefs.SetInt("blnMusic", 0);
        f.Start();
        var menu = f.Game.ui.gameSettingUi!;
        menu.InitSettingUI(SettingType.Menu);
        f.Host.RunFor(1);
        Assert.Equal(0, menu.Transform.FindDeep("BtnMusic")!.GetComponent<Lintavo.Puzzle.Scenes.SoundSwitch>()!.value);
        // The sound switch has no saved value set here and must show on, which proves that the two
        // switches do not share one setting.
        Assert.Equal(1, menu.Transform.FindDeep("BtnSound")!.GetComponent<Lintavo.Puzzle.Scenes.SoundSwitch>()!.value);
    }
}
