using Lintavo.Foundation;

namespace Lintavo.Daily;

/// <summary>
/// The points cup's rules: quest points fill towards the current of four repeating targets; a collect pays that
/// target, carries the points above it over and moves on. Saved as "TargetIndex" and "CurEXE".
/// </summary>
public sealed class PointsCup
{
    public int TargetIndex { get; private set; }
    public int CurEXE { get; private set; }
    public CupTarget Target => CupTarget.Parse(CupTarget.Texts[TargetIndex]);
    public bool Reached => CurEXE >= Target.Points;

    public void Read()
    {
        var i = SaveManager.GetInt("TargetIndex", 0);
        TargetIndex = i >= 0 && i < CupTarget.Texts.Length ? i : 0;
        CurEXE = Math.Max(0, SaveManager.GetInt("CurEXE", 0));
    }

    public void Save()
    {
        SaveManager.SetInt("TargetIndex", TargetIndex);
        SaveManager.SetInt("CurEXE", CurEXE);
    }

    public void Add(int points)
    {
        CurEXE = (int)Math.Min(int.MaxValue, (long)CurEXE + Math.Max(0, points));
        Save();
    }

    /// <summary>Pays the current target when reached: returns it, and the cup moves to the next with the carry.</summary>
    public CupTarget? Collect()
    {
        if (!Reached)
            return null;
        var paid = Target;
        CurEXE -= paid.Points;
        TargetIndex = (TargetIndex + 1) % CupTarget.Texts.Length;
        Save();
        return paid;
    }
}
