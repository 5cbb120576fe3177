using Lintavo.Engine.Scene;

namespace Lintavo.Engine.UI;

/// <summary>
/// Controls a whole subtree: <see cref="Alpha"/> multiplies the alpha of every graphic below (groups nest by
/// multiplying), <see cref="Interactable"/> false makes every button, toggle and scroll view below ignore input, and
/// <see cref="BlocksRaycasts"/> false lets pointer raycasts pass through its graphics to what lies beneath.
/// </summary>
public sealed class CanvasGroup : Component, Tweens.IAlphaTarget
{
    private float _alpha = 1f;

    /// <summary>0..1; read when the frame's draw list is built.</summary>
    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Starts a fresh chain: groups above this one don't affect its subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>True when no enabled group on this object or above it turns interaction off.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is CanvasGroup g && g.Enabled && !g.IsDestroyed)
                {
                    if (!g.Interactable)
                        return false;
                    if (g.IgnoreParentGroups)
                        return true;
                }
            }
        }
        return true;
    }
}
