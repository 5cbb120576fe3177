/*
 * Sorts the device into a layout name and a performance tier from its platform, model identifier
 * and screen shape. The parameterless forms pass the shared platform, screen and deviceModel to
 * overloads that take them as arguments and hold the rules. Since platform is fixed to Desktop,
 * the parameterless forms decide the layout name by screen shape alone and give tier 3. The layout
 * name follows later changes to screen, while the tier is kept from its first read.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Input;

namespace VZClass;

public static partial class Utils
{
    private static readonly HashSet<string> IpadMinis =
        ["iPad2,5", "iPad2,6", "iPad2,7", "iPad4,4", "iPad4,5", "iPad4,6", "iPad4,7", "iPad4,8", "iPad4,9"];

    private static readonly HashSet<string> NotchPhones =
        ["iPhone10,3", "iPhone10,6", "iPhone11,2", "iPhone11,4", "iPhone11,6", "iPhone11,8"];

    /// <summary>
    /// -1 marks the tier as not yet worked out; GetPlatLevel returns only 0 to 3, so no real tier
    /// collides with it.
    /// </summary>
    private static int platLevel = -1;

    /// <summary>The window the game draws in; the host points it at the runtime's screen.</summary>
    public static ScreenInfo screen { get; set; } = new() { Width = 540, Height = 960 };

    /// <summary>The machine's model identifier (empty on the desktop).</summary>
    public static string deviceModel { get; set; } = string.Empty;

    public static DevicePlatform platform => DevicePlatform.Desktop;

    public static bool IsEditor() => false;

    public static bool IsRuntimeEditor() => false;

    public static bool IsIOS() => platform == DevicePlatform.IOS;

    public static bool IsAndroid() => platform == DevicePlatform.Android;

    /// <summary>A pad-shaped screen: height / width below 1.7.</summary>
    public static bool IsPad() => IsPad(screen.Width, screen.Height);

    /// <summary>
    /// The width check keeps a zero width from being divided by and makes it count as not a pad.
    /// 768 x 1024 gives 1.33, a pad; 540 x 960 gives 1.78, not one.
    /// </summary>
    public static bool IsPad(int width, int height) => width > 0 && (float)height / width < 1.7f;

    /// <summary>A screen diagonal of 7 inches or more; an unknown DPI (0) never counts as a tablet.</summary>
    public static bool IsAndroidPad() => IsAndroidPad(screen.Width, screen.Height, screen.Dpi);

    public static bool IsAndroidPad(int width, int height, float dpi)
    {
        if (dpi <= 0)
            return false;
        // Pixel diagonal over dots per inch. Squaring as double avoids int overflow; 1200 x 1920
        // at 320 dpi gives about 7.08, a tablet.
        var inches = Math.Sqrt((double)width * width + (double)height * height) / dpi;
        Log.Info("physicsScreen:" + inches.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return inches >= 7;
    }

    /// <summary>"IPAD", "IPADMINI", "IPHONEX" or "IPHONE", worked out on every call.</summary>
    public static string GetPlatType() => GetPlatType(platform, deviceModel, screen.Width, screen.Height);

    public static string GetPlatType(DevicePlatform on, string model, int width, int height)
    {
        var padShaped = IsPad(width, height);
        switch (on)
        {
            case DevicePlatform.Editor:
                if (padShaped)
                    return width == 768 && height == 1024 ? "IPADMINI" : "IPAD";
                // 1080 x 2340 has a ratio of about 2.17 and gives IPHONEX; 1080 x 1920, at 1.78,
                // gives IPHONE.
                return (width == 1125 && height == 2436) || (width > 0 && (float)height / width >= 2.16f) ? "IPHONEX" : "IPHONE";
            case DevicePlatform.IOS:
                if (model.ToUpperInvariant().Contains("IPAD", StringComparison.Ordinal))
                    return IpadMinis.Contains(model) ? "IPADMINI" : "IPAD";
                return NotchPhones.Contains(model) ? "IPHONEX" : "IPHONE";
            default:
                return padShaped ? "IPAD" : "IPHONE";
        }
    }

    public static bool IsIPhoneX() => IsIOS() && GetPlatType() == "IPHONEX";

    /// <summary>The device tier 0 (weakest) to 3, worked out on first read.</summary>
    public static int PlatLevel
    {
        get
        {
            if (platLevel < 0)
                platLevel = GetPlatLevel(platform, deviceModel);
            return platLevel;
        }
    }

    public static int GetPlatLevel(DevicePlatform on, string model)
    {
        if (on == DevicePlatform.Android)
            return 2;
        if (on != DevicePlatform.IOS)
            return 3;
        Log.Info("deviceModel: " + model);
        // The major model number: "iPhone10,3" gives 10. A model without digits gives 0 and so
        // lands in the lowest tier of its family.
        var n = FirstNumber(model);
        var upper = model.ToUpperInvariant();
        if (upper.Contains("IPOD", StringComparison.Ordinal))
            return n < 5 ? 0 : n == 5 ? 1 : 2;
        if (upper.Contains("IPHONE", StringComparison.Ordinal))
            return n < 6 ? 1 : n == 6 ? 2 : 3;
        if (upper.Contains("IPAD", StringComparison.Ordinal))
            return n < 3 ? 0 : n == 3 ? 2 : 3;
        return 3;
    }

    /// <summary>
    /// Reads the first run of ASCII digits; no digits, or a run too large for an int, gives 0.
    /// </summary>
    private static int FirstNumber(string text)
    {
        var start = 0;
        while (start < text.Length && !char.IsAsciiDigit(text[start]))
            start++;
        var end = start;
        while (end < text.Length && char.IsAsciiDigit(text[end]))
            end++;
        return end > start && int.TryParse(text.AsSpan(start, end - start), out var n) ? n : 0;
    }
}
