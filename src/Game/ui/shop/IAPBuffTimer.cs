using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;

namespace Game.UI;

/// <summary>The HUD's countdown of a bought speed multiplier, shown while one runs on a building under construction.</summary>
public sealed class IAPBuffTimer : Component
{
    public const int RefreshFrames = 10;

    public GameObject? child;
    public Text? timer;

    /// <summary>Whether the countdown shows: a store build, a visit whose bought buff runs, a building not finished.</summary>
    public static bool Due(BuildGame? game) =>
        Configs.ChannelConfig.IsIAP && game is not null && game.IapBuffActive() && !game.Building.BuildingFinish;

    protected override void Update()
    {
        var game = HomeController.HasInstance ? HomeController.Instance.MainBuildGame : null;
        if (!Due(game))
        {
            if (child is { ActiveSelf: true })
            {
                child.SetActive(false);
            }

            return;
        }

        if (child is { ActiveSelf: false })
        {
            child.SetActive(true);
        }

        if (timer is not null && (Time.FrameCount % RefreshFrames == 0 || string.IsNullOrEmpty(timer.Value)))
        {
            timer.Value = Utils.SecondToMin(game!.IapBuffTimer());
        }
    }
}
