namespace Lintavo.Engine.Assets;

/// <summary>Base of every loaded asset: its name (the asset path without extension) and an unload flag.</summary>
public abstract class Asset
{
    protected Asset(string name) => Name = name;

    public string Name { get; }

    /// <summary>True once the cache or its bundle has unloaded it; a backend frees its native copy then.</summary>
    public bool IsUnloaded { get; private set; }

    public void Unload() => IsUnloaded = true;

    public override string ToString() => $"{GetType().Name}({Name})";
}
