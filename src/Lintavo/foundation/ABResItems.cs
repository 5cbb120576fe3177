using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.Foundation;

/// <summary>
/// Fills one image from the asset cache on its first frame; when the art bundle is not loaded yet it fills it once
/// the bundles are ready. What it loads it keeps for the life of the scene.
/// </summary>
public sealed class ABResItems : Component
{
    public string basePath = "UISprites/";
    public Image? targetIamge;
    public string resName = string.Empty;

    protected override void OnStart()
    {
        if (targetIamge == null)
            return;
        targetIamge.Sprite = ABResManager.LoadAssetSprite(basePath + resName);
        if (targetIamge.Sprite != null)
            return;
        var manager = ABResManager.ins;
        if (manager == null)
        {
            Log.Warning($"'{Name}': no asset manager to fill its picture from");
            return;
        }
        manager.onLoadOver += DelayLoad;
    }

    private void DelayLoad()
    {
        if (ABResManager.ins != null)
            ABResManager.ins.onLoadOver -= DelayLoad;
        if (targetIamge != null && !IsDestroyed)
            targetIamge.Sprite = ABResManager.LoadAssetSprite(basePath + resName);
    }
}
