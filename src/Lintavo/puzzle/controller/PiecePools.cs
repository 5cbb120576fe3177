using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle.Board;
using Lintavo.Puzzle.Hints;
using Lintavo.Puzzle.Swipe;
using Lintavo.UI;

namespace Lintavo.Puzzle.Controller;

/// <summary>
/// The pools of board words, cells, flying letters and bursts, and the cells of the level in play. A free object is
/// the first not in use or inactive; pooled objects are never destroyed.
/// </summary>
public sealed class PiecePools(TolvicGame game)
{
    public readonly List<TolvicWord> listWordPool = new();
    public readonly List<TolvicChar> listCharPool = new();
    public readonly List<TolvicChar> listUseChar = new();
    public readonly List<FlyChar> listFlyCharPool = new();
    public readonly List<BoomEffect> listEffect = new();

    private Action<TolvicWord>? _wordShown;

    /// <summary>The pictures of pooled pieces made later: the filled cell face and the light of bursts and hints.</summary>
    public Sprite? cellFoundSprite;
    public Sprite? lightSprite;

    public TolvicWord GetTolvicWord()
    {
        TolvicWord? w = null;
        foreach (var p in listWordPool)
        {
            if (!p.isUse)
            {
                w = p;
                break;
            }
        }
        if (w == null)
        {
            w = TolvicWord.Build(game.wordHor!.Transform);
            listWordPool.Add(w);
        }
        w.isUse = true;
        w.GameObject.SetActive(true);
        w.onWordShown = _wordShown ??= game.SetNextShow;
        return w;
    }

    public TolvicChar GetTolvicChar(Transform parent)
    {
        TolvicChar? c = null;
        foreach (var p in listCharPool)
        {
            if (!p.isUse)
            {
                c = p;
                break;
            }
        }
        if (c == null)
        {
            c = TolvicChar.Build(parent);
            c.imageTrue.Sprite = cellFoundSprite;
            listCharPool.Add(c);
        }
        c.InitParent(parent, false);
        c.ResetChar();
        c.isUse = true;
        c.GameObject.SetActive(true);
        c.Transform.LocalPosition = new Vector3(-2000, 0, 0);
        c.Transform.LocalScale = Vector3.One;
        return c;
    }

    /// <summary>The cell at (x, y) of this level, made on first use; a clash of letters keeps the first.</summary>
    public TolvicChar GetTolvicCharInit(Transform parent, int x, int y, char letter)
    {
        foreach (var c in listUseChar)
        {
            if (c.gridx != x || c.gridy != y)
                continue;
            if (char.ToUpperInvariant(c.baseChr) != char.ToUpperInvariant(letter))
                Log.Warning("数据有问题,在 x:" + x + ", y:" + y + " 的地方存在歧义，同一格出现不同字母");
            return c;
        }
        var cell = GetTolvicChar(parent);
        cell.SetPosition(x, y, game.boardGeometry);
        cell.InitChar(letter);
        listUseChar.Add(cell);
        return cell;
    }

    /// <summary>Deactivates every pooled word and cell not in use.</summary>
    public void SetLeftFlase()
    {
        foreach (var w in listWordPool)
        {
            if (!w.isUse)
                w.GameObject.SetActive(false);
        }
        foreach (var c in listCharPool)
        {
            if (!c.isUse)
                c.GameObject.SetActive(false);
        }
    }

    /// <summary>Returns the level's words and cells to the pools.</summary>
    public void ResetWordVer()
    {
        foreach (var w in game.listWord)
        {
            w.ClearChild();
            w.isUse = false;
        }
        game.listWord.Clear();
        foreach (var c in listUseChar)
        {
            c.ResetChar();
            c.isUse = false;
        }
        listUseChar.Clear();
        game.levelWidth = 0;
    }

    public FlyChar GetFlyChar()
    {
        foreach (var f in listFlyCharPool)
        {
            if (!f.GameObject.ActiveSelf)
            {
                f.GameObject.SetActive(true);
                return f;
            }
        }
        var parent = game.charTempParent ?? game.Transform;
        var made = FlyChar.Build(parent);
        made.imageBack.Sprite = cellFoundSprite;
        listFlyCharPool.Add(made);
        return made;
    }

    public BoomEffect GetBoomEffect()
    {
        foreach (var b in listEffect)
        {
            if (!b.IsActive)
            {
                b.IsActive = true;
                return b;
            }
        }
        var go = game.Scene!.CreateUIObject("Boom", game.gameEffect != null ? game.gameEffect.Transform : game.Transform);
        go.RectTransform!.SizeDelta = new Vector2(160, 160);
        var controller = MotionClips.LoadController("Boom");
        if (controller.States.Count > 0)
        {
            // The burst's own clip drives its children and returns it to the pool with its last event.
            BoomPart(go, "Flash", "UISprites/glow", 220);
            BoomPart(go, "Ring", "UISprites/light", 200);
            BoomPart(go, "Spark", "UISprites/sparkle", 120);
            go.AddComponent<Animator>().Controller = controller;
        }
        else
        {
            var flash = go.AddComponent<Image>();
            flash.Sprite = lightSprite;
            flash.RaycastTarget = false;
        }
        var made = go.AddComponent<BoomEffect>();
        listEffect.Add(made);
        return made;
    }

    /// <summary>A burst at <paramref name="rect"/>'s place in the effect layer: a flash that swells and fades.</summary>
    public void AddBoomEffect(Transform rect, float scale, int kind)
    {
        var b = GetBoomEffect();
        var layer = b.Transform.Parent;
        var local = layer == null ? rect.Position : layer.InverseTransformPoint(rect.Position);
        if (b.animator != null)
        {
            b.SetAnim(local, new Vector3(scale), 0);
            return;
        }
        b.SetAnim(local, new Vector3(scale * 0.5f), kind);
        var flash = b.GetComponent<Image>();
        if (flash != null)
            flash.Color = new Color(1, 0.95f, 0.6f, 0.9f);
        var m = Motion.Motion.Of(b.GameObject);
        m.KillAll(false);
        m.To(Motion.MotionProperty.Scale, scale * 1.3f, 0.35f);
        m.To(Motion.MotionProperty.Alpha, 0f, 0.35f, 0.05f, Lintavo.Engine.Tweens.Ease.OutQuad, b.OverAnim);
    }

    private static void BoomPart(GameObject boom, string name, string sprite, float size)
    {
        var image = boom.CreateChild(name).AddComponent<Image>();
        image.Rect.SizeDelta = new Vector2(size, size);
        image.Sprite = MotionClips.FindSprite(sprite);
        image.RaycastTarget = false;
    }

    /// <summary>The preview strip's letter tiles (the board flies letters from them).</summary>
    public List<ResultItem> GetResultList() => game.resultBack?.GetShowCharList() ?? _noTiles;

    private readonly List<ResultItem> _noTiles = new();

    /// <summary>Every active flying letter pauses or resumes (the first-bonus-word tutorial).</summary>
    public void SetFlyCharStatus(bool paused)
    {
        foreach (var f in listFlyCharPool)
        {
            if (!f.GameObject.ActiveSelf)
                continue;
            if (paused)
                f.SetFlyPause();
            else
                f.SetFlyPlay();
        }
    }

    /// <summary>Any board word still animating a letter in.</summary>
    public bool IsMove()
    {
        foreach (var w in game.listWord)
        {
            if (w.GameObject.ActiveSelf && w.IsMove())
                return true;
        }
        return false;
    }
}
