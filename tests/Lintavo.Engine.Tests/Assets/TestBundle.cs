/*
 * Builds the bytes that the asset tests load, from scratch on each call. Bytes gives a finished
 * bundle, while Writer stops one step earlier so that a test can add its own entries before
 * calling ToBytes. Tests compare names, texts and versions with what is written here, so a change
 * to an entry can break assertions elsewhere.
 */
using System.IO.Compression;
using System.Text;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Platform;
using Lintavo.Tests.Shared;

namespace Lintavo.Engine.Tests.Assets;

/// <summary>A small bundle holding one asset of every kind, with the edge cases the loader has to sort out.</summary>
public static class TestBundle
{
    public const string Name = "testart";
    public const int Version = 4;

    public static byte[] Bytes(int version = Version) => Writer(version).ToBytes();

    public static BundleWriter Writer(int version = Version)
    {
        var writer = new BundleWriter(Name, version);
        writer.AddText("levels/Level1.txt", "abc,2,1");
        writer.AddText("levels/Info.txt", "1\n2\n");
        // Same asset name twice: the kind asked for decides.
        writer.AddText("data/item.txt", "item text");
        writer.Add("data/item.png", Png(3, 5));
        writer.Add("ui/btn.png", Png(40, 20));
        writer.Add("ui/panel.png", Png(30, 30));
        writer.AddText("ui/panel.sprite.json", """{"border": [4, 5, 6, 7], "pivot": [0, 1]}""");
        writer.Add("ui/atlas.png", Png(64, 32));
        // The texture is 64 by 32. The star just fits, ending at 8 + 24 = 32, while "outside" ends
        // at 60 + 16 = 76 and leaves the texture.
        writer.AddText("ui/atlas.atlas.json", """
            {"sprites": [
              {"name": "ui/icons/coin", "x": 0, "y": 0, "w": 16, "h": 16},
              {"name": "ui/icons/star", "x": 16, "y": 8, "w": 24, "h": 24, "border": [1, 2, 3, 4], "pivot": [0.25, 0.75]},
              {"name": "ui/icons/outside", "x": 60, "y": 0, "w": 16, "h": 16}
            ]}
            """);
        writer.Add("sounds/click.wav", TestWav.Mono16(8000, 0.5f));
        writer.Add("fonts/main.ttf", [0, 1, 0, 0, 9, 9]);
        writer.Add("help/clip/0000.png", Png(8, 6));
        writer.Add("help/clip/0001.png", Png(8, 6));
        writer.AddText("help/clip.video.json", """{"fps": 12, "loop": true, "frames": ["help/clip/0000.png", "help/clip/0001.png"]}""");
        // Names a frame that is never added to the bundle.
        writer.AddText("help/broken.video.json", """{"fps": 12, "frames": ["help/broken/0000.png"]}""");
        // Has the extension of a picture but no PNG signature, so the name alone must not decide.
        writer.Add("ui/notpng.png", Encoding.ASCII.GetBytes("plain text pretending"));
        return writer;
    }

    public static byte[] Png(int width, int height) => PngEncoder.Encode(width, height, new byte[width * height * 4]);

    /// <summary>A zip of one text entry, written without the bundle writer.</summary>
    public static byte[] ZipWith(string path, string text)
    {
        using var stream = new MemoryStream();
        // The archive writes its central directory when disposed, so this block has to end before
        // the stream is copied.
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            using var writer = new StreamWriter(zip.CreateEntry(path).Open());
            writer.Write(text);
        }

        return stream.ToArray();
    }
}
