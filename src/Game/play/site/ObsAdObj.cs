using Engine;
using Game.Data;
using Game.Framework;

namespace Game.Play;

/// <summary>
/// An obstacle box on the site: it pays <see cref="GoldNum"/> when opened. Its collider is tagged "Obs", so the scene's
/// tap receiver hands it taps, which it raises as <see cref="onClick"/>.
/// </summary>
public sealed class ObsAdObj : PooledObj, ISceneTapTarget
{
    public const string TemplatePrefix = "AD";

    /// <summary>The first boxes of a player are free and pay at this ratio; later ones at <see cref="AdRatio"/>.</summary>
    public const int FreeRatio = 1;
    public const int AdRatio = 5;
    public const int FreeBoxes = 2;

    public BigNumber? GoldNum { get; private set; }

    /// <summary>The box was tapped.</summary>
    public event Action? onClick;

    /// <summary>The template name of a box kind: "AD" and the kind's name.</summary>
    public static string TemplateName(AdTypes kind) => TemplatePrefix + kind;

    /// <summary>The box's value from the player's upgrade levels; the argument is not used.</summary>
    public void SetObsValue(float _)
    {
        var data = GameData.Instance;
        var user = data.MainUserData;
        var ratio = data.NewHand.FreeAd_Obs < FreeBoxes ? FreeRatio : AdRatio;
        GoldNum = ConfigModel.GetObsGold(user.SpeedBuffLevel, user.EarningBuffLevel, user.WorkerBuffLevel, ratio);
        EventCenter.Broadcast(EGameEvent.home_ObsNumShow, Transform, "$" + NumUtils.SimpleToNormalValue(GoldNum));
    }

    public void OnClickObs() => onClick?.Invoke();

    public void OnSceneTap() => OnClickObs();

    public override void DestroyObj()
    {
        GoldNum = null;
        onClick = null;
        base.DestroyObj();
    }
}
