namespace Lintavo.Engine.Scene;

/// <summary>A component field that <see cref="ObjectCloner"/> leaves at its initial value in a copy.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
