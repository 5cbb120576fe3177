using Lintavo.Engine.Scene;

namespace Lintavo.UI;

/// <summary>Tells its <see cref="ScreenStack"/> when its object opens, so that whatever opens it lands on top.</summary>
public sealed class StackEntry : Component
{
    public ScreenStack? stack;

    protected override void OnEnable()
    {
        if (stack is { IsDestroyed: false })
            stack.Opened(Transform);
    }
}
