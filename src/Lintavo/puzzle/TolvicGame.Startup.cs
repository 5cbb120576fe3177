using System.Collections;
using Lintavo.Engine.Scene;
using Lintavo.Puzzle.Controller;

namespace Lintavo.Puzzle;

// The first frame and the start-up routine; see StartupSequence.
public partial class TolvicGame
{
    public const int OtherBundleVersion = TolvicConst.ASSET_OTHER_VISION;

    private StartupSequence? _startup;

    public StartupSequence Startup => _startup ??= new StartupSequence(this);

    /// <summary>The step the start-up has reached, for tests and the log.</summary>
    public int startupStep { get => Startup.step; set => Startup.step = value; }

    /// <summary>The start-up has reached its first screen; until then input stays blocked.</summary>
    public bool startupDone { get => Startup.done; set => Startup.done = value; }

    public IEnumerator StartGame() => Startup.Run();

    internal RectTransform? GetUINamed(string name)
    {
        foreach (var r in arrUI)
        {
            if (r != null && r.GameObject.Name == name)
                return r;
        }
        return null;
    }
}
