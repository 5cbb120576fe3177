using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.Services.Ads;
using Lintavo.Services.Cloud;

namespace Lintavo.Online;

/// <summary>
/// Cloud events beside the facade: the early-play funnel (spelling errors, first interface use) and ad revenue.
/// Gated by the cloud services being up only, not by the remote analytics switch. Published on its first frame;
/// an event before then is dropped.
/// </summary>
public class FirstPlayEventManager : Component
{
    public static FirstPlayEventManager? ins;

    /// <summary>The parameters of the event being built; cleared at the start of each event.</summary>
    public readonly List<AnalyticsParameter> param = [];

    protected override void OnStart() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    public void SendEventOnSelectWords(string words, int level, int type)
    {
        Log.Info(words.Length > 1 ? "SpellError " + words : "SpellError___!!!!");
        if (SaveManager.GameNowLevelIndex > 100 || words.Length < 2 || !Begin())
            return;
        Add(AnalyticsNames.ParameterLevel, level);
        Add("Word", words);
        Send("SpellError");
    }

    public void SendEventOnUIClick(string uiName, string where)
    {
        if (SaveManager.GameNowLevelIndex > 21 || !Begin())
            return;
        Add("UIName", uiName);
        Add("GameState", where);
        Send("OnUiClick");
    }

    public void SendBonusFaildEvent(int level)
    {
        if (!Begin())
            return;
        Add("BonusErroLevel", level);
        Send("BonusErro");
    }

    public void SendEventOnUseHint(int level, string word, char letter)
    {
        if (SaveManager.GameNowLevelIndex > 21 || !Begin())
            return;
        Add(AnalyticsNames.ParameterLevel, level);
        Add("HintWord", word);
        Add("HintLetter", letter.ToString());
        Send("OnHintWord");
    }

    /// <summary>The impression event of an interstitial or rewarded video, from its revenue record.</summary>
    public void SendAdsRevenue(string adunit, AdImpression impressionData)
    {
        if (!Begin())
            return;
        Add("AdUnit", adunit);
        Add("AdUnitName", impressionData.AdUnitName);
        Add("AdUnitFormat", impressionData.AdUnitFormat);
        if (impressionData.PublisherRevenue is { } revenue && double.IsFinite(revenue))
            param.Add(AnalyticsParameter.Of("PublisherRevenue", revenue));
        else
            Add("PublisherRevenue", 0);
        Add("NetworkName", impressionData.NetworkName);
        Add("AdGroupID", impressionData.AdGroupId);
        Add("AdGroupName", impressionData.AdGroupName);
        Add("AdGroupType", impressionData.AdGroupType);
        Add("AdGroupPriority", impressionData.AdGroupPriority ?? -1);
        Add("MCountry", impressionData.Country);
        Add("Precision", impressionData.Precision);
        Send("MopubImpression");
    }

    /// <summary>Reports the banner revenue gathered since the last report and starts the counters again.</summary>
    public static void SendBannerRevenue(double revenue, int count)
    {
        var self = ins;
        if (self == null || !self.Begin())
            return;
        self.param.Add(AnalyticsParameter.Of("PublisherRevenue", revenue));
        self.Add("BannerShowCount", count);
        self.Send("BannerRevenue");
        SaveManager.BannerShowCount = 0;
        SaveManager.BannerRevenue = 0;
        SaveManager.SaveBannerInfo();
    }

    public void SendAdsClick(string type)
    {
        if (!Begin())
            return;
        Add("AdsType", type);
        Send("AdsClick");
    }

    private bool Begin()
    {
        param.Clear();
        return GoogleManager.blnInitFB && GoogleManager.ins?.Cloud != null;
    }

    private void Add(string name, long value) => param.Add(AnalyticsParameter.Of(name, value));

    private void Add(string name, string value) => param.Add(AnalyticsParameter.Of(name, value));

    private void Send(string name) => GoogleManager.ins?.Cloud?.Analytics.LogEvent(name, [.. param]);
}
