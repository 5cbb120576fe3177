using System.Reflection;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle.Scenes;
using Lintavo.Shop;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.Puzzle;

namespace Lintavo.Tests.Boot;

/// <summary>
/// Every button of every scene the game registers does something when tapped: it has a click action whose body is not
/// empty, and something of it takes the tap. The few that have no action are listed with the reason.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class DeadButtonTests
{
    // Path under the scene root (object names joined by "/") → why the button has no action.
    private static readonly Dictionary<string, string> NoAction = new(StringComparer.Ordinal)
    {
        ["Canvas/Setting/Column/Corner/Btn6"] = "the radial menu's seventh button belongs to none of its three forms and never shows",
        // Hidden templates: a copy binds its own action when it is created, which the template never is.
        ["Canvas/LGame/MiniGamePanel/Templates/LGameItem0"] = "the word tile template of the mini-games; each copy binds its click",
        ["Canvas/LGame/MiniGamePanel/Templates/LGameItem3"] = "the sugar cup template of the mini-games; each copy binds its click",
    };

    public static TheoryData<string> Scenes()
    {
        var host = new HeadlessHost();
        Lintavo.Program.StartFirstScene(host.Runtime, null);
        var names = new TheoryData<string>();
        foreach (var name in host.Runtime.Scenes.Registered.Order(StringComparer.Ordinal))
            names.Add(name);
        host.NewScene("Done");
        return names;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_button_has_an_action_and_takes_the_tap(string sceneName)
    {
        if (sceneName == TolvicScene.SceneName)
        {
            // The game scene as the start-up leaves it (the shop's rows built), with the store's sheet made.
            using var f = new GameSceneFixture().Returning().Start();
            PurchaseSheet.In(f.Game.rootRect!);
            Check(f.Host.Scene!);
            return;
        }
        var host = new HeadlessHost(540, 960, Path.Combine(AppContext.BaseDirectory, "StreamingAssets"));
        try
        {
            Lintavo.Program.StartFirstScene(host.Runtime, sceneName);
            Assert.True(host.RunUntil(() => host.Runtime.Scenes.Current?.Name == sceneName, 600), sceneName + " was not built");
            host.RunFrames(2);
            Check(host.Scene!);
        }
        finally
        {
            host.NewScene("Done");
            host.RunFrames(1);
        }
    }

    private static void Check(Scene scene)
    {
        var dead = new List<string>();
        foreach (var root in scene.Roots)
        {
            foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true))
            {
                var path = PathOf(button.Transform);
                var acts = button.OnClick.Listeners.Any(l => !IsEmpty(l));
                if (NoAction.ContainsKey(path))
                {
                    Assert.False(acts, path + " is listed as having no action but has one: take it off the list");
                    continue;
                }
                if (!acts)
                    dead.Add(path + " (no action)");
                else if (!TakesTaps(button))
                    dead.Add(path + " (nothing of it takes a tap)");
            }
        }
        Assert.Empty(dead);
    }

    // A body of nothing but no-ops and a return.
    private static bool IsEmpty(Action listener)
    {
        var il = listener.Method.GetMethodBody()?.GetILAsByteArray();
        return il != null && il.All(b => b is 0x00 or 0x2A);
    }

    private static bool TakesTaps(Button button) =>
        button.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true).Any(g => g.RaycastTarget);

    private static string PathOf(Transform t)
    {
        var names = new List<string>();
        for (var n = t; n != null; n = n.Parent)
            names.Add(n.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
