namespace Lintavo.Content.Audio;

/// <summary>The game's clip names in the order of its sound constants; "MoveCup" appears twice there.</summary>
internal static class SoundNames
{
    public static readonly string[] Constants =
    [
        "BGM1", "BGM", "BGM2", "UI_button", "C_coin", "C_coins", "Ce_word", "cgame_extra", "Change", "MoveCup",
        "E_word", "F_word", "Good", "LevelUp", "LevelUp1", "R_word", "returnback", "S_word", "T_miss", "T_word",
        "Use", "Win",
        "DailyReword", "turntableOver", "UseMagic", "Lock", "Unlock", "BoxOpen", "BoxOpen2", "BoxShake", "MagicWood",
        "MagicWoodLock", "StarFly", "StarFly2", "ExtraResult", "GiftShow", "Schedule", "GetProp", "PackOver", "Cross1",
        "Cross2", "Cross3", "ThemeOver", "Title", "PreStar", "UnlockTheme", "PackOver1", "PackOver2", "MoveCup",
    ];

    public static readonly string[] Music = ["BGM", "BGM1", "BGM2"];

    /// <summary>Every distinct clip, in first-appearance order.</summary>
    public static IReadOnlyList<string> Distinct => Constants.Distinct().ToArray();
}
