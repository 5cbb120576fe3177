using Lintavo.Engine.Diagnostics;
using Lintavo.Puzzle.Hints;

namespace Lintavo.Puzzle.Controller;

/// <summary>
/// The bonus-word jar: its count and size belong to the player state and carry over from level to level; a new
/// bonus word's letters fly into it, and a full jar pays its size in coins and grows.
/// </summary>
public sealed class BonusJar(TolvicGame game)
{
    public const string ExtraWordSource = "ExtraWord";

    /// <summary>Jar sizes by size index; the last one repeats.</summary>
    public readonly int[] extraCount = [5, 10, 15, 20, 25];

    /// <summary>The current jar size.</summary>
    public int ExtraMax => extraCount[Math.Clamp(game.extraLevel, 0, extraCount.Length - 1)];

    /// <summary>
    /// Counts a new extra word on the level in play: one star (also on a finished level), one word into the jar,
    /// the word on the level's list; saves the player state, the level and the in-progress pair.
    /// </summary>
    public void AddExtraWord(LevelInfo info, string word)
    {
        info.nowAddPoints++;
        game.curextraNum++;
        info.extraWordList.Add(word);
        game.SaveGame();
        info.Save();
        game.SaveLevel(info);
    }

    /// <summary>
    /// Settles a full jar: pays its size in coins, empties it and steps the size up, all saved at once so a kill
    /// during the jar's animation loses nothing. Returns the coins paid (0 when the jar is not full).
    /// </summary>
    public int CheckExtraFull()
    {
        var size = ExtraMax;
        if (game.curextraNum < size)
            return 0;
        game.curextraNum = 0;
        game.AddPlayerGold(size, ExtraWordSource);
        ExtraLevelUp();
        Log.Info($"extra jar full: paid {size} coins, next size {ExtraMax}");
        return size;
    }

    public void ExtraLevelUp()
    {
        game.extraLevel = Math.Min(game.extraLevel + 1, extraCount.Length - 1);
        game.SaveGame();
        InitExtra();
    }

    /// <summary>The jar button, taken from "BtnGameExtra" at start-up.</summary>
    public BtnGameExtra? extraGameButtonAnim;

    /// <summary>The jar and the panel take the current size.</summary>
    public void InitExtra()
    {
        if (extraGameButtonAnim != null)
            extraGameButtonAnim.maxValue = ExtraMax;
        ExtraBack.ins?.SetMax(ExtraMax);
    }

    /// <summary>
    /// The last letter of a new extra word reached the jar: the jar shows the word, the progress text counts the
    /// level's extra words, and a full jar pays and grows.
    /// </summary>
    public void ExtraButtonAnim(LevelInfo info)
    {
        var jar = extraGameButtonAnim;
        if (jar != null)
        {
            jar.extraNums = game.curextraNum;
            jar.SetCoverClose();
            jar.SetProgressText(info.extraWordList.Count + "/" + ExtraMax);
        }
        var paid = CheckExtraFull();
        if (paid > 0)
            game.AddFlyGold(jar?.RectTransform, paid, 0, 0f);
        ExtraBack.ins?.InitFill(game.curextraNum);
    }

    /// <summary>A new bonus word's letters fly from the preview tiles into the jar, the last one closing it.</summary>
    public void AddExtraEffect()
    {
        var jar = extraGameButtonAnim;
        var tiles = game.GetResultList();
        if (jar == null || tiles.Count == 0)
            return;
        jar.extraNums = game.curextraNum;
        var target = jar.Transform.Find("Center") ?? jar.Transform;
        for (var i = 0; i < tiles.Count; i++)
        {
            if (!tiles[i].isShow)
                continue;
            var fc = game.GetFlyChar();
            fc.blnLast = i == tiles.Count - 1;
            fc.SetInitAnimation(target, tiles[i], i * 0.1f, _jarTakes ??= JarTakesLetter, _jarEnd ??= JarLetterEnd);
        }
        if (game.resultBack is { isInTeach: true })
            game.SetFlyCharStatus(true);
    }

    private FlyChar.MoveOverEvent? _jarTakes;
    private FlyChar.MoveOverEvent? _jarEnd;

    // A letter reached the jar; the jar shows the word when the last one's flight ends.
    private void JarTakesLetter(FlyChar fc)
    {
    }

    // The flight's end: only the last letter closes the jar (which pays when full).
    private void JarLetterEnd(FlyChar fc)
    {
        if (fc.blnLast && game.currentLevelInfo != null)
            ExtraButtonAnim(game.currentLevelInfo);
    }
}
