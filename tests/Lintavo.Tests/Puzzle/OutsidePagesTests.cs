/*
 * Drives the store and mail buttons through replaced static hooks, so no real page or mail program
 * opens. Start installs an opener that records each address and a settings reader that either
 * supplies test addresses or returns empty text, and only then starts the scene. The tests press
 * the panel's handlers, let the animations run, and compare the recorded list, the panel pages,
 * the coins and the toast.
 */
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;
using Lintavo.UI;

namespace Lintavo.Tests.Puzzle;

/// <summary>
/// The buttons that leave the game for the store page or a feedback mail: with the address set the page opens and the
/// rate panel goes on as when the player left; without it the player is told so in one toast and nothing is paid.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class OutsidePagesTests : IDisposable
{
    /// <summary>
    /// The hooks are static and shared with other tests, so their earlier values are kept here and
    /// put back in Dispose.
    /// </summary>
    private readonly (Func<string, bool> Opener, Func<string, string> Reader) _saved = (VZClass.Utils.urlOpener, AppConfig.settingReader);
    private readonly List<string> _opened = [];
    private readonly GameSceneFixture _f = new();

    public void Dispose()
    {
        // The scene goes first, while the test hooks are still in place.
        _f.Dispose();
        (VZClass.Utils.urlOpener, AppConfig.settingReader) = _saved;
        TolvicGame.NotShowInter = false;
    }

    private void Start(bool addressesSet)
    {
        // Returning true reports to the caller that the page was opened.
        VZClass.Utils.urlOpener = url =>
        {
            _opened.Add(url);
            return true;
        };
        AppConfig.settingReader = key => !addressesSet ? string.Empty : key switch
        {
            "app.storePageUrl" => "https://store.example/{0}",
            "app.storeId" => "lintavo",
            "app.feedbackEmail" => "support@example.com",
            _ => string.Empty,
        };
        _f.Start();
    }

    private string Toast => PromptBox.ins!.textContent!.Text;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Love_it_from_the_settings_opens_the_store_page_and_closes_the_panel_or_says_it_cannot(bool pageSet)
    {
        Start(pageSet);
        var fun = _f.Game.ui.havingFun!;
        var gold = _f.Game.playerGold;
        fun.SetHavingFun(0, 0, 0);
        _f.Host.RunFor(1);
        fun.OnLoveIt();
        _f.Host.RunFor(1.5);
        // The store id takes the place of {0} in the page setting, and exactly one address may be
        // recorded.
        Assert.Equal(pageSet ? ["https://store.example/lintavo"] : [], _opened);
        Assert.Equal(!pageSet, fun.GameObject.ActiveSelf);
        // The settings' first-time rating reward is for going to rate.
        Assert.Equal(pageSet ? gold + TolvicConst.LIKE_COINS : gold, _f.Game.playerGold);
        if (!pageSet)
            Assert.Equal(HavingFun.StoreUnavailableText, Toast);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Send_on_the_feedback_page_opens_the_mail_and_turns_to_the_thanks_page_or_says_it_cannot(bool mailSet)
    {
        Start(mailSet);
        var fun = _f.Game.ui.havingFun!;
        // A theme and pack with a non-zero last argument opens the panel in its automatic form;
        // OnNotReally then leads to the feedback page that holds Send.
        fun.SetHavingFun(2, 0, 5);
        _f.Host.RunFor(1);
        fun.OnNotReally();
        fun.OnSend();
        _f.Host.RunFor(1);
        Assert.Equal(mailSet, _opened.Count == 1 && _opened[0].StartsWith("mailto:support@example.com", StringComparison.Ordinal));
        Assert.Equal(mailSet, fun.thankObj!.ActiveSelf);
        Assert.Equal(!mailSet, fun.msgObj!.ActiveSelf);
        if (!mailSet)
            Assert.Equal(Lintavo.Puzzle.Controller.AppAbsence.MailUnavailableText, Toast);
    }

    [Fact]
    public void Contact_and_the_fans_mail_without_an_address_tell_the_player()
    {
        Start(addressesSet: false);
        _f.Host.RunFor(3);
        foreach (var tap in new Action[] { _f.Game.ui.settings!.OnSettingContact, _f.Game.ui.gameSettingUi!.SendEmail })
        {
            // Both taps show the same text, so the box must be idle before each one; otherwise the
            // first toast could pass for the second. The three-second runs give it time to finish.
            Assert.False(PromptBox.ins!.blnInAnim);
            tap();
            Assert.True(PromptBox.ins.blnInAnim);
            Assert.Equal(Lintavo.Puzzle.Controller.AppAbsence.MailUnavailableText, Toast);
            _f.Host.RunFor(3);
        }
        Assert.Empty(_opened);
    }
}
