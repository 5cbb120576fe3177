/*
 * Sends pooled lights across the effect layer, from one transform to another, and calls back when
 * each flight ends. The Add methods take an idle light from the pool, tint it, and hand it start
 * and end points converted to the layer's own space; HintPar then does the moving. Init must run
 * first, because it sets both the shared instance and the rect that the conversions and new lights
 * depend on.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;

namespace Lintavo.Puzzle.Hints;

/// <summary>The game screen's effect layer: bursts are parented here, and it runs the particle-light flights.</summary>
public sealed class GameEffect : Component
{
    public static GameEffect? ins;

    public RectTransform rect = null!;
    public List<HintPar> listHintPar = new();

    public RectTransform rectTrans => rect;

    public static GameEffect Build(Transform parent)
    {
        var go = parent.GameObject.Scene!.CreateUIObject("GameEffect", parent);
        go.RectTransform!.StretchToParent();
        var e = go.AddComponent<GameEffect>();
        e.Init();
        return e;
    }

    public void Init()
    {
        ins = this;
        rect = RectTransform!;
    }

    protected override void OnDestroy()
    {
        // Cleared only while it still points here, so a layer destroyed after a newer one's Init
        // leaves the newer one in place.
        if (ins == this)
            ins = null;
    }

    /// <summary>
    /// An inactive light counts as idle. It becomes busy only in SetMove, so a caller must start
    /// the flight before asking for another light.
    /// </summary>
    private HintPar GetHintPar()
    {
        foreach (var p in listHintPar)
        {
            if (!p.GameObject.ActiveSelf && p.Name.Contains(HintPar.TemplateName, StringComparison.Ordinal))
                return p;
        }
        var made = HintPar.Build(rect);
        made.GameObject.SetActive(false);
        listHintPar.Add(made);
        return made;
    }

    /// <summary>
    /// Lights are children of rect and are placed by LocalPosition, so world positions have to be
    /// converted.
    /// </summary>
    private Vector3 Local(Transform t) => rect.InverseTransformPoint(t.Position);

    public void AddExtraEffect(Transform current, Transform target, float delay, Action? onOver) =>
        OneLeg(current, target, delay, new Color(0.5f, 1, 1, 0.5f), onOver);

    public void AddHint1Effect(Transform current, Transform target, float delay, Action? onOver) =>
        OneLeg(current, target, delay, Color.FromBytes(143, 255, 28, 207), onOver);

    public void AddHint2Effect(Transform current, Transform target, float firstDelay, float secondDelay, Action? onOver)
    {
        var p = GetHintPar();
        p.SetColor(new Color(0.5f, 1, 1, 0.5f));
        var from = Local(current);
        // The light first rises 150 units above its start, then heads for the target.
        p.SetMove(from, Local(target), from + new Vector3(0, 150, 0), firstDelay, secondDelay, onOver);
    }

    private void OneLeg(Transform current, Transform target, float delay, Color color, Action? onOver)
    {
        var p = GetHintPar();
        p.SetColor(color);
        p.SetMove(Local(current), Local(target), delay, onOver);
    }
}
