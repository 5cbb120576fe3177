using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Rendering;
using Lintavo.Engine.Scene;

namespace Lintavo.Boot;

/// <summary>The first scene: an empty screen with a spinner, drawn straight into the frame's draw list.</summary>
public sealed class LoadingScreen : ISceneBuilder
{
    public const string SceneName = "Loading";

    private const int Spokes = 12;
    private static readonly Color32 Background = Color.FromHex("#1d2a4a").ToColor32();

    public string Name => SceneName;

    public IEnumerable<float> Build(Scene scene)
    {
        scene.CreateObject("Spinner").AddComponent<Spinner>();
        foundation.FoundationSetup.AddFirstScreen(scene);
        yield return 1f;
    }

    /// <summary>Draws the background and the spinner in window pixels; the spinner's tail fades behind its head.</summary>
    public static void Draw(Scene scene, DrawList list)
    {
        var width = scene.Runtime.Screen.Width;
        var height = scene.Runtime.Screen.Height;
        list.AddQuad(null, new Vector2(0, 0), new Vector2(width, 0), new Vector2(width, height), new Vector2(0, height),
            Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Background);
        var spinner = scene.FindFirst<Spinner>();
        if (spinner == null)
            return;
        var center = new Vector2(width * 0.5f, height * 0.5f);
        var radius = Math.Min(width, height) * 0.08f;
        for (var i = 0; i < Spokes; i++)
        {
            var angle = (spinner.Angle - i * (360f / Spokes)) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            var side = new Vector2(-dir.Y, dir.X) * radius * 0.12f;
            var inner = center + dir * radius * 0.55f;
            var outer = center + dir * radius;
            var alpha = (byte)(255 * (1f - i / (float)Spokes));
            var color = new Color32(255, 255, 255, alpha);
            list.AddQuad(null, inner - side, outer - side, outer + side, inner + side,
                Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, color);
        }
    }
}
