namespace Lintavo.Engine.Animation;

/// <summary>A component that hears every animation event of the animator or player on its object.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(AnimationEvent animationEvent);
}
