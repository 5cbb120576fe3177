/*
 * Plays the cell's state changes as tweens and brings in flying letters. SetTrigger maps a name to
 * its animation, while InitShowAnimation starts a flight whose two callbacks, LandFirst and
 * LandSecond, pop the letter in and then settle the cell through "Show". blnInMoving is raised
 * when the flight starts and falls when the landing pop ends; until then every trigger but "Show"
 * is dropped. The fields set up in the main part of the class, such as textHalf, starCount and
 * oldCharScale, decide what each state looks like.
 */
using System.Numerics;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Core;
using Lintavo.Puzzle.Hints;
using Lintavo.Puzzle.Swipe;
using Lintavo.Puzzle.Motion;
using Mover = Lintavo.Puzzle.Motion.Motion;

namespace Lintavo.Puzzle.Board;

// The cell's named animations and the landing of a flying letter.
public sealed partial class TolvicChar
{
    /// <summary>
    /// Kept in a field so that PlayLightAnim removes and adds the same handler.
    /// </summary>
    private Action<TrackEntry>? _lightDone;

    private void LightDone(TrackEntry entry) => graphic?.GameObject.SetActive(false);

    private Action? _landFirst;
    private Action? _landSecond;
    private Action? _endMoving;
    private Action? _endDisappear;

    /// <summary>Plays a named animation; <paramref name="delay"/> is used by "Tips" only. While a letter flies in only "Show" applies.</summary>
    public void SetTrigger(string trigger, float delay)
    {
        // "Show" must pass because LandSecond calls it while the landing pop is still running.
        if (blnInMoving && trigger != "Show")
            return;
        // Only these three are lasting states, which IsShowTips reads; passing effects such as
        // "Tips" leave the recorded one alone.
        if (trigger is "Show" or "Hide" or "Half")
            strTrigger = trigger;
        var me = Mover.Of(GameObject);
        var root = Mover.Of(renderRoot.GameObject);
        switch (trigger)
        {
            case "New":
                // Stops a running fade-in, which would otherwise raise the alpha again after it is
                // set to 0.
                me.Kill(MotionProperty.Alpha, false);
                group.Alpha = 0;
                break;
            case "Appear":
                // Plays once per letter; InitChar and ResetChar clear the flag. Columns start
                // 0.025 s apart, so column 4 waits 0.1 s and is full size at 0.6 s.
                if (isAppeared)
                    return;
                isAppeared = true;
                group.Alpha = 0;
                Transform.LocalScale = Vector3.Zero;
                me.To(MotionProperty.Alpha, 1f, 0.5f, gridx * 0.025f);
                me.To(MotionProperty.Scale, 1f, 0.5f, gridx * 0.025f, Ease.OutBack);
                break;
            case "Disappear":
                // Stays set until the shrink's callback, so IsDisappear covers the column's delay
                // as well.
                blnInDisappear = true;
                group.Alpha = 1;
                me.To(MotionProperty.Scale, 0f, 0.3f, gridx * 0.025f, Ease.InBack, _endDisappear ??= EndDisappear);
                break;
            case "Already":
                group.Alpha = 1;
                renderRoot.LocalScale = Vector3.One;
                var text = Mover.Of(textChar.GameObject);
                text.To(MotionProperty.Scale, 1.5f, 0.2f);
                text.Punch(MotionProperty.RotationZ, new Vector3(20, 0, 0), 0.4f, 10, 1);
                text.To(MotionProperty.Scale, 1f, 0.15f, 0.2f);
                break;
            case "Tips":
                group.Alpha = 1;
                // Clears an earlier tip, delayed steps included, before the pose is reset. With a
                // delay of 0.3 the cell grows from 0.3 to 0.5 s and is back at 0.7 s.
                root.KillAll(false);
                renderRoot.LocalScale = Vector3.One;
                renderRoot.LocalEulerAngles = Vector3.Zero;
                root.To(MotionProperty.Scale, 1.2f, 0.2f, delay);
                root.To(MotionProperty.Scale, 1f, 0.2f, delay + 0.2f);
                break;
            case "Show":
                Show();
                break;
            case "Half":
                Half();
                break;
            case "Hide":
                RestoreHalf();
                // A given letter stays revealed: the level shows it from the start, whatever the hint marks say.
                textHalf.Enabled = IsGiven;
                // Has to follow the change to textHalf.Enabled, which SetRestingBack reads to
                // choose the background.
                SetRestingBack();
                imageGold.Color = Color.White;
                imageGold.GameObject.SetActive(starCount >= 5);
                imageLitGold.GameObject.SetActive(false);
                break;
        }
    }

    private void EndDisappear() => blnInDisappear = false;

    /// <summary>
    /// Drops unfinished "Half" tweens and returns the revealed letter to its resting scale and
    /// angle, so that a cut-off pop leaves no odd pose.
    /// </summary>
    private void RestoreHalf()
    {
        Mover.Of(textHalf.GameObject).KillAll(false);
        textHalf.Transform.LocalScale = oldCharScale;
        textHalf.Transform.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>
    /// Turns on the filled face and removes the coin, but does not enable textChar; LandSecond does
    /// that itself.
    /// </summary>
    private void Show()
    {
        imageTrue.GameObject.SetActive(true);
        imageTrue.Transform.LocalScale = Vector3.One;
        RestoreHalf();
        textHalf.Enabled = false;
        // Picks the coin mark now visible, falling back to the lit one. With a starCount of 5 or
        // more it fades out over 0.3 s; below that it goes at once.
        var showing = imageGold.GameObject.ActiveSelf ? imageGold : imageLitGold;
        var other = showing == imageGold ? imageLitGold : imageGold;
        if (starCount >= 5)
        {
            showing.GameObject.SetActive(true);
            Mover.Of(showing.GameObject).To(MotionProperty.Alpha, 0f, 0.3f, 0, Ease.OutQuad,
                showing == imageGold ? _hideGold ??= HideGold : _hideLit ??= HideLit);
        }
        else
        {
            showing.GameObject.SetActive(false);
            showing.Color = Color.White;
        }
        other.GameObject.SetActive(false);
    }

    private Action? _hideGold;
    private Action? _hideLit;

    /// <summary>
    /// The fade leaves the colour at alpha 0, so it is set back to white for the next time the coin
    /// is shown.
    /// </summary>
    private void HideGold()
    {
        imageGold.GameObject.SetActive(false);
        imageGold.Color = Color.White;
    }

    private void HideLit()
    {
        imageLitGold.GameObject.SetActive(false);
        imageLitGold.Color = Color.White;
    }

    private void Half()
    {
        RestoreHalf();
        // Enabled before SetRestingBack, which would otherwise choose the empty background for a
        // letter that is not given.
        textHalf.Enabled = true;
        textHalf.GameObject.SetActive(true);
        SetRestingBack();
        var m = Mover.Of(textHalf.GameObject);
        // Dips to 0.8, swells to 1.5 and settles at 0.45 s; each step is a multiple of
        // oldCharScale, so repeated plays do not drift.
        m.To(MotionProperty.Scale, oldCharScale * 0.8f, 0.15f);
        m.To(MotionProperty.Scale, oldCharScale * 1.5f, 0.15f, 0.15f);
        m.Punch(MotionProperty.RotationZ, new Vector3(30, 0, 0), 0.4f, 8, 1);
        m.To(MotionProperty.Scale, oldCharScale, 0.15f, 0.3f);
        imageGold.Color = Color.White;
        imageGold.GameObject.SetActive(false);
        imageLitGold.GameObject.SetActive(starCount >= 5);
    }

    /// <summary>A letter flies from the preview tile <paramref name="tile"/> into this cell; <paramref name="onOver"/> once it has landed.</summary>
    public void InitShowAnimation(ResultItem tile, float delay, EventMoveOver? onOver)
    {
        blnInMoving = true;
        onMoveOver = onOver;
        var fly = TolvicGame.ins?.GetFlyChar();
        // With no flying letter to use, both landing steps run at once and in order, so the coin
        // and onOver are still handled.
        if (fly == null)
        {
            LandFirst();
            LandSecond();
            return;
        }
        // The callback for the flight's end is passed before the one for reaching the cell.
        fly.SetInitAnimation(this, tile, delay, _landSecond ??= LandSecond, _landFirst ??= LandFirst);
    }

    // The letter reached the cell: it pops in with the light.
    private void LandFirst()
    {
        textHalf.GameObject.SetActive(false);
        textChar.Enabled = true;
        textChar.Transform.LocalScale = oldCharScale;
        PlayLightAnim();
        var m = Mover.Of(textChar.GameObject);
        m.KillAll(false);
        m.To(MotionProperty.Scale, oldCharScale * 0.8f, 0.15f);
        m.To(MotionProperty.Scale, oldCharScale * 1.5f, 0.15f, 0.15f);
        // The last step, ending at 0.45 s, releases blnInMoving and lets other triggers through
        // again.
        m.To(MotionProperty.Scale, oldCharScale, 0.15f, 0.3f, Ease.OutQuad, _endMoving ??= EndMoving);
    }

    private void EndMoving() => blnInMoving = false;

    // The flight ended: the cell is filled, a coin on it is paid.
    private void LandSecond()
    {
        textHalf.GameObject.SetActive(false);
        // The coin is handed over before "Show" starts to take its mark away.
        TolvicGame.ins?.AddCharGold(this);
        SetTrigger("Show", 0);
        imageTrue.GameObject.SetActive(true);
        // Set after "Show", which puts the face at scale 1; the tween then settles it from 1.1.
        imageTrue.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1.1f);
        Mover.Of(imageTrue.GameObject).To(MotionProperty.Scale, 1f, 0.5f);
        textChar.Enabled = true;
        // Cleared before the call, so a handler that starts another flight on this cell keeps its
        // new callback.
        var done = onMoveOver;
        onMoveOver = null;
        done?.Invoke(this);
    }

    /// <summary>The light on a revealed or filled letter: "correct" once, hidden when it completes; without the art
    /// a quick flash of the cell.</summary>
    public void PlayLightAnim()
    {
        if (graphic != null)
        {
            graphic.GameObject.SetActive(true);
            var entry = graphic.Play("correct");
            if (entry != null)
            {
                // Removing before adding keeps a single subscription however often the light
                // plays.
                graphic.State.Complete -= _lightDone ??= LightDone;
                graphic.State.Complete += _lightDone;
                return;
            }
        }
        // Reached without a player or when "correct" gives no entry: the whole cell swells to 1.08
        // and is back after 0.25 s.
        var m = Mover.Of(renderRoot.GameObject);
        m.Kill(MotionProperty.Scale, true);
        m.To(MotionProperty.Scale, 1.08f, 0.1f);
        m.To(MotionProperty.Scale, 1f, 0.15f, 0.1f);
    }
}
