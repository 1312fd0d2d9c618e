namespace Game.Services;

/// <summary>The shop section of an item, which also says how its price is paid.</summary>
public enum ShopItemTypes
{
    /// <summary>Paid by rewarded videos.</summary>
    freeDiamond = 0,

    /// <summary>Paid in the store.</summary>
    diamondShop = 1,

    /// <summary>Paid with diamonds.</summary>
    profitShop = 2,

    /// <summary>Paid with diamonds.</summary>
    speedShop = 3,

    /// <summary>Paid in the store.</summary>
    noAds = 4,
}
