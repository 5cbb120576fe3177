namespace Lintavo.Engine.Assets;

/// <summary>What the central directory says of one zip entry: method, CRC, sizes and where its local header is.</summary>
internal readonly record struct ZipEntry(ushort Method, uint Crc, uint CompressedSize, uint Size, uint LocalHeader, bool Encrypted);
