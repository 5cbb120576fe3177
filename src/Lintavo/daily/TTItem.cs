/*
 * Shows a wheel prize from one number, where a negative value marks a booster and turns its
 * backing on. InitItem has to run first, while the icon is at its rest position, and SetNumber
 * before SetImage, which reads numberInt.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.Daily;

/// <summary>One prize segment of the lucky wheel: its icon, the booster backing and the amount.</summary>
public class TTItem : Component
{
    public Image? iconBackImage, iconImage;
    public Label? numberText;
    public int numberInt;
    public int nameKey;
    public Vector3 oldImagePosition;

    public RectTransform? rectTrans => RectTransform;

    public void InitItem(int number)
    {
        SetNumber(number);
        if (iconImage != null)
            oldImagePosition = iconImage.Transform.LocalPosition;
    }

    public void SetNumber(int number)
    {
        numberInt = number;
        // Zero and the negative booster codes read as "1".
        if (numberText != null)
            numberText.Text = number <= 0 ? "1" : VZClass.Utils.ToText(number);
    }

    public void SetImage(Sprite? sprite)
    {
        if (iconImage == null)
            return;
        if (sprite != null)
        {
            iconImage.Sprite = sprite;
            iconImage.SetNativeSize();
        }
        // Put back first, so the offset for -3 and -4 does not add up over repeated calls.
        iconImage.Transform.LocalPosition = oldImagePosition;
        iconBackImage?.GameObject.SetActive(numberInt < 0);
        if (numberInt is -3 or -4)
            iconImage.Transform.LocalPosition = oldImagePosition + new Vector3(-5, 0, 0);
    }
}
