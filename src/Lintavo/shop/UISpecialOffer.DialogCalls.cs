using Lintavo.Engine.Scene;

namespace Lintavo.Shop;

// Stand-in until the special-offer panel lands: what the dialog box calls on it.
public partial class UISpecialOffer : Component
{
    public bool Active { get => GameObject.ActiveSelf; set => GameObject.SetActive(value); }

    public RectTransform? rectTrans => RectTransform;

    public void InitData(ShopData data, int kind)
    {
    }
}
