namespace Lintavo.Puzzle;

/// <summary>The rules of the word puzzle, five picture pages.</summary>
public sealed class UINHelp : HelpPanel
{
    public readonly string[] helpBasePath =
        ["Help/help01.png", "Help/help02.png", "Help/help03.png", "Help/help04.png", "Help/help05.png"];

    public override string PageName(int i) => helpBasePath[Math.Clamp(i, 0, helpBasePath.Length - 1)];
}
