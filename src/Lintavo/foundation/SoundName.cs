/*
 * Gives callers constants for clip names, which SoundManager compares with the loaded clips' names
 * exactly, case included. A value that matches no clip plays nothing and only logs a warning, so a
 * constant and its clip must be renamed together. As constants, the values are copied into calling
 * assemblies at compile time, so those need a rebuild after a change.
 */
namespace Lintavo.Foundation;

/// <summary>The clip names played through <c>SoundManager.Play</c>: three music tracks and 46 effects.</summary>
public static class SoundName
{
    /// <summary>
    /// Sounds logs the start and stop of a clip whose name contains "BGM", as these three do; the
    /// music role itself comes from the isBack argument, not from the name.
    /// </summary>
    public const string BGM_GAME = "BGM1";
    public const string BGM_MENU = "BGM";
    public const string BGM_MINIGAME = "BGM2";
    public const string EFFECT_BTN = "UI_button";
    public const string EFFECT_COINS = "C_coin";
    public const string EFFECT_COINS_OVER = "C_coins";
    public const string EFFECT_EXTRA_WORD = "Ce_word";
    public const string EFFECT_CGAME_EXTRA = "cgame_extra";
    public const string EFFECT_SHUFFLE_BTN = "Change";
    /// <summary>
    /// Same clip as EFFECT_MOVECUP, so SoundManager.Stop with either constant stops sources started
    /// through both.
    /// </summary>
    public const string EFFECT_CUP_COLLIDE = "MoveCup";
    public const string EFFECT_ERROR_WORD = "E_word";
    public const string EFFECT_MINI_RIGHT = "F_word";
    public const string EFFECT_ENCOURAGE = "Good";
    public const string EFFECT_RANKUP = "LevelUp";
    /// <summary>
    /// Differs from EFFECT_RANKUP only by the final digit; the whole name is compared, so neither
    /// is taken for the other.
    /// </summary>
    public const string EFFECT_UNLOCK_CUP = "LevelUp1";
    public const string EFFECT_REPAET_WORD = "R_word";
    public const string EFFECT_CUP_RETURN = "returnback";
    public const string EFFECT_CUP_SELECT = "S_word";
    public const string EFFECT_TIPS_OUT = "T_miss";
    public const string EFFECT_RIGHT_WORD = "T_word";
    public const string EFFECT_HINT_BTN = "Use";
    /// <summary>
    /// The clip is "Win"; "LevelUp" belongs to EFFECT_RANKUP.
    /// </summary>
    public const string EFEFCT_LEVEL_UP = "Win";
    public const string EFFECT_TURNTABLE_0 = "DailyReword";
    public const string EFFECT_TURNTABLE_1 = "turntableOver";
    public const string EFFECT_MAGIC = "UseMagic";
    public const string EFFECT_LOCK = "Lock";
    public const string EFFECT_UNLOCK = "Unlock";
    public const string EFFECT_BOXOPEN1 = "BoxOpen";
    public const string EFFECT_BOXOPEN2 = "BoxOpen2";
    public const string EFFECT_BOXSHAKE = "BoxShake";
    public const string EFFECT_MAGICWOOD = "MagicWood";
    public const string EFFECT_MAGICWOODLOCK = "MagicWoodLock";
    public const string EFFECT_STARFLY = "StarFly";
    public const string EFFECT_STARFLY2 = "StarFly2";
    public const string EFFECT_EXTRARESULT = "ExtraResult";
    public const string EFFECT_GIFTSHOW = "GiftShow";
    public const string EFFECT_SCHEDULE = "Schedule";
    public const string EFFECT_GETPROP = "GetProp";
    /// <summary>
    /// Plays "PackOver", a different clip from the numbered EFFECT_PACKOVER1 and EFFECT_PACKOVER2.
    /// </summary>
    public const string EFFECT_LEVELUPPACK = "PackOver";
    public const string EFFECT_CROSS1 = "Cross1";
    public const string EFFECT_CROSS2 = "Cross2";
    public const string EFFECT_CROSS3 = "Cross3";
    public const string EFFECT_THEMEOVER = "ThemeOver";
    public const string EFFECT_TITLE = "Title";
    public const string EFFECT_PRESTAR = "PreStar";
    public const string EFFECT_UNLOCKTHEME = "UnlockTheme";
    public const string EFFECT_PACKOVER1 = "PackOver1";
    public const string EFFECT_PACKOVER2 = "PackOver2";
    public const string EFFECT_MOVECUP = "MoveCup";
}
