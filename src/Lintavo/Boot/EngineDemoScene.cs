/*
 * Builds a check screen whose widgets are all made in code. Build is an iterator: it opens the art
 * bundle, yields 0.5, lays everything out under the canvas from BootCanvas, then yields 1. A null
 * bundle only leaves the font and sprites null, and the layout goes on. The star takes nothing
 * from the bundle, as StarVertices and StarTriangles compute it and must agree on vertex order.
 * Endless tweens keep the ring, star and button moving, so there is no update code.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Rendering;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Boot;

/// <summary>
/// A screen that shows the engine's drawing at work: a sliced panel, a radial fill that sweeps, text with an
/// outline, a custom star mesh and a button that punches when pressed. Opened with <c>--scene engine-demo</c>.
/// </summary>
public sealed class EngineDemoScene : ISceneBuilder
{
    public const string SceneName = "engine-demo";
    private const string Sprites = "Assets/AssetBundles/UISprites/";

    public string Name => SceneName;

    public IEnumerable<float> Build(Scene scene)
    {
        var art = AssetBundle.LoadFromFile(scene.Runtime.StreamingAssetPath("assetbundles"));
        yield return 0.5f;
        var font = art?.LoadFont("Assets/AssetBundles/Fonts/Quicksand-Bold.ttf");
        Sprite? SpriteOf(string name) => art?.LoadSprite(Sprites + name);

        var root = BootCanvas.Create(scene);

        var background = UiBuild.Node(root, "Background", Vector2.Zero, Vector2.Zero).AddComponent<Image>();
        background.RectTransform!.StretchToParent();
        background.Color = Color.FromHex("#7ec8f2");

        var panel = UiBuild.Node(root, "Panel", new Vector2(900, 1300), new Vector2(0, 80)).AddComponent<Image>();
        panel.Sprite = SpriteOf("panel");
        panel.Type = ImageType.Sliced;

        var title = UiBuild.Node(panel.Transform, "Title", new Vector2(800, 140), new Vector2(0, 520)).AddComponent<Label>();
        title.Font = font;
        title.FontSize = 84;
        title.Alignment = TextAnchor.MiddleCenter;
        title.Color = Color.FromHex("#5b2e91");
        title.Text = "Lintavo <color=#f39c12>engine</color>";

        var ring = UiBuild.Node(panel.Transform, "Ring", new Vector2(300, 300), new Vector2(-220, 200)).AddComponent<Image>();
        ring.Sprite = SpriteOf("icon_coin");
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0;
        // Yoyo plays every second loop backwards, so the ring fills from the zero set above and
        // empties again in four seconds.
        ring.FillTo(1f, 2f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo);

        var star = UiBuild.Node(panel.Transform, "Star", new Vector2(300, 300), new Vector2(220, 200)).AddComponent<MeshGraphic>();
        star.SetMesh(StarVertices(150, 62), StarTriangles());
        // Each loop adds another 360 degrees to where the last one ended, and the linear ease
        // holds 60 degrees a second across the join, so the turn doesn't pause or jump back.
        star.Transform.RotateTo(360f, 6f).Relative().Ease(Ease.Linear).Loops(-1, LoopKind.Incremental);

        var text = UiBuild.Node(panel.Transform, "Body", new Vector2(780, 260), new Vector2(0, -120)).AddComponent<Label>();
        text.Font = font;
        text.FontSize = 48;
        text.HorizontalWrap = true;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.FromHex("#3a3a5a");
        text.Text = "Sliced panels, radial fills, text, custom meshes and tweens, drawn in one pass.";

        var button = UiBuild.Node(panel.Transform, "Play", new Vector2(520, 170), new Vector2(0, -420)).AddComponent<Image>();
        button.Sprite = SpriteOf("btn_green");
        button.Type = ImageType.Sliced;
        var press = button.GameObject.AddComponent<Button>();
        press.TargetGraphic = button;
        var label = UiBuild.Node(button.Transform, "Label", new Vector2(480, 150), new Vector2(0, 8)).AddComponent<Label>();
        label.Font = font;
        label.FontSize = 72;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
        label.Outline = new TextEffect(Color.FromHex("#2e7d32"), new Vector2(3, -3));
        label.Text = "PLAY";
        button.Transform.ScaleTo(1.06f, 0.8f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo);
        // The punch scales the label while the endless pulse above scales the button, so the two
        // tweens don't write to the same transform.
        press.OnClick.AddListener(() => label.Transform.PunchScale(new Vector3(0.3f, 0.3f, 0), 0.4f));
        yield return 1f;
    }


    /// <summary>
    /// Returns the centre at index 0, then ten rim points 36 degrees apart, even steps on the outer
    /// radius and odd ones on the inner. With 150 and 62, step 0 at 90 degrees gives (0, 150) and
    /// step 1 at 126 degrees gives about (-36, 50).
    /// </summary>
    private static UiVertex[] StarVertices(float outer, float inner)
    {
        var vertices = new UiVertex[11];
        vertices[0] = new UiVertex(Vector2.Zero, Vector2.Zero, Color.FromHex("#fff3b0").ToColor32());
        for (var i = 0; i < 10; i++)
        {
            var angle = MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            var color = (i % 2 == 0 ? Color.FromHex("#f5b700") : Color.FromHex("#f08c00")).ToColor32();
            vertices[i + 1] = new UiVertex(new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r), Vector2.Zero, color);
        }
        return vertices;
    }

    /// <summary>
    /// Fans ten triangles around vertex 0, relying on the order StarVertices returns. Step 0 gives
    /// 0, 1, 2; in step 9 the remainder wraps the last corner back to 1, giving 0, 10, 1, which
    /// closes the star.
    /// </summary>
    private static int[] StarTriangles()
    {
        var triangles = new int[30];
        for (var i = 0; i < 10; i++)
        {
            triangles[i * 3] = 0;
            triangles[i * 3 + 1] = i + 1;
            triangles[i * 3 + 2] = (i + 1) % 10 + 1;
        }
        return triangles;
    }
}
