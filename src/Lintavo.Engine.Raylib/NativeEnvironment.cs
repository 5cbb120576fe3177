using System.Runtime.InteropServices;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// Sets an environment variable where native libraries (window, sound) read it: .NET keeps its own copy of the
/// environment, which they never see.
/// </summary>
public static partial class NativeEnvironment
{
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);

    /// <summary>Sets (or, with null, removes) the variable in both the process environment and .NET's copy.</summary>
    public static void Set(string name, string? value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (OperatingSystem.IsWindows())
            return;
        if (value == null)
            UnsetEnv(name);
        else
            SetEnv(name, value, 1);
    }
}
