using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Tests.Animation;

/// <summary>Stand-ins for the UI graphics the tracks drive.</summary>
internal sealed class FakeImage : Component, IAnimatableColor, IAnimatableSprite
{
    public Color Color { get; set; } = Color.White;
    public Sprite? Sprite { get; set; }
}

internal sealed class FakeGroup : Component, IAnimatableAlpha
{
    public float Alpha { get; set; } = 1f;
}

/// <summary>Hears events by method name, as the game's receiver components do.</summary>
internal sealed class EventLog : Component
{
    public List<string> Heard { get; } = [];

    private void PlayOver() => Heard.Add("PlayOver");
    private void SetLevel(int value) => Heard.Add($"SetLevel:{value}");
    private void Say(string text) => Heard.Add($"Say:{text}");
    private void Boom() => Heard.Add($"Boom@{Time.FrameCount}");
}

internal static class AnimationFixtures
{
    public static Sprite MakeSprite(string name) =>
        Sprite.Whole(Texture2D.FromRgba(name, 1, 1, new byte[4]), name);

    public static Vector3 Pos(GameObject go) => go.Transform.LocalPosition;
}
