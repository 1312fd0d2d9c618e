namespace Game.Data;

/// <summary>One shop item: its section, price and what it grants.</summary>
public sealed class ShopItemConfig
{
    /// <summary>Item id such as "001"; the key of the item's saved record.</summary>
    public string ID { get; set; } = string.Empty;

    /// <summary>"freeDiamond", "diamondShop", "profitShop", "speedShop" or "noAds".</summary>
    public string ShopItemTypes { get; set; } = string.Empty;

    /// <summary>Not consulted.</summary>
    public string Currency { get; set; } = string.Empty;

    /// <summary>Diamonds, money, or for the free-diamond item the number of videos.</summary>
    public double Price { get; set; }

    /// <summary>Cool-down in seconds after the free item is taken.</summary>
    public double CD { get; set; }

    /// <summary>What the item grants, as the name of an item kind.</summary>
    public string ItemType { get; set; } = string.Empty;

    public double ItemNum { get; set; }

    /// <summary>Not consulted.</summary>
    public string Icon { get; set; } = string.Empty;

    /// <summary>"trueAD" when a diamond pack also removes ads; for gold items the language key of the item's name.</summary>
    public string Msg { get; set; } = string.Empty;
}
