namespace Lintavo.Engine.Assets;

/// <summary>A TrueType or OpenType font file. The drawing backend rasterizes it at the sizes it needs.</summary>
public sealed class FontAsset : Asset
{
    public FontAsset(string name, byte[] data) : base(name) => Data = data;

    public byte[] Data { get; }
}
