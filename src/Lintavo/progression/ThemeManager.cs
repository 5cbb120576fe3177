using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.UI;

namespace Lintavo.Progression;

/// <summary>
/// The scene skins: the per-skin asset tables, ownership, the chosen and the applied skin, the price step and the
/// new-skin badge step. Every change is written through at once.
/// </summary>
public sealed partial class ThemeManager : Component
{
    public const string KeyGameThemeIdx = "GameThemeIdx";
    public const string KeySaveStr = "themeSaveStr";
    public const string KeyTipsStr = "themeTipsStr";
    public const string KeyBuyOrder = "themeBuyOrder";
    public const string KeyPriceIdx = "priceIdx";
    public const string KeyTipsIdx = "tipsIdx";
    public const string KeyIsFirst = "ThemeIsFirst";

    public static ThemeManager? ins;

    public bool isFirst = true;
    public string themeBuyOrder = string.Empty;
    public string themeSaveStr = string.Empty;
    public string themeTipsStr = string.Empty;
    public int gameThemeIdx;
    public int nowThemeIdx;
    public int priceIdx = 1;
    public int tipsIdx = 1;

    public RawImage? gameBackImage, gameTableImage, gameMhBackImage;
    public Image? gameOrmLeft, gameOrmRight;
    public Texture2D? nGameBackTex, nGameTableTex, nGameMohuSprite;

    public readonly int[] gameBackName = [0, 1, 2, 3, 4, 5, 6];
    public readonly int[] gameTableName = [0, 1, 2, 3, 4, 5, 6];
    public readonly int[] gameOrmLeftName = [0, 1, 2, 3, 4, 5];
    public readonly int[] gameOrmRightName = [0, 0, 0, 0, 1, 0];
    public readonly string[] mhName = ["00", "01", "02", "03", "04", "05", "06"];
    public readonly int[] gameSkewKind = [0, 1, 2, 1, 1, 1, 1, 1, 1];
    public readonly int[] thumbnailName = [0, 1, 2, 3, 4, 5, 6, 7, 8];
    public readonly int[] themePrice = [0, 200, 400, 800, 1200, 1600, 2000, 2000, 2000, 2000];
    public readonly int[] newthemePrice = [0, 150, 300, 600, 1200, 1500, 1500, 1500];

    /// <summary>Other screens that show the applied skin's background and table (the shop, the level map).</summary>
    public readonly List<(RawImage? back, RawImage? table)> skinTargets = new();

    private bool _read;

    protected override void OnCreate() => ins = this;

    protected override void OnStart() => ReadSave();

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    /// <summary>Reads the saved state once, converting an older save first. Safe to call early.</summary>
    public void ReadSave()
    {
        if (_read)
            return;
        _read = true;
        if (SaveManager.GetBool(KeyIsFirst, true))
            ConvertOlderSave();
        gameThemeIdx = SaveManager.GetInt(KeyGameThemeIdx, 0);
        themeSaveStr = SaveManager.GetString(KeySaveStr, string.Empty);
        themeTipsStr = SaveManager.GetString(KeyTipsStr, string.Empty);
        themeBuyOrder = SaveManager.GetString(KeyBuyOrder, string.Empty);
        priceIdx = Math.Max(1, SaveManager.GetInt(KeyPriceIdx, 1));
        tipsIdx = Math.Max(1, SaveManager.GetInt(KeyTipsIdx, 1));
        isFirst = false;
        // The current skin must be owned (skin 0 is granted by the carousel); a stray index falls back to 0.
        if (gameThemeIdx < 0 || gameThemeIdx >= GetThemeCount() || gameThemeIdx != 0 && !IsUnlocked(gameThemeIdx))
            gameThemeIdx = 0;
        nowThemeIdx = gameThemeIdx;
    }

    private void ConvertOlderSave()
    {
        var old = SaveManager.GetString(KeySaveStr, string.Empty);
        var chosen = SaveManager.GetInt(KeyGameThemeIdx, 0);
        var b = SkinOwnership.CountOwned(old);
        priceIdx = tipsIdx = b == 0 ? 1 : b;
        themeSaveStr = string.Empty;
        themeTipsStr = string.Empty;
        themeBuyOrder = string.Empty;
        foreach (var idx in SkinOwnership.OwnedSkins(old, GetThemeCount()))
            SetUnlocked(idx);
        isFirst = false;
        SaveManager.SetBool(KeyIsFirst, false);
        // The skin the player had chosen stays chosen when it is still owned.
        gameThemeIdx = chosen > 0 && chosen < GetThemeCount() && IsUnlocked(chosen) ? chosen : 0;
        Save();
    }

    public void Save()
    {
        SaveManager.SetInt(KeyGameThemeIdx, gameThemeIdx);
        SaveManager.SetString(KeySaveStr, themeSaveStr);
        SaveManager.SetString(KeyTipsStr, themeTipsStr);
        SaveManager.SetString(KeyBuyOrder, themeBuyOrder);
        SaveManager.SetInt(KeyPriceIdx, priceIdx);
        SaveManager.SetInt(KeyTipsIdx, tipsIdx);
    }

    public int GetThemeCount() => gameBackName.Length;

    public int GetNowThemeIdx() => gameThemeIdx;

    public int GetUnlockCount() => SkinOwnership.CountOwned(themeSaveStr);

    public bool IsUnlocked(int idx)
    {
        if (idx < 0)
            return false;
        themeSaveStr = SkinOwnership.Pad(themeSaveStr, idx);
        return SkinOwnership.IsSet(themeSaveStr, idx);
    }

    public bool IsTipsTheme(int idx)
    {
        if (idx < 0)
            return false;
        themeTipsStr = SkinOwnership.Pad(themeTipsStr, idx);
        return SkinOwnership.IsSet(themeTipsStr, idx);
    }

    public bool CheckHaveLockTheme()
    {
        for (var i = 0; i < GetThemeCount(); i++)
        {
            if (!IsUnlocked(i))
                return true;
        }
        return false;
    }

    public int GetCurrentPrice() => newthemePrice[Math.Clamp(priceIdx, 0, 5)];

    public int GetThemePrice(int idx) => At(themePrice, idx);

    public int GetSkewKind(int idx) => At(gameSkewKind, idx);

    public string GetThemeBuyOrder() => themeBuyOrder;

    public string GetBackName(int idx) => "Themes/NGameBack/bg" + At(gameBackName, idx).ToString("00", Inv) + ".png";

    public string GetTableName(int idx) => "Themes/NGameTable/table" + At(gameTableName, idx).ToString(Inv) + ".png";

    public string GetMohuName(int idx) => "Themes/Mohu/bg" + (idx >= 0 && idx < mhName.Length ? mhName[idx] : mhName[0]) + ".png";

    public string GetThumbnailName(int idx) => "Themes/Thumbnail/" + At(thumbnailName, idx).ToString("00", Inv) + ".png";

    /// <summary>The left ornament's name, or empty for a skin without ornaments (skin 6).</summary>
    public string GetOrmLeftName(int idx) =>
        idx >= 0 && idx < gameOrmLeftName.Length ? "Themes/NGameOrms/OrmLeft" + gameOrmLeftName[idx].ToString(Inv) + ".png" : string.Empty;

    public string GetOrmRightName(int idx) =>
        idx >= 0 && idx < gameOrmRightName.Length ? "Themes/NGameOrms/OrmRight" + gameOrmRightName[idx].ToString(Inv) + ".png" : string.Empty;

    /// <summary>
    /// Buys a locked skin with stars: the stars are taken and the skin granted in one frame, so the store commits
    /// them together. With fewer stars than <paramref name="price"/> the player gets <paramref name="tooFewStars"/>
    /// and nothing changes.
    /// </summary>
    public bool TryBuy(int skin, int price, StarBalance stars, string tooFewStars)
    {
        if (!stars.TrySpend(price))
        {
            Dialogs.SetDialogs(Dialogs.Type.SmallTips, "", tooFewStars, -1);
            return false;
        }
        SetUnlocked(skin);
        return true;
    }

    public void SetUnlocked(int idx)
    {
        if (idx < 0)
            return;
        if (!IsUnlocked(idx))
            themeBuyOrder += idx.ToString(Inv) + "_";
        themeSaveStr = SkinOwnership.Grant(themeSaveStr, idx);
        Save();
    }

    public void SetNowThemeIdx(int idx)
    {
        gameThemeIdx = idx;
        Save();
    }

    public void UpdateNewTheme(int idx)
    {
        gameThemeIdx = idx;
        Save();
        SetGameTheme(idx);
    }

    public void SetStopShowTips(int kind)
    {
        if (kind == 1)
            priceIdx++;
        else
            tipsIdx++;
        Save();
        ShowBadge(false);
    }

    /// <summary>
    /// The new-skin badge: enough stars for the next price, not yet consumed at this price step, below the last
    /// badge step, and a skin still to buy.
    /// </summary>
    public bool CheckTipsShow(bool blnSet)
    {
        var stars = Puzzle.TolvicGame.ins?.gamePoints ?? 0;
        var show = stars >= GetCurrentPrice() && priceIdx >= tipsIdx && tipsIdx < GetThemeCount() - 1 && CheckHaveLockTheme();
        if (blnSet)
            ShowBadge(show);
        return show;
    }

    // The pause menu's skin button shows the badge; the carousel consumes it when it opens.
    private static void ShowBadge(bool show)
    {
        Puzzle.TolvicGame.ins?.ui.gameSettingUi?.UpdateThemeTips(show);
        if (ThemeListUI.ins != null)
            ThemeListUI.ins.hasNewTips = show;
    }

    private static int At(int[] table, int idx) => idx >= 0 && idx < table.Length ? table[idx] : table[0];

    private static readonly System.Globalization.CultureInfo Inv = System.Globalization.CultureInfo.InvariantCulture;
}
