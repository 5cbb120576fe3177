namespace Lintavo.Engine.Tweens;

/// <summary>A zero-length step of a sequence that runs an action when the sequence's time passes it.</summary>
internal sealed class CallbackTween : TweenHandle
{
    private readonly Action _action;

    public CallbackTween(Action action) => _action = action;

    public override float Duration => 0;

    internal override void Begin()
    {
    }

    internal override void Render(int loop, double time, bool callbacks)
    {
        if (callbacks)
            Fire(_action, 0);
    }
}
