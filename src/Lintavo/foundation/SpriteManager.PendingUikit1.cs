using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;

namespace Lintavo.foundation;

// Stand-in until the foundation's sprite registry lands: the one getter the fly effects use, with the common rules.
public sealed partial class SpriteManager : Component
{
    public static SpriteManager? ins;
    public Sprite[]? flyIconSprites;

    public static Sprite? GetFlyIconSprites(int idx)
    {
        var arr = ins?.flyIconSprites;
        if (arr == null || arr.Length == 0)
        {
            EngineLog.Error("GetFlyIconSprites: 没有对应图片");
            return null;
        }
        if (idx < 0)
            return arr[Random.Shared.Next(arr.Length)];
        return arr[Math.Min(idx, arr.Length - 1)];
    }

    protected override void OnCreate() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }
}
