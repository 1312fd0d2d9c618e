using Game.Data;

namespace Game.Services;

/// <summary>Registers this build's ad player with the channel settings.</summary>
public static class AdsWiring
{
    public static void Register() => Configs.AdPlayerFactory = static () => new MediationAdPlayer();
}
