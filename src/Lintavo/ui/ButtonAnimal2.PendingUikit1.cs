using Lintavo.Engine.Scene;

namespace Lintavo.UI;

// Stand-in until the animated buttons land: the change callback the dialog box clears.
public partial class ButtonAnimal2 : Component
{
    public delegate void OnButtonChanges(string code);

    public OnButtonChanges? onButtonChanges;
}
