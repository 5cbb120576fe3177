/*
 * Checks the settings popup and the login flow in the real game scene, with a scripted desk in
 * place of the login service. The constructor swaps the desk into the static UISettings.Login and
 * Dispose puts the former one back. Tests set the desk's state and answer, start the game, open a
 * dialog or call a settings method, and then compare the dialog shown with the calls the desk
 * recorded.
 */
using Lintavo.Foundation;
using Lintavo.Shop;
using Lintavo.Tests.Puzzle;
using Lintavo.UI;

namespace Lintavo.Tests.Shop;

public sealed class SettingsTests : IDisposable
{
    private readonly GameSceneFixture _f = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this takes the desk that was there
    /// before the swap.
    /// </summary>
    private readonly ILoginDesk _saved = UISettings.Login;
    private readonly ScriptedLogin _login = new();

    public SettingsTests() => UISettings.Login = _login;

    public void Dispose()
    {
        UISettings.Login = _saved;
        _f.Dispose();
    }

    /// <summary>
    /// Answers inside the call itself, so no frames are needed between a request and its result.
    /// Calls keeps the order of requests, which the tests compare.
    /// </summary>
    private sealed class ScriptedLogin : ILoginDesk
    {
        public bool CheckLogin { get; set; }
        public bool IsFirstLogin { get; set; }
        public string Answer = ConstManager.CB_CODE_SUCCESS;
        public readonly List<string> Calls = [];

        public void OnLogin(Action<string> callback)
        {
            Calls.Add("login");
            // The state changes before the callback runs, so code called back already finds the
            // player signed in. A failed answer leaves the state alone.
            if (Answer == ConstManager.CB_CODE_SUCCESS)
                CheckLogin = true;
            callback(Answer);
        }

        public void OnLogout(Action<string> callback)
        {
            Calls.Add("logout");
            CheckLogin = false;
            callback(Answer);
        }

        public void UpdateUserSave(bool silent, int loginType) => Calls.Add("merge " + loginType);
    }

    private UISettings Settings => _f.Game.ui.settings!;

    private void Start()
    {
        _f.Returning().Start();
        _f.RunUntil(() => !Cuting.GetRaycast(), 900);
    }

    [Theory]
    [InlineData(false, false, UISettings.LoginTitle, "login")]
    [InlineData(false, true, UISettings.LoginTitle, "login")]
    [InlineData(true, true, UISettings.LogoutTitle, "logout")]
    public void MenuLoginButtonAsksToConnectOrDisconnect(bool signedIn, bool rewardGiven, string title, string call)
    {
        (_login.CheckLogin, _login.IsFirstLogin) = (signedIn, rewardGiven);
        Start();
        _f.Game.ui.menu!.OnMenuLoginFB();
        _f.RunUntil(() => Dialogs.HasShowDialog() && !Cuting.GetRaycast());
        Assert.Equal(title, Dialogs.ins!.askDialog!.titleText!.Text);
        Dialogs.ins.confirmEvent!.Invoke();
        // A login is followed by a merge of the save with the menu's login type; for a logout the
        // first call alone is checked. A reward given earlier changes neither the title nor the
        // call.
        Assert.Equal(call, _login.Calls[0]);
        if (call == "login")
            Assert.Equal("merge " + ConstManager.Login_Type_Menu, _login.Calls[1]);
        Assert.Equal(!signedIn, _login.CheckLogin);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void FailedLoginSaysTryAgainUnlessSilent(bool silent, bool dialog)
    {
        _login.Answer = ConstManager.CB_CODE_FAILED;
        Start();
        Settings.OnDialogCB(0, silent);
        // Checked without running a frame: the waiting cover must be gone as soon as the failure
        // is answered.
        Assert.False(Waiting.GetWaiting());
        // Gives a dialog time to appear, which also makes its absence in the silent case mean
        // something.
        _f.Host.RunFor(1);
        Assert.Equal(dialog, Dialogs.HasShowDialog());
    }

    [Fact]
    public void PopupShowsTheShareBadgeUntilTheFirstShareAndOneLoginButton()
    {
        Start();
        Settings.Open();
        _f.Host.RunFor(1);
        Assert.True(Settings.shareGold!.GameObject.ActiveSelf);
        Assert.True(Settings.btnLogin!.GameObject.ActiveSelf);
        Assert.False(Settings.btnLogout!.GameObject.ActiveSelf);
        Settings.ShareSuccess();
        // Saved, so the badge's state can outlive the popup.
        Assert.Equal(1, SaveManager.GetInt("SettingIsShare", 0));
        Assert.False(Settings.shareGold.GameObject.ActiveSelf);
        _f.Back();
        _f.Host.RunFor(1);
        Assert.False(Settings.Active);
    }

    [Theory]
    [InlineData(71, true)]
    [InlineData(72, false)]
    [InlineData(34, false)]
    [InlineData(35, true)]
    public void LoginQuestionComesAtItsLevelsOncePerRun(int level, bool asks)
    {
        Start();
        SaveManager.GameNowLevelIndex = level;
        Assert.Equal(asks, Settings.SetLoginFromDialog(0));
        // False in every case: where the first call asked, the question is used up for this run,
        // and where it didn't, the level still doesn't qualify.
        Assert.False(Settings.SetLoginFromDialog(0));
    }
}
