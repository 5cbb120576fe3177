using System.Text.Json;

namespace Lintavo.Engine.Assets;

/// <summary>
/// The name and version of a bundle's manifest. They come first in the files the writer makes, so only the start of
/// the entry is inflated and read; a manifest laid out otherwise is read whole.
/// </summary>
internal static class BundleManifestHead
{
    private const int HeadBytes = 1024;

    /// <summary>Throws JsonException when the manifest is not valid JSON as far as it is read.</summary>
    public static (string? Name, int Version) Read(ZipDirectory zip, in ZipEntry entry)
    {
        if (entry.Method == 8 && !entry.Encrypted && TryReadHead(zip, entry, out var head))
            return head;
        var manifest = JsonSerializer.Deserialize<BundleManifest>(zip.Read(entry));
        return (manifest?.Name, manifest?.Version ?? 0);
    }

    private static bool TryReadHead(ZipDirectory zip, in ZipEntry entry, out (string? Name, int Version) head)
    {
        head = default;
        var buffer = new byte[(int)Math.Min(HeadBytes, entry.Size)];
        int length;
        try
        {
            using var inflate = zip.Inflate(entry);
            length = inflate.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        }
        catch (IOException e)
        {
            throw new InvalidDataException($"the manifest's data is damaged ({e.Message})");
        }

        var reader = new Utf8JsonReader(buffer.AsSpan(0, length), isFinalBlock: length == entry.Size, default);
        if (!reader.Read())
            return false;
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("the manifest is not an object");
        bool haveName = false, haveVersion = false;
        while (!(haveName && haveVersion))
        {
            if (!reader.Read())
                return false;
            if (reader.TokenType == JsonTokenType.EndObject)
                return true;
            var property = reader.GetString();
            if (!reader.Read())
                return false;
            if (property == "name")
            {
                head.Name = reader.TokenType == JsonTokenType.Null ? null : reader.GetString();
                haveName = true;
            }
            else if (property == "version")
            {
                head.Version = reader.GetInt32();
                haveVersion = true;
            }
            else if (!reader.TrySkip())
                return false;
        }
        return true;
    }
}
