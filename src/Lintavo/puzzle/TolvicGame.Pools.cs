/*
 * Forwards the game's pooled-piece members to a single PiecePools object, so callers use them on
 * TolvicGame while the lists and sprites are reached through that object. The only state held here
 * is the reference to it, which whichever member is used first creates, so no set-up call has to
 * come before.
 */
using Lintavo.Engine.Scene;
using Lintavo.Puzzle.Board;
using Lintavo.Puzzle.Controller;
using Lintavo.Puzzle.Hints;
using Lintavo.Puzzle.Swipe;
using Lintavo.UI;
using Lintavo.Engine.Assets;

namespace Lintavo.Puzzle;

// The pools of board words, cells, flying letters and bursts; see PiecePools.
public partial class TolvicGame
{
    private PiecePools? _pools;

    /// <summary>
    /// A field initializer cannot pass this, so the object is built on first access; later reads
    /// return the same instance.
    /// </summary>
    public PiecePools Pools => _pools ??= new PiecePools(this);

    /// <summary>
    /// Without a setter callers cannot swap the list, but they can change the contents of the one
    /// they get.
    /// </summary>
    public List<TolvicWord> listWordPool => Pools.listWordPool;
    public List<TolvicChar> listCharPool => Pools.listCharPool;
    public List<TolvicChar> listUseChar => Pools.listUseChar;
    public List<FlyChar> listFlyCharPool => Pools.listFlyCharPool;
    public List<BoomEffect> listEffect => Pools.listEffect;

    /// <summary>The pictures of pooled pieces made later: the filled cell face and the light of bursts and hints.</summary>
    public Sprite? cellFoundSprite { get => Pools.cellFoundSprite; set => Pools.cellFoundSprite = value; }

    public Sprite? lightSprite { get => Pools.lightSprite; set => Pools.lightSprite = value; }

    public TolvicWord GetTolvicWord() => Pools.GetTolvicWord();

    public TolvicChar GetTolvicChar(Transform parent) => Pools.GetTolvicChar(parent);

    public TolvicChar GetTolvicCharInit(Transform parent, int x, int y, char letter) => Pools.GetTolvicCharInit(parent, x, y, letter);

    public void SetLeftFlase() => Pools.SetLeftFlase();

    public void ResetWordVer() => Pools.ResetWordVer();

    public FlyChar GetFlyChar() => Pools.GetFlyChar();

    public BoomEffect GetBoomEffect() => Pools.GetBoomEffect();

    public void AddBoomEffect(Transform rect, float scale, int kind) => Pools.AddBoomEffect(rect, scale, kind);

    public List<ResultItem> GetResultList() => Pools.GetResultList();

    public void SetFlyCharStatus(bool paused) => Pools.SetFlyCharStatus(paused);

    /// <summary>
    /// Even this query builds the pools when nothing has used them yet.
    /// </summary>
    public bool IsMove() => Pools.IsMove();
}
