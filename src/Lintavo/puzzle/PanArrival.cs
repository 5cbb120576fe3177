namespace Lintavo.Puzzle;

/// <summary>What follows once the wheel has settled at the start of a level.</summary>
public enum PanArrival
{
    /// <summary>The controller's current tutorial step, with input blocked.</summary>
    Tutorial,
    /// <summary>The need-letter level's coach, shown once.</summary>
    NeedLetterCoach,
    /// <summary>The banner naming the needed letter.</summary>
    NeedLetterBanner,
    /// <summary>A new skin is due: the in-game settings panel opens on the skin tutorial.</summary>
    SkinPanel,
    /// <summary>Pending or new limited-time offers, else the remove-ads reminder.</summary>
    Offers,
}
