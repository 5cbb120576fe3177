using System.Globalization;

namespace Lintavo.Puzzle;

/// <summary>How stars are earned and spent; page i shows "Help/starHelp{i}.png".</summary>
public sealed class UIStarHelp : HelpPanel
{
    public override string PageName(int i) => string.Format(CultureInfo.InvariantCulture, "Help/starHelp{0}.png", i);
}
