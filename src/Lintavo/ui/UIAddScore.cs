/*
 * Plays a score text as one tween sequence, with a particle burst at its start. SetShow resets the
 * label, replaces a running sequence and starts a new one, whose last step clears up and
 * deactivates the object. SetShow doesn't activate the object itself, so a caller sets Active
 * before showing the next score. Colour changes go through SetColor, which keeps the outline's
 * alpha equal to the text's.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>The score pop-up of the score side game: a burst, and the points that pop, rise and fade, outline following.</summary>
public sealed class UIAddScore : Component
{
    public Label? showText;
    public ParticleEmitter? boomPar;
    public TextEffect outline = new(Color.Clear, new Vector2(2, -2));
    public TweenSequence? seq;

    public bool Active { get => GameObject.ActiveSelf; set => GameObject.SetActive(value); }

    public RectTransform? rectTrans => RectTransform;

    public void SetShow(string content)
    {
        if (showText?.RectTransform == null)
            return;
        showText.Text = content;
        boomPar?.Stop(withChildren: true, clear: true);
        boomPar?.Play(withChildren: true);
        // Killed before the reset, or the old tweens would go on writing scale, position and
        // colour over the new run.
        seq?.Kill();
        var r = showText.RectTransform;
        r.AnchoredPosition = Vector2.Zero;
        r.LocalScale = Vector3.Zero;
        SetColor(new Color(1, 1, 1, 0));
        SetOutline(Color.Clear);
        var label = showText;
        seq = Tween.Sequence(this);
        // Join runs beside the step before it. Grow and fade in end at 0.35 s, the settle at 0.5,
        // the hold at 0.75, the rise and fade out at 1.5, then the callback runs.
        seq.Append(r.ScaleTo(1.3f, 0.35f))
            .Join(Tween.To(this, () => label.Color, SetColor, Color.White, 0.35f))
            .Append(r.ScaleTo(1f, 0.15f))
            .AppendInterval(0.25f)
            .Append(r.AnchorMoveTo(new Vector2(0, 200), 0.75f))
            .Join(Tween.To(this, () => label.Color, SetColor, new Color(1, 1, 1, 0), 0.75f))
            .AppendCallback(() =>
            {
                SetOutline(Color.Clear);
                ClearScore();
                GameObject.SetActive(false);
            });
    }

    /// <summary>
    /// Ends the pop-up early but leaves the label and the object's active state as they are.
    /// </summary>
    public void ClearScore()
    {
        if (seq is { IsActive: true, IsComplete: false })
            seq.Kill();
        seq = null;
        boomPar?.Stop(withChildren: true, clear: true);
    }

    private void SetColor(Color c)
    {
        if (showText == null)
            return;
        showText.Color = c;
        SetOutline(new Color(0, 0, 0, c.A));
    }

    private void SetOutline(Color c)
    {
        // The copy keeps the offset and changes the colour, and the label needs the new value
        // assigned.
        outline = outline with { Color = c };
        if (showText != null)
            showText.Outline = outline;
    }
}
