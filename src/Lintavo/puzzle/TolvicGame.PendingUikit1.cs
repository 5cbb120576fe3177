using Lintavo.Engine.Scene;
using Lintavo.Progression;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Puzzle;

// Stand-in until the controller's screen holder lands: the members the UI toolkit reads.
public partial class TolvicGame
{
    public UI ui = new();
    public RectTransform? rootRect;

    public partial class UI
    {
        public UISettings? settings;
        public RankUp? rankUp;
        public GameOver? gameOver;
        public Dialogs? dialogs;
        public CrossAnim? crossAnim;
    }

    /// <summary>Makes a pooled object from the controller's template of that name.</summary>
    public GameObject CreateObject(string name) => Scene!.CreateUIObject(name);
}
