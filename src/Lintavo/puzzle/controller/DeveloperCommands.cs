using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Platform;
using Lintavo.Foundation;
using Lintavo.Shop;

namespace Lintavo.Puzzle.Controller;

/// <summary>
/// The developer commands of the hidden buttons. They exist only with the setting <see cref="Setting"/> on (off by
/// default): the scene builds no button for them otherwise, and each refuses to run without it.
/// </summary>
public sealed class DeveloperCommands(TolvicGame game)
{
    public const string Setting = "developer.commands";

    /// <summary>The next global level the menu's daily-play handler jumps to.</summary>
    public int testIndex = 1;

    public const string OnePassSetting = "developer.onePass";

    private bool? _onePass;

    /// <summary>The shuffle button passes the level in one press; starts as the setting <see cref="OnePassSetting"/> says.</summary>
    public bool onePass
    {
        get => _onePass ??= game.Runtime.Services.Get<Settings>()?.GetBool(OnePassSetting) ?? false;
        set => _onePass = value;
    }

    public bool Enabled => game.Runtime.Services.Get<Settings>()?.GetBool(Setting) ?? false;

    private bool Allowed(string command)
    {
        if (Enabled)
            return true;
        Log.Warning($"developer command {command} ignored: the developer setting is off");
        return false;
    }

    /// <summary>Unlocks (and with <paramref name="finish"/> finishes) every node; the cursor goes to the last level of the last theme with packs.</summary>
    public void OpenAll(string command, bool finish)
    {
        if (!Allowed(command) || UnlockAll(game.listThemeData, finish) is not var (t, p, l))
            return;
        (game.curTheme, game.curPack, game.curLevel) = (t, p, l);
        if (finish)
            game.isAllOver = 1;
        SaveManager.GameNowLevelIndex = game.GetNowPlayLevelIndex(t, p, l);
        SaveManager.SavePersonInfo();
        game.SaveGame();
    }

    /// <summary>Unlocks every theme, pack and level of the tree (and marks them finished); the last level of the last theme with packs, or null.</summary>
    public static (int Theme, int Pack, int Level)? UnlockAll(IReadOnlyList<ThemeData> themes, bool finish)
    {
        (int, int, int)? last = null;
        for (var t = 0; t < themes.Count; t++)
        {
            var theme = themes[t];
            Open(theme, finish);
            foreach (var pack in theme.arrPack)
            {
                Open(pack, finish);
                foreach (var level in pack.arrLevel)
                    Open(level, finish);
            }
            if (theme.arrPack.Count > 0)
                last = (t, theme.arrPack.Count - 1, theme.arrPack[^1].arrLevel.Count - 1);
        }
        return last;
    }

    private static void Open(BaseData node, bool finish)
    {
        node.IsLock = false;
        if (finish)
            node.IsOver = true;
    }

    public void AddGold()
    {
        if (!Allowed(nameof(TolvicGame.OnAddGoldTest)))
            return;
        game.AddPlayerGold(9999, "Test_Add_Coins");
        game.AddFlyGold(game.rootRect, 5, 0, 0f);
    }

    public void AddStars()
    {
        if (!Allowed(nameof(TolvicGame.TestAddStar)))
            return;
        game.Stars.Credit(2000);
        game.SetStarCounters();
    }

    public void ToggleOnePass()
    {
        if (Allowed(nameof(TolvicGame.OnOpenOnePass)))
            onePass = !onePass;
    }

    public void JumpToTestLevel()
    {
        if (!Allowed(nameof(TolvicGame.OnMenuDailyPlay)))
            return;
        game.SetCurProgress(testIndex);
        testIndex++;
    }

    public void TogglePanel(string command, Engine.Scene.GameObject? panel, bool hideBanner = false)
    {
        if (!Allowed(command) || panel == null)
            return;
        panel.SetActive(!panel.ActiveSelf);
        if (hideBanner)
            UIShop.HideAdsBanner();
    }

    public void SetGold(int n)
    {
        if (!Allowed(nameof(TolvicGame.SetPlayerGold)))
            return;
        game.playerGold = Math.Max(0, n);
        game.SaveGame();
    }

    public void SetItems(int hints, int picks)
    {
        if (!Allowed(nameof(TolvicGame.SetPropNum)))
            return;
        SaveManager.SetInt(TolvicGame.NormalHintCountKey, Math.Max(0, hints));
        SaveManager.SetInt(TolvicGame.NormalPickCountKey, Math.Max(0, picks));
    }

    public void AddItems()
    {
        if (!Allowed(nameof(TolvicGame.TestAddHints)))
            return;
        foreach (var key in new[] { TolvicGame.NormalHintCountKey, TolvicGame.NormalPickCountKey, "ChallengeHintCount", "ChallengeMagicCount" })
            SaveManager.SetInt(key, SaveManager.GetInt(key, 0) + 1);
    }

    public void ShowHintLine()
    {
        if (Allowed(nameof(TolvicGame.TestTipsLine)))
            game.ShowTipsLine(true);
    }

    /// <summary>Unloads the bundles and caches and loads the game scene again, which runs creation and start-up anew.</summary>
    public void ReloadScene()
    {
        if (!Allowed(nameof(TolvicGame.OnReloadScene)))
            return;
        game.SetStatus(TolvicConst.LOAD, 0);
        TolvicGame.UnloadAllAsset();
        SoundManager.UnloadAllAsset();
        SpriteManager.UnloadAllAsset();
        ABResManager.UnloadAllResources();
        game.Runtime.Scenes.LoadAsync(game.Scene!.Name);
    }

    /// <summary>The settings screen's crash-report hooks: each logs what it would exercise.</summary>
    public void Report(string command, string message, bool error)
    {
        if (!Allowed(command))
            return;
        if (error)
            Log.Error(message);
        else
            Log.Info(message);
    }
}
