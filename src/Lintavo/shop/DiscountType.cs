namespace Lintavo.Shop;

/// <summary>The two boosters a half-price discount can run on.</summary>
public enum DiscountType
{
    discountHint = 0,
    discountPick = 1,
}
