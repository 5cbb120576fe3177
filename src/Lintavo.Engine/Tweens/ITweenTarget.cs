namespace Lintavo.Engine.Tweens;

/// <summary>
/// Something a tween can animate: it tells which scene's tween system runs the tween and when its object is gone.
/// Every <see cref="Scene.Component"/> already has both members, so a component only declares the interface.
/// </summary>
public interface ITweenTarget
{
    Scene.Scene? Scene { get; }

    bool IsDestroyed { get; }
}
