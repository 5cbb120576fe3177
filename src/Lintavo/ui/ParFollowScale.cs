using Lintavo.Engine.Scene;

namespace Lintavo.UI;

/// <summary>Keeps the object's local scale equal to its target's (particle objects under a scaled parent).</summary>
public sealed class ParFollowScale : Component
{
    public Transform? target;

    protected override void OnUpdate()
    {
        if (target != null && target.LocalScale != Transform.LocalScale)
            Transform.LocalScale = target.LocalScale;
    }
}
