namespace Game.Services;

/// <summary>The build rules of a home visit as the shop sees them: the timed buffs that profit items switch on.</summary>
public interface IShopGame
{
    void AdSpecialBuffOn(AdTypes adType, float time);
}
