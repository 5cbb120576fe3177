using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Lintavo.Bench;

/// <summary>
/// The floor the game's figures are read against: a plain Raylib-cs program that opens the game's 540x960 window,
/// draws one full-window texture and reports, as the game does with --exit-when-ready, when that first frame is up.
/// </summary>
public static class BareWindow
{
    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(540, 960, "bare");
        if (!Raylib.IsWindowReady())
            return 2;
        var image = Raylib.GenImageGradientLinear(540, 960, 0, Color.SkyBlue, Color.DarkBlue);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.BeginDrawing();
        Raylib.DrawTexture(texture, 0, 0, Color.White);
        Raylib.EndDrawing();
        using (var self = Process.GetCurrentProcess())
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ready after {(DateTime.Now - self.StartTime).TotalMilliseconds:0} ms, frame 1"));
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        return 0;
    }
}
