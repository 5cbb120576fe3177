using Lintavo.Engine.Scene;

namespace Lintavo.Daily;

/// <summary>The mission notice; achievements and missions stay switched off, so it never slides in.</summary>
public class MissionBox : Component
{
    public static MissionBox? ins;

    public float delayTime;

    public void Init() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    public void SetDelayTime(float seconds) => delayTime = seconds;

    public bool IsShowing() => false;
}
