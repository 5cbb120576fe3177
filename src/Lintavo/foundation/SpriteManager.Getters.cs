/*
 * Gives static access to the shared picture arrays of the current SpriteManager. Each getter
 * passes its array and its own name to Pick, which applies one index rule to them all and uses the
 * name in log messages. With no manager, ins?. yields null, so the call ends like one for a
 * missing array: an error in the log and no picture.
 */
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Foundation;

public sealed partial class SpriteManager
{
    /// <summary>
    /// The full-width colon affects only the error text; getters that pass none use the default ":
    /// ".
    /// </summary>
    public static Sprite? GetCharBacks(int idx) => Pick(ins?.charBacks, idx, "GetCharBacks", "：");
    public static Sprite? GetGameOverWords(int idx) => Pick(ins?.gameOverWors, idx, "GetGameOverWords", "：");
    public static Sprite? GetGridGolds(int idx) => Pick(ins?.gridGoldSprites, idx, "GetGridGolds", "：");
    public static Sprite? GetGameOverCupFace(int idx) => Pick(ins?.gameOverCupFace, idx, "GetGameOverCupFace", "：");
    public static Sprite? GetOtherSingles(int idx) => Pick(ins?.otherSingles, idx, "GetOtherSingles");
    public static Sprite? GetMiniGameBacks(int idx) => Pick(ins?.miniGameBacks, idx, "GetMiniGameBacks");
    public static Sprite? GetMiniGame3CupFace(int idx) => Pick(ins?.miniGame3CupFace, idx, "GetMiniGame3CupFace");
    public static Sprite? GetPanCharBackSprites(int idx) => Pick(ins?.panCharBack, idx, "GetPanCharBackSprites");
    public static Sprite? GetCurrencySprites(int idx) => Pick(ins?.currencySprite, idx, "GetCurrencySprites");
    public static Sprite? GetLevelCupSprites(int idx) => Pick(ins?.levelCupSprites, idx, "GetLevelCupSprites");
    public static Sprite? GetEncourageSprites(int idx) => Pick(ins?.encourageSprites, idx, "GetEncourageSprites");
    public static Sprite? GetFlyIconSprites(int idx) => Pick(ins?.flyIconSprites, idx, "GetFlyIconSprites");
    public static Sprite? GetShopItemImageIcon(int idx) => Pick(ins?.shopItemImageIcon, idx, "GetShopItemImageIcon");
    public static Sprite? GetShopItemImageBigIcon(int idx) => Pick(ins?.shopItemImageBigIcon, idx, "GetShopItemImageBigIcon");
    public static Sprite? GetShopItemBackImage(int idx) => Pick(ins?.shopItemBackImage, idx, "GetShopItemBackImage");

    /// <summary>
    /// -1: a random element; at or past the end: the last; otherwise that element. A missing or empty array logs
    /// the getter's error and gives none; any other negative index gives the first element with a warning.
    /// </summary>
    private static Sprite? Pick(Sprite[]? array, int idx, string getter, string colon = ": ")
    {
        if (array == null || array.Length == 0)
        {
            Log.Error(getter + colon + "没有对应图片");
            return null;
        }
        // Tested before the general negative case, which would otherwise turn a random draw into
        // the first picture. Next excludes its upper bound, so a length of 3 draws 0, 1 or 2.
        if (idx == -1)
            return array[VZClass.Utils.random.Next(array.Length)];
        if (idx < 0)
        {
            Log.Warning($"{getter}({idx}): no such picture; giving the first");
            return array[0];
        }
        // With 3 pictures, index 1 gives the second, while 3 or 7 is cut to 2, the last. No log
        // entry is written for this, unlike for a negative index such as -2.
        return array[Math.Min(idx, array.Length - 1)];
    }
}
