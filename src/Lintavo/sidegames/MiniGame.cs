using System.Collections;
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;

namespace Lintavo.SideGames;

/// <summary>
/// One of the four mini-games: its round record, its item pool and the steps the controller dispatches to the game
/// that is open. The panel, the clocks, hearts, popups and the session end stay with <see cref="LGameManager"/>, which
/// every game calls back; the numbers of the session are the controller's <see cref="MiniGameRound"/>.
/// </summary>
public abstract class MiniGame
{
    protected static readonly Color MarkRed = new(1, 0, 0, 1), MarkGreen = new(0, 1, 0, 1);

    protected MiniGame(LGameManager owner, int index)
    {
        Owner = owner;
        Index = index;
    }

    protected LGameManager Owner { get; }
    protected MiniGameRound Round => Owner.Round;
    protected Vector2 RootSize => Owner.rootSize;

    /// <summary>The game's index: its entry of the scene's per-game arrays and its save key.</summary>
    public int Index { get; }

    /// <summary>Set up when the game opens, before its first round is drawn.</summary>
    public virtual void OnOpen(bool pad)
    {
    }

    /// <summary>Draws the next round's words.</summary>
    public abstract void GetNextData();

    /// <summary>Lays out the first round, one item per frame, and shows the game's root.</summary>
    public abstract IEnumerator Load();

    public abstract void AnimIn();

    /// <summary>Whether the game has an out-animation of its own between rounds.</summary>
    public virtual bool MovesOut => true;

    public virtual void AnimOut()
    {
    }

    /// <summary>Sets up the next round.</summary>
    public abstract void GoNext();

    /// <summary>The question's time ran out.</summary>
    public abstract void TimeRunOver();

    /// <summary>Play on after a paid continue.</summary>
    public abstract void ContinueStep();

    /// <summary>Play again after the results.</summary>
    public abstract void RestartStep();

    /// <summary>The panel is emptied.</summary>
    public virtual void OnHide()
    {
    }

    /// <summary>A round left half-way must not call back into the next session.</summary>
    public abstract void KillItemMoves();

    protected static void KillMoves<T>(List<T> pool) where T : Component
    {
        foreach (var item in pool)
        {
            Tween.Kill(item);
            item.Transform.KillTweens();
        }
    }

    /// <summary>The item of the game's pool that is free, or a new one from its template under its parent.</summary>
    protected T? GetItem<T>(List<T> pool) where T : Component
    {
        foreach (var item in pool)
        {
            if (!item.GameObject.ActiveSelf)
            {
                item.GameObject.SetActive(true);
                return item;
            }
        }
        if (Owner.itemPrefabs[Index] is not { } prefab || Index >= Owner.childParents.Length
            || Owner.childParents[Index] is not { } parent)
            return null;
        var go = ObjectCloner.Instantiate(prefab, parent);
        go.SetActive(true);
        var made = go.GetComponent<T>();
        if (made != null)
            pool.Add(made);
        return made;
    }

    /// <summary>The tester marker: which colour marks the item to pick depends on the game's question.</summary>
    protected void SetMarker(Image? marker, bool red)
    {
        if (marker == null)
            return;
        marker.Color = red ? MarkRed : MarkGreen;
        marker.GameObject.SetActive(Owner.blnWordTip);
    }

    /// <summary>The next entry of the word list; none when the list is empty.</summary>
    protected MiniGameBaseData? DrawEntry()
    {
        var list = Owner.listBaseData;
        var i = Owner.entryDeck.Draw(list.Count, Owner.random);
        return i < 0 ? null : list[i];
    }

    protected RectTransform? GameRoot => Index < Owner.gameBacks.Length ? Owner.gameBacks[Index] : null;

    protected RectTransform? ItemParent => Index < Owner.childParents.Length ? Owner.childParents[Index] : null;

    protected void ShowGameRoot()
    {
        var backs = Owner.gameBacks;
        for (var i = 0; i < backs.Length; i++)
            backs[i]?.GameObject.SetActive(i == Index);
    }

    protected void PlaceClock(Vector3 local, float degrees)
    {
        if (Owner.clockRect is not { } clock)
            return;
        clock.LocalPosition = local;
        clock.LocalEulerAngles = new Vector3(0, 0, degrees);
    }
}
