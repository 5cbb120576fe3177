using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Storage;

namespace Lintavo.Engine.Tests.Storage;

/// <summary>
/// Entry point of the test assembly when it is run as a child process ("dotnet Lintavo.Engine.Tests.dll MODE ...").
/// The test runner loads the assembly as a library and never calls it.
/// </summary>
public static class ChildProgram
{
    public const string PrefsWriterMode = "prefs-writer";

    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == PrefsWriterMode)
            return RunPrefsWriter(args[1], int.Parse(args[2]));
        Console.Error.WriteLine($"usage: {PrefsWriterMode} PREFS_FILE HOLD_AFTER_FRAME");
        return 2;
    }

    /// <summary>What frame <paramref name="frame"/> writes; the kill test checks the same table.</summary>
    public static void WriteFrame(PrefsStore store, int frame)
    {
        store.SetInt("frame", frame);
        store.SetString($"s{frame}", $"level {frame}, ünïcode 'quoted'");
        store.SetFloat($"f{frame}", frame + 0.25f);
        store.SetInt($"d{frame}", frame);
        if (frame > 1)
            store.DeleteKey($"d{frame - 1}");
    }

    // Plays frames as fast as it can until killed, so the kill lands anywhere: inside a frame's writes, inside a
    // commit, or between them. Each commit is followed by a line saying so. With holdAfter > 0 it stops in the
    // middle of the frame after that one, its writes made but not committed, and waits to be killed.
    private static int RunPrefsWriter(string path, int holdAfter)
    {
        Log.ConsoleEnabled = false;
        using var store = PrefsStore.OpenFile(path);
        for (var frame = 1; frame < 1_000_000; frame++)
        {
            WriteFrame(store, frame);
            if (!store.CommitFrame())
                return 1;
            Console.WriteLine($"committed {frame}");
            if (frame == holdAfter)
            {
                WriteFrame(store, frame + 1);
                Console.WriteLine("holding");
                Console.ReadLine();
                return 0;
            }
        }

        return 0;
    }
}
