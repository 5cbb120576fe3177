/*
 * Tests the adapters that move, resize or scale UI elements for pads, notched phones and tall
 * Android screens, along with a camera adapter and a graphic that follows a group's fade. The
 * screen rules are checked as plain functions of ScreenShape, while the adapters work on a 400 by
 * 200 bar at (0, 300). ForceApply shows an adjustment without setting up a matching screen; the
 * first-frame test instead lets the adapter decide from Utils.screen. That static is shared, so
 * the test that replaces it must put it back.
 */
using System.Numerics;
using Lintavo.Engine.UI;
using Lintavo.UI;
using VZClass;

namespace Lintavo.Tests.UI;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because a test below
/// swaps the static Utils.screen.
/// </summary>
[Collection(Foundation.SingletonCollection.Name)]
public class AdaptationTests
{
    /// <summary>
    /// The last three rows pin the limits: IPHONEX on Android is no notch phone, the editor at 1080
    /// by 2106 (ratio 1.95) counts as a tall Android screen, and desktop at 1080 by 1920 takes no
    /// adapter.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, "IPHONE", 1080, 2340, false, false, true)]
    [InlineData(DevicePlatform.IOS, "IPAD", 1536, 2048, true, false, false)]
    [InlineData(DevicePlatform.IOS, "IPHONEX", 1125, 2436, false, true, false)]
    [InlineData(DevicePlatform.Android, "IPHONEX", 1080, 1920, false, false, false)]
    [InlineData(DevicePlatform.Editor, "IPHONE", 1080, 2106, false, false, true)]
    [InlineData(DevicePlatform.Desktop, "IPHONE", 1080, 1920, false, false, false)]
    public void Each_adapter_applies_only_on_its_screen(DevicePlatform platform, string platType, int w, int h,
        bool pad, bool notch, bool android)
    {
        Assert.Equal(pad, ScreenShape.PadApplies(w, h));
        Assert.Equal(notch, ScreenShape.NotchApplies(platform, platType));
        Assert.Equal(android, ScreenShape.AndroidApplies(platform, w, h));
    }

    /// <summary>
    /// With the default middle pivot the bar spans y 200 to 400, and the expected edges below
    /// follow from that.
    /// </summary>
    private static T Side<T>(WidgetRig w, out Lintavo.Engine.Scene.RectTransform rt, float pivotY = 0.5f) where T : ScreenSide, new()
    {
        var go = w.Rect("Bar", null, 0, 300, 400, 200);
        rt = go.RectTransform!;
        rt.Pivot = new Vector2(0.5f, pivotY);
        return go.AddComponent<T>();
    }

    [Fact]
    public void Bottom_position_moves_up_on_pads_and_down_on_tall_android_screens()
    {
        var w = new WidgetRig();
        var pad = Side<IPadSide>(w, out var padRect);
        pad.sideType = IPadSide.SideType.Bottom_Position;
        pad.moveDistance = 40;
        pad.ForceApply();
        Assert.Equal(340f, padRect.AnchoredPosition.Y, 3);

        var android = Side<AndriodSide>(w, out var androidRect);
        android.sideType = AndriodSide.SideType.Buttom_Position;
        android.moveDistance = 40;
        android.ForceApply();
        Assert.Equal(260f, androidRect.AnchoredPosition.Y, 3);
    }

    /// <summary>
    /// Top_Position_Height adds 60 to the height once: the bottom stays at 200, so the centre of
    /// the 260 high bar lands on 330. Top_Position_Double adds it twice, and with the centre again
    /// on 330 the 320 high bar spans 170 to 490.
    /// </summary>
    [Theory]
    [InlineData(IPhoneXSide.SideType.Top_Position_Height, 60, 260, 330)]
    [InlineData(IPhoneXSide.SideType.Top_Position_Double, 60, 320, 330)]
    public void Growing_types_keep_the_bottom_edge_or_grow_both_ways(IPhoneXSide.SideType type, int m, float height, float y)
    {
        var w = new WidgetRig();
        var side = Side<IPhoneXSide>(w, out var rt);
        side.sideType = type;
        side.moveDistance = m;
        side.ForceApply();
        Assert.Equal(height, rt.Size.Y, 3);
        Assert.Equal(y, rt.AnchoredPosition.Y, 3);
        Assert.Equal(400f, rt.Size.X, 3);
    }

    /// <summary>
    /// Reads the kinds from the enums at run time, so a new member is tested without an edit here.
    /// These components are made with plain new and only carry field values, which Copy moves onto
    /// a component that sits on an object.
    /// </summary>
    public static TheoryData<ScreenSide> EveryKind()
    {
        var data = new TheoryData<ScreenSide>();
        foreach (IPadSide.SideType t in Enum.GetValues<IPadSide.SideType>())
            data.Add(new IPadSide { sideType = t, moveDistance = 30, scaleDistance = 1.5f });
        foreach (AndriodSide.SideType t in Enum.GetValues<AndriodSide.SideType>())
            data.Add(new AndriodSide { sideType = t, moveDistance = 30, scaleSize = 1.5f });
        return data;
    }

    [Fact]
    public void Applying_any_adjustment_twice_gives_the_same_result_as_once()
    {
        foreach (var template in EveryKind())
        {
            var w = new WidgetRig();
            var go = w.Rect("Bar", null, 0, 300, 400, 200);
            // The cast gives the switch its type: with var, IPadSide and AndriodSide alone have no
            // common arm type and the code would not compile.
            var side = template switch
            {
                IPadSide p => (ScreenSide)Copy(go.AddComponent<IPadSide>(), p),
                AndriodSide a => Copy(go.AddComponent<AndriodSide>(), a),
                _ => throw new InvalidOperationException(),
            };
            side.ForceApply();
            var rt = go.RectTransform!;
            var once = (rt.LocalPosition, rt.Size, rt.LocalScale, rt.AnchorMin, rt.AnchorMax);
            side.ForceApply();
            // The comparison is exact, so the second call must work from the resting layout; one
            // that added the 30 again would fail here.
            Assert.Equal(once, (rt.LocalPosition, rt.Size, rt.LocalScale, rt.AnchorMin, rt.AnchorMax));
            // An adjustment that did nothing would pass the check above, so each kind must also
            // change position, size or scale; a change of anchors alone does not count.
            Assert.NotEqual((new Vector3(0, 300, 0), new Vector2(400, 200), Vector3.One), (once.LocalPosition, once.Size, once.LocalScale));
        }
    }

    private static IPadSide Copy(IPadSide to, IPadSide from)
    {
        to.sideType = from.sideType;
        to.moveDistance = from.moveDistance;
        to.scaleDistance = from.scaleDistance;
        return to;
    }

    private static AndriodSide Copy(AndriodSide to, AndriodSide from)
    {
        to.sideType = from.sideType;
        to.moveDistance = from.moveDistance;
        to.scaleSize = from.scaleSize;
        return to;
    }

    [Theory]
    [InlineData(1536, 2048, 230)]
    [InlineData(1080, 1920, 300)]
    public void A_pad_adapter_works_on_its_first_frame_only_on_pad_shaped_screens(int sw, int sh, float y)
    {
        // Restored in the finally block, so a failed assertion cannot leave the changed screen to
        // later tests.
        var saved = Utils.screen;
        try
        {
            Utils.screen = new Lintavo.Engine.Input.ScreenInfo { Width = sw, Height = sh };
            var w = new WidgetRig();
            var side = Side<IPadSide>(w, out var rt);
            side.sideType = IPadSide.SideType.Top_Position;
            side.moveDistance = -70;
            // The fields are set after AddComponent but before this frame, so the adapter has to
            // read them here: 300 - 70 = 230 on the pad, 300 left alone on the phone.
            w.Frames(1);
            Assert.Equal(y, rt.AnchoredPosition.Y, 3);
            // A later update must not move the bar again, which would give 160 on the pad.
            side.UpdateUI();
            Assert.Equal(y, rt.AnchoredPosition.Y, 3);
        }
        finally
        {
            Utils.screen = saved;
        }
    }

    /// <summary>
    /// The settings 80 and 2 would both show if used; instead the getters must give the neutral 0
    /// and 1, and the size as built.
    /// </summary>
    [Fact]
    public void Off_a_notch_phone_the_notch_adapter_reports_no_distance_and_leaves_the_element()
    {
        var w = new WidgetRig();
        var side = Side<IPhoneXSide>(w, out _);
        side.sideType = IPhoneXSide.SideType.Top_Height;
        side.moveDistance = 80;
        side.scaleDistance = 2;
        Assert.Equal(0, side.Distance);
        Assert.Equal(1f, side.ScaleDistance);
        Assert.Equal(new Vector2(400, 200), side.GetNewSize());
    }

    /// <summary>
    /// The camera keeps 9.6 down to a 9:16 screen and widens below it: 720 by 1600 is 0.45, so 9.6
    /// * 0.5625 / 0.45 = 12. The growth comes in factors of 1.065: none at 1080 by 1920, one at
    /// 1080 by 1800, and two at 720 by 1600 (1.065 squared is 1.134225).
    /// </summary>
    [Theory]
    [InlineData(720, 1600, 12f, 1.134225f)]
    [InlineData(1080, 1800, 9.6f, 1.065f)]
    [InlineData(1080, 1920, 9.6f, 1f)]
    public void The_camera_widens_on_narrow_screens_and_the_element_grows(int sw, int sh, float size, float grow)
    {
        var w = new WidgetRig(sw, sh);
        var element = w.Rect("Logo", null, 0, 0, 400, 100).RectTransform!;
        var camGo = w.Scene.CreateObject("Camera");
        var cam = camGo.AddComponent<OrthoCamera>();
        var adapt = camGo.AddComponent<UIAdpative>();
        adapt.UIElement = element;
        w.Frames(1);
        Assert.Equal(size, cam.orthographicSize, 3);
        Assert.Equal(400 * grow, element.SizeDelta.X, 2);
    }

    [Fact]
    public void A_graphic_follows_a_group_fade_and_shows_again_after_its_delay()
    {
        var w = new WidgetRig();
        var groupGo = w.Rect("Panel", null, 0, 0, 400, 400);
        var group = groupGo.AddComponent<CanvasGroup>();
        var img = w.Image("Glow", null, 0, 0, 100, 100);
        var follow = img.AddComponent<TargetCanvas>();
        follow.targetCanvas = group;
        w.Frames(1);
        group.Alpha = 0.25f;
        w.Frames(1);
        Assert.Equal(0.25f, img.Color.A, 3);

        // Switching the object off and on starts the delayed show, and the graphic must already be
        // hidden when SetActive returns, before a frame has run.
        img.GameObject.SetActive(false);
        img.GameObject.SetActive(true);
        Assert.False(img.Enabled);
        w.Seconds(0.12);
        Assert.True(img.Enabled);
        // The group still stands at 0.25, so the 1 checked next comes from Reset itself, with no
        // frame in between to copy the group's alpha again.
        follow.Reset();
        Assert.Equal(1f, img.Color.A, 3);
    }
}
