namespace Lintavo.Window.Tests;

/// <summary>Tests that open windows or change this process's DISPLAY run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection
{
    public const string Name = "Display";
}
