namespace Lintavo.Foundation;

/// <summary>
/// App-wide constants. Nothing secret lives here: every account, key and address of an outside service is a
/// setting of the data folder's settings file, empty unless the player's machine is configured for it.
/// </summary>
public static class AppConfig
{
    public const string APP_NAME = "Lintavo";

    /// <summary>The product name as one lower-case word: the first field of the feedback mail's subject.</summary>
    public const string APP_NAME_LIT = "lintavo";

    /// <summary>Reads a text setting; the host points it at the settings file once it has read it.</summary>
    public static Func<string, string> settingReader { get; set; } = _ => string.Empty;

    /// <summary>Reads the settings from the data folder's settings file.</summary>
    public static void UseSettings(Lintavo.Engine.Platform.Settings settings) =>
        settingReader = key => settings.GetString(key, string.Empty);

    public static string FEED_BACK_EMAIL => Setting("app.feedbackEmail");

    /// <summary>The app's id in the store, which the rate buttons open.</summary>
    public static string APP_STORE_ID => Setting("app.storeId");

    /// <summary>The store page address, {0} standing for <see cref="APP_STORE_ID"/>.</summary>
    public static string STORE_PAGE_URL => Setting("app.storePageUrl");

    public static string SOCIAL_PAGE_URL => Setting("app.socialPageUrl");

    public static string DATABASE_URL => Setting("cloud.databaseUrl");

    public static string STORAGE_URL => Setting("cloud.storageUrl");

    public static string ATTRIBUTION_KEY => Setting("attribution.key");

    public static string ATTRIBUTION_ACCOUNT => Setting("attribution.account");

    public static string SERVICE_ACCOUNT_KEY_FILE => Setting("cloud.serviceAccount.keyFile");

    public static string SERVICE_ACCOUNT_ADDRESS => Setting("cloud.serviceAccount.address");

    public static string SERVICE_ACCOUNT_PASSWORD => Setting("cloud.serviceAccount.password");

    // Ad units come from the ad manager's own configuration; these are kept for the settings that name them.
    public static string appId => Setting("ads.appId");
    public static string bannerId => Setting("ads.bannerId");
    public static string interstitialId => Setting("ads.interstitialId");
    public static string[] rewardIds => [Setting("ads.rewardId0"), Setting("ads.rewardId1")];
    public static string nativeId => Setting("ads.nativeId");

    public static readonly string[] AdTestDevicesID = [string.Empty];

    /// <summary>The one place settings are read; a missing or failing setting is the empty text.</summary>
    public static string Setting(string key)
    {
        try
        {
            return settingReader(key) ?? string.Empty;
        }
        catch (Exception e)
        {
            Lintavo.Engine.Diagnostics.Log.Warning($"setting '{key}' could not be read ({e.Message}); using none");
            return string.Empty;
        }
    }
}
