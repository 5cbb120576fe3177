namespace Lintavo.Engine.Tests.Diagnostics;

/// <summary>Tests that open the process-wide log file run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogFileCollection
{
    public const string Name = "log file";
}
