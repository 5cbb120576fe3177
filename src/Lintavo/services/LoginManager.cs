using System.Collections;
using Lintavo.Challenge;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Scheduling;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Online;

/// <summary>
/// Login through the social network and the cloud copy of five progress values. A login ends in "Success" only
/// once the player's record has been read; each login and logout reports once, and one that gets no answer in
/// <see cref="LoginTimeoutSeconds"/> reports "Failed", which also takes the wait spinner down. The settings and
/// the menu reach it as their login desk.
/// </summary>
public class LoginManager : Component, ILoginDesk
{
    public delegate void LoginEvent(string code);

    public const string UploadKey_PlayerGold = "PlayerGold";
    public const string UploadKey_PlayerPoint = "PlayerPoint";
    public const string UploadKey_NormalLevel = GoogleManager.NormalLevelKey;
    public const string UploadKey_ChallengeLevel = GoogleManager.ChallengeLevelKey;
    public const string UploadKey_CourseIndex = "NormalCourseIndex";
    public const string FirstLoginKey = "IsFirstLoginLM";
    public const float LoginTimeoutSeconds = 60;

    /// <summary>Where no tree bounds the Challenge levels, a cloud value is held below this.</summary>
    public const int ChallengeLevelLimit = 100_000;

    private const string LoginTimeout = nameof(LoginWaitTimeout);

    public static LoginManager? ins;

    /// <summary>The local form of the record, refilled by every <see cref="SetUploadData"/>.</summary>
    public static readonly Dictionary<string, SaveValue> dicSave = new(StringComparer.Ordinal);

    public LoginEvent? onLoginCallback;
    public int loginType;
    public bool isSlient;

    private RoutineHandle? _merge;
    private int _serial;

    public bool IsFirstLogin
    {
        get => SaveManager.GetBool(FirstLoginKey, false);
        set => SaveManager.SetBool(FirstLoginKey, value);
    }

    public bool CheckLogin => FBManager.ins?.IsLogin() == true && GoogleManager.ins?.IsLogin() == true;

    protected override void OnCreate()
    {
        ins = this;
        // A desk set from outside (a test's, another backend's) stays.
        if (UISettings.Login is NoLoginDesk)
            UISettings.Login = this;
    }

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
        if (UISettings.Login == this)
            UISettings.Login = new NoLoginDesk();
    }

    /// <summary>Copies the five current values into the record; <paramref name="uploadToDatabase"/> also uploads it.</summary>
    public void SetUploadData(bool uploadToDatabase)
    {
        var game = TolvicGame.ins;
        if (game == null)
            return;
        SetDicSave(UploadKey_PlayerGold, game.playerGold);
        SetDicSave(UploadKey_PlayerPoint, game.gamePoints);
        SetDicSave(UploadKey_NormalLevel, SaveManager.GameNowLevelIndex);
        SetDicSave(UploadKey_ChallengeLevel, CGameManager.ins?.nowPlayLevel ?? SaveManager.GetInt(SaveManager.CGameNowLevel, 0));
        SetDicSave(UploadKey_CourseIndex, game.courseIndex);
        if (uploadToDatabase)
            UpdateDatabase();
    }

    public static SaveValue SetDicSave(string key, object value)
    {
        if (dicSave.TryGetValue(key, out var entry))
            entry.SetValue(value);
        else
            dicSave[key] = entry = new SaveValue(value);
        return entry;
    }

    public void UpdateDatabase() => GoogleManager.ins?.SetUserSave(null);

    public void DeleteUploadData() => dicSave.Clear();

    void ILoginDesk.OnLogin(Action<string> callback) => OnLogin(new LoginEvent(callback));

    void ILoginDesk.OnLogout(Action<string> callback) => OnLogout(new LoginEvent(callback));

    public void OnLogin(LoginEvent loginEvent)
    {
        var serial = Start(loginEvent);
        var fb = FBManager.ins;
        var google = GoogleManager.ins;
        if (fb == null || google == null)
        {
            Log.Warning("login: no social network or cloud in this run");
            Report(serial, GoogleManager.Failed);
            return;
        }
        if (!fb.IsLogin() || fb.GetToken().Length == 0)
        {
            fb.OnLogIn((s, code, msg) => OnFBCallback(serial, s, code, msg));
            return;
        }
        if (!google.IsLogin())
        {
            google.LoginWithFB(fb.GetToken(), (s, code, msg) => OnGoogleCallback(serial, s, code, msg));
            return;
        }
        // Both signed in already: read the record once, so that this login reports too.
        OnGoogleCallback(serial, GoogleManager.Status.LoginFB, GoogleManager.Success, "Already login!");
    }

    public void OnLogout(LoginEvent loginEvent)
    {
        var serial = Start(loginEvent);
        if (FBManager.ins is { } fb)
            fb.OnLogOut((s, code, msg) => OnFBCallback(serial, s, code, msg));
        else
            OnFBCallback(serial, FBManager.Status.LOGOUT, FBManager.Success, "");
    }

    private void OnFBCallback(int serial, FBManager.Status _status, string _code, string _msg)
    {
        if (serial != _serial)
            return;
        // The message may be the access token: only its kind and code are logged.
        Log.Info($"Login 0: {_status}, {_code}");
        var google = GoogleManager.ins;
        switch (_status)
        {
            case FBManager.Status.LOGIN when _code == FBManager.Success:
                if (google == null)
                    Report(serial, GoogleManager.Failed);
                else if (google.IsLogin())
                    OnGoogleCallback(serial, GoogleManager.Status.LoginFB, GoogleManager.Success, "Already login!");
                else
                    google.LoginWithFB(FBManager.ins?.GetToken() ?? "", (s, code, msg) => OnGoogleCallback(serial, s, code, msg));
                break;
            case FBManager.Status.LOGIN:
                Report(serial, GoogleManager.Failed);
                break;
            case FBManager.Status.LOGOUT when _code == FBManager.Success:
                google?.StopListener();
                google?.Logout(null);
                Report(serial, GoogleManager.Success);
                break;
            case FBManager.Status.LOGOUT:
                Report(serial, GoogleManager.Failed);
                break;
        }
    }

    private void OnGoogleCallback(int serial, GoogleManager.Status _status, string _code, string _msg)
    {
        if (serial != _serial)
            return;
        Log.Info($"Login 1: {_status}, {_code}, {_msg}");
        var google = GoogleManager.ins;
        if (_status is GoogleManager.Status.LoginFB or GoogleManager.Status.LoginAnon && _code == GoogleManager.Success && google != null)
        {
            google.GetUserSave(google.GetUserID(), (s, code, msg) => OnGoogleCallback(serial, s, code, msg));
            return;
        }
        Report(serial, _status == GoogleManager.Status.GetUserSave && _code == GoogleManager.Success
            ? GoogleManager.Success : GoogleManager.Failed);
    }

    private int Start(LoginEvent callback)
    {
        // A request still waiting is answered now, so that nothing waits on it for ever.
        if (onLoginCallback != null)
            Report(_serial, GoogleManager.Failed);
        onLoginCallback = callback;
        CancelInvoke(LoginTimeout);
        Invoke(LoginTimeout, LoginTimeoutSeconds);
        return ++_serial;
    }

    /// <summary>Called by name when a login or logout has waited too long.</summary>
    public void LoginWaitTimeout()
    {
        if (onLoginCallback == null)
            return;
        Log.Warning($"login: no answer in {LoginTimeoutSeconds} s");
        Report(_serial, GoogleManager.Failed);
        _serial++;
    }

    private void Report(int serial, string code)
    {
        if (serial != _serial)
            return;
        CancelInvoke(LoginTimeout);
        SetCallback(code);
    }

    public void SetCallback(string code)
    {
        var callback = onLoginCallback;
        onLoginCallback = null;
        try
        {
            callback?.Invoke(code);
        }
        catch (Exception e)
        {
            Log.Error("login: the login callback failed", e);
        }
    }

    /// <summary>Merges the cloud copy into the game (never lowering it), then confirms or refreshes the buttons.</summary>
    public void UpdateUserSave(bool slient, int type)
    {
        isSlient = slient;
        loginType = type;
        StopRoutine(_merge);
        _merge = StartRoutine(UpdateUserSaveSync());
    }

    private IEnumerator UpdateUserSaveSync()
    {
        var game = TolvicGame.ins;
        var cloud = GoogleManager.ins?.GetDataBaseSave();
        SetUploadData(false);
        if (game != null && cloud != null)
        {
            if (cloud.Count == 0)
                SetUploadData(true);
            else
            {
                var local = new Progress(SaveManager.GameNowLevelIndex, CGameManager.ins?.nowPlayLevel ?? 0, game.courseIndex, game.gamePoints);
                var levels = game.listThemeData.Sum(t => t.allLevels);
                var merged = CloudMerge.Merge(local, cloud, levels, ChallengeLevelLimit, TolvicConst.COURSE_LEN, IsFirstLogin);
                Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "update user save: dbnl={0},dbcl={1},nl={2},cl={3}",
                    GoogleManager.Level(cloud, UploadKey_NormalLevel), GoogleManager.Level(cloud, UploadKey_ChallengeLevel), local.NormalLevel, local.ChallengeLevel));
                if (merged != local)
                {
                    SaveManager.GameNowLevelIndex = merged.NormalLevel;
                    if (CGameManager.ins is { } cg)
                        cg.nowPlayLevel = merged.ChallengeLevel;
                    game.courseIndex = merged.CourseIndex;
                    // Re-placing the cursor takes frames and saves the game in its last one; what else the merge
                    // changed (the stars save themselves when set) is written in that same frame, so a kill keeps
                    // all of the merge or none of it.
                    yield return game.UpdateGameSave();
                    game.Stars.Set(merged.Stars);
                    SaveManager.SavePersonInfo();
                    SaveManager.SetInt(SaveManager.CGameNowLevel, merged.ChallengeLevel);
                    game.ui.menu?.UpdateFBBottonBackShow(false);
                }
                // The cloud gets what this device adds to it; the upload rule refuses it while the cloud is ahead.
                SetUploadData(true);
            }
        }
        if (isSlient)
            TolvicGame.ins?.ui.settings?.UpdateLoginButton();
        else
        {
            Dialogs.SetDialogs(Dialogs.Type.BigTips, "Success!", "Connected to Facebook!", Dialogs.DK_NONE);
            Dialogs.SetEvent(Dialogs.EventKind.OK, OnLoginSuccessOver);
        }
        Waiting.SetWaiting(false);
        _merge = null;
    }

    /// <summary>The first-login reward, once per device.</summary>
    public void OnLoginSuccessOver()
    {
        if (!IsFirstLogin)
        {
            GoogleManager.SetLoginEvent();
            IsFirstLogin = true;
            var coins = ConstManager.Login_Facebook_Coins;
            if (TolvicGame.ins is { } game)
            {
                game.AddPlayerGold(coins, "LoginFB");
                var from = loginType == ConstManager.Login_Type_Menu ? game.ui.menu?.fbLoginCoinText?.RectTransform
                    : game.ui.settings?.loginGoldText?.RectTransform;
                game.AddFlyGold(from, coins);
            }
        }
        TolvicGame.ins?.ui.settings?.UpdateLoginButton();
    }
}
