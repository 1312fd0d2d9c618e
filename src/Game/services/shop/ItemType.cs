namespace Game.Services;

/// <summary>What a shop item gives.</summary>
public enum ItemType
{
    diamond = 0,
    gold = 1,
    SpeedUp = 2,
    SuperMan = 3,
    GoldBrick = 4,
    mulBuff2 = 5,
    mulBuff3 = 6,
    mulBuff4 = 7,
    mulBuff5 = 8,
    noAds = 9,
}
