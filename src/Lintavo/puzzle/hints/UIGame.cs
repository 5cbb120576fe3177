/*
 * Handles presses on the hint and pick buttons, from the affordability check through reveal and
 * payment to saving. OnHintChar reveals first and charges afterwards, while OnPickChar starts a
 * routine that charges once and then reveals up to five letters with short pauses. Both reveal
 * through HintChar, which marks the letter in the level data and sends a light to its cell. Init
 * must run after both buttons are assigned. The remaining methods pass discount state to the
 * buttons, keep the title current and leave for the shop or menu.
 */
using System.Collections;
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Scheduling;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle.Board;
using Lintavo.Puzzle.Motion;
using Lintavo.Shop;
using Lintavo.UI;
using Mover = Lintavo.Puzzle.Motion.Motion;

namespace Lintavo.Puzzle.Hints;

/// <summary>
/// The game screen's heads-up layer and its two paid boosters: the hint reveals one letter, the pick (from level
/// 21) five, each paid with an owned item or coins. One press, one charge: a press while a pick is being served
/// does nothing, and a price the coins don't cover opens the shop instead.
/// </summary>
public sealed partial class UIGame : Component
{
    public const string PickLockText = "Need to clear <color=#ea1039>level 20</color> \nto unlock this!";

    public TolvicGame? game;
    public UIHintButton hintCharBtn = null!;
    public UIHintButton pickCharBtn = null!;
    /// <summary>
    /// Multiplies the hint's coin price; 1 is the full price and 0.5 is half.
    /// </summary>
    public float hintPriceQz = 1;
    public float pickPriceQz = 1;
    /// <summary>
    /// Starts locked, so the pick stays refused until IsPickLock is set to false.
    /// </summary>
    private bool _isPickLock = true;
    /// <summary>
    /// Goes up by one per revealed letter, not per press, so a pick that reveals five letters adds
    /// five.
    /// </summary>
    public int levelUseHintCount;
    /// <summary>
    /// Parent for the flying lights; when null they go under this component's own transform.
    /// </summary>
    public Transform? flyHintParent;
    public RawImage? mhTexBg;
    public string titleText = string.Empty;

    /// <summary>The title's text when the screen has one; refreshed when the title changes.</summary>
    public Label? titleLabel;
    private string _shownTitle = string.Empty;
    public int starNum;
    public RectTransform? starEnd;
    public GameObject? questBtn;
    public RectTransform? btnLeft;
    public RectTransform rectTrans => RectTransform!;

    /// <summary>
    /// Pool of flying lights: FlyLight reuses an inactive one and adds a new one only when all are
    /// in flight.
    /// </summary>
    private readonly List<FlyHint> _hints = new();
    /// <summary>
    /// True from an accepted pick press until its routine ends; it keeps a second press from
    /// starting, and charging for, another pick.
    /// </summary>
    private bool _picking;

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    public void Init()
    {
        game = TolvicGame.ins;
        hintCharBtn.Init();
        // Set before the button's Init, which refreshes the button and asks for the lock state to
        // decide whether count and price are shown. A callback assigned earlier is kept.
        pickCharBtn.pickLocked ??= () => _isPickLock;
        pickCharBtn.Init();
    }

    public bool IsPickLock
    {
        get => _isPickLock;
        set
        {
            if (_isPickLock == value)
                return;
            _isPickLock = value;
            // Running the button's Init again redraws it, since the lock hides or shows its count
            // and price.
            pickCharBtn.Init();
        }
    }

    public int HintPrice => (int)(hintPriceQz * ConstManager.NGame_Hint_Coins);

    /// <summary>
    /// The cast drops any fraction: a factor of 0.5 gives 100, and 0.333 gives 66.
    /// </summary>
    public int PickPrice => (int)(pickPriceQz * 200);

    /// <summary>
    /// The lesson's free hint needs both the course step and the level to match.
    /// </summary>
    private bool InHintTeach(TolvicGame g) =>
        g.courseIndex == TolvicConst.COURSE_HINT1_BUTTON && g.currentLevelInfo?.id == PanArrivalRule.ThirdLevelId;

    /// <summary>The hint button.</summary>
    public void OnHintChar()
    {
        var g = game ?? TolvicGame.ins;
        if (g == null || g.currentLevelInfo == null)
            return;
        var price = HintPrice;
        // Taken before any payment, because the spend event reports the balance from before the
        // purchase.
        var coinsBefore = g.playerGold;
        var teach = InHintTeach(g);
        // An owned item or the lesson lets the press through with too few coins; the shop opens
        // only when neither applies.
        if (g.playerGold < price && hintCharBtn.HintCount <= 0 && !teach)
        {
            SoundManager.Play(SoundName.EFFECT_BTN);
            UIShop.ins?.OpenShop("NGameHint");
            return;
        }
        // The reveal comes before payment, so when no letter is left the press costs nothing.
        if (!HintChar(false, false, 0))
        {
            SoundManager.Play(SoundName.EFFECT_MAGICWOODLOCK);
            return;
        }
        g.currentLevelInfo.Save();
        g.SaveLevel(g.currentLevelInfo);
        // The lesson's hint moves the course on and returns before any item or coins are taken.
        if (teach)
        {
            g.SetCourseHide();
            g.courseIndex++;
            g.SaveGame();
            SoundManager.Play(SoundName.EFFECT_HINT_BTN);
            return;
        }
        g.happinessValue?.ChangeValue(HappinessValue.ValueType.UseHint, 0);
        int cost;
        // An owned item is used before coins, even when there are enough coins. It is recorded at
        // the full hint price, whereas a coin payment is recorded at the current, possibly
        // discounted, price.
        if (hintCharBtn.HintCount > 0)
        {
            cost = ConstManager.NGame_Hint_Coins;
            g.currentLevelInfo.costCoins += cost;
            hintCharBtn.HintCount--;
        }
        else
        {
            cost = price;
            g.currentLevelInfo.costCoins += price;
            g.AddPlayerGold(-price, string.Empty);
            g.SetGoldTextNumber(g.playerGold, 1);
        }
        // Saved again because costCoins changed after the first save.
        g.currentLevelInfo.Save();
        EventManager.SpendGold("NHint", cost, coinsBefore);
        g.useCoinsAll += price;
        g.SaveGame();
        SoundManager.Play(SoundName.EFFECT_HINT_BTN);
    }

    /// <summary>One letter paid by a watched video.</summary>
    public void OnHintCharForFree()
    {
        var g = game ?? TolvicGame.ins;
        // HintChar does its reveal inside this condition; when it fails, nothing is recorded or
        // saved.
        if (g?.currentLevelInfo == null || !HintChar(false, false, 0))
            return;
        // No coins leave the player, but the level's cost still counts this letter at the full
        // hint price.
        g.currentLevelInfo.costCoins += ConstManager.NGame_Hint_Coins;
        g.currentLevelInfo.Save();
        g.SaveLevel(g.currentLevelInfo);
        g.SaveGame();
        SoundManager.Play(SoundName.EFFECT_HINT_BTN);
        EventManager.SpendGold("NHint", ConstManager.NGame_Hint_Coins, g.playerGold);
    }

    /// <summary>The pick button: five letters for one item or the pick price.</summary>
    public void OnPickChar()
    {
        var g = game ?? TolvicGame.ins;
        if (g == null)
            return;
        if (_isPickLock)
        {
            SoundManager.Play(SoundName.EFFECT_MAGICWOODLOCK);
            PromptBox.SetBoxReadyGo(PickLockText, 1f);
            return;
        }
        if (_picking)
            return;
        // With a factor of 0.5, 100 coins are enough, and one owned item is enough with no coins
        // at all.
        if (g.playerGold >= PickPrice || pickCharBtn.HintCount > 0)
        {
            // Set before the routine starts, so it already blocks presses during the routine's
            // waits.
            _picking = true;
            StartRoutine(DelayPickChar());
            return;
        }
        SoundManager.Play(SoundName.EFFECT_BTN);
        UIShop.ins?.OpenShop("NGamePick");
    }

    public IEnumerator DelayPickChar()
    {
        var g = game ?? TolvicGame.ins;
        // Checked before charging, so a board with nothing left to reveal costs nothing. The flag
        // must be released here too, or later presses would be ignored.
        if (g?.currentLevelInfo == null || !CheckHintChar())
        {
            SoundManager.Play(SoundName.EFFECT_MAGICWOODLOCK);
            _picking = false;
            yield break;
        }
        g.happinessValue?.ChangeValue(HappinessValue.ValueType.UseHint, 0);
        SoundManager.Play(SoundName.EFFECT_MAGICWOOD);
        var price = PickPrice;
        var before = g.playerGold;
        int cost;
        if (pickCharBtn.HintCount <= 0)
        {
            g.AddPlayerGold(-price, string.Empty);
            g.currentLevelInfo.costCoins += price;
            g.SetGoldTextNumber(g.playerGold, 1);
            cost = price;
        }
        else
        {
            pickCharBtn.HintCount--;
            g.currentLevelInfo.costCoins += 200;
            cost = 200;
        }
        EventManager.SpendGold("NPick", cost, before);
        g.useCoinsAll += price;
        g.SaveGame();
        // The charge is already made once above. The letters follow 0.05 s apart, and k is passed
        // on as each light's colour index, 1 to 5. HintChar returns false once no letter is left,
        // so fewer than five may appear.
        for (var k = 1; k <= 5; k++)
        {
            yield return Wait.Seconds(0.05f);
            HintChar(false, true, k);
        }
        // One save after the loop covers the letters revealed in it.
        g.currentLevelInfo.Save();
        g.SaveLevel(g.currentLevelInfo);
        _picking = false;
    }

    /// <summary>
    /// Type 0 is the hint button and any other value the pick. UpdateUI turns the flag back on
    /// while that button's discount has at least a second left, so passing false lasts only once
    /// the countdown is over.
    /// </summary>
    public void SetDisCount(bool flag, int type)
    {
        var b = type == 0 ? hintCharBtn : pickCharBtn;
        b.SetDisCount(flag);
        b.UpdateUI();
    }

    public void UpdateDisCountText(string text, int type)
    {
        var b = type == 0 ? hintCharBtn : pickCharBtn;
        b.disCountTimeText = text;
        if (b.disCountLabel != null)
            b.disCountLabel.Text = text;
    }

    protected override void OnUpdate()
    {
        // Comparing references keeps the per-frame check cheap; the label is written only after a
        // different string object is assigned.
        if (titleLabel != null && !ReferenceEquals(_shownTitle, titleText))
        {
            _shownTitle = titleText;
            titleLabel.Text = titleText;
        }
    }

    /// <summary>The coin counter's shop button.</summary>
    public void OnOpenShop()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        UIShop.ins?.OpenShop("NGameGold");
    }

    /// <summary>Back to the menu through the game-to-menu transition.</summary>
    public void OnQuitMenu()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        (game ?? TolvicGame.ins)?.AnimationToNextStatus(TolvicConst.GAME_TO_MENU);
    }

    /// <summary>Fades the background picture in or out over 0.5 s.</summary>
    public void MhImageFade(bool isIn)
    {
        if (mhTexBg == null)
            return;
        Mover.Of(mhTexBg.GameObject).To(MotionProperty.Alpha, isIn ? 1f : 0f, 0.5f);
    }
}
