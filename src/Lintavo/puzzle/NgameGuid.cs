using Lintavo.Engine.Scene;

namespace Lintavo.Puzzle;

/// <summary>The word puzzle's guide component kept in the scene; it does nothing.</summary>
public sealed class NgameGuid : Component
{
}
