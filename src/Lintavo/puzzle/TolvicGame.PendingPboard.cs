using Lintavo.Puzzle.Hints;
using Lintavo.Puzzle.Swipe;
using Lintavo.Puzzle.Wheel;

namespace Lintavo.Puzzle;

// Stand-ins for members other areas own that the play surface calls: the dialog test, the need-letter coach, the
// skin badge and the level offers.
public partial class TolvicGame
{
    /// <summary>Whether a dialog covers the game screen (the dialog framework's).</summary>
    public bool DialogOpen() => false;

    /// <summary>Whether the new-skin badge is due (the skin model's).</summary>
    public bool NewSkinDue() => false;

    /// <summary>Pending or new limited-time offers, else the remove-ads reminder (the shop's).</summary>
    public void CheckLevelOffers()
    {
    }
}
