using System.Text;

namespace Lintavo.Engine.Assets;

/// <summary>A text file from a bundle, decoded as UTF-8 on first use.</summary>
public sealed class TextAsset : Asset
{
    private string? _text;

    public TextAsset(string name, byte[] bytes) : base(name) => Bytes = bytes;

    public byte[] Bytes { get; }

    public string Text => _text ??= new UTF8Encoding(false).GetString(Bytes);
}
