using System.Reflection;
using System.Runtime.InteropServices;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Platform;

/// <summary>
/// What the game may ask about the machine: screen size (set by the host on start and on every resize), a model and
/// OS text, the app version, a stable advertising-style id and network reachability. The id is a random GUID made on
/// the first run and kept in "device_id" in the data folder. The network is offline unless the setting
/// "network.online" is true.
/// </summary>
public sealed class DeviceInfo
{
    public const string IdFileName = "device_id";
    public const string OnlineSetting = "network.online";

    public DeviceInfo(string dataDir, Settings settings, string? appVersion = null)
    {
        AdvertisingId = LoadOrCreateId(new FileStore(dataDir));
        Reachability = settings.GetBool(OnlineSetting)
            ? NetworkReachability.ReachableViaLocalAreaNetwork
            : NetworkReachability.NotReachable;
        AppVersion = appVersion ?? EntryVersion();
        Model = ReadModel();
        OperatingSystem = RuntimeInformation.OSDescription;
    }

    /// <summary>Window width in pixels; 0 until the host sets it.</summary>
    public int ScreenWidth { get; private set; }

    /// <summary>Window height in pixels; 0 until the host sets it.</summary>
    public int ScreenHeight { get; private set; }

    public string Model { get; }
    public string OperatingSystem { get; }
    public string AppVersion { get; }

    /// <summary>A lower-case GUID, the same on every run with the same data folder.</summary>
    public string AdvertisingId { get; }

    public NetworkReachability Reachability { get; }
    public bool IsOnline => Reachability != NetworkReachability.NotReachable;

    /// <summary>Called by the host when the window opens or changes size.</summary>
    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    private static string LoadOrCreateId(FileStore store)
    {
        var bytes = store.ReadFromDataFolder(IdFileName);
        if (bytes is not null)
        {
            var text = System.Text.Encoding.ASCII.GetString(bytes).Trim();
            if (Guid.TryParseExact(text, "D", out var stored))
                return stored.ToString("D");
            Log.Warning($"{IdFileName} holds no valid id, making a new one");
        }

        var id = Guid.NewGuid().ToString("D");
        store.WriteToDataFolder(IdFileName, System.Text.Encoding.ASCII.GetBytes(id + "\n"));
        return id;
    }

    private static string EntryVersion()
    {
        var assembly = Assembly.GetEntryAssembly();
        var informational = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
            return informational.Split('+')[0];
        return assembly?.GetName().Version?.ToString(3) ?? "1.0.0";
    }

    private static string ReadModel()
    {
        try
        {
            const string dmi = "/sys/devices/virtual/dmi/id/product_name";
            if (File.Exists(dmi))
            {
                var name = File.ReadAllText(dmi).Trim();
                if (name.Length > 0)
                    return $"{name} ({RuntimeInformation.OSArchitecture})";
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not readable in some containers; fall through to the generic name.
        }

        return $"Desktop PC ({RuntimeInformation.OSArchitecture})";
    }
}
