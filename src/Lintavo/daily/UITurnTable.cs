/*
 * Runs the lucky wheel dialog: it builds the wheel, drives a spin on the physics clock and shows
 * the result. SetOpen picks the prize tables and dresses the wheel, and OpenOver adds the physics
 * bodies and returns the spin to rest. ClaimGold starts the run; each physics step then advances
 * WheelSpin, which calls back into StopRunDraw to choose and credit the prize, and at the stop
 * ShowResult plays the payout and may offer another spin. spin.stopStatus ties the parts together:
 * 0 is at rest, 1 to 3 turning and 4 stopped on a result. CloseOver removes the bodies and runs
 * the opener's callback.
 */
using System.Collections;
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Physics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Scheduling;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Hints;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Daily;

/// <summary>
/// The lucky wheel: eight prize segments and eight pegs turn under a flapper pointer on a hinge, which the pegs
/// knock aside through the engine's 2D physics. A spin draws its prize by weight after a second at full speed,
/// credits it at once and stops on it (see <see cref="WheelSpin"/>). It shares the daily mark with the gift box.
/// </summary>
public class UITurnTable : Component
{
    public delegate void TurnTableEvent();

    public const string DrawLogSetting = "developer.commands";

    public TurnTableEvent? closeOverEvent;
    public DialogFrame? dialogFrame;
    public RectTransform? pillarParent, lightParent, rewardParent;
    public Button? btnClick;
    public Button? btnClose;
    public GameObject? hideButton;
    public GameObject? pointer;
    public RectTransform? rewardBackLight, restartBtnRect;
    public Image? rewardIcon, rewardIconBack;
    public Label? rewardText, spinButtonTips;

    /// <summary>The dark pill under the result line, which would otherwise lie on the coloured segments.</summary>
    public RectTransform? rewardTextBack;
    public Image? spinButtonIcon;

    /// <summary>The title's sparkle: pre-run a second and played when the wheel has opened, cleared when it hides.</summary>
    public ParticleEmitter? titlePar;
    public Sprite?[] spinButtonIconSprite = [];
    public Sprite?[] arrItemSprites = new Sprite?[8];
    public Func<Transform, TTItem>? itemFactory;
    public Func<Transform, GameObject>? pegFactory, lightFactory;
    public readonly List<TTItem> listItem = [];
    public readonly List<GameObject> listPillar = [];
    public readonly List<TTLightItem> listLight = [];
    public long lastTurnTableTime;
    public bool blnInit;
    public readonly WheelSpin spin = new();
    /// <summary>
    /// Remaining spin-again offers: CanOpen sets it to 1 and ShowResult takes one off when it shows
    /// the offer.
    /// </summary>
    public int watchVideoForAgain;
    public int totalWeight;
    /// <summary>
    /// The three arrays run in parallel, one entry per segment. A value of zero or more is an
    /// amount of coins; a negative value stands for a booster.
    /// </summary>
    public int[] arrData = WheelTables.Data[0];
    public int[] arrWeight = WheelTables.WeightHigh[0];
    public int[] arrImageIdx = WheelTables.ImageIdx[0];
    public bool blnTestDaily;
    public int openFrom;
    /// <summary>
    /// The time gathered since the last light moved, and the time each light waits before the next.
    /// </summary>
    public float frameTime, frameStep;
    public int lightIdx;
    public const float constStep = 1f / 30;
    public TweenHandle? backLightTween;
    /// <summary>
    /// What the restart button does: 0 asks for a video, 2 restarts directly for the tester and -1
    /// means no offer.
    /// </summary>
    public int spinAgainKind = -1;
    public Random? random;

    public Image? imageTurntable_1, imageTurntable_0, imageTitle, imageRewardBack, imageLight;
    public AssetBundle? assetSprite;

    private PhysicsSystem? _physics;
    private bool _loading;
    private bool _hooked;

    public int stopStatus => spin.stopStatus;
    public int rewardIdx => spin.rewardIdx;

    public void Init()
    {
        Read();
        Hook();
        if (GameObject.ActiveSelf)
            GameObject.SetActive(false);
        SetTurntableData();
    }

    /// <summary>
    /// Subscribes once. The draw callback is set here, so Hook has to run before a spin; Init and
    /// SetOpen both call it.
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
        spin.Tick += () => SoundManager.Play(SoundName.EFFECT_TURNTABLE_0);
        spin.draw = StopRunDraw;
    }

    public void Read() => lastTurnTableTime = DailyMark.Read();

    public void Save() => DailyMark.Write(lastTurnTableTime);

    /// <summary>No spin and no gift box today (or the tester switch): also arms today's one spin-again offer.</summary>
    public bool CanOpen()
    {
        // Read again because the gift box writes the same mark. The offer is armed only when the
        // wheel may open, so asking again later the same day does not grant another one.
        Read();
        var ok = DailyMark.IsNewDay(lastTurnTableTime) || blnTestDaily;
        if (ok)
            watchVideoForAgain = 1;
        return ok;
    }

    public void SetTestDaily() => blnTestDaily = !blnTestDaily;

    public void SetTurntableData()
    {
        // Openers 0 to 2 have their own tables; for any other value the arrays in use stay as they
        // are. The weights also depend on the current level, so they are fetched again at each
        // opening.
        var t = openFrom is >= 0 and < 3 ? openFrom : -1;
        if (t >= 0)
        {
            arrData = WheelTables.Data[t];
            arrImageIdx = WheelTables.ImageIdx[t];
            arrWeight = WheelTables.Weights(t, SaveManager.GameNowLevelIndex);
        }
        totalWeight = arrWeight.Sum();
    }

    /// <summary>
    /// The first call with a pillarParent builds the wheel; later calls only refresh numbers and
    /// icons. The factories therefore have to be set before that first call, since a missing one
    /// ends its loop and the build is not repeated.
    /// </summary>
    public void InitData()
    {
        if (!blnInit && pillarParent != null)
        {
            blnInit = true;
            for (var i = 0; i < WheelSpin.Segments; i++)
            {
                if (itemFactory?.Invoke(pillarParent) is not { } item)
                    break;
                // Segment 0 sits at the top, at (0, 320), and the rest follow clockwise: segment 1
                // is at 45 degrees, about (226, 226), and is turned by -45 so that its top faces
                // outwards.
                var a = (90 - 45 * i) * MathF.PI / 180;
                item.Transform.LocalPosition = new Vector3(320 * MathF.Cos(a), 320 * MathF.Sin(a), 0);
                item.Transform.LocalEulerAngles = new Vector3(0, 0, -45 * i);
                item.nameKey = i + 1;
                item.InitItem(arrData[i]);
                listItem.Add(item);
            }
            for (var i = 0; i < WheelSpin.Segments; i++)
            {
                if (pegFactory?.Invoke(pillarParent) is not { } peg)
                    break;
                // The half-step of 22.5 degrees puts each peg on the border between two segments.
                // Pegs share the segments' parent, so they turn with the wheel and can strike the
                // pointer.
                var a = (45 * i + 22.5f) * MathF.PI / 180;
                peg.Transform.LocalPosition = new Vector3(410 * MathF.Cos(a), 410 * MathF.Sin(a), 0);
                listPillar.Add(peg);
            }
            for (var i = 0; i < 24 && lightParent != null; i++)
            {
                if (lightFactory?.Invoke(lightParent) is not { } bulb)
                    break;
                // Twenty-four lights 15 degrees apart make a full clockwise circle, starting at
                // the right. The centre is raised by 5, so light 6 is at (0, -465).
                var b = -15 * i * MathF.PI / 180;
                bulb.Transform.LocalPosition = new Vector3(470 * MathF.Cos(b), 470 * MathF.Sin(b) + 5, 0);
                if (bulb.GetComponent<TTLightItem>() is { } l)
                    listLight.Add(l);
            }
        }
        // Runs on every call, since the table may differ between openers and LoadSprites may have
        // replaced the icons.
        for (var i = 0; i < listItem.Count; i++)
        {
            listItem[i].SetNumber(arrData[i]);
            listItem[i].SetImage(Icon(arrImageIdx[i]));
        }
    }

    private Sprite? Icon(int idx) => idx >= 0 && idx < arrItemSprites.Length ? arrItemSprites[idx] : null;

    /// <summary>
    /// Does not check the day itself. The opener has to ask CanOpen first, which also arms the
    /// spin-again offer.
    /// </summary>
    public void SetOpen(int kind, TurnTableEvent? closeEvent)
    {
        Hook();
        openFrom = kind;
        SetTurntableData();
        InitData();
        hideButton?.SetActive(false);
        restartBtnRect?.GameObject.SetActive(false);
        rewardParent?.GameObject.SetActive(false);
        ShowSpinButton();
        if (btnClose != null)
        {
            btnClose.GameObject.SetActive(true);
            if (btnClose.GetComponent<CanvasGroup>() is { } g)
                g.Alpha = 1;
        }
        GameObject.SetActive(true);
        // Started only when no art is held and no load is under way, so reopening during a load
        // does not start a second one.
        if (assetSprite == null && !_loading)
            StartRoutine(LoadSprites());
        SetWheelAngle(0);
        Cuting.SetRaycast(true);
        pointer?.Transform.Parent?.GameObject.SetActive(true);
        pointer?.SetActive(true);
        closeOverEvent = closeEvent;
        UIShop.HideAdsBanner();
        foreach (var l in listLight)
            l.ResetLight();
        DailyPopup.Open(dialogFrame, OpenOver);
    }

    /// <summary>
    /// Also called by SetRestart, so everything a new spin needs has to be set here: the bodies
    /// that ShowResult removed, the lights, the status and the wheel angle.
    /// </summary>
    public void OpenOver()
    {
        AddRigidbody();
        foreach (var l in listLight)
            l.SetLightHide(0);
        pointer?.Transform.Parent?.GameObject.SetActive(true);
        pointer?.SetActive(true);
        spin.stopStatus = 0;
        SetWheelAngle(0);
        if (titlePar != null)
        {
            titlePar.Simulate(1f);
            titlePar.Play();
        }
        Cuting.SetRaycast(false);
    }

    protected override void OnDisable() => titlePar?.Stop(clear: true);

    // Spin again after a result puts the spin button back where the offer stood.
    private void ShowSpinButton()
    {
        if (btnClick == null)
            return;
        btnClick.GameObject.SetActive(true);
        btnClick.Interactable = true;
        btnClick.GetComponent<ButtonAnimalEvent>()?.OnInteractableChange(true);
    }

    /// <summary>The spin button: spins from rest; on the result it closes the wheel.</summary>
    public void ClaimGold()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        // One button with two jobs, chosen by the status. While the wheel turns, with status 1 to
        // 3, neither branch applies and the press only makes its sound.
        if (spin.stopStatus == 0)
        {
            if (btnClick != null)
            {
                btnClick.Interactable = false;
                btnClick.GetComponent<ButtonAnimalEvent>()?.OnInteractableChange(false);
            }
            if (btnClose?.GetComponent<CanvasGroup>() is { } g)
                g.Alpha = 0;
            btnClose?.GameObject.SetActive(false);
            StartRun();
        }
        else if (spin.stopStatus == 4)
        {
            spin.stopStatus = 0;
            Close();
        }
    }

    /// <summary>Starts the spin on the physics clock.</summary>
    public void StartRun()
    {
        _physics ??= Runtime.GetSystem<PhysicsSystem>();
        if (_physics == null)
        {
            Log.Error("lucky wheel: no physics system; the wheel cannot turn");
            return;
        }
        spin.Start();
        frameTime = 0;
        lightIdx = 0;
        // Two thirtieths of a second, about 0.067 s per light, is the full-speed pace;
        // OnPhysicsStep lengthens it while the wheel slows.
        frameStep = 2 * constStep;
        // Removed before it is added, so the handler is attached once even if an earlier run left
        // it there; two copies would step the spin twice per physics step.
        _physics.BeforeStep -= OnPhysicsStep;
        _physics.BeforeStep += OnPhysicsStep;
    }

    private void OnPhysicsStep(float dt)
    {
        // A wheel destroyed or hidden in mid-spin detaches itself here, as the physics system
        // would otherwise go on calling it.
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            if (_physics != null)
                _physics.BeforeStep -= OnPhysicsStep;
            return;
        }
        // The status before the step is kept, because the change from 2 to 3 happens inside Step
        // and can only be seen by comparing. It is acted on once, when the slowing begins.
        var before = spin.stopStatus;
        spin.Step(dt);
        SetWheelAngle((float)spin.angle);
        if (before == 2 && spin.stopStatus == 3)
        {
            Cuting.SetRaycast(true);
            frameTime = 0;
            Log.Info("开始减速!");
        }
        // Stretches the light pace along with the slowing wheel: a ratio of 0 gives 0.067 s per
        // light, a ratio of 0.5 about 0.58 s and a ratio of 1 gives 1.1 s.
        if (spin.stopStatus == 3)
            frameStep = 2 * constStep + (1.1f - 2 * constStep) * spin.c / spin.stopCount;
        // Held down against the pegs while the wheel runs fast; the physics lets it flap when it slows.
        if (spin.speed > 3.4 && spin.stopCount > 0 && spin.stepCounter % 2 == 0 && pointer != null)
            pointer.Transform.LocalEulerAngles = new Vector3(0, 0, -60);
        Lights(dt);
        // The spin is over, so the handler detaches before the result routine starts; a further
        // step would start that routine again.
        if (spin.stopStatus == 4)
        {
            if (_physics != null)
                _physics.BeforeStep -= OnPhysicsStep;
            frameStep = 4 * constStep;
            Cuting.SetRaycast(false);
            StartRoutine(ShowResult());
        }
    }

    private void Lights(float dt)
    {
        // An empty list has to stop here, because SetLightRun divides by the number of lights.
        if (listLight.Count == 0)
            return;
        frameTime += dt;
        if (spin.stopStatus is >= 1 and <= 3)
        {
            SetLightRun(lightIdx);
            if (frameTime >= frameStep)
            {
                lightIdx++;
                // The step is subtracted rather than the timer zeroed, so the time left over
                // counts towards the next light and the pace stays even.
                frameTime -= frameStep;
            }
        }
        else if (spin.stopStatus == 4)
        {
            SetLightFlash(lightIdx);
            if (frameTime >= frameStep)
            {
                lightIdx = (lightIdx + 1) % 2;
                frameTime -= frameStep;
            }
        }
    }

    public void SetLightRun(int idx)
    {
        var n = listLight.Count;
        var end = idx % n;
        for (var i = 0; i < n; i++)
        {
            // A tail of five lights runs behind position idx. It grows at the start: idx 3 lights
            // 0, 1 and 2. From 5 on it wraps round the circle: with 24 lights, idx 26 gives end 2
            // and lights 1, 0, 23, 22 and 21.
            var lit = idx < 5 ? i < idx : ((end - i + n) % n) is >= 1 and <= 5;
            if (lit) listLight[i].SetLightShow(0.2f);
            else listLight[i].SetLightHide(0.2f);
        }
    }

    public void SetLightFlash(int idx)
    {
        for (var i = 0; i < listLight.Count; i++)
        {
            if (i % 2 == idx) listLight[i].SetLightShow(0);
            else listLight[i].SetLightHide(0);
        }
    }

    /// <summary>The draw at the end of the full-speed second: the prize is credited now, before the wheel stops.</summary>
    private int StopRunDraw()
    {
        // The index returned goes back to WheelSpin, which stops the wheel on that segment, so the
        // picture and the credited prize come from the same draw.
        var idx = WheelSpin.DrawIndex(arrWeight, random ?? VZClass.Utils.random);
        // The day is marked together with the credit, so leaving while the wheel still slows
        // neither loses the prize nor gives the spin back.
        lastTurnTableTime = DailyMark.Stamp(lastTurnTableTime);
        Save();
        if (rewardIcon != null && Icon(arrImageIdx[idx]) is { } s)
            rewardIcon.Sprite = s;
        var value = arrData[idx];
        if (value < 0)
        {
            // Maps the code to the booster, its worth in coins for the report, the result line and
            // that line's height. The last arm takes -4 and any lower value.
            var (type, coinValue, line, y) = value switch
            {
                -1 => (UIHintButton.ButtonType.Normal_Hint, ConstManager.NGame_Hint_Coins, "Yeeha! You can use this in Game!", -200f),
                -2 => (UIHintButton.ButtonType.Normal_Pick, 200, "Yeeha! You can use this in Game!", -200f),
                -3 => (UIHintButton.ButtonType.Challenge_Hint, 100, "Yeeha! You can use this in Bonus Game!", -225f),
                _ => (UIHintButton.ButtonType.Challenge_Magic, 200, "Yeeha! You can use this in Bonus Game!", -225f),
            };
            DailyRewards.Booster(type, 1);
            SetResult(line, y, 200, backing: true);
            DailyRewards.ReportValue(coinValue, "TurnTable");
        }
        else
        {
            DailyRewards.Coins(value, "TurnTable");
            SetResult($"You earned {value} coins!", -200, 270, backing: false);
        }
        Log.Info($"lucky wheel: segment {idx} ({value}), deceleration from {spin.rotStopA:0.#}");
        return idx;
    }

    /// <summary>
    /// Prepares the result panel while it is still hidden; ShowResult reveals it. The pill gets the
    /// same position as the text so that it stays behind it, and boosters use a smaller icon with a
    /// backing image.
    /// </summary>
    private void SetResult(string line, float y, float iconSize, bool backing)
    {
        if (rewardText != null)
        {
            rewardText.Text = line;
            rewardText.Transform.LocalPosition = new Vector3(0, y, 0);
        }
        if (rewardTextBack != null)
            rewardTextBack.LocalPosition = new Vector3(0, y, 0);
        if (rewardIcon?.RectTransform is { } rt)
            rt.SizeDelta = new Vector2(iconSize, iconSize);
        rewardIconBack?.GameObject.SetActive(backing);
    }

    /// <summary>
    /// Shows a prize that StopRunDraw has already credited, so the flights here are only visual.
    /// The pauses of 1, 1 and 0.8 s let the stop, the panel and the flight be seen before the close
    /// button returns.
    /// </summary>
    private IEnumerator ShowResult()
    {
        yield return Wait.Seconds(1f);
        RemoveRigidbody();
        pointer?.Transform.Parent?.GameObject.SetActive(false);
        rewardParent?.GameObject.SetActive(true);
        SoundManager.Play(SoundName.EFFECT_TURNTABLE_1);
        // Created once and kept in the field, so later results reuse the endless turn, one round
        // in 10 s, instead of stacking another on it.
        if (backLightTween == null && rewardBackLight != null)
            backLightTween = rewardBackLight.RotateTo(-360f, 10f).Ease(Ease.Linear).Loops(-1);
        foreach (var t in new Transform?[] { rewardBackLight, rewardIcon?.Transform, rewardIconBack?.Transform, rewardTextBack, rewardText?.Transform })
        {
            if (t == null)
                continue;
            t.LocalScale = Vector3.Zero;
            t.ScaleTo(1f, 0.8f).Ease(Ease.OutBack);
        }
        yield return Wait.Seconds(1f);
        // Read from the table again, so arrData must not change between the draw and this point.
        // For boosters 1 - value gives the marker: -1 becomes 2 and -4 becomes 5.
        var value = spin.rewardIdx >= 0 ? arrData[spin.rewardIdx] : 0;
        if (value < 0)
            DailyRewards.FlyMarker(rewardIcon?.Transform, 1, 1 - value, -0.8f, 0);
        else
            TolvicGame.ins?.AddFlyGold(rewardIcon?.RectTransform, value);
        yield return Wait.Seconds(0.8f);
        if (btnClose != null)
        {
            btnClose.GameObject.SetActive(true);
            if (btnClose.GetComponent<CanvasGroup>() is { } g)
            {
                g.Alpha = 0;
                g.FadeTo(1, 0.5f);
            }
        }
        spinAgainKind = -1;
        // The spin-again offer or the come-back line takes the spent spin button's place.
        btnClick?.GameObject.SetActive(false);
        // The video offer comes first, if one is left and a video can be shown; then the tester's
        // free restart; otherwise the wheel is done for today.
        if (watchVideoForAgain >= 1 && (TolvicGame.ins?.CheckRewardShow(0) ?? false))
        {
            spinAgainKind = 0;
            if (spinButtonTips != null) spinButtonTips.Text = "Watch a video ad to spin again.";
            if (spinButtonIcon != null && spinButtonIconSprite.Length > 0 && spinButtonIconSprite[0] != null)
                spinButtonIcon.Sprite = spinButtonIconSprite[0];
            EventManager.SetRewardShow(ConstManager.GetRewardPos(ConstManager.Reward_Turntable_Again));
        }
        else if (blnTestDaily)
        {
            spinAgainKind = 2;
            if (spinButtonTips != null) spinButtonTips.Text = "Tester to spin again.";
        }
        else
        {
            hideButton?.SetActive(true);
        }
        if (spinAgainKind >= 0 && restartBtnRect != null)
        {
            restartBtnRect.GameObject.SetActive(true);
            restartBtnRect.LocalScale = Vector3.Zero;
            restartBtnRect.ScaleTo(1f, 0.5f).Ease(Ease.OutBack);
            // Taken off when the offer is shown, not when it is used. After the second spin the
            // count is 0, so no further offer appears; a tester's count is left alone.
            if (!blnTestDaily)
                watchVideoForAgain--;
        }
    }

    public void OnWatchVideoForRestart()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        if (spinAgainKind == 0)
            UIShop.ShowAdsReward(ConstManager.Reward_Turntable_Again);
        else if (spinAgainKind == 2)
            SetRestart();
    }

    public void WatchVideoForRestratBack(int kind, bool isOver)
    {
        // A video reported after the wheel was closed changes nothing, because closing puts the
        // status back to 0. One that was not watched to the end is ignored as well.
        if (kind == ConstManager.Reward_Turntable_Again && isOver && spin.stopStatus == 4)
            SetRestart();
    }

    public void OnRestartRun()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        SetRestart();
    }

    /// <summary>
    /// Returns the open dialog to its state before a spin without a new day check. It leaves
    /// watchVideoForAgain as it is, which is what limits the player to one extra spin.
    /// </summary>
    public void SetRestart()
    {
        spinAgainKind = -1;
        foreach (var l in listLight)
            l.ResetLight();
        ShowSpinButton();
        hideButton?.SetActive(false);
        restartBtnRect?.GameObject.SetActive(false);
        rewardParent?.GameObject.SetActive(false);
        OpenOver();
    }

    /// <summary>The close button; refused while the wheel turns (the prize is already credited).</summary>
    public void OnCloseDaily()
    {
        if (spin.stopStatus is >= 1 and <= 3)
            return;
        SoundManager.Play(SoundName.EFFECT_BTN);
        // Back to rest, so that a late video report is ignored by WatchVideoForRestratBack.
        spin.stopStatus = 0;
        Close();
    }

    public void OnCloseDailyNull()
    {
        RemoveRigidbody();
        OnCloseDaily();
    }

    private void Close()
    {
        DailyPopup.Close(dialogFrame, GameObject, CloseOver);
    }

    public void CloseOver()
    {
        RemoveRigidbody();
        // Cleared before the call, so a callback that opens the wheel again keeps the callback it
        // has just set.
        var ev = closeOverEvent;
        closeOverEvent = null;
        ev?.Invoke();
        TolvicGame.ins?.ShowAdsBanner();
    }

    /// <summary>The pointer's hinged body and the pegs' static bodies, each added only when missing.</summary>
    public void AddRigidbody()
    {
        if (pointer == null)
            return;
        pointer.Transform.LocalEulerAngles = Vector3.Zero;
        var body = Live(pointer.GetComponent<Rigidbody2D>()) ?? pointer.AddComponent<Rigidbody2D>();
        // Set on every call, not just for a new body: one kept from an earlier spin may still be
        // moving and would push the pointer off its zero angle.
        body.AngularDrag = 60;
        body.GravityScale = 0;
        body.AngularVelocity = 0;
        body.Velocity = Vector2.Zero;
        if (Live(pointer.GetComponent<HingeJoint2D>()) == null)
        {
            var hinge = pointer.AddComponent<HingeJoint2D>();
            hinge.UseSpring = true;
            hinge.Spring = new JointSpring2D(0, 6, 0.6f);
        }
        foreach (var peg in listPillar)
        {
            if (Live(peg.GetComponent<Rigidbody2D>()) == null)
                peg.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
        }
    }

    /// <summary>
    /// Undoes AddRigidbody and straightens the pointer. The hinge is destroyed before the body it
    /// works on.
    /// </summary>
    public void RemoveRigidbody()
    {
        if (pointer != null)
        {
            GameObject.Destroy(pointer.GetComponent<HingeJoint2D>());
            GameObject.Destroy(pointer.GetComponent<Rigidbody2D>());
            pointer.Transform.LocalEulerAngles = Vector3.Zero;
        }
        foreach (var peg in listPillar)
            GameObject.Destroy(peg.GetComponent<Rigidbody2D>());
    }

    /// <summary>
    /// Treats a destroyed component as missing, so AddRigidbody adds a fresh one after
    /// RemoveRigidbody instead of configuring a dead one.
    /// </summary>
    private static T? Live<T>(T? c) where T : Component => c is { IsDestroyed: false } ? c : null;

    /// <summary>
    /// Writes the angle to both the spin and the picture, so the two cannot drift apart; setting 0
    /// also makes the next spin start from the top.
    /// </summary>
    private void SetWheelAngle(float degrees)
    {
        spin.angle = degrees;
        if (pillarParent != null)
            pillarParent.LocalEulerAngles = new Vector3(0, 0, degrees);
    }

    /// <summary>Reads the wheel's art bundle; a failed read leaves the scene's plain art (logged).</summary>
    public IEnumerator LoadSprites()
    {
        _loading = true;
        var request = BundleLoad.Request(this, "turntable", ConstManager.Turntable_Version);
        yield return request;
        // Cleared before the result is checked, so that after a failed read, with assetSprite
        // still null, the next SetOpen tries again.
        _loading = false;
        if (request.Bundle == null)
        {
            Log.Error("lucky wheel art: " + (request.Error ?? "the bundle could not be read"));
            yield break;
        }
        assetSprite = request.Bundle;
        Set(imageTurntable_1, "turntable_1");
        Set(imageTurntable_0, "turntable_0");
        // Each icon missing from the bundle keeps the sprite it had, so a partly filled bundle
        // still gives a complete wheel.
        for (var i = 0; i < arrItemSprites.Length; i++)
            arrItemSprites[i] = Find("item_" + i) ?? arrItemSprites[i];
        if (Find("pointer") is { } ptr && pointer?.GetComponent<Image>() is { } pi)
            pi.Sprite = ptr;
        foreach (var l in listLight)
        {
            if (l.lightImage != null && Find("bulb_on") is { } on)
                l.lightImage.Sprite = on;
        }
        if (Find("icon_back") is { } back)
        {
            if (rewardIconBack != null)
                rewardIconBack.Sprite = back;
            foreach (var item in listItem)
            {
                if (item.iconBackImage != null)
                    item.iconBackImage.Sprite = back;
            }
        }
        // Puts the new icons on segments that were already built with the old ones.
        InitData();
        yield return null;
        Set(imageLight, "light");
        Set(imageTitle, "turntable_title");
        Set(imageRewardBack, "BlackRound");
    }

    /// <summary>
    /// Tries the bare name first and then the name with .png, as bundles may hold either. Without a
    /// bundle the result is null, which Set takes as a reason to keep the current sprite.
    /// </summary>
    private Sprite? Find(string name) => assetSprite?.LoadSprite(name) ?? assetSprite?.LoadSprite(name + ".png");

    private void Set(Image? image, string name)
    {
        if (image != null && Find(name) is { } s)
            image.Sprite = s;
    }

    /// <summary>Unloads the wheel's art bundle when it was read.</summary>
    public void UnloadAllAsset()
    {
        // With the reference gone, the next SetOpen starts LoadSprites again.
        assetSprite = null;
    }

    /// <summary>Developer hook: writes 20,000 draws of the current table to a file in the data folder.</summary>
    public string? OnTestRandResult(string folder)
    {
        if (!(TolvicGame.ins?.DeveloperMode ?? false))
        {
            Log.Warning("OnTestRandResult ignored: the developer setting is off");
            return null;
        }
        var rng = random ?? VZClass.Utils.random;
        var counts = new int[WheelSpin.Segments];
        // Uses the same DrawIndex and weights as a real spin but credits and stamps nothing. A
        // weight of 10 in a total of 100 should come out near 2,000.
        for (var i = 0; i < 20000; i++)
            counts[WheelSpin.DrawIndex(arrWeight, rng)]++;
        var path = Path.Combine(folder, "turntable_draws.txt");
        // Each line holds the segment, its value, its weight and its count; an existing file is
        // overwritten.
        File.WriteAllLines(path, counts.Select((n, i) => $"{i},{arrData[i]},{arrWeight[i]},{n}"));
        return path;
    }
}
