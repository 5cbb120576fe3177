/*
 * Checks how Utils sorts devices into types and performance levels from the platform, the model
 * text and the screen size. The inputs are passed in as arguments, so no real device is needed.
 */
using VZClass;

namespace Lintavo.Tests.Foundation;

public class UtilsDeviceTests
{
    /// <summary>
    /// Android and desktop rows go by shape: 2340/1080 is about 2.17 and a phone, 2048/1536 about
    /// 1.33 and a pad. A 0 by 0 screen must still give a type. The iOS rows pass no size, so the
    /// model alone decides.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, "", 1080, 2340, "IPHONE")]
    [InlineData(DevicePlatform.Android, "", 1536, 2048, "IPAD")]
    [InlineData(DevicePlatform.Desktop, "", 540, 960, "IPHONE")]
    [InlineData(DevicePlatform.Desktop, "", 960, 540, "IPAD")]
    [InlineData(DevicePlatform.Desktop, "", 0, 0, "IPHONE")]
    [InlineData(DevicePlatform.Editor, "", 768, 1024, "IPADMINI")]
    [InlineData(DevicePlatform.Editor, "", 1125, 2436, "IPHONEX")]
    [InlineData(DevicePlatform.Editor, "", 1000, 2200, "IPHONEX")]
    [InlineData(DevicePlatform.IOS, "iPad4,5", 0, 0, "IPADMINI")]
    [InlineData(DevicePlatform.IOS, "iPad7,1", 0, 0, "IPAD")]
    [InlineData(DevicePlatform.IOS, "iPhone11,2", 0, 0, "IPHONEX")]
    [InlineData(DevicePlatform.IOS, "iPhone9,1", 0, 0, "IPHONE")]
    public void GetPlatType_follows_the_platform_rules(DevicePlatform on, string model, int w, int h, string expected) =>
        Assert.Equal(expected, Utils.GetPlatType(on, model, w, h));

    /// <summary>
    /// The number before the comma sets the level within a family: iPhone5 gives 1, iPhone6 gives
    /// 2. An unknown model gets 3.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, "", 2)]
    [InlineData(DevicePlatform.Desktop, "", 3)]
    [InlineData(DevicePlatform.IOS, "iPod5,1", 1)]
    [InlineData(DevicePlatform.IOS, "iPod4,1", 0)]
    [InlineData(DevicePlatform.IOS, "iPhone6,2", 2)]
    [InlineData(DevicePlatform.IOS, "iPhone5,1", 1)]
    [InlineData(DevicePlatform.IOS, "iPad3,1", 2)]
    [InlineData(DevicePlatform.IOS, "iPad8,1", 3)]
    [InlineData(DevicePlatform.IOS, "Watch", 3)]
    public void GetPlatLevel_follows_the_model(DevicePlatform on, string model, int expected) =>
        Assert.Equal(expected, Utils.GetPlatLevel(on, model));

    /// <summary>
    /// A dpi of 0 gives false. At 300 dpi, 1536 by 2048 has a 2560-pixel diagonal, about 8.5
    /// inches; 1080 by 1920 at 400 dpi is about 5.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, false)]
    [InlineData(1080, 1920, 400f, false)]
    [InlineData(1536, 2048, 300f, true)]
    public void IsAndroidPad_needs_a_known_dpi(int w, int h, float dpi, bool expected) =>
        Assert.Equal(expected, Utils.IsAndroidPad(w, h, dpi));

    [Fact]
    public void The_default_portrait_desktop_window_is_a_phone() => Assert.False(Utils.IsPad(540, 960));
}
