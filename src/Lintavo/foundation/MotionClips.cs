using System.Runtime.CompilerServices;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Foundation;

/// <summary>
/// The motion clips that stand in for skeletal and animator art, read from the art bundle "assetbundles":
/// "Anims/{asset}.json" holds an asset's clips, "Anims/{asset}.controller.json" an animator's state machine.
/// Parsed once per asset and bundle and shared (clips and controllers are read-only data, so many players may hold
/// them). A missing bundle or file logs one line and gives no clips / an empty controller, so callers need no checks:
/// <code>
/// player.AddClips(MotionClips.Load("WinBanner")); player.SpriteLookup = MotionClips.FindSprite;
/// animator.Controller = MotionClips.LoadController("PopupFrame");
/// </code>
/// Which children each asset's clips drive is listed in the art tool's STYLE.md. Main thread only.
/// </summary>
public static class MotionClips
{
    public const string Folder = "Anims/";

    // Keyed by the bundle object: a reloaded bundle gets a fresh cache and a dropped one takes its cache along.
    private static readonly ConditionalWeakTable<AssetBundle, Dictionary<string, Entry>> Caches = new();

    /// <summary>The clips of <paramref name="assetName"/> (e.g. "CutScene"); empty when missing.</summary>
    public static IReadOnlyList<AnimationClip> Load(string assetName) => Find(ABResManager.ins?.assetBundle, assetName).Clips;

    /// <summary>The state machine of the animator asset <paramref name="assetName"/>; an empty one (no states) when missing.</summary>
    public static AnimatorController LoadController(string assetName)
    {
        var entry = Find(ABResManager.ins?.assetBundle, assetName);
        if (entry.Controller != null)
            return entry.Controller;
        if (!ReferenceEquals(entry, Entry.Empty))
            Log.Error($"motion '{assetName}' has clips but no state machine; its animator stays still");
        return new AnimatorController(assetName);
    }

    /// <summary>For <see cref="ClipPlayerBase.SpriteLookup"/>: sprite tracks name art-bundle sprites such as "UISprites/box_2".</summary>
    public static Sprite? FindSprite(string name) => ABResManager.LoadAssetSprite(name);

    internal static Entry Find(AssetBundle? bundle, string assetName)
    {
        if (bundle == null || bundle.IsUnloaded)
        {
            Log.Warning($"motion '{assetName}': the art bundle is not loaded; no clips");
            return Entry.Empty;
        }
        var cache = Caches.GetOrCreateValue(bundle);
        if (cache.TryGetValue(assetName, out var entry))
            return entry;
        entry = Read(bundle, assetName);
        cache[assetName] = entry;
        return entry;
    }

    private static Entry Read(AssetBundle bundle, string assetName)
    {
        var basePath = ABResManager.ins?.basePath ?? "Assets/AssetBundles/";
        var clipsPath = basePath + Folder + assetName + ".json";
        if (!bundle.Contains(clipsPath))
        {
            Log.Error($"motion '{assetName}': no {clipsPath} in the art bundle; it will not move");
            return Entry.Empty;
        }
        var clips = AnimationClipJson.Parse(bundle.LoadText(clipsPath)?.Text ?? "", clipsPath);
        var controllerPath = basePath + Folder + assetName + ".controller.json";
        var controller = bundle.Contains(controllerPath)
            ? AnimatorControllerJson.Parse(bundle.LoadText(controllerPath)?.Text ?? "", clips, controllerPath)
            : null;
        return new Entry(clips, controller);
    }

    internal sealed record Entry(IReadOnlyList<AnimationClip> Clips, AnimatorController? Controller)
    {
        public static readonly Entry Empty = new([], null);
    }
}
