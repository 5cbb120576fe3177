namespace Lintavo.Engine.Scene;

/// <summary>A component callback threw; carries which callback of which component.</summary>
public sealed class ComponentException(string message, Exception inner) : Exception(message, inner);
