using System.Globalization;
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Scheduling;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Online;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Progression;

/// <summary>
/// The level-complete screen: advances the level tree, flies the level's stars into the skin-price bar, fills the
/// pack's progress, opens a first-finished pack's gift box, offers a rewarded video and hands on to the controller.
/// </summary>
public sealed partial class GameOver : Component
{
    public RectTransform[] childShow = [];
    public RectTransform[] gifts = [];
    public GameObject? parBoom, boxParticle;
    public Image? blackBg;
    public RectTransform? graphic, graphicBox;
    public Image? scrollbar;
    public Image? scrollBg, scrollLine;
    public Label? levelNumber, levelCount, levelM, levelText1, levelText2, pointerText;

    /// <summary>The number of the level this showing celebrates.</summary>
    public int shownLevel;
    public NumberText? expNumber;
    public Image? fillImage;
    public RectTransform? starBtn;
    public GameObject? lightC;
    public bool scaleAnim;
    public RectTransform? rectStarParent;
    public Label? nextGoldText, nextGoldTextL, watchGoldText, nextContentText, nextLittleText, doubleText;

    /// <summary>The pack gifts' amount captions, by gift (the coin gift's is <see cref="nextGoldTextL"/>).</summary>
    public readonly Label?[] giftAmountTexts = new Label?[5];
    public Image? propIconImage;

    public int animKind;
    public int hasWatchReward;
    public bool has3XReward;
    public int littleLevelGold = 25;
    public readonly VideoLadder ladder = new();
    public int nextGiveCoins;
    public int giftIndex;
    public bool packOver, packIsFitst;

    // Next was pressed and the panel is leaving; set up again for the next level.
    private bool _leaving;
    public int addStarCount, tempAddPoints, lastSteps, nowSteps;
    public float toSize;
    public int priceValue, starValue;
    public float targetValue;
    public bool playScaleAnim;
    public int btnClickIdx;
    public int sTheme, sPack, sLevel;
    public readonly Vector2 startPos = new(0, -50), endPos = new(0, 144);

    /// <summary>The gift of this showing has been paid (Next and Close both pay it; never twice).</summary>
    public bool giftPaid;

    /// <summary>Longest wait for reward flights before Next goes on anyway, in seconds.</summary>
    public float flightWaitLimit = 5f;

    /// <summary>Longest wait for a rewarded video's answer before the offer comes back, in seconds (unscaled).</summary>
    public float videoAnswerLimit = 60f;

    private readonly Dictionary<string, Vector3> _rest = new();
    private RoutineHandle? _videoWait;
    private int _videoOfferKind;

    public int levelRewardKind => ladder.levelRewardKind;

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    public void Init()
    {
        var face = GetChildShow("CupFace")?.GameObject.GetComponent<Image>();
        if (face != null)
            face.Color = new Color(0.105882354f, 0.3882353f, 0.0627451f, 1f);
        foreach (var n in new[] { "BtnNext", "BtnLittleNext", "BtnWatchVideo", "BtnWatchVideo3X" })
            _rest[n] = GetChildShow(n)?.LocalPosition ?? Vector3.Zero;
        _rest["BtnWatchVideoProp"] = _rest["BtnWatchVideo"];
    }

    public RectTransform? GetChildShow(string name)
    {
        foreach (var r in childShow)
        {
            if (r.GameObject.Name == name)
                return r;
        }
        Log.Warning("GameOver:没有找到对应名字的子对象:" + name);
        return childShow.Length > 0 ? childShow[0] : null;
    }

    public void SetChildShow(string name, bool bln) => GetChildShow(name)?.GameObject.SetActive(bln);

    private Vector3 Rest(string name) => _rest.GetValueOrDefault(name);

    public void PlaySoundBegin() => SoundManager.Play(SoundName.EFEFCT_LEVEL_UP);

    public void ShareSuccess()
    {
    }

    public void OnOpenShop()
    {
        Click();
        UIShop.ins?.OpenShop("Game_Gold");
    }

    public void OnOpenStarHelp() => Click();

    public void OpenThemeList()
    {
        TolvicGame.ins?.ui.themeListUI?.OpenThemeList("GameOver");
        Cuting.SetRaycast(false);
    }

    public void OnShare()
    {
        Click();
        NativeShare.ins?.ShareWithNative(2, ShareText(shownLevel));
    }

    /// <summary>The record text with the finished level in its place: the bare template would share "XXXX".</summary>
    public static string ShareText(int levelNumber) =>
        NativeShare.RecordText.Replace("XXXX", "Level " + levelNumber.ToString(CultureInfo.InvariantCulture));

    private static void Click() => SoundManager.Play(SoundName.EFFECT_BTN);
}
