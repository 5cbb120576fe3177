/*
 * Attribution runs as a delayed poll that ends in a saved mark, while the game events are thin
 * forwards to the same service. Init must come first: it starts the service, opens the gate that
 * the event methods check, and schedules GetAttribution. That method asks again until a result
 * text exists, then HandleResult parses it, copies values to user properties and storage, and
 * decides whether an upload is due. The saved mark under SentKey carries the outcome across runs,
 * so a finished device skips the parsing at later starts.
 */
using System.Globalization;
using System.Text.Json;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.Services;
using Lintavo.Services.Attribution;

namespace Lintavo.Online;

/// <summary>
/// The attribution wrapper: sets the service up with the app's account id and the device's identities, sends the
/// events the facade routes here, and once per device copies the attribution result into the analytics user
/// properties and local storage, uploading it to the cloud storage when the network is not one of four known ones.
/// </summary>
public class KCManager : Component
{
    /// <summary>
    /// Holds 0 while the result is unhandled and 2 once it is done. Any other value, such as 1,
    /// still has the result read and copied, but then goes to 2 without an upload.
    /// </summary>
    public const string SentKey = "IsSendKochavaJson";
    /// <summary>
    /// Compared ordinally, so case and spacing must match exactly: "facebook" would count as
    /// unknown and be uploaded.
    /// </summary>
    private static readonly string[] KnownNetworks = ["Facebook", "Bidalgo - Facebook", "Google Adwords", "Instagram"];
    private static readonly string[] SavedMembers =
        ["tracker_id", "account_id", "campaign_name", "campaign_group_id", "campaign_group_name", "adgroup_id", "adgroup_name"];

    /// <summary>
    /// Set by Init rather than on creation, so it stays null until the controller has called Init.
    /// </summary>
    public static KCManager? ins;

    /// <summary>
    /// Turns true only after the service has started; without a service it stays false and the
    /// event methods do nothing.
    /// </summary>
    public bool blnIsInit;

    private IAttribution? _service;

    protected override void OnCreate() => _service = Runtime.Services.Get<ServiceHub>()?.Attribution;

    protected override void OnDestroy()
    {
        // Clears the reference only if it still points here, so destroying an older manager does
        // not drop a newer one.
        if (ins == this)
            ins = null;
    }

    /// <summary>Set-up; called first among the managers on the controller's first frame.</summary>
    public void Init()
    {
        ins = this;
        // The manager outlives the game scene, whose controller calls this again when the scene is built anew.
        if (blnIsInit)
            return;
        if (_service == null)
        {
            Log.Info("attribution: no attribution service in this run");
            return;
        }
        var settings = Runtime.Services.Get<ServiceHub>()?.Settings;
        _service.Start(settings?.GetString("attribution.accountId", "lintavo-local-account") ?? "lintavo-local-account");
        _service.SetIdentityLink(new Dictionary<string, string>
        {
            ["DeviceID"] = _service.DeviceId,
            ["IDFA"] = SaveManager.GetString("userIDFA", ""),
        });
        blnIsInit = true;
        // The first look at the result comes 60 seconds after set-up, through the method's name;
        // the blnIsInit check above keeps a second Init from scheduling another.
        Invoke(nameof(DelayGetAttribution), 60);
    }

    public void DelayGetAttribution() => GetAttribution();

    public void GetAttribution()
    {
        var sent = SaveManager.GetInt(SentKey, 0);
        if (sent == 2)
        {
            // A platform value left in storage is passed on once and then deleted, so later starts
            // do not send it again.
            if (SaveManager.HasKey("publisher_platform"))
            {
                GoogleManager.SetUserProperty("publisher_platform", SaveManager.GetString("publisher_platform", ""));
                SaveManager.DeleteKey("publisher_platform");
            }
            return;
        }
        var text = _service?.AttributionResult ?? "";
        Log.Info("attribution: result of " + text.Length + " characters");
        if (text.Length == 0)
        {
            // An empty result means no answer yet: the mark stays untouched and the poll repeats
            // every 60 seconds for as long as the text is empty.
            Invoke(nameof(DelayGetAttribution), 60);
            return;
        }
        HandleResult(text, sent);
    }

    /// <summary>Handles one attribution result text (a JSON object).</summary>
    public void HandleResult(string text, int sent)
    {
        JsonElement result;
        try
        {
            using var doc = JsonDocument.Parse(text);
            // The clone is needed because the document is disposed on leaving the try block, while
            // the element is read until the end of the method.
            result = doc.RootElement.Clone();
        }
        catch (JsonException e)
        {
            Log.Warning("attribution: the result is not JSON (" + e.Message + "); treated as unattributed");
            // A default element has the kind Undefined, so it falls into the unattributed branch
            // below.
            result = default;
        }
        // Unwraps a nested result: {"attribution":{"network":"X"}} continues with the inner
        // object, while a "network" at the top level wins and leaves the outer one in use.
        if (result.ValueKind == JsonValueKind.Object && !result.TryGetProperty("network", out _) &&
            result.TryGetProperty("attribution", out var inner) && inner.ValueKind == JsonValueKind.Object)
            result = inner;
        if (result.ValueKind != JsonValueKind.Object || !result.TryGetProperty("network", out var networkValue))
        {
            // An unattributed result is final: with the mark at 2, it is neither uploaded nor read
            // again.
            SaveManager.SetInt(SentKey, 2);
            GoogleManager.SetUserProperty("network", "UNATTRIBUTED");
            return;
        }
        var network = networkValue.ValueKind == JsonValueKind.String ? networkValue.GetString() ?? "" : "";
        GoogleManager.SetUserProperty("network", network);
        var campaign = Text(result, "campaign_id") ?? Text(result, "campaignid");
        if (campaign != null)
            GoogleManager.SetUserProperty("campaignid", campaign);
        if (Text(result, "publisher_platform") is { } platform)
            GoogleManager.SetUserProperty("publisher_platform", platform);
        foreach (var member in SavedMembers)
        {
            // A missing member leaves its stored value alone; one that is present but not a
            // string, such as a number, is stored as an empty string.
            if (result.TryGetProperty(member, out var v))
                SaveManager.SetString(member, v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "");
        }
        if (KnownNetworks.Contains(network, StringComparer.Ordinal) || sent != 0)
        {
            SaveManager.SetInt(SentKey, 2);
            return;
        }
        var google = GoogleManager.ins;
        // Returns with the mark unchanged, so the next start handles the result again.
        if (google == null)
            return;
        // Sends the text as received, not the unwrapped object. The mark is set only on success,
        // so a failure repeats the property and storage copies at the next start too.
        google.UploadKochavaJson(text, (_, code, msg) =>
        {
            if (code == GoogleManager.Success)
                SaveManager.SetInt(SentKey, 2);
            else
                Log.Info("attribution: upload failed (" + msg + "); tried again at the next start");
        });
    }

    public void CompleteGate(int level, bool isFirst, bool isFindAll, int stepCount, int errorCount, int levelUseTime)
    {
        if (blnIsInit)
            _service?.SendEvent(new AttributionEvent(AttributionEventKind.LevelComplete, Level: level.ToString(CultureInfo.InvariantCulture)));
    }

    public void SetAdsClick(string strKind)
    {
        if (blnIsInit)
            _service?.SendEvent(new AttributionEvent(AttributionEventKind.Search, Name: strKind));
    }

    public void SetAdsShow(string strKind)
    {
        if (blnIsInit)
            _service?.SendEvent(new AttributionEvent(AttributionEventKind.AdView, Name: strKind));
    }

    public void SetPlayerInfo()
    {
        if (blnIsInit)
            _service?.SendCustomEvent("PlayerInfo", new Dictionary<string, double>
            {
                ["ShowBannerCount"] = SaveManager.ShowBannerCount,
                ["ShowInterCount"] = SaveManager.ShowInterCount,
                ["ShowRewardCount"] = SaveManager.ShowRewardCount,
            });
    }

    public void SetBuyItems(string strPos, string id, string storeId, bool isRestore, float price, int count, int preCoins,
        int level, int useCoins, int buyCoins)
    {
        // Only the item id, level and price go out, with the currency fixed to USD; the remaining
        // arguments are not sent.
        if (blnIsInit)
            _service?.SendEvent(new AttributionEvent(AttributionEventKind.Purchase, id, level.ToString(CultureInfo.InvariantCulture), price, "USD"));
    }

    public void UseHint(string hintName, int level, bool isFirst, int cost, int preCoins)
    {
        if (blnIsInit)
            _service?.SendEvent(new AttributionEvent(AttributionEventKind.TutorialComplete, Level: level.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Requires an object element. Returns null for a missing member and the raw JSON for a
    /// non-string, so a campaign_id of 123 becomes "123".
    /// </summary>
    private static string? Text(JsonElement o, string name) =>
        o.TryGetProperty(name, out var v) ? (v.ValueKind == JsonValueKind.String ? v.GetString() : v.GetRawText()) : null;
}
