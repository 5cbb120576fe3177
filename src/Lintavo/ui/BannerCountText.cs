/*
 * Polls the saved banner count each frame and rewrites the label only when the number has changed.
 */
using System.Globalization;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;

namespace Lintavo.UI;

/// <summary>Debug counter: banner impressions since the last banner-revenue report.</summary>
public sealed class BannerCountText : Component
{
    public Label? numtext;
    /// <summary>
    /// Starts at a value no count should have, so that even 0 is written the first time.
    /// </summary>
    private int shown = -1;

    protected override void OnUpdate()
    {
        var count = SaveManager.BannerShowCount;
        if (numtext == null || count == shown)
            return;
        shown = count;
        numtext.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
