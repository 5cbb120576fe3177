namespace Lintavo.Shop;

// Stand-in until the shared constant tables land: the button codes and the login reward the dialog box reads.
public static partial class ConstManager
{
    public static int Login_Facebook_Coins = 100;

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
