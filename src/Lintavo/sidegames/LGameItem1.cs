using System.Numerics;
using Lintavo.Engine.Tweens;

namespace Lintavo.SideGames;

/// <summary>A word card of game 1 (judge the cards): a place in the column and a deal number.</summary>
public sealed class LGameItem1 : LGameWordItem<LGameItem1>
{
    public Vector3 nextPoint;
    public int itemIdx;

    public override void InitData(string word)
    {
        base.InitData(word);
        Transform.LocalScale = Vector3.One;
    }

    public void SetMoveInScale(Vector3 nextScale, float durition, float delay) =>
        Transform.ScaleTo(nextScale, durition).Ease(Ease.Linear).Delay(delay);

    /// <summary>Moves and scales at once, linearly; the callback runs when the scaling ends.</summary>
    public void SetMoveNext(Vector3 point, Vector3 nextScale, float durition, float delay, Action<LGameItem1>? callback)
    {
        Transform.KillTweens();
        Transform.LocalMoveTo(point, durition).Ease(Ease.Linear).Delay(delay);
        Transform.ScaleTo(nextScale, durition).Ease(Ease.Linear).Delay(delay).OnComplete(() => callback?.Invoke(this));
    }
}
