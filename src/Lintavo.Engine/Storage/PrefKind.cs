namespace Lintavo.Engine.Storage;

/// <summary>The kind column of the prefs table. The numbers are in saved files: never renumber.</summary>
internal enum PrefKind
{
    Int = 0,
    Float = 1,
    String = 2,
}
