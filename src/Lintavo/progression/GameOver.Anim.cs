using System.Collections;
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Scheduling;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;

namespace Lintavo.Progression;

// Entry points the panel's own animations call at their moments.
public sealed partial class GameOver
{
    /// <summary>Frames of the cup face, eight per cup.</summary>
    public Sprite?[] cupSprites = [];

    private TweenHandle? _cupLight;
    private RoutineHandle? _steps;

    /// <summary>Steps the cup face through its eight frames, swaps the cup backs and turns the cup light for ever.</summary>
    public void SetCupAnim() => StartRoutine(CupFrames());

    private IEnumerator CupFrames()
    {
        yield return Wait.Seconds(0.25f);
        var face = GetChildShow("CupFace")?.GameObject.GetComponent<Image>();
        for (var i = 0; i < 8 && i < cupSprites.Length; i++)
        {
            if (face != null)
                face.Sprite = cupSprites[i];
            yield return Wait.Seconds(0.25f / 8);
        }
        SetChildShow("CupBack", false);
        SetChildShow("CupBack0", true);
        _cupLight?.Kill();
        if (GetChildShow("CupLight") is { } light)
            _cupLight = light.RotateTo(-360f, 10f).Ease(Ease.Linear).Relative().Loops(-1);
    }

    /// <summary>Squeezes the level number to the next caption when it differs, pops the lower group, then the stars fly.</summary>
    public void AddStepsBegin(int time)
    {
        if (_steps != null)
            StopRoutine(_steps);
        _steps = StartRoutine(Steps());
    }

    private IEnumerator Steps()
    {
        yield return Wait.Seconds(0.1f);
        const string nextCaption = "";
        if (levelNumber != null && levelNumber.Text != nextCaption)
        {
            var t = levelNumber.Transform;
            yield return WaitTween(t.ScaleTo(new Vector3(1, 0, 1), 0.25f));
            levelNumber.Text = nextCaption;
            yield return WaitTween(t.ScaleTo(Vector3.One, 0.25f));
            yield return Wait.Seconds(0.15f);
        }
        if (GetChildShow("DownParent") is { } down)
        {
            yield return WaitTween(down.ScaleTo(1.3f, 0.15f));
            yield return WaitTween(down.ScaleTo(1f, 0.15f));
        }
        yield return Wait.Seconds(0.1f);
        StepAddFlyStar();
        ButtonEntrance();
    }

    private static IEnumerator WaitTween(TweenHandle tween)
    {
        while (tween is { IsActive: true, IsComplete: false })
            yield return null;
    }

    /// <summary>The progress pieces and buttons leave, as when a button is pressed.</summary>
    public void FadeOut() => ButtonsOut();
}
