using Lintavo.Engine.Scene;

namespace Lintavo.Shop;

// Stand-in until the limited-offer panel lands: what the dialog box calls on it.
public partial class LimitedOffer : Component
{
    public bool Active { get => GameObject.ActiveSelf; set => GameObject.SetActive(value); }

    public RectTransform? rectTrans => RectTransform;

    public void InitData(ShopData data)
    {
    }
}
