using System.Numerics;
using Lintavo.Engine.Tweens;
using Lintavo.Foundation;
using Lintavo.Shop;

namespace Lintavo.UI;

public sealed partial class Dialogs
{
    public const float PulseScale = 1.1f;
    public const float PulseTime = 0.75f;

    public void OKDialog()
    {
        if (current == null)
            return;
        var action = current.Take(EventKind.OK);
        if (type == Type.GiftTips)
            SetSureButtonAnim(0);
        Cuting.SetRaycast(true);
        CloseFrame();
        SoundManager.Play(SoundName.EFFECT_BTN, false, false);
        action?.Invoke();
    }

    public void CancelDialog()
    {
        if (current == null)
            return;
        var action = current.Take(EventKind.CANCEL);
        Cuting.SetRaycast(true);
        CloseFrame();
        SoundManager.Play(SoundName.EFFECT_BTN, false, false);
        action?.Invoke();
    }

    /// <summary>On an offer panel the confirm keeps the box open and its callback answers every press.</summary>
    public void ConfirmDialog()
    {
        var request = current;
        if (request == null)
            return;
        var action = request.slots[(int)EventKind.CONFIRM];
        if (action != null)
        {
            if (confirmBtnClose)
                request.slots[(int)EventKind.CONFIRM] = null;
            action();
        }
        SoundManager.Play(SoundName.EFFECT_BTN, false, false);
        if (confirmBtnClose && current == request)
        {
            Cuting.SetRaycast(true);
            CloseFrame();
        }
    }

    /// <summary>
    /// The back key on the dialog box: it acts as the panel's close button when one shows, else as its Cancel, else as
    /// the OK of a notice whose only button is OK. A question that must be answered (a lone confirm) keeps waiting.
    /// </summary>
    public void BackKey()
    {
        if (current == null || curChildTransform == null || (dialogFrame?.blnInAnimation ?? false))
            return;
        if (Shows("BtnClose"))
            CloseDialog();
        else if (Shows("BtnDialogCancel"))
            CancelDialog();
        else if (Shows("BtnDialogOk") && !Shows("BtnDialogSure") && !Shows("BtnBuy"))
            OKDialog();
    }

    private bool Shows(string button)
    {
        foreach (var t in curChildTransform!.GetComponentsInChildren<Engine.UI.Button>())
        {
            if (t.GameObject.Name == button && t.GameObject.ActiveInHierarchy)
                return true;
        }
        return false;
    }

    public void CloseDialog()
    {
        if (current == null)
            return;
        var action = current.Take(EventKind.CLOSE);
        CloseFrame();
        SoundManager.Play(SoundName.EFFECT_BTN, false, false);
        action?.Invoke();
    }

    /// <summary>1 starts the gift panel's OK pulse, 0 stops it; other values do nothing.</summary>
    public void SetSureButtonAnim(int animKind)
    {
        if (animKind == 1)
        {
            if (animBtnTween is { IsActive: true } || animButton == null)
                return;
            animButton.LocalScale = Vector3.One;
            animBtnTween = animButton.ScaleTo(PulseScale, PulseTime).Ease(Ease.Linear).Loops(-1, LoopKind.Yoyo);
        }
        else if (animKind == 0 && animButton != null)
        {
            animBtnTween?.Kill();
            animBtnTween = null;
            animButton.LocalScale = Vector3.One;
        }
    }

    /// <summary>The gift OK button's touch codes: held or greyed out, the pulse pauses.</summary>
    public void SureButtonChange(string code) =>
        SetSureButtonAnim(code == ConstManager.ButtonEvent.onButtonDown || code == ConstManager.ButtonEvent.onButtonDisable ? 0 : 1);

    private void CloseFrame()
    {
        if (dialogFrame == null)
        {
            CloseEnd();
            return;
        }
        dialogFrame.close = CloseEnd;
        dialogFrame.Close();
    }
}
