/*
 * Names the touch phases of a button as strings built with nameof, so each text equals its field's
 * own name and renaming a field also changes the code that is compared. They are static readonly,
 * not const, so they cannot be case labels.
 */
namespace Lintavo.Shop;

// Stand-in until the shared constant tables land: the touch codes the animated buttons report.
public static partial class ConstManager
{
    public static class ButtonEvent
    {
        public static readonly string onButtonClick = nameof(onButtonClick);
        public static readonly string onButtonDisable = nameof(onButtonDisable);
        public static readonly string onButtonNormal = nameof(onButtonNormal);
        public static readonly string onButtonHighlight = nameof(onButtonHighlight);
        public static readonly string onButtonDown = nameof(onButtonDown);
        public static readonly string onButtonUp = nameof(onButtonUp);
        public static readonly string onButtonEnter = nameof(onButtonEnter);
        public static readonly string onButtonExit = nameof(onButtonExit);
    }
}
