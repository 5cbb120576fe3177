using Lintavo.Engine.Scene;

namespace Lintavo.Daily;

// Stand-in until the daily features land: the feedback gift's coins the dialog box writes into its label.
public partial class DailyManager : Component
{
    public static DailyManager? ins;
    public int feedbackCoins;

    protected override void OnCreate() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }
}
