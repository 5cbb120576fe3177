/*
 * Runs the gift box dialog from opening to payout. SetOpen checks the day and OpenForSlot does
 * not; both go through Open, which resets the scene left by the last visit. A tap goes to TapBox,
 * which stamps the day, draws the reward and moves the box to the centre; the box clip's event
 * then leads through RewardOut to Reveal, where the buttons appear. Nothing is credited until
 * OnCollectClick, which pays rewardNum, doubled or not, and closes the dialog. The flags opened,
 * hasWatchVideo and _collected keep these steps in order and are reset together in Open.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Hints;
using Lintavo.Shop;
using Lintavo.UI;
using static Lintavo.Daily.GiftBoxReward;

namespace Lintavo.Daily;

/// <summary>
/// The daily gift box: three boxes, one tapped opens on a reward drawn by weight, collected as it is or doubled by a
/// video. Once a day from every opener but the quest dialog's gift slots, which keep their own 4-hour schedule:
/// the shared mark "lastTurnTableTime" is written at the tap, and a later opening the same day is refused.
/// </summary>
public class UIDaily : Component
{
    public delegate void DailyEvent();

    public const string ComeBackText = "Come back tomorrow for a new gift!";

    public static readonly Vector2 box1Postion = new(0, 135);
    public static readonly Vector2 box2Postion = new(-230, -195);
    public static readonly Vector2 box3Postion = new(230, -195);

    public Label? textMsg, conText, WatchVideoText;
    public DialogFrame? dialogFrame;
    public long lastTurnTableTime;
    public DailyEvent? closeOverEvent;
    public bool blnTestDaily;
    public GameObject? collectBtn, rewardBtn, collectBtnWithOutVideo;
    public GameObject? boxOne, boxTwo, boxThree;
    public SkeletonPlayer?[] boxAnims = new SkeletonPlayer?[3];
    public GameObject? centerPoint;
    public GameObject? rewardGold, rewardPropHint, rewardPropPick, discountHint;
    public Image? imageBg;
    public GameObject? lightCirCle;
    public bool hasWatchVideo;
    public int rewardNum;
    public GameObject? RewardObj;
    public RewardType rewardType;
    public Random? random;

    /// <summary>A box was tapped and its reward not yet collected.</summary>
    public bool opened;

    private bool _collected;
    private bool _hooked;
    /// <summary>
    /// Index of the tapped box, or -1 before a tap; BoxAnimEndEvent uses it to ignore events from
    /// the other boxes.
    /// </summary>
    private int _openBox = -1;
    /// <summary>
    /// The running box or reward sequence. It is kept so that a new opening or tap can kill it
    /// before its callbacks touch the reset scene.
    /// </summary>
    private TweenSequence? _sequence;

    /// <summary>
    /// This order defines the box index used for taps, rest positions and boxAnims, so the three
    /// have to stay aligned.
    /// </summary>
    private GameObject?[] Boxes => [boxOne, boxTwo, boxThree];

    public void Init()
    {
        Read();
        Hook();
        if (GameObject.ActiveSelf)
            GameObject.SetActive(false);
    }

    /// <summary>
    /// Subscribes once, however often Init and Open call it. The dialog frame and the box
    /// animations have to be assigned before the first call, because later ones return at the flag.
    /// </summary>
    private void Hook()
    {
        if (_hooked)
            return;
        _hooked = true;
        if (dialogFrame != null)
        {
            dialogFrame.open += OpenOver;
            dialogFrame.close += CloseOver;
        }
        for (var i = 0; i < boxAnims.Length; i++)
        {
            // A copy for each pass: the lambda would otherwise capture the loop variable itself
            // and report its final value, 3, for every box.
            var k = i;
            if (boxAnims[i] != null)
                boxAnims[i]!.State.Event += (entry, e) => BoxAnimEndEvent(k, entry, e);
        }
    }

    public void Read() => lastTurnTableTime = DailyMark.Read();

    public void Save() => DailyMark.Write(lastTurnTableTime);

    /// <summary>No box was opened and no wheel spun on this calendar day (or the tester switch is on).</summary>
    public bool CanOpen()
    {
        // Read again on each check, because the lucky wheel writes the same mark and the copy held
        // here may be old.
        Read();
        return DailyMark.IsNewDay(lastTurnTableTime) || blnTestDaily;
    }

    public void SetTestDaily() => blnTestDaily = !blnTestDaily;

    /// <summary>Opens the box for a daily opener; refused (with a banner, the callback run) when today's box is used.</summary>
    public bool SetOpen(int kind, DailyEvent? closeEvent)
    {
        if (!CanOpen())
        {
            Log.Info("daily gift box: already opened today");
            PromptBox.SetBoxReadyGo(ComeBackText, 1.5f);
            closeEvent?.Invoke();
            return false;
        }
        Open(closeEvent);
        return true;
    }

    /// <summary>Opens the box for a quest dialog's gift slot, whose own timer decides.</summary>
    public void OpenForSlot(DailyEvent? closeEvent) => Open(closeEvent);

    /// <summary>
    /// Puts back everything a previous visit may have moved, hidden or disabled, since the same
    /// objects are reused. The order of the rest positions matches Boxes.
    /// </summary>
    private void Open(DailyEvent? closeEvent)
    {
        Hook();
        _sequence?.Kill();
        lightCirCle?.SetActive(false);
        var rest = new[] { box1Postion, box2Postion, box3Postion };
        for (var i = 0; i < 3; i++)
        {
            if (Boxes[i] is not { } box)
                continue;
            box.SetActive(true);
            if (box.RectTransform is { } rt)
            {
                rt.AnchoredPosition = rest[i];
                rt.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
            }
            if (box.GetComponentInChildren<Button>() is { } b)
                b.Interactable = true;
        }
        collectBtn?.SetActive(false);
        rewardBtn?.SetActive(false);
        collectBtnWithOutVideo?.SetActive(false);
        // RewardObj still points at the last visit's reward here, and is null on the first
        // opening; its number is hidden too, so that Reveal can bring it back.
        if (RewardObj != null)
        {
            RewardObj.SetActive(false);
            RewardObj.Transform.Find("Num")?.GameObject.SetActive(false);
        }
        if (rewardGold?.RectTransform is { } gold)
            gold.AnchoredPosition = Vector2.Zero;
        if (imageBg != null)
            imageBg.Color = Engine.Core.Color.White;
        conText?.GameObject.SetActive(false);
        textMsg?.GameObject.SetActive(true);
        hasWatchVideo = false;
        opened = false;
        _collected = false;
        _openBox = -1;
        Cuting.SetRaycast(true);
        closeOverEvent = closeEvent;
        GameObject.SetActive(true);
        DailyPopup.Open(dialogFrame, OpenOver);
        for (var i = 0; i < 3; i++)
        {
            // Clip names count from 2: box 0 loops box_anim_stand2 and box 2 loops
            // box_anim_stand4. A box without its clip is left as it stands.
            if (boxAnims[i] is { } anim && anim.FindClip("box_anim_stand" + (i + 2)) != null)
                anim.State.SetAnimation(0, "box_anim_stand" + (i + 2), true);
        }
    }

    public void OpenOver() => Cuting.SetRaycast(false);

    public void OnClickBoxOne() => TapBox(0);

    public void OnClickBoxTwo() => TapBox(1);

    public void OnClickBoxThree() => TapBox(2);

    /// <summary>
    /// Only the first tap counts, as opened is set before anything else happens. The box index
    /// chooses what is animated but is not passed to the draw, so all three boxes have the same
    /// odds.
    /// </summary>
    private void TapBox(int k)
    {
        if (opened || Boxes[k] is not { } box)
            return;
        opened = true;
        _openBox = k;
        ShowBox(k);
        if (box.GetComponentInChildren<Button>() is { } b)
            b.Interactable = false;
        GetRandomReward();
        var rt = box.RectTransform;
        _sequence?.Kill();
        // Without a RectTransform there is nothing to move, so the reward comes out at once and
        // the player still reaches the collect button.
        if (rt == null)
        {
            RewardOut();
            return;
        }
        var centre = centerPoint?.Transform.Position ?? rt.Position;
        _sequence = Tween.Sequence(this)
            .Append(rt.MoveTo(centre, 0.3f))
            .Join(rt.ScaleTo(1f, 0.5f))
            .AppendCallback(() =>
            {
                SoundManager.Play(SoundName.EFFECT_BOXOPEN1);
                // With the opening clip present, RewardOut waits for the event that clip raises;
                // without it, RewardOut is called directly. A replacement clip therefore needs an
                // event, or the reward would not appear.
                if (boxAnims[k] is { } anim && anim.FindClip("box_anim" + (k + 2)) != null)
                    anim.State.SetAnimation(0, "box_anim" + (k + 2), false);
                else
                    RewardOut();
            });
    }

    public void ShowBox(int index)
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        // Stamped and saved before the reward is drawn, so leaving the game now does not give the
        // box back. OpenForSlot's boxes pass here too, so a slot's box also uses up the day for
        // the other openers.
        lastTurnTableTime = DailyMark.Stamp(lastTurnTableTime);
        Save();
        textMsg?.GameObject.SetActive(false);
        for (var i = 0; i < 3; i++)
        {
            if (i != index)
                Boxes[i]?.SetActive(false);
        }
    }

    /// <summary>
    /// Draws a row of Table from the current level and the random source; setting the random field
    /// makes the draw repeatable. The chosen object is left hidden at scale zero, the state from
    /// which RewardOut grows it.
    /// </summary>
    public void GetRandomReward()
    {
        var idx = Draw(SaveManager.GameNowLevelIndex, random ?? VZClass.Utils.random);
        var row = Table[idx];
        rewardType = row.Type;
        rewardNum = row.Num;
        RewardObj = rewardType switch
        {
            RewardType.Gold => rewardGold,
            RewardType.PropHint => rewardPropHint,
            RewardType.PropPick => rewardPropPick,
            _ => discountHint,
        };
        if (WatchVideoText != null)
            WatchVideoText.Text = row.Caption;
        if (RewardObj != null)
        {
            RewardObj.Transform.LocalPosition = Vector3.Zero;
            RewardObj.Transform.LocalScale = Vector3.Zero;
            RewardObj.SetActive(false);
        }
    }

    private void BoxAnimEndEvent(int box, TrackEntry entry, Engine.Animation.AnimationEvent e)
    {
        // Lets through only the tapped box's opening clip: for box 1 the name has to start with
        // box_anim3. Events from the idle loop or from another box would otherwise bring the
        // reward out early.
        if (box != _openBox || !entry.Name.StartsWith("box_anim" + (box + 2), StringComparison.Ordinal)
            || entry.Name.Contains("stand", StringComparison.Ordinal))
            return;
        RewardOut();
    }

    /// <summary>
    /// The picture rises to 200 at scale 0.8 in 0.4 s, then drops back to 0 at scale 1.2 in 0.3 s,
    /// and Reveal follows. With no picture to move, Reveal runs directly so that the buttons still
    /// appear.
    /// </summary>
    private void RewardOut()
    {
        if (RewardObj?.RectTransform is not { } pic)
        {
            Reveal();
            return;
        }
        RewardObj.SetActive(true);
        var seq = Tween.Sequence(this)
            .Append(pic.AnchorMoveYTo(200, 0.4f))
            .Join(pic.ScaleTo(0.8f, 0.4f));
        if (imageBg != null)
            seq.Join(imageBg.FadeTo(0, 0.4f));
        seq.Append(pic.AnchorMoveYTo(0, 0.3f)).Join(pic.ScaleTo(1.2f, 0.3f)).AppendCallback(Reveal);
        if (lightCirCle != null)
            seq.Join(lightCirCle.Transform.ScaleTo(1.5f, 0.3f));
        _sequence = seq;
    }

    private void Reveal()
    {
        conText?.GameObject.SetActive(true);
        SetNumText();
        RewardObj?.Transform.Find("Num")?.GameObject.SetActive(true);
        if (lightCirCle != null)
        {
            lightCirCle.SetActive(true);
            lightCirCle.Transform.LocalScale = Vector3.Zero;
            lightCirCle.Transform.ScaleTo(1.5f, 0.3f);
        }
        // The choice between doubling and plain collecting is offered only if a video is loaded at
        // this moment; otherwise a single collect button shows. A video that loads later does not
        // change the buttons.
        if (Shop.UIShop.ins?.rewardedVideo?.IsLoaded == true)
        {
            rewardBtn?.SetActive(true);
            collectBtn?.SetActive(true);
            EventManager.SetRewardShow(ConstManager.GetRewardPos(ConstManager.Reward_Daily_Double));
        }
        else
        {
            collectBtnWithOutVideo?.SetActive(true);
        }
    }

    private void SetNumText()
    {
        if (RewardObj?.Transform.Find("Num/NumText")?.GameObject.GetComponent<Label>() is { } label)
            label.Text = NumText(rewardType, rewardNum);
    }

    public void OnClickWatchForDouble()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        if (hasWatchVideo || _collected)
            return;
        UIShop.ShowAdsReward(ConstManager.Reward_Daily_Double);
    }

    /// <summary>A video of the doubling kind was watched to the end: the amount doubles, once.</summary>
    public void AfterWatchReward()
    {
        // The three guards limit doubling to one video, after a tap and before collecting. An
        // amount of 3 becomes 6 here, and since nothing has been credited yet, OnCollectClick
        // simply pays the new rewardNum.
        if (hasWatchVideo || _collected || !opened)
            return;
        hasWatchVideo = true;
        rewardBtn?.SetActive(false);
        collectBtn?.SetActive(false);
        collectBtnWithOutVideo?.SetActive(true);
        rewardNum *= 2;
        SetNumText();
    }

    public void OnCollectClick()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        // It is _collected that stops a second payout: opened stays set after collecting and this
        // class clears it only in Open.
        if (_collected || !opened)
            return;
        _collected = true;
        // The source label tells doubled payouts from plain ones in what is reported.
        var source = hasWatchVideo ? "RVDaily" : "Daily";
        switch (rewardType)
        {
            case RewardType.Gold:
                DailyRewards.Coins(rewardNum, source);
                TolvicGame.ins?.AddFlyGold(rewardGold?.RectTransform, rewardNum);
                break;
            case RewardType.PropHint:
                DailyRewards.Booster(UIHintButton.ButtonType.Normal_Hint, rewardNum);
                // The marker numbers 2 and 3 are the ones the lucky wheel passes for its hint and
                // pick prizes. The booster's worth in coins is reported separately, as amount
                // times unit price.
                DailyRewards.FlyMarker(RewardObj?.Transform, rewardNum, 2, -0.8f, 0f);
                DailyRewards.ReportValue(rewardNum * ConstManager.NGame_Hint_Coins, source);
                break;
            case RewardType.PropPick:
                DailyRewards.Booster(UIHintButton.ButtonType.Normal_Pick, rewardNum);
                DailyRewards.FlyMarker(RewardObj?.Transform, rewardNum, 3, -0.8f, 0f);
                DailyRewards.ReportValue(rewardNum * ConstManager.NGame_Pick_Coins, source);
                break;
            case RewardType.Discount:
                TimeManager.ins?.SetDisCount(true, TimeManager.discountHint, rewardNum);
                break;
        }
        DailyPopup.Close(dialogFrame, GameObject, CloseOver);
    }

    public void CloseOver()
    {
        // Cleared before the call, so a callback that opens the box again keeps its new callback,
        // and a second CloseOver does not run the old one twice.
        var ev = closeOverEvent;
        closeOverEvent = null;
        ev?.Invoke();
        TolvicGame.ins?.ShowAdsBanner();
    }
}
