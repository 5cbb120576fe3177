namespace Lintavo.Shop;

// The string vocabularies other subsystems compare against, and the ad formats.
public static partial class ConstManager
{
    /// <summary>Event names the ad manager passes to its listeners. The click event carries "onWillDismissScreen".</summary>
    public static class AdEvent
    {
        public static readonly string onAdOpened = "onAdOpened";
        public static readonly string onAdClosed = "onAdClosed";
        public static readonly string onRewarded = "onRewarded";
        public static readonly string onRewardedVideoStarted = "onRewardedVideoStarted";
        public static readonly string onAdLoaded = "onAdLoaded";
        public static readonly string onAdFailedToLoad = "onAdFailedToLoad";
        public static readonly string onClicked = "onWillDismissScreen";
        public static readonly string onCompleted = "onCompleted";
        public static readonly string onAdFailedToShow = "onAdFailedToShow";
        public static readonly string onAdFree = "onAdFree";
        public static readonly string onAdPreload = "onAdPreload";
    }

    /// <summary>Touch-phase codes the animated buttons pass to their owners, each equal to its own name.</summary>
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

    /// <summary>Remote-configuration fetch states.</summary>
    public static class RCStatus
    {
        public static readonly string onStartFetch = nameof(onStartFetch);
        public static readonly string onWaitFetch = nameof(onWaitFetch);
        public static readonly string onOverFetch = nameof(onOverFetch);
    }

    public enum AdKind
    {
        BANNER = 0,
        INTERSTITIAL = 1,
        REWARD = 2,
        NATIVE = 3,
        TestMediation = 4,
        ALL = 99,
    }
}
