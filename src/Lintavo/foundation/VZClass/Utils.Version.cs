using System.Runtime.InteropServices;

namespace VZClass;

public static partial class Utils
{
    private static string platVersion = string.Empty;

    /// <summary>The installed app's version text; taken from the game assembly unless the host sets it.</summary>
    public static string AppVersion { get; set; } = typeof(Utils).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>
    /// 0 when equal; otherwise the dotted pieces compared as integers over the longer length (a missing piece is 0):
    /// -1 at the first piece where ver1 is greater, 1 where ver2 is greater.
    /// </summary>
    public static int CompareAppVersion(string? ver1, string? ver2)
    {
        if (ver1 == ver2)
            return 0;
        var a = Split(ver1, '.');
        var b = Split(ver2, '.');
        var n = Math.Max(a.Length, b.Length);
        for (var i = 0; i < n; i++)
        {
            var x = i < a.Length ? GetInt(a[i]) : 0;
            var y = i < b.Length ? GetInt(b[i]) : 0;
            if (x > y)
                return -1;
            if (x < y)
                return 1;
        }
        return 0;
    }

    /// <summary>1 when the installed app is newer than <paramref name="target"/>, -1 when older, 0 when equal.</summary>
    public static int CompareAppVersion(string? target) => CompareAppVersion(target, AppVersion);

    /// <summary>The operating system's version: the last blank-separated word of its description, read once.</summary>
    public static string PlatVersion
    {
        get
        {
            if (platVersion.Length == 0)
            {
                var words = RuntimeInformation.OSDescription.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                platVersion = words.Length > 0 ? words[^1] : "0";
            }
            return platVersion;
        }
    }

    /// <summary>-1 when <paramref name="system"/> is lower than <paramref name="target"/> at the first differing piece, 1 when higher.</summary>
    public static int CompareVersion(string? system, string? target)
    {
        var a = Split(system, '.');
        var b = Split(target, '.');
        var n = Math.Min(a.Length, b.Length);
        for (var i = 0; i < n; i++)
        {
            var x = GetInt(a[i]);
            var y = GetInt(b[i]);
            if (x != y)
                return x < y ? -1 : 1;
        }
        return 0;
    }

    public static int CompareVersion(string? target) => CompareVersion(PlatVersion, target);
}
