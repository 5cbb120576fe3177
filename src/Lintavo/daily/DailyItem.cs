using Lintavo.Engine.Animation;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.Daily;

/// <summary>One day of the seven-day coin ladder: "Day n" and its coins; only today's cell ("Now") can be pressed.</summary>
public class DailyItem : Component
{
    public Animator? animator;
    public Label? nameText, numberText;
    public int numberInt;
    public int nameKey;
    public Button? button;

    // Cells are built under the hidden ladder, so they wake when it first opens, after their triggers were set.
    private bool _triggered;

    protected override void OnCreate()
    {
        animator ??= GetComponent<Animator>();
        if (button != null && !_triggered)
            button.Interactable = false;
    }

    protected override void OnStart() => InitItem(nameKey, numberInt);

    public void InitItem(int key, int number)
    {
        nameKey = key;
        numberInt = number;
        if (nameText != null)
            nameText.Text = "Day" + VZClass.Utils.ToText(key);
        if (numberText != null)
            numberText.Text = VZClass.Utils.ToText(number);
    }

    public void SetTrigger(string trigger)
    {
        _triggered = true;
        animator?.SetTrigger(trigger);
        if (button != null)
            button.Interactable = trigger == "Now";
    }
}
