using Lintavo.Engine.Scene;
using Lintavo.Progression;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Puzzle;

// Stand-in until the controller lands: the members the UI toolkit calls, with minimal bodies.
public partial class TolvicGame
{

    public UI ui = new();
    public RectTransform? rootRect;

    /// <summary>Where the stand-in coin flight lands (the controller picks its current counter).</summary>
    public RectTransform? flyGoldTarget;

    public partial class UI
    {
        public UISettings? settings;
        public RankUp? rankUp;
        public GameOver? gameOver;
        public Dialogs? dialogs;
        public CrossAnim? crossAnim;
    }

    public GameObject CreateObject(string name) => Scene!.CreateUIObject(name);
}
