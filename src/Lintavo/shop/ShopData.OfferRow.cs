namespace Lintavo.Shop;

// Stand-in until the shop catalogue lands: the row type the offer panels take.
public partial class ShopData
{
}
