using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Puzzle;

/// <summary>
/// The game scene's controller and hub: publishes itself as <see cref="ins"/> and holds the screens (<see cref="ui"/>)
/// and the scene's named parts. Its rules live in small owned classes under puzzle/controller (the wallet, counters
/// and flights, the level clock, screen flow and transitions, the start-up, the ad gates, the word check and more);
/// the members other screens call keep their names here and forward to them.
/// </summary>
public partial class TolvicGame : Component
{
    public static TolvicGame? ins;

    /// <summary>The next resume shows no interstitial when the absence was short (the player left through the app).</summary>
    public static bool NotShowInter;

    public UI ui = new();

    // Set by the scene builder: templates, root screens, dialog roots, named buttons and counters.
    public GameObject?[] arrPrefab = [];
    public RectTransform?[] arrUI = [];
    private RectTransform?[] _dialogRoots = [];

    /// <summary>The dialog roots; each one set here joins the canvas's screen stack, so it opens on top.</summary>
    public RectTransform?[] arrDailogUI
    {
        get => _dialogRoots;
        set
        {
            _dialogRoots = value;
            Screens?.RegisterAll(value, ScreenStack.Band.Dialog);
        }
    }

    /// <summary>The stack of the game canvas's screens and dialogs; null on a controller without a canvas.</summary>
    public ScreenStack? Screens => ScreenStack.Of(rootRect);
    public GameObject?[] listButton = [];
    public RectTransform? rectPack, rectLevel, rectResult;
    public RectTransform? rootRect;
    public RectTransform? screenCut;
    public GameObject? timeClock;
    public Label? timeText;
    public CanvasGroup? clockGroup;
    public NativeShare? nativeShare;
    public KCManager? kCManager;
    public GameObject? remoteConfigObj, mpubInfo;

    public ThemeData? dailyTheme;
    public AssetBundle? otherAsset;
    public bool firstLoadInter, firstLoadReward;
    public Vector3 clockOldPosition;
    public Transform? clockOldParent;
    public TweenHandle? flyOver;
    public string userIDFA = string.Empty, userIDFV = string.Empty;

    /// <summary>
    /// The first frame runs the scene's start-up (set by the scene builder). A bare controller, as a rules test
    /// makes one, leaves it off and is driven by hand.
    /// </summary>
    public bool startOnFirstFrame;

    public static string UserIDFA => ins?.userIDFA ?? string.Empty;

    public static string UserIDFV => ins?.userIDFV ?? string.Empty;

    public static string UserIDFA_IDFV => UserIDFA + ":" + UserIDFV;

    protected override void OnCreate()
    {
        ins = this;
        SaveManager.isDeletingAll = () => ins?.blnDeleteAll ?? false;
        SaveManager.ReadPersonInfo();
        SaveManager.ReadBannerInfo();
        SaveManager.ReadNewInfo();
        TimeManager.ins?.ReadHintDiscountTime();
        TimeManager.ins?.ReadPickDiscountTime();
        ReadGame();
        Runtime.Clock.TargetFrameRate = 60;
        screenCut?.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    protected override void OnStart()
    {
        if (!startOnFirstFrame)
            return;
        Startup.FirstFrame();
    }

    protected override void OnUpdate()
    {
        if (gameStatus == TolvicConst.GAME)
        {
            CheckRewardButtonAnim();
            UpdateSwipe();
        }
        BackPressed();
    }

    // Lookups by object name: linear scans in array order, names compared exactly.

    public RectTransform? GetUI(string name)
    {
        foreach (var r in arrUI)
        {
            if (r != null && r.GameObject.Name == name)
                return r;
        }
        Log.Error("没找到名字为：" + name + " 的Main UI");
        return arrUI.Length > 0 ? arrUI[0] : null;
    }

    public RectTransform? GetDailogUI(string name)
    {
        foreach (var r in arrDailogUI)
        {
            if (r != null && r.GameObject.Name == name)
                return r;
        }
        Log.Error("没找到名字为：" + name + " 的Dailog UI");
        return arrDailogUI.Length > 0 ? arrDailogUI[0] : null;
    }

    /// <summary>The top-most open dialog root, by the screen stack's drawing order; null when none is open.</summary>
    public RectTransform? GetDailogUIShow()
    {
        if (Screens is { } stack)
            return stack.Top(arrDailogUI);
        for (var i = arrDailogUI.Length - 1; i >= 0; i--)
        {
            var r = arrDailogUI[i];
            if (r != null && r.GameObject.ActiveSelf)
                return r;
        }
        return null;
    }

    /// <summary>Whether a dialog covers the game screen: the dialog box shows a panel or a dialog root is open.</summary>
    public bool DialogOpen() => Dialogs.HasShowDialog() || GetDailogUIShow() != null;

    /// <summary>Hides every open dialog root except the one named.</summary>
    public void SetDailogUIShow(bool show, string name)
    {
        foreach (var r in arrDailogUI)
        {
            if (r != null && r.GameObject.ActiveSelf && r.GameObject.Name != name)
                r.GameObject.SetActive(show);
        }
    }

    /// <summary>The named game-screen button; the first one when none matches.</summary>
    public GameObject? GetButton(string name)
    {
        foreach (var b in listButton)
        {
            if (b != null && b.Name == name)
                return b;
        }
        return listButton.Length > 0 ? listButton[0] : null;
    }

    public GameObject? GetPrefab(string name)
    {
        if (arrPrefab.Length == 0)
            return null;
        foreach (var p in arrPrefab)
        {
            if (p != null && p.Name == name)
                return p;
        }
        Log.Info("没有找到名字为" + name + "的预制体");
        return null;
    }

    /// <summary>A new instance of the template <paramref name="name"/> at the origin; null without one.</summary>
    public GameObject? CreateObject(string name)
    {
        var template = GetPrefab(name);
        if (template == null)
            return null;
        var go = ObjectCloner.Instantiate(template, template.Transform.Parent);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalRotation = Quaternion.Identity;
        return go;
    }

    /// <summary>The screen size in layout units: the root rectangle of <paramref name="child"/>'s hierarchy, else of <see cref="rootRect"/>.</summary>
    public Vector2 RootSize(Transform? child = null)
    {
        var t = child;
        if (t == null)
            return rootRect?.Size ?? new Vector2(1080, 1920);
        while (t.Parent != null)
            t = t.Parent;
        return t is RectTransform r ? r.Size : new Vector2(1080, 1920);
    }

    /// <summary>A picture from the "others" bundle; null (logged) when it or the bundle is missing.</summary>
    public Sprite? GetOtherSprite(string name)
    {
        var path = "Assets/Tolvics1/Textures/Ohters/" + name + ".png";
        var sprite = otherAsset?.LoadSprite(path);
        if (sprite == null)
            Log.Warning("GetOtherSprite " + name + " error!");
        return sprite;
    }

    public Sprite? GetGateCupSprite(int idx) => GetOtherSprite("GateCups/pelbin_" + Math.Min(idx, 40));

    /// <summary>Unloads the "others" bundle and everything loaded from it.</summary>
    public static void UnloadAllAsset()
    {
        if (ins?.otherAsset == null)
            return;
        ins.otherAsset.Unload(true);
        ins.otherAsset = null;
    }

    /// <summary>The end of all levels is past when the cursor stands on the last level of the last theme with packs.</summary>
    public bool IsLastLevel()
    {
        for (var t = listThemeData.Count - 1; t >= 0; t--)
        {
            var packs = listThemeData[t].arrPack;
            if (packs.Count == 0)
                continue;
            var last = packs[^1];
            return curTheme == t && curPack == packs.Count - 1 && curLevel == last.arrLevel.Count - 1;
        }
        return false;
    }

    public ThemeData? GetThemeData(int i) => i >= 0 && i < listThemeData.Count ? listThemeData[i] : null;

    public List<ThemeData> GetThemeDataList() => listThemeData;

    public int GetThemeDataCount() => listThemeData.Count;

    public int GetCurrentLevel() => LevelData.GetLevelID(curTheme, curPack, curLevel);
}
