using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;

namespace Lintavo.Engine.Tests.Animation;

/// <summary>Stand-ins for the UI graphics the tracks drive.</summary>
internal sealed class FakeImage : Component, IColorTarget, IAnimatableSprite
{
    public Color Color { get; set; } = Color.White;
    public Sprite? Sprite { get; set; }
}

internal sealed class FakeGroup : Component, IAlphaTarget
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

/// <summary>Hears every event through the interface; throws on one to show the others still hear it.</summary>
internal sealed class AllEvents : Component, IAnimationEventReceiver
{
    public List<string> Heard { get; } = [];

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        Heard.Add(animationEvent.Name);
        if (animationEvent.Name == "Say")
            throw new InvalidOperationException("receiver fault");
    }
}

internal static class AnimationFixtures
{
    public static Sprite MakeSprite(string name) =>
        Sprite.Whole(Texture2D.FromRgba(name, 1, 1, new byte[4]), name);

    public static Vector3 Pos(GameObject go) => go.Transform.LocalPosition;
}
