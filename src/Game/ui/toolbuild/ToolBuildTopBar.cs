/*
 * Copies the player's gold into a text, once on start and then on frames whose count divides by
 * 20. The text keeps its last value while the game data or user is missing.
 */
using Engine.UI;
using Engine;
using Game.Data;
using Game.Sidegames;

namespace Game.UI;

/// <summary>The forge's gold counter, redrawn every 20th frame.</summary>
public sealed class ToolBuildTopBar : Component
{
    public Text? goldNum;

    protected override void Start() => Redraw();

    protected override void Update()
    {
        if (Time.FrameCount % 20 == 0)
        {
            Redraw();
        }
    }

    private void Redraw()
    {
        if (goldNum is not null && GameData.HasInstance && GameData.Instance.MainUserData is { } user)
        {
            goldNum.Value = NumUtils.SimpleToNormalValue(user.GetGold());
        }
    }
}
