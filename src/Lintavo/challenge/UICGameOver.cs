/*
 * Presents a finished Challenge level and leads on to the next one or to the menu. OnOpen resets
 * the state, credits chapter coins, picks a video offer into animKind and slides in the matching
 * buttons; separate steps play the star count, the cup and the particles. RequestVideo starts an
 * ad, and WathcVideoBack pays the reward and goes on through OnPlayNext. OnPlayNext and OnClose
 * set btnClickIdx and start the out animation, and MoveOutOver acts on that value. Cuting's
 * raycast flag is on while the screen moves or an ad is pending.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Challenge;

/// <summary>
/// The screen after every cleared Challenge level: the star total counting up, a cup's face, the headline, the
/// chapter coins on a chapter's tenth level, one video offer, and the way on to the next level or to the menu.
/// </summary>
public sealed class UICGameOver : Component
{
    public RectTransform[] childShow = [];
    public Label? nextGoldText, nextGoldTextL, watchGoldText, watch3XGoldText, nextContentText, nextLittleText;
    public NumberText? expNumber;
    public Animator? anim;
    public GameObject? parBoom;
    public Sprite?[] cupSprites = [];
    public Image? propIconImage;

    /// <summary>
    /// OnOpen records the rest positions only while this is true, before a slide has moved the
    /// buttons.
    /// </summary>
    public bool blnFirst = true;
    public Image? imageFace;
    public float oldDownX;
    public Vector3 oldNextPoint, oldLittleNextPoint, oldWatchVideoPoint, oldWatch3XPoint;
    /// <summary>
    /// animKind is 0 for no offer, 1 for the standard coins, 2 for doubled chapter coins, and 3 or
    /// 4 for coins or a prop from lrkData. lastSteps and nowSteps are the star totals before and
    /// after the level. btnClickIdx is 1 for the next level and 0 for the menu.
    /// </summary>
    public int nowCupIdx, animIdx, animKind, btnClickIdx, nowSteps, lastSteps;
    public int littleLevelGold = 25;
    public int levelRewardKind;
    /// <summary>
    /// Rewards by levelRewardKind. Positive entries are coins; -3 adds one use to hintCharBtn and
    /// -4 one to magicWordBtn.
    /// </summary>
    public readonly int[] lrkData = [40, -3, 50, -4, 60];
    /// <summary>
    /// 1 once a level video is offered, 2 once a video was requested, 0 again after OnPlayNext.
    /// </summary>
    public int hasWatchReward;
    public bool has3XReward;
    public bool isLittleNext;
    private readonly List<ParticleEmitter> _pars = [];
    private bool _parsFound;

    /// <summary>The random source for the cup; tests may seed it.</summary>
    public Random random = new();

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    public RectTransform rectTrans => RectTransform!;

    /// <summary>
    /// An unknown name logs a warning and gives the first entry, or this screen's own rect when the
    /// list is empty. Callers need no null check, but they then act on that other object.
    /// </summary>
    public RectTransform GetChildShow(string name)
    {
        foreach (var r in childShow)
            if (r.GameObject.Name == name)
                return r;
        Log.Warning("GameOver:没有找到对应名字的子对象:" + name);
        return childShow.Length > 0 ? childShow[0] : rectTrans;
    }

    public void SetChildShow(string name, bool show) => GetChildShow(name).GameObject.SetActive(show);

    public void OnOpen(int nowLevel, int maxLevel, int addPoints, bool replay)
    {
        if (blnFirst)
        {
            blnFirst = false;
            imageFace = GetChildShow("CupFace").GameObject.GetComponent<Image>();
            if (imageFace != null)
                imageFace.Color = new Color(0.49411765f, 0.22352941f, 0.043137256f, 1);
            oldDownX = GetChildShow("DownParent").LocalPosition.X;
            oldNextPoint = GetChildShow("BtnNext").LocalPosition;
            oldLittleNextPoint = GetChildShow("BtnLittleNext").LocalPosition;
            oldWatchVideoPoint = GetChildShow("BtnWatchVideo").LocalPosition;
            oldWatch3XPoint = GetChildShow("BtnWatchVideo3X").LocalPosition;
        }
        Active = true;
        has3XReward = false;
        SetChildShow("NextCoinBack", false);
        SetChildShow("NextCoinBackL", false);
        var down = GetChildShow("DownParent");
        down.LocalScale = Vector3.One;
        if (GetChildShow("Wish").GameObject.GetComponent<Image>() is { } wish)
        {
            wish.Sprite = SpriteManager.GetGameOverWords(-1);
            if (wish.Sprite != null)
                wish.SetNativeSize();
        }
        var game = TolvicGame.ins;
        var s = game?.gamePoints ?? 0;
        if (expNumber?.text is { } label)
        {
            // The group stays centred as the total grows past two digits.
            label.Text = s.ToString();
            // oldDownX suits two digits. If "120" were 90 wide and "99" 60, w would be 30 and the
            // group would move 15 to the left; a single digit moves it to the right.
            var ws = label.PreferredWidth;
            label.Text = "99";
            var w = ws - label.PreferredWidth;
            down.LocalPosition = down.LocalPosition with { X = oldDownX - 0.5f * w };
        }
        nowCupIdx = random.Next(3);
        if (cupSprites.Length > 0 && imageFace != null)
        {
            // Each cup owns eight frames, so cup 2 starts at 16; the cap covers a shorter array.
            imageFace.Sprite = cupSprites[Math.Min(nowCupIdx * 8, cupSprites.Length - 1)];
            imageFace.Color = Color.White;
        }
        SetChildShow("CupBack", true);
        SetChildShow("CupBack0", false);
        if (GetChildShow("CupBack0").GameObject.GetComponent<Image>() is { } back0)
            back0.Sprite = SpriteManager.GetGameOverCupFace(nowCupIdx == 2 ? 1 : 0);
        animKind = 0;
        SetChildShow("AlreadyText", true);
        if (GetChildShow("AlreadyText").GameObject.GetComponentInChildren<Label>(true) is { } already)
            already.Text = replay ? "Already completed!" : "Level complete!";
        if (addPoints > 0)
        {
            // gamePoints already holds the gain: a total of 120 after 8 new stars starts the count
            // at 112.
            lastSteps = s - addPoints;
            expNumber?.SetStaticNumber(lastSteps);
        }
        else
        {
            lastSteps = s;
            expNumber?.SetStaticNumber(s);
        }
        nowSteps = s;
        // Put back on each opening, as a reward from lrkData may have replaced it; offer 1 pays
        // this amount.
        littleLevelGold = ConstManager.Challenge_Level_Reward_Coins;
        SetText(nextGoldText, "x25");
        SetText(nextGoldTextL, "x25");
        SetText(watch3XGoldText, "50");
        SetText(nextContentText, "Continue");
        SetText(nextLittleText, "Continue");
        if (nextContentText != null)
            nextContentText.Transform.LocalScale = Vector3.One;
        // A later chapter screen without the doubling offer takes the large badge again.
        isLittleNext = false;
        // Levels count from zero, so 9, 19 and 29 each end a chapter. A replay earns neither the
        // coins nor a video offer.
        if (nowLevel % 10 == 9 && !replay)
        {
            SetChildShow("NextCoinBack", true);
            SetChildShow("NextCoinBackL", true);
            // Credited at once, so the coins are kept whichever way the player leaves; OnPlayNext
            // only lets the badge fly.
            game?.AddPlayerGold(ConstManager.Challenge_Pack_Reward_Coins, "CPackComplete");
            SetText(nextContentText, "Collectt");
            SetText(nextLittleText, "Collect");
            if ((MPubManager.ins?.IsLoadedRewarded() ?? false))
            {
                animKind = 2;
                isLittleNext = true;
            }
        }
        else if (!replay && game != null)
        {
            if (game.CheckRewardShow(ConstManager.Check_Reward_Height_Value_CLevel))
            {
                animKind = 3;
                hasWatchReward = 1;
                littleLevelGold = lrkData[Math.Clamp(levelRewardKind, 0, lrkData.Length - 1)];
                // The sign decides between coins and a prop. The icon index, 4 for -3 and 5 for
                // -4, equals the 1 - littleLevelGold that WathcVideoBack passes when the prop
                // flies.
                if (littleLevelGold < 0)
                {
                    animKind = 4;
                    if (propIconImage != null)
                        propIconImage.Sprite = SpriteManager.GetFlyIconSprites(littleLevelGold == -3 ? 4 : 5);
                }
            }
            else if (game.CheckRewardShow(ConstManager.Check_Reward_CGame_Over))
            {
                animKind = 1;
                hasWatchReward = 1;
            }
        }
        SetText(watchGoldText, littleLevelGold.ToString());
        AnimButtonIn();
        Cuting.SetRaycast(true);
        if (anim != null)
            anim.SetTrigger("CIn");
        else
            PlayOver(0);
    }

    private static void SetText(Label? l, string t)
    {
        if (l != null)
            l.Text = t;
    }

    private static readonly string[] Videos = ["BtnWatchVideo", "BtnWatchVideoProp", "BtnWatchVideo3X"];

    private string VideoButton => animKind switch { 2 => "BtnWatchVideo3X", 4 => "BtnWatchVideoProp", _ => "BtnWatchVideo" };

    private float RootW => TolvicGame.ins?.RootSize(Transform).X ?? 1080;

    /// <summary>
    /// The main button starts one root width left of its rest position and slides in. Positions are
    /// set anew on each opening because AnimButtonOut leaves the buttons off to the right.
    /// </summary>
    private void AnimButtonIn()
    {
        var w = RootW;
        if (animKind == 0)
        {
            foreach (var v in Videos)
                SetChildShow(v, false);
            SetChildShow("BtnLittleNext", false);
            var next = GetChildShow("BtnNext");
            next.GameObject.SetActive(true);
            next.LocalPosition = oldNextPoint - new Vector3(w, 0, 0);
            next.LocalMoveTo(oldNextPoint, 0.35f);
            return;
        }
        EventManager.SetRewardShow(ConstManager.GetRewardPos(animKind == 2 ? ConstManager.Reward_CGame_Pack : ConstManager.Reward_CGame_Level));
        SetChildShow("BtnNext", false);
        foreach (var v in Videos)
            SetChildShow(v, v == VideoButton);
        var video = GetChildShow(VideoButton);
        var rest = animKind == 2 ? oldWatch3XPoint : oldWatchVideoPoint;
        video.LocalPosition = rest - new Vector3(w, 0, 0);
        video.LocalMoveTo(rest, 0.35f);
        var little = GetChildShow("BtnLittleNext");
        little.GameObject.SetActive(true);
        little.LocalPosition = oldLittleNextPoint;
        little.LocalScale = Vector3.Zero;
        little.ScaleTo(1f, 0.5f).Delay(1f).Ease(Ease.OutBack);
    }

    /// <summary>
    /// RequestVideo sets animKind to 0, so after a video this moves BtnNext even though the screen
    /// opened with an offer.
    /// </summary>
    private void AnimButtonOut()
    {
        var w = RootW;
        if (animKind == 0)
        {
            GetChildShow("BtnNext").LocalMoveTo(oldNextPoint + new Vector3(w, 0, 0), 0.35f);
            return;
        }
        var video = GetChildShow(VideoButton);
        var little = GetChildShow("BtnLittleNext");
        if (video.GameObject.ActiveSelf)
        {
            var rest = animKind == 2 ? oldWatch3XPoint : oldWatchVideoPoint;
            video.LocalMoveTo(rest + new Vector3(w, 0, 0), 0.35f);
            little.LocalMoveTo(oldLittleNextPoint + new Vector3(w, 0, 0), 0.35f).Delay(0.1f);
        }
        else
            little.LocalMoveTo(oldLittleNextPoint + new Vector3(w, 0, 0), 0.35f);
    }

    /// <summary>
    /// Used once an ad was requested: swaps the offer for BtnNext at its rest position, without a
    /// slide, so the same offer can't be taken twice.
    /// </summary>
    private void SetButtonShow()
    {
        foreach (var v in Videos)
            SetChildShow(v, false);
        SetChildShow("BtnLittleNext", false);
        var next = GetChildShow("BtnNext");
        next.GameObject.SetActive(true);
        next.LocalPosition = oldNextPoint;
    }

    /// <summary>
    /// resetLadder is worked out here, before RequestVideo sets animKind to 0.
    /// </summary>
    public void OnWatchVideoForReward() => RequestVideo(ConstManager.Reward_CGame_Level, resetLadder: animKind is 3 or 4);

    public void OnWatchVideoForReward3X() => RequestVideo(ConstManager.Reward_CGame_Pack, resetLadder: false);

    private void RequestVideo(int kind, bool resetLadder)
    {
        // Nothing changes when no video is loaded, so the offer stays and can be tapped again.
        if (!(MPubManager.ins?.IsLoadedRewarded() ?? false))
            return;
        Cuting.SetRaycast(true);
        UIShop.ShowAdsReward(kind);
        // Taking an offer from lrkData sends the next one back to the first entry, 40 coins.
        if (resetLadder)
            levelRewardKind = 0;
        animKind = 0;
        SetButtonShow();
        hasWatchReward = 2;
    }

    /// <summary>
    /// With isOver false nothing is paid, yet the screen still moves on through OnPlayNext, as it
    /// does after a reward.
    /// </summary>
    public void WathcVideoBack(int watchKind, bool isOver)
    {
        Cuting.SetRaycast(false);
        var game = TolvicGame.ins;
        if (!isOver)
            has3XReward = false;
        else if (watchKind == ConstManager.Reward_CGame_Pack)
        {
            game?.AddPlayerGold(ConstManager.Challenge_Pack_Reward_Coins, ConstManager.GetRewardCoinsPos(ConstManager.Reward_CGame_Pack));
            SetText(nextGoldText, "x50");
            SetText(nextGoldTextL, "x50");
            has3XReward = true;
        }
        else if (watchKind == ConstManager.Reward_CGame_Level && littleLevelGold >= 0)
        {
            // RequestVideo has set animKind to 0 by now, so the sign of littleLevelGold is what
            // still tells coins from a prop.
            game?.AddPlayerGold(littleLevelGold, ConstManager.GetRewardCoinsPos(ConstManager.Reward_CGame_Level));
            var icon = GetChildShow("BtnWatchVideo").Transform.Find("BtnWatchVideo/Icon") as RectTransform;
            game?.AddFlyGold(icon, littleLevelGold);
        }
        else if (watchKind == ConstManager.Reward_CGame_Level)
        {
            var cg = CGameManager.ins;
            var button = littleLevelGold == -3 ? cg?.hintCharBtn : cg?.magicWordBtn;
            if (button != null)
                button.HintCount = button.HintCount + 1;
            EventManager.SetAddCoins(littleLevelGold == -3 ? 100 : 200, "RVFreeHint", game?.playerGold ?? 0);
            if (propIconImage != null && FlyNumberManager.ins is { } fly)
            {
                var at = propIconImage.Transform.Position - new Vector3(0.8f, 0, 0);
                fly.AddFlyProp(at, at + new Vector3(0, 3.8f, 0), 1, 0, 1 - littleLevelGold, null);
            }
        }
        OnPlayNext();
    }

    public void OnPlayNext()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        Cuting.SetRaycast(true);
        // An offer that was passed over moves one entry up lrkData, stopping at index 4: after
        // skipping 40 coins the -3 prop comes next. "3 or 4" is a single pattern, so the &&
        // applies to both values. A requested video has set hasWatchReward to 2 and doesn't count
        // as passed over.
        if (hasWatchReward == 1 && animKind is 3 or 4)
            levelRewardKind = Math.Min(levelRewardKind + 1, 4);
        hasWatchReward = 0;
        btnClickIdx = 1;
        AnimButtonOut();
        FireOut();
        var badge = GetChildShow(isLittleNext ? "NextCoinBackL" : "NextCoinBack");
        if (badge.GameObject.ActiveSelf)
        {
            // The badge is active only if OnOpen showed it at a chapter's end. The 50 or 25 is for
            // the flight; AddPlayerGold has credited the coins before.
            TolvicGame.ins?.AddFlyGold(badge.Transform.Find("Icon") as RectTransform, has3XReward ? 50 : 25);
            badge.GameObject.SetActive(false);
        }
    }

    public void OnClose()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        Cuting.SetRaycast(true);
        btnClickIdx = 0;
        if (TolvicGame.ins != null)
            TolvicGame.ins.gameQuitKind = 1;
        AnimButtonOut();
        FireOut();
    }

    private void FireOut()
    {
        if (anim != null)
            anim.SetTrigger("COut");
        else
            MoveOutOver();
    }

    public void MoveOutOver()
    {
        Cuting.SetRaycast(false);
        Active = false;
        if (btnClickIdx == 1)
            CGameManager.ins?.SetToPlayNext();
        else
            CGameManager.ins?.OnCloseGame(ConstManager.OpenChallenge_Menu);
        StopParticles();
    }

    public void PlaySoundBegin(int _) => SoundManager.Play(SoundName.EFEFCT_LEVEL_UP);

    public void PlayOver(int _) => Cuting.SetRaycast(false);

    public void OnParBoomOpen()
    {
        // Comes first because it fills _pars and clears old particles. It also hides parBoom,
        // which must be active again before the emitters play.
        StopParticles();
        parBoom?.SetActive(true);
        foreach (var p in _pars)
            p.Play();
    }

    /// <summary>Frames the star count takes for a gain of <paramref name="d"/> stars.</summary>
    public static int CountFrames(int d)
    {
        // Small gains get more frames a star: 4 stars take 8 frames, 10 take 20, 15 take 22, 30
        // take 30 and 50 take 25. The minimum of one covers a gain of zero or less.
        var scaled = d <= 10 ? d * 4 : d <= 20 ? d * 3 : d <= 40 ? d * 2 : d;
        return Math.Max(1, scaled * 2 / 4);
    }

    public void AddStepsBegin(int _)
    {
        var d = nowSteps - lastSteps;
        if (d <= 0 || expNumber == null)
            return;
        expNumber.SetSpeed(nowSteps, CountFrames(d));
        // Set before SetNumber, so that it is in place when the count ends.
        expNumber.changeOver = StepChangeOver;
        expNumber.SetNumber(nowSteps);
    }

    private void StepChangeOver()
    {
        var down = GetChildShow("DownParent");
        var s = Tween.Sequence(this);
        s.AppendInterval(0.1f);
        s.Append(down.ScaleTo(1.3f, 0.15f));
        s.Append(down.ScaleTo(1f, 0.15f));
    }

    public void PlayCupSmellAnim(int _)
    {
        if (cupSprites.Length == 0 || imageFace == null)
            return;
        // Cup 1 runs through frames 8 to 15. The tween works in floats and the cast drops the
        // fraction, so the picture changes on reaching a whole number. At the end CupBack gives
        // way to CupBack0, whose sprite OnOpen has chosen.
        var first = nowCupIdx * 8;
        animIdx = first;
        var face = imageFace;
        Tween.To(this, () => (float)animIdx, v =>
        {
            animIdx = (int)v;
            face.Sprite = cupSprites[Math.Min(animIdx, cupSprites.Length - 1)];
        }, first + 7, 0.25f).Delay(0.25f).OnComplete(() =>
        {
            SetChildShow("CupBack", false);
            SetChildShow("CupBack0", true);
        });
    }

    private void StopParticles()
    {
        // The search is marked done only when parBoom is set, so a call without it leaves a later
        // one free to look. The argument true takes in emitters on inactive objects.
        if (!_parsFound && parBoom != null)
        {
            _parsFound = true;
            _pars.AddRange(parBoom.GetComponentsInChildren<ParticleEmitter>(true));
        }
        foreach (var p in _pars)
            p.Stop(withChildren: true, clear: true);
        parBoom?.SetActive(false);
    }
}
