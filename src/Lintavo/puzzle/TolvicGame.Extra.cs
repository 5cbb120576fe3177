using Lintavo.Puzzle.Controller;

namespace Lintavo.Puzzle;

// The bonus-word jar; see BonusJar.
public partial class TolvicGame
{
    public const string ExtraWordSource = BonusJar.ExtraWordSource;

    private BonusJar? _jar;

    public BonusJar Jar => _jar ??= new BonusJar(this);

    /// <summary>Jar sizes by size index; the last one repeats.</summary>
    public int[] extraCount => Jar.extraCount;

    /// <summary>The current jar size.</summary>
    public int ExtraMax => Jar.ExtraMax;

    /// <summary>The jar button, taken from "BtnGameExtra" at start-up.</summary>
    public BtnGameExtra? extraGameButtonAnim { get => Jar.extraGameButtonAnim; set => Jar.extraGameButtonAnim = value; }

    public void AddExtraWord(LevelInfo info, string word) => Jar.AddExtraWord(info, word);

    public int CheckExtraFull() => Jar.CheckExtraFull();

    public void ExtraLevelUp() => Jar.ExtraLevelUp();

    public void InitExtra() => Jar.InitExtra();

    public void ExtraButtonAnim(LevelInfo info) => Jar.ExtraButtonAnim(info);

    /// <summary>A new bonus word's letters fly from the preview tiles into the jar, the last one closing it.</summary>
    public void AddExtraEffect() => Jar.AddExtraEffect();
}
