/*
 * Presents a pack as a numbered button that can be locked, open or cleared. InitButton ties the
 * button and its PackData to each other, then UpdateForDatebase applies the stored state at once.
 * SetOverAnim and SetUnLockAnim play the changes to cleared and to unlocked. The unlock pulse
 * restarts itself through SetRunAgain while the button is active; seq holds the running round so
 * that disabling the button can stop it, and oldNameScale is the size the label returns to.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;

namespace Lintavo.Progression;

/// <summary>A pack of the older pack screen: its number, the cleared picture, a pulse when it unlocks.</summary>
public sealed class PackButton : Component
{
    public CanvasGroup? group;
    public Button? button;
    public Label? textName;
    public GameObject? clearObject;
    public Image? clearImage;
    public PackData? packData;
    public bool overAnim;
    public Vector3 oldNameScale = Vector3.One;
    public TweenSequence? seq;

    public RectTransform rectTrans => RectTransform!;

    protected override void OnCreate()
    {
        // References assigned beforehand are kept; only the missing ones are looked up.
        button ??= GetComponent<Button>();
        group ??= GetComponent<CanvasGroup>();
        clearImage ??= clearObject?.GetComponent<Image>();
    }

    protected override void OnEnable()
    {
        // OnDisable may have cut a pulse short, so the label is put back to its resting size.
        if (textName != null)
            textName.Transform.LocalScale = oldNameScale;
    }

    protected override void OnDisable() => seq?.Kill();

    public void InitButton(PackData data, int tempTheme)
    {
        packData = data;
        data.packButton = this;
        if (textName != null)
            textName.Text = (data.packIndex + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        UpdateForDatebase();
        // The label's present scale becomes the resting size for later pulses, so call this while
        // the label is at rest.
        oldNameScale = textName?.Transform.LocalScale ?? Vector3.One;
    }

    public void UpdateForDatebase()
    {
        var data = packData;
        if (data == null)
            return;
        SetInteractable(!data.IsLock);
        // A finished pack is marked handled, but a reward still pending (1 or 2) is left to be paid.
        if (data.IsOver && data.IsCoins is not (1 or 2) && data.IsCoins != 3)
            data.IsCoins = 3;
        clearObject?.SetActive(data.IsOver);
        // The number is made transparent on a cleared pack, where the cleared picture takes its
        // place.
        if (textName != null)
            textName.Color = Engine.Core.Color.White with { A = data.IsOver ? 0f : 1f };
    }

    private void SetInteractable(bool on)
    {
        if (button == null)
            return;
        var was = button.Interactable;
        button.Interactable = on;
        if (group == null)
            return;
        // The fade runs only on the change from off to on, so refreshing an open pack does not
        // restart it. Turning off dims to half at once.
        if (on && !was)
            group.FadeTo(1f, 0.5f);
        else if (!on)
            group.Alpha = 0.5f;
    }

    /// <summary>
    /// Only ever unlocks: a button that is already usable, or a pack still locked, is left as it
    /// is.
    /// </summary>
    public void UpdateUI()
    {
        if (packData is { IsLock: false } && button is { Interactable: false })
            SetInteractable(true);
    }

    public void SetOverAnim(bool blnAnim)
    {
        // An active clearObject means the pack is already shown as cleared, so a second call does
        // nothing.
        if (clearObject == null || clearObject.ActiveSelf)
            return;
        clearObject.SetActive(true);
        if (!blnAnim || textName == null || clearImage == null)
        {
            if (textName != null)
                textName.Alpha = 0f;
            if (clearImage != null)
                clearImage.Alpha = 1f;
            return;
        }
        overAnim = true;
        SoundManager.Play(SoundName.EFFECT_UNLOCK_CUP);
        textName.Alpha = 1f;
        clearImage.Alpha = 0f;
        // The number fades out for one second, then the picture fades in for one, and overAnim
        // stays true until both are done.
        Tween.Sequence(this).Append(textName.FadeTo(0f, 1f).Ease(Ease.InCubic)).Append(clearImage.FadeTo(1f, 1f).Ease(Ease.InCubic))
            .AppendCallback(() => overAnim = false);
    }

    public void SetUnLockAnim()
    {
        UpdateUI();
        if (textName == null)
            return;
        var t = textName.Transform;
        t.LocalScale = oldNameScale;
        seq?.Kill();
        var rest = oldNameScale;
        var s = Tween.Sequence(this).AppendInterval(1f);
        // Each target is measured from the resting scale, not from the previous step, so the pulse
        // cannot drift. From a scale of 1 it goes 1.5, 0.95, 1.25, 0.99 and back to 1. A round
        // takes 1 + 5 * 0.15 + 2.5 = 4.25 s, because each restart begins with the one-second wait.
        foreach (var d in new[] { 0.5f, -0.05f, 0.25f, -0.01f, 0f })
            s.Append(t.ScaleTo(rest + new Vector3(d), 0.15f));
        s.AppendInterval(2.5f);
        // After the first second the pulse repeats every 3.25 s for as long as the button lives.
        s.AppendCallback(() => SetRunAgain());
        seq = s;
    }

    private void SetRunAgain()
    {
        if (IsActiveAndEnabled)
            SetUnLockAnim();
    }

    public void SetRun(float repeatTime) => SetUnLockAnim();
}
