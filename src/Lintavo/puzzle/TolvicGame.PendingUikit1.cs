using Lintavo.Engine.Scene;
using Lintavo.Progression;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Puzzle;

// Stand-in until the controller lands: the members the UI toolkit calls, with minimal bodies.
public partial class TolvicGame : Component
{
    public static TolvicGame? ins;

    public UI ui = new();
    public RectTransform? rootRect;

    /// <summary>Where the stand-in coin flight lands (the controller picks its current counter).</summary>
    public RectTransform? flyGoldTarget;

    public partial class UI
    {
        public UISettings? settings;
        public RankUp? rankUp;
        public GameOver? gameOver;
        public Dialogs? dialogs;
        public CrossAnim? crossAnim;
    }

    /// <summary>Shows a payment flying: at most five coins from <paramref name="org"/>; the last landing lowers the blocker.</summary>
    public void AddFlyGold(RectTransform? org, int count, int nextStatus = 0, float delay = 0f)
    {
        var manager = FlyNumberManager.ins;
        var layer = manager?.rect;
        var n = Math.Min(count, 5);
        if (manager == null || layer == null || n <= 0)
        {
            Cuting.SetRaycast(false);
            return;
        }
        manager.isAnim = true;
        for (var i = 0; i < n; i++)
        {
            var coin = FlyControl.Build(layer);
            coin.StartFlyToTarget(count, layer, org?.Position ?? System.Numerics.Vector3.Zero, flyGoldTarget, 0, i);
            if (i == n - 1)
            {
                coin.coinCallback = _ =>
                {
                    manager.isAnim = false;
                    Cuting.SetRaycast(false);
                };
            }
        }
    }

    public void ChangeTimeState(bool flag)
    {
    }

    public GameObject CreateObject(string name) => Scene!.CreateUIObject(name);

    protected override void OnCreate() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }
}
