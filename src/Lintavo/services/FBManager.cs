/*
 * Carries two separate paths to the social SDK. A request stores its kind in status and its
 * callback in onCallback, then CheckRequest decides whether it fails, needs a login or a publish
 * permission first, or can run in RequestStep. The SDK's answers are posted to the main thread and
 * reach SetCallback, mostly through LoginResult or HandleResult, which read status again to know
 * what was asked. App events skip all that: Begin clears the shared param map, the method fills
 * it, and Send passes a copy on. Both paths need the SDK that OnCreate fetches, and give up while
 * it is missing or not initialised.
 */
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.Services.Social;

namespace Lintavo.Online;

/// <summary>
/// The one place that talks to the social network: login and logout with read permissions, the access token for
/// the cloud login, the profile (name, e-mail, picture), the screenshot post and the app events. One request is
/// pending at a time; its callback is called at most once. Answers reach the main thread through the queue.
/// The token, the e-mail and the profile never reach the log.
/// </summary>
public class FBManager : Component
{
    /// <summary>
    /// Names the request in progress and also tags the answer given to the callback. NONE returns
    /// after a logout or after a failure that passes through HandleResult. Other successes leave
    /// the last kind in place, so status alone does not tell whether a request is still running.
    /// </summary>
    public enum Status
    {
        NONE = -1,
        AUTH = 0,
        LOGIN = 1,
        LOGOUT = 2,
        INFO = 3,
        EMAIL = 4,
        ICON = 5,
        SHAREMSG = 6,
        SHARESHOT = 7,
        INVITE = 8,
    }

    /// <summary>
    /// _code is Success or Failed. On failure _msg holds the reason; on success it depends on the
    /// kind: the token for LOGIN, the name for INFO and ICON, the address for EMAIL, the share kind
    /// for SHARESHOT and the raw answer for INVITE.
    /// </summary>
    public delegate void OnCallback(Status _s, string _code, string _msg);

    public const string Success = "Success";
    public const string Failed = "Failed";
    public static readonly string[] ReadPermissions = ["public_profile", "email"];
    /// <summary>
    /// Asked for only when a screenshot post finds this permission missing from the token, so an
    /// ordinary login requests read access alone.
    /// </summary>
    public static readonly string[] PublishPermissions = [LocalSocialNetwork.Publish];

    public static FBManager? ins;

    /// <summary>The parameter map reused by every app event.</summary>
    public static readonly Dictionary<string, object> param = new(StringComparer.Ordinal);

    public OnCallback? onCallback;
    public Status status = Status.NONE;
    /// <summary>
    /// The saved login flag, loaded at start and possibly out of step with the SDK. CheckRequest
    /// raises it when the SDK already has a session; GetToken asks the SDK and ignores this flag.
    /// </summary>
    public bool isLogin;
    /// <summary>
    /// Decides whether the SDK is told of the app's activation, both when it is already up in
    /// OnCreate and when InitCallback finds it ready.
    /// </summary>
    public bool blnAutoLog = true;
    public string fbName = "", fbEmail = "";
    public Texture2D? fbHead;
    /// <summary>
    /// Must be set before OnSureShare is called; null or an empty array ends the share with "No
    /// screenshot".
    /// </summary>
    public byte[]? screenshot;
    public int shareKind;
    public long lastShareTime;
    public string appLinkUrl = "";

    private ISocialNetwork? _sdk;

    public ISocialNetwork? Sdk => _sdk;

    protected override void OnCreate()
    {
        // Without a social hub _sdk stays null: requests then fail through CheckRequest and app
        // events stop at Begin.
        _sdk = Runtime.Services.Get<SocialHub>()?.Network;
        if (_sdk != null)
        {
            // An SDK that is already up is not initialised again, so activation happens here
            // instead of in InitCallback.
            if (!_sdk.IsInitialized)
                _sdk.Init(() => Post(InitCallback));
            else if (blnAutoLog)
                _sdk.ActivateApp();
        }
        ins = this;
        isLogin = SaveManager.GetBool("isFBLogin", false);
        lastShareTime = SaveManager.GetLong("lastFBShareTime", 0);
    }

    protected override void OnDestroy()
    {
        // Clears the shared reference only if it still points here, so destroying an old instance
        // does not drop a newer one.
        if (ins == this)
            ins = null;
    }

    /// <summary>
    /// SDK callbacks go through here so that status, the profile fields and the caller's callback
    /// are touched on the main thread.
    /// </summary>
    private void Post(Action a) => Runtime.MainThread.Post(a);

    private void InitCallback()
    {
        // Init's callback brings no result, so success is read from the SDK itself.
        if (_sdk is not { IsInitialized: true })
        {
            Log.Info("social: failed to initialise the SDK");
            return;
        }
        if (blnAutoLog)
            _sdk.ActivateApp();
    }

    public void OnLogIn(OnCallback? _onBack) => Request(Status.LOGIN, _onBack);

    public void OnLogOut(OnCallback? _onBack) => Request(Status.LOGOUT, _onBack);

    public void OnGetInfo(OnCallback? _onBack) => Request(Status.INFO, _onBack);

    public void OnGetEmail(OnCallback? _onBack) => Request(Status.EMAIL, _onBack);

    public void OnGetIcon(OnCallback? _onBack) => Request(Status.ICON, _onBack);

    /// <summary>Posts <see cref="screenshot"/> to the player's photos; the success result carries the share kind.</summary>
    public void OnSureShare(int _kind, OnCallback? _onBack)
    {
        // Kept in a field because the answer comes later and does not carry it; HandleResult
        // returns it as text, so kind 2 comes back as "2".
        shareKind = _kind;
        Request(Status.SHARESHOT, _onBack);
    }

    public void OnInviteFriends(OnCallback? _onBack) => Request(Status.INVITE, _onBack);

    /// <summary>
    /// Gives an empty string when the SDK is missing, no one is logged in or there is no token, so
    /// callers need no null check.
    /// </summary>
    public string GetToken() => _sdk is { IsLoggedIn: true, CurrentToken: { } t } ? t.TokenString : "";

    public bool IsLogin() => isLogin;

    public Texture2D? GetHeadIcon() => fbHead;

    public void SetHead(Texture2D? head) => fbHead = head;

    public void SetCallback(Status _s, string _code, string _msg)
    {
        // The field is emptied before the call. Clearing it afterwards would wipe the callback of
        // a request started from inside this one, and a repeated answer now finds null and does
        // nothing.
        var callback = onCallback;
        onCallback = null;
        // An exception in the caller's code is logged and stops here, so the steps after
        // SetCallback, such as resetting status, still run.
        try
        {
            callback?.Invoke(_s, _code, _msg);
        }
        catch (Exception e)
        {
            Log.Error($"social: the callback of {_s} failed", e);
        }
    }

    public void AddDebugText(string text) => Log.Info(text);

    private void Request(Status s, OnCallback? callback)
    {
        // Overwrites the kind and callback of a request still waiting, and a late answer is read
        // under the new kind. Wait for the callback before starting another request.
        status = s;
        onCallback = callback;
        CheckRequest();
    }

    /// <summary>
    /// Picks the next step from the SDK's state, checking in order: initialised, logged in, token
    /// still valid, permission to publish. For example, SHARESHOT with a valid token that lacks the
    /// publish permission first asks for it; LoginResult then calls RequestStep, which posts the
    /// picture.
    /// </summary>
    private void CheckRequest()
    {
        if (_sdk is not { IsInitialized: true } sdk)
        {
            SetCallback(status, Failed, "The social network is not initialised");
            return;
        }
        if (!sdk.IsLoggedIn)
        {
            // A logout with no session must not open a login, so it goes straight to the step that
            // clears the saved flag and answers.
            if (status == Status.LOGOUT)
                RequestStep();
            else
                LogInRead();
            return;
        }
        // The SDK can hold a session while the saved flag says otherwise; the flag is corrected
        // and stored before the request goes on.
        if (!isLogin)
        {
            isLogin = true;
            SaveState();
        }
        var token = sdk.CurrentToken!;
        // A token that expires at this very moment already counts as expired. The new login keeps
        // status, so the waiting request continues from LoginResult.
        if (token.ExpiresUtc.Ticks <= DateTime.UtcNow.Ticks)
            LogInRead();
        else if (status == Status.SHARESHOT && !token.Permissions.Contains(LocalSocialNetwork.Publish))
            sdk.LogInWithPublishPermissions(PublishPermissions, r => Post(() => LoginResult(r)));
        else if (status != Status.LOGIN)
            RequestStep();
        else
            SetCallback(Status.LOGIN, Success, GetToken());
    }

    /// <summary>
    /// Callers have already found _sdk present, which is what the null-forgiving mark relies on.
    /// </summary>
    private void LogInRead() => _sdk!.LogInWithReadPermissions(ReadPermissions, r => Post(() => LoginResult(r)));

    private void LoginResult(SocialLoginResult result)
    {
        // Both are needed: an Ok outcome and a session in the SDK. An existing session does not
        // turn a refused publish permission into a success. A cancelled login is passed on as
        // cancelled, other failures with their error text or "Login failed".
        if (_sdk is not { IsLoggedIn: true } sdk || result.Outcome != SocialOutcome.Ok)
        {
            HandleResult(result.Outcome == SocialOutcome.Cancelled
                ? new GraphResult(null, true, result.RawResult, new Dictionary<string, string>())
                : GraphResult.Failed(result.Error.Length > 0 ? result.Error : "Login failed"));
            return;
        }
        var token = sdk.CurrentToken!;
        Log.Info($"social: logged in, {token.Permissions.Count} permissions: {string.Join(",", token.Permissions)}");
        isLogin = true;
        SaveState();
        // A plain login ends here with the token; for other kinds the login was only a
        // preliminary, and the request itself runs now.
        if (status == Status.LOGIN)
            SetCallback(Status.LOGIN, Success, GetToken());
        else
            RequestStep();
    }

    /// <summary>
    /// Carries out the pending request once CheckRequest or LoginResult has cleared the way. With
    /// status NONE no case matches and nothing is sent.
    /// </summary>
    private void RequestStep()
    {
        var sdk = _sdk!;
        switch (status)
        {
            case Status.LOGIN:
                LogInRead();
                break;
            case Status.LOGOUT:
                // Answered at once, without waiting for the SDK. The flag is saved and the picture
                // dropped before the callback, so a caller that checks IsLogin there sees false.
                sdk.LogOut();
                isLogin = false;
                SaveState();
                fbHead = null;
                SetCallback(Status.LOGOUT, Success, "Logout succeeded!");
                status = Status.NONE;
                break;
            case Status.INFO:
                sdk.Request("/me", false, null, r => Post(() => HandleResult(r)));
                break;
            case Status.EMAIL:
                sdk.Request("/email", false, null, r => Post(() => HandleResult(r)));
                break;
            case Status.ICON:
                sdk.Request("/me/picture", false, null, r => Post(() => PictureResult(r)));
                break;
            case Status.SHARESHOT:
                if (screenshot is not { Length: > 0 } shot)
                {
                    HandleResult(GraphResult.Failed("No screenshot"));
                    break;
                }
                sdk.Request("me/photos", true, new Dictionary<string, byte[]> { ["image"] = shot }, r => Post(() => HandleResult(r)));
                break;
            case Status.INVITE:
                sdk.AppRequest("Come and play Lintavo with me!", "Lintavo", r => Post(() => HandleResult(r)));
                break;
        }
    }

    /// <summary>
    /// Builds the picture first, so fbHead is ready when the callback runs. Bytes that are not an
    /// acceptable PNG leave fbHead as it was and do not by themselves fail the request;
    /// HandleResult judges the answer.
    /// </summary>
    private void PictureResult(GraphResult r)
    {
        if (r.Error == null && r.Picture is { Length: > 0 } bytes)
        {
            if (PngSize(bytes, out var w, out var h))
                fbHead = new Texture2D("fbHead", w, h, bytes);
            else
                Log.Warning("social: the profile picture is not a PNG; none is shown");
        }
        HandleResult(r);
    }

    /// <summary>A PNG's size from its header, bounded to sizes a picture can have.</summary>
    public static bool PngSize(byte[] png, out int width, out int height)
    {
        width = height = 0;
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        // 24 bytes are the least that hold both sizes: 8 of signature, 4 of chunk length, 4 of
        // chunk type, then 4 each for width and height.
        if (png.Length < 24 || !png.AsSpan(0, 8).SequenceEqual(signature))
            return false;
        // PNG stores numbers with the high byte first: 00 00 00 C8 gives 200. A value with the top
        // bit set reads as negative and fails the range check below.
        width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16, 4));
        height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20, 4));
        // A size out of range returns false but leaves the values read in width and height, so use
        // them only when the result is true.
        return width is > 0 and <= 4096 && height is > 0 and <= 4096;
    }

    private void HandleResult(GraphResult? r)
    {
        // The first match wins: an error outranks a cancel, and a cancel outranks an empty answer.
        // A cancelled request with empty raw text still fails, because the test below is for null
        // and not for length.
        string? failure = r == null ? "Null response"
            : r.Error != null ? r.Error
            : r.Cancelled ? r.RawResult
            : r.RawResult.Length == 0 ? "Empty response"
            : null;
        if (failure != null)
        {
            SetCallback(status, Failed, failure);
            status = Status.NONE;
            return;
        }
        switch (status)
        {
            case Status.LOGIN:
                SetCallback(Status.LOGIN, Success, GetToken());
                break;
            case Status.INFO:
                // Profile values are personal: only their presence is logged.
                Log.Info($"social: profile arrived with {r!.Values.Count} values");
                fbName = r.Values.GetValueOrDefault("name", "");
                fbEmail = r.Values.GetValueOrDefault("Email", "");
                SetCallback(Status.INFO, Success, fbName);
                break;
            case Status.EMAIL:
                fbEmail = r!.Values.GetValueOrDefault("Email", "");
                SetCallback(Status.EMAIL, Success, fbEmail);
                break;
            case Status.ICON:
                // The callback receives the name, which is empty until an INFO request has filled
                // it; the picture is fetched with GetHeadIcon.
                SetCallback(Status.ICON, Success, fbName);
                break;
            case Status.SHARESHOT:
                SetCallback(Status.SHARESHOT, Success, shareKind.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            case Status.INVITE:
                SetCallback(Status.INVITE, Success, r!.RawResult);
                break;
        }
    }

    /// <summary>
    /// Called whenever isLogin changes during a request, so the next start loads the same value.
    /// </summary>
    private void SaveState()
    {
        SaveManager.SetBool("isFBLogin", isLogin);
        SaveManager.SetLong("lastFBShareTime", lastShareTime);
    }

    /// <summary>Reads the link the app was opened through into <see cref="appLinkUrl"/>.</summary>
    public void GetAppLink() => _sdk?.GetAppLink(link => Post(() => appLinkUrl = link ?? ""));

    // App events: dropped while the SDK is not initialised.
    private bool Begin()
    {
        if (_sdk is not { IsInitialized: true })
            return false;
        // Fill the map only after Begin: clearing here keeps one event's values out of the next,
        // and would erase anything added earlier.
        param.Clear();
        return true;
    }

    /// <summary>
    /// Passes a copy because param is cleared and refilled by the next event, which would otherwise
    /// change a map the SDK may still hold. Call it only after Begin returned true, which
    /// guarantees _sdk.
    /// </summary>
    private void Send(string name, double? value = null, bool withMap = true) =>
        _sdk!.LogAppEvent(name, value, withMap ? new Dictionary<string, object>(param) : null);

    public void CompleteGate(int _level, bool _isFirst, bool _isFindAll, int _stepCount, int _errorCount, int levelUseTime)
    {
        if (!Begin())
            return;
        param["fb_level"] = _level;
        Send("fb_mobile_level_achieved");
    }

    public void SetFBLike(int _level, int _buyCount, int _buyCoins, int _useCoins)
    {
        if (!Begin())
            return;
        param["Level"] = _level;
        param["BuyCount"] = _buyCount;
        param["BuyCoins"] = _buyCoins;
        param["UseCoins"] = _useCoins;
        Send("GoFBLike");
    }

    public void SetRate(string _strPos, int _level, int _playTime) => Positioned("GoRate", "RatePos", _strPos, _level, _playTime);

    public void SetEmail(string _strPos, int _level, int _playTime) => Positioned("SendEmail", "EmailPos", _strPos, _level, _playTime);

    public void SetGoShop(string _strPos, int _level, int _playTime) => Positioned("GoShop", "ShopPos", _strPos, _level, _playTime);

    public void SetShare(string _strPos, string _platform, int _level, int _playTime)
    {
        if (!Begin())
            return;
        param["SharePos"] = _strPos;
        param["Platform"] = _platform;
        param["Level"] = _level;
        param["PlayTime"] = _playTime;
        Send("SendShare");
    }

    /// <summary>
    /// Shared by events that differ only in their name and position key: SetGoShop("menu", 12, 30)
    /// sends GoShop with ShopPos "menu", Level 12 and PlayTime 30.
    /// </summary>
    private void Positioned(string name, string posName, string pos, int level, int playTime)
    {
        if (!Begin())
            return;
        param[posName] = pos;
        param["Level"] = level;
        param["PlayTime"] = playTime;
        Send(name);
    }

    public void SetAchieve(int _achieveID, int _level, bool _isClaim, string _achieveName)
    {
        if (!Begin())
            return;
        param["AchieveID"] = _achieveID;
        param["Level"] = _level;
        param["IsClaim"] = _isClaim;
        param["AchieveName"] = _achieveName;
        Send("AchieveMission");
    }

    /// <summary>
    /// Uses the same parameter keys as SetAchieve, so only the event name tells the two apart in
    /// reports.
    /// </summary>
    public void SetDaily(int _dailyID, bool _isComplete, string _dailyName)
    {
        if (!Begin())
            return;
        param["AchieveID"] = _dailyID;
        param["IsClaim"] = _isComplete;
        param["AchieveName"] = _dailyName;
        Send("DailyMission");
    }

    public void SetShuffle(int _level) => Level("UseShuffle", _level, 1);

    public void SetLuckyDraw(int _level) => Level("LuckyDraw", _level, null);

    /// <summary>
    /// A null value sends the event without a number: the shuffle passes 1, the lucky draw nothing.
    /// </summary>
    private void Level(string name, int level, double? value)
    {
        if (!Begin())
            return;
        param["Level"] = level;
        Send(name, value);
    }

    public void SetReplayButton()
    {
        if (Begin())
            Send("ReplayButton", 1);
    }

    public void SetOpenApp(string _openTime, long _durationTime, bool _isResume)
    {
        if (!Begin())
            return;
        param["OpenTime"] = _openTime;
        param["DurationTime"] = _durationTime;
        param["IsResume"] = _isResume;
        Send("App_Open");
    }

    public void SetFBNewPlayer()
    {
        if (Begin())
            Send("fb_mobile_spent_credits", withMap: false);
    }

    public void SetAdsShow(string strPos)
    {
        if (Begin())
            Send("fb_mobile_content_view", withMap: false);
    }

    public void SetAdsClick(string strPos)
    {
        if (Begin())
            Send("fb_mobile_spent_credits", withMap: false);
    }

    /// <summary>
    /// The amount travels as the event's value and not in the map: 50 coins from "shop" send value
    /// 50 with fb_content_type "shop".
    /// </summary>
    public void SetAddCoins(int value, string strPos) => Content("AddCoins", strPos, value);

    public void SetRewardShow(string pos) => Content("RewardShow", pos, null);

    public void SetRewardClick(string pos) => Content("RewardClick", pos, null);

    private void Content(string name, string pos, double? value)
    {
        if (!Begin())
            return;
        param["fb_content_type"] = pos ?? "";
        Send(name, value);
    }

    public void SetChallengeLevelUp(int level, int findExtraCount, int playTime, int isRepeat)
    {
        if (!Begin())
            return;
        param["fb_level"] = level;
        param["FindExtraCount"] = findExtraCount;
        param["PlayTime"] = playTime;
        param["IsFirst"] = isRepeat;
        Send("C_level_up");
    }

    public void SetChallengeDialog(string kind, int clickId)
    {
        if (!Begin())
            return;
        param["DialogKind"] = kind;
        param["clickId"] = clickId;
        Send("ChallengeDialog");
    }

    /// <summary>
    /// The cost is sent twice, as the Cost parameter and as the event's own value.
    /// </summary>
    public void UseHint(string hintName, int _level, bool _isFirst, int _cost, int _preCoins)
    {
        if (!Begin())
            return;
        param["HintKind"] = hintName;
        param["Level"] = _level;
        param["IsFirst"] = _isFirst;
        param["Cost"] = _cost;
        param["PreCoins"] = _preCoins;
        Send("UseHint", _cost);
    }

    public void SetStayScreen(string _screenName, bool _blnIn)
    {
        if (!Begin())
            return;
        param["ScreenName"] = _screenName;
        param["IsGoIn"] = _blnIn;
        Send("StayScreen");
    }
}
