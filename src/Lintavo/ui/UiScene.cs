using Lintavo.Engine.Scene;

namespace Lintavo.UI;

/// <summary>The loaded game scene, as seen through the toolkit's registered singletons (the engine keeps no global scene).</summary>
internal static class UiScene
{
    public static Scene? Current =>
        Live(Dialogs.ins) ?? Live(PromptBox.ins) ?? Live(Waiting.instance) ?? Live(FlyNumberManager.ins)
        ?? Live(DialogManager.ins) ?? Live(ScreenCircleCut.ins);

    private static Scene? Live(Component? c) => c is { IsDestroyed: false } ? c.Scene : null;
}
