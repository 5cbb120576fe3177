using Lintavo.Engine.Scene;

namespace Lintavo.Daily;

/// <summary>Achievements, switched off in this version.</summary>
public class TolvicAchievement : Component
{
    public static TolvicAchievement? ins;

    public void Init() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }
}
