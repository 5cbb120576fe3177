/*
 * Builds the screen that the UI frame benchmark measures. Build makes a scene on the given host
 * and hands it to Fill, which lays panels under one canvas and gives each a grid of rows, all
 * sharing one font, texture and sprite. Some rows get a component that turns them on each update;
 * with tweens on, labels in other rows are scaled in endless loops. The font is read from the test
 * fixtures, so the program must run from somewhere below the folder that holds them.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Engine.UI.Layout;

namespace Lintavo.Bench;

/// <summary>
/// A busy UI screen: 20 panels (grids, a few masked) of 50 rows, each a sliced image with a label, so 1,000 images
/// and 1,000 labels; 100 rows spin every frame so their matrices are rebuilt.
/// </summary>
public static class UiBenchScene
{
    public const int Panels = 20;
    public const int RowsPerPanel = 50;

    public const int Tweens = 500;

    public static Scene Build(HeadlessHost host, bool withTweens = false)
    {
        var scene = host.NewScene("UiBench");
        Fill(scene, withTweens);
        return scene;
    }

    /// <summary>Fills a scene with 1,000 sliced images and 1,000 labels, optionally with 500 looping tweens.</summary>
    public static void Fill(Scene scene, bool withTweens)
    {
        var font = new FontAsset("bench", File.ReadAllBytes(FindFont()));
        var texture = Texture2D.FromRgba("atlas", 64, 64, new byte[64 * 64 * 4]);
        var sprite = new Sprite("panel", texture, new RectI(0, 0, 64, 64), new Vector4(12, 12, 12, 12), new Vector2(0.5f, 0.5f));
        var canvasGo = scene.CreateUIObject("Canvas");
        canvasGo.AddComponent<CanvasScaler>();
        canvasGo.AddComponent<Canvas>();
        var spun = 0;
        var tweened = 0;
        for (var p = 0; p < Panels; p++)
        {
            var panel = scene.CreateUIObject($"panel{p}", canvasGo.Transform);
            var rt = panel.RectTransform!;
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
            // Four columns by five rows from the top left, with negative y going down: panel 6
            // lands at (540, -384), and all 20 cover 1080 by 1920.
            rt.AnchoredPosition = new Vector2(p % 4 * 270, -(p / 4) * 384);
            rt.SizeDelta = new Vector2(270, 384);
            if (p % 5 == 0)
                panel.AddComponent<RectMask>();
            var grid = panel.AddComponent<GridLayoutGroup>();
            grid.CellSize = new Vector2(50, 36);
            grid.Spacing = new Vector2(4, 2);
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = 5;
            for (var r = 0; r < RowsPerPanel; r++)
            {
                var row = scene.CreateUIObject($"row{r}", panel.Transform);
                var image = row.AddComponent<Image>();
                image.Sprite = sprite;
                image.Type = ImageType.Sliced;
                var labelGo = scene.CreateUIObject("label", row.Transform);
                labelGo.RectTransform!.StretchToParent();
                var label = labelGo.AddComponent<Label>();
                label.Font = font;
                label.FontSize = 20;
                label.Alignment = TextAnchor.MiddleCenter;
                label.Text = $"Lv {p * RowsPerPanel + r + 1}";
                // Five rows a panel spin, 100 in all. The other 45 take tweens until 500 are made,
                // which happens at the fifth such label of panel 11, so no row has both.
                if (r % 10 == 0 && spun++ < 100)
                    row.AddComponent<Spin>();
                else if (withTweens && tweened++ < Tweens)
                    labelGo.Transform.ScaleTo(1.2f, 0.5f + r % 7 * 0.1f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo);
            }
        }
    }

    private static string FindFont()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Lintavo.Engine.Tests", "Fixtures", "DejaVuSans.ttf");
            if (File.Exists(candidate))
                return candidate;
        }
        throw new FileNotFoundException("the test fixture font was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>Turns its object a little every frame.</summary>
    private sealed class Spin : Component
    {
        /// <summary>
        /// The angle comes from the frame count and is not added up: one degree a frame, back to 0
        /// after 359.
        /// </summary>
        protected internal override void OnUpdate() => Transform.LocalEulerAngles = new Vector3(0, 0, (float)(Time.FrameCount % 360));
    }
}
