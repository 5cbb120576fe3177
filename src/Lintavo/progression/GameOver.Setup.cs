/*
 * Prepares the level-complete panel for one showing: stops what the last showing left running,
 * works out the video offer, the pack's progress and the gift, then starts the banner. The order
 * inside SetGameOver matters: giftIndex comes before ResetLook, ChooseLevelOffer before the
 * captions, and the unlock result before the pack's offer and sound. The fields it fills steer
 * later steps: animKind and hasWatchReward the video offer, packIsFitst, packOver and giftPaid the
 * gift's payment. Without a TolvicGame it falls back on LevelDataManager's themes or an empty
 * list, and on zero points.
 */
using System.Globalization;
using System.Numerics;
using Lintavo.Engine.Tweens;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Online;
using Lintavo.UI;

namespace Lintavo.Progression;

public sealed partial class GameOver
{
    /// <summary>
    /// The same index as the coin case in PayPackGiftOnce; move both together, or the caption and
    /// the payment part ways.
    /// </summary>
    private const int CoinGift = 1;
    public const float DoubleCaptionY = 35;

    /// <summary>
    /// Indexed by giftIndex, so the order must follow the cases of PayPackGiftOnce: hint, coins,
    /// pick, then the two discounts.
    /// </summary>
    private static readonly string[] DoubleCaptions =
        ["Get Double Items", "Get Double Coins", "Get Double Items", "Get Double Times", "Get Double Times"];

    /// <summary>Sets the panel up for the level just finished and starts its sequence.</summary>
    public void SetGameOver(LevelData ld, int st, int sp, int sl, int addPoints)
    {
        var game = TolvicGame.ins;
        var themes = game?.listThemeData ?? LevelDataManager.ins?.themeList ?? new List<ThemeData>();
        // A completion has marked the level finished and applied the tree's unlocks already, with its save.
        var completion = game?.Completion.TakeSaved();
        // A routine of the last showing could still act on this one's fields. CancelVideoWait also
        // clears the stored handle.
        StopAllRoutines();
        CancelVideoWait();
        scaleAnim = false;
        sTheme = st;
        sPack = sp;
        sLevel = sl;
        // Theme 1 starts two gifts further on, so its pack 0 shows gift 2. The index has no upper
        // limit here, which is why its readers clamp it or check the range.
        giftIndex = st == 1 ? sp + 2 : sp;
        addStarCount = addPoints;
        giftPaid = false;
        _landed = false;
        _leaving = false;
        ResetLook();

        var n = ld.LevelNum;
        shownLevel = n;
        SetText(levelText1, "Level " + n.ToString("00", CultureInfo.InvariantCulture));
        SetText(levelText2, "Level " + n.ToString("00", CultureInfo.InvariantCulture));
        expNumber?.SetStaticNumber(0);
        animKind = 0;
        nextGiveCoins = 0;
        littleLevelGold = 25;
        hasWatchReward = 0;
        tempAddPoints = addPoints;
        SetText(pointerText, addPoints.ToString(CultureInfo.InvariantCulture));
        var points = game?.gamePoints ?? 0;
        // The panel's coin counter shows the balance from the start; payments made here count up on it.
        if (game?.gameGold is { Length: > TolvicGame.GoldOver } counters && counters[TolvicGame.GoldOver] is { } coins)
            coins.SetStaticNumber(game.playerGold);
        // gamePoints already holds this level's points: with 130 points and 5 just earned, the
        // counter starts at 125 and nowSteps is 130.
        lastSteps = addPoints >= 1 ? points - addPoints : points;
        expNumber?.SetStaticNumber(lastSteps);

        var pack = st >= 0 && st < themes.Count && sp >= 0 && sp < themes[st].arrPack.Count ? themes[st].arrPack[sp] : null;
        var count = pack?.arrLevel.Count ?? 1;
        if ((completion?.FirstClear ?? !ld.IsOver) && sl + 1 < count)
            ChooseLevelOffer(game, n);

        nextGiveCoins = 25;
        nowSteps = points;
        SetText(watchGoldText, littleLevelGold.ToString(CultureInfo.InvariantCulture));
        SetText(nextGoldText, "x" + nextGiveCoins.ToString(CultureInfo.InvariantCulture));
        SetGiftAmounts(1);
        SetText(nextContentText, "Continue");
        SetText(nextLittleText, "Continue");
        var next = GetChildShow("BtnNext");
        if (next != null)
            next.AnchoredPosition = next.AnchoredPosition with { X = 594 };
        Scale(nextContentText, 0.75f);
        Scale(nextLittleText, 0.9f);

        // The bar starts at the progress before this level, and toSize is where it ends: for sl 2
        // of 12 levels, from 2/12 to 3/12. Math.Max keeps an empty pack from dividing by zero.
        if (scrollbar != null)
            scrollbar.FillAmount = sl / (float)Math.Max(1, count);
        SetText(levelCount, count.ToString(CultureInfo.InvariantCulture));
        SetText(levelNumber, (sl + 1).ToString(CultureInfo.InvariantCulture));

        // The level tree moves on by the controller's own rule: next level, pack and theme unlock.
        var tree = completion?.Unlock ?? LevelUnlock.Apply(themes, st, sp, sl, game?.overPackId ?? 0);
        // Apply runs only when no saved completion brought its unlock result along, so the tree
        // doesn't advance twice for one win.
        packOver = tree.PackOver;
        packIsFitst = tree.PackFirstClear;
        toSize = packOver ? 1f : (sl + 1) / (float)Math.Max(1, count);
        // Only a first finish pays a gift, so only then does the button say Collect. The doubling
        // offer also needs a loaded video, and hasWatchReward stays 0 for it, as VideoAnswerBound
        // restores it for kind 2.
        if (packOver && tree.PackFirstClear)
        {
            SetText(nextContentText, "Collect");
            Scale(nextContentText, 0.8f);
            SetText(nextLittleText, "Collect");
            Scale(nextLittleText, 1f);
            if (MPubManager.ins?.IsLoadedRewarded() == true)
                animKind = 2;
        }
        if (game != null)
        {
            game.overPackId = tree.OverPackId;
            if (tree.NewThemeUnlocked)
                game.showPlayAnim = true;
        }

        SetChildShow("UICustomRect", false);
        SlideTopPieces();
        blackBg?.FadeTo(0.7f, 0.3f);
        if (packOver)
            SoundManager.Play(SoundName.EFFECT_LEVELUPPACK);
        else
            PlaySoundBegin();
        StartRoutine(WinBanner());
    }

    private void ChooseLevelOffer(TolvicGame? game, int levelNum)
    {
        // Check 5 wins over check 1. The ladder sets the amount for kind 4, while kind 1 keeps the
        // 25 coins set by SetGameOver. hasWatchReward 1 means an offer stands open; RequestVideo
        // raises it to 2 while an answer is awaited.
        if (game?.CheckRewardShow(5) ?? false)
        {
            animKind = 4;
            hasWatchReward = 1;
            littleLevelGold = ladder.Offer(levelNum);
            // A negative offer stands for an item instead of coins: -1 is the hint, with icon 2 as
            // in FlyProp's hint flight, and other negatives take icon 3.
            if (littleLevelGold < 0)
            {
                animKind = 5;
                if (propIconImage != null)
                    propIconImage.Sprite = SpriteManager.GetFlyIconSprites(littleLevelGold == -1 ? 2 : 3);
            }
        }
        else if (game?.CheckRewardShow(1) ?? false)
        {
            animKind = 1;
            hasWatchReward = 1;
        }
    }

    /// <summary>What pack gift <paramref name="gift"/> gives, paid <paramref name="times"/> times: its caption.</summary>
    public static string GiftAmount(int gift, int times) => gift switch
    {
        CoinGift => "x" + (25 * times).ToString(CultureInfo.InvariantCulture),
        3 or 4 => (20 * times).ToString(CultureInfo.InvariantCulture) + " min",
        _ => "x" + times.ToString(CultureInfo.InvariantCulture),
    };

    private void SetGiftAmounts(int times)
    {
        // Called with 1 at set-up and with 2 once the pack's video has been watched: the coin
        // caption goes from x25 to x50, a discount from 20 min to 40 min.
        for (var i = 0; i < giftAmountTexts.Length; i++)
            SetText(giftAmountTexts[i], GiftAmount(i, times));
    }

    private void ResetLook()
    {
        SetText(doubleText, DoubleCaptions[Math.Clamp(giftIndex, 0, DoubleCaptions.Length - 1)]);
        // The doubling offer names a coin amount only for the coin gift; for items and discount times its caption
        // stands alone, centred.
        var coinGift = giftIndex == CoinGift;
        nextGoldText?.GameObject.SetActive(coinGift);
        if (doubleText?.RectTransform is { } caption)
            caption.AnchoredPosition = caption.AnchoredPosition with { Y = coinGift ? DoubleCaptionY : 0 };
        if (starBtn != null)
            starBtn.LocalScale = Vector3.One;
        var starParent = GetChildShow("StarParent");
        if (starParent != null)
        {
            starParent.LocalScale = Vector3.Zero;
            starParent.GameObject.SetActive(false);
        }
        // The last showing's buttons moved out but stay active; each layout's buttons show only at the entrance.
        foreach (var n in LayoutButtons)
            SetChildShow(n, false);
        parBoom?.SetActive(false);
        boxParticle?.SetActive(false);
        foreach (var g in gifts)
            g.GameObject.SetActive(false);
        foreach (var g in new Engine.UI.Graphic?[] { scrollBg, scrollLine, scrollbar, levelNumber, levelCount, levelM })
        {
            if (g != null)
                g.Alpha = 1f;
        }
        if (graphicBox != null)
        {
            // The buttons' exit faded the box's pictures out; each showing starts them opaque again.
            foreach (var img in graphicBox.GetComponentsInChildren<Engine.UI.Image>(includeInactive: true))
                img.Alpha = 1f;
            graphicBox.GameObject.SetActive(false);
            // The same place GameOverView builds the box at; change both together.
            graphicBox.AnchoredPosition = new Vector2(425, -12);
            graphicBox.LocalEulerAngles = new Vector3(0, 0, -18);
            graphicBox.LocalScale = new Vector3(0.35f);
        }
        // Hides the bar's parent node, so the background and the numbers go with the fill.
        scrollbar?.GameObject.Transform.Parent?.GameObject.SetActive(false);
        if (graphic?.GameObject.GetComponent<Engine.UI.Image>() is { } banner)
            banner.Alpha = 1f;
        // PayPackGiftOnce doubles the gift while this is set, so a doubled pack must not carry
        // over to the next one.
        has3XReward = false;
        if (levelNumber != null)
            levelNumber.Transform.LocalScale = Vector3.One;
    }

    private void SlideTopPieces()
    {
        Slide("StarBackNew", new Vector2(350, 0));
        Slide("AddGold", new Vector2(-350, 0));
        Slide("LevelText", new Vector2(0, 350));
    }

    private void Slide(string name, Vector2 off)
    {
        var r = GetChildShow(name);
        if (r == null)
            return;
        // The home position is read once, on the first slide, and kept. Reading it anew would take
        // a piece caught in mid-move as home and let it drift. StarBackNew, built at x 360, starts
        // at 710 and returns to 360 in half a second.
        var home = _topHome.TryGetValue(name, out var h) ? h : _topHome[name] = r.AnchoredPosition;
        r.AnchoredPosition = home + off;
        r.AnchorMoveTo(home, 0.5f);
    }

    private readonly Dictionary<string, Vector2> _topHome = new();

    private static void SetText(Engine.UI.Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }

    private static void Scale(Engine.UI.Label? label, float s)
    {
        if (label != null)
            label.Transform.LocalScale = new Vector3(s);
    }
}
