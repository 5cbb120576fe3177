using VZClass;

namespace Lintavo.UI;

/// <summary>Which screen-shape adapters apply on a screen: pad-shaped, notch phone or tall Android.</summary>
public static class ScreenShape
{
    /// <summary>Height / width below 1.7, on every platform.</summary>
    public static bool PadApplies(int width, int height) => Utils.IsPad(width, height);

    /// <summary>A notch phone: the device class "IPHONEX", which only iOS reports.</summary>
    public static bool NotchApplies(DevicePlatform platform, string platType) =>
        platform == DevicePlatform.IOS && platType == "IPHONEX";

    /// <summary>On Android or in the editor, with height / width (pixels) at least 1.95.</summary>
    public static bool AndroidApplies(DevicePlatform platform, int width, int height) =>
        platform is DevicePlatform.Android or DevicePlatform.Editor && width > 0 && (float)height / width >= 1.95f;

    public static bool PadApplies() => PadApplies(Utils.screen.Width, Utils.screen.Height);

    public static bool NotchApplies() => Utils.IsIPhoneX();

    public static bool AndroidApplies() =>
        (Utils.IsAndroid() || Utils.IsEditor()) && Utils.screen.Width > 0 && (float)Utils.screen.Height / Utils.screen.Width >= 1.95f;
}
