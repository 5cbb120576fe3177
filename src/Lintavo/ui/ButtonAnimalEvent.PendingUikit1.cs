using Lintavo.Engine.Scene;

namespace Lintavo.UI;

// Stand-in until the animated buttons land: the touch-code listener the dialog box hooks.
public partial class ButtonAnimalEvent : Component
{
    public delegate void OnTouchEvent(string code);

    public OnTouchEvent? onTouchEvent;
}
