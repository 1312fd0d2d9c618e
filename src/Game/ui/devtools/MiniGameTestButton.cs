using Engine;

namespace Game.UI;

/// <summary>
/// Counts presses of the side games' reset button: eight in a row start over, and 8 s after the first press the
/// count goes back to zero. It changes nothing else; the count is there to be seen.
/// </summary>
public sealed class MiniGameTestButton : Component
{
    public const int ClicksToWrap = 8;
    public const float WindowSeconds = 8f;

    public float timer;
    public int clickTimes;

    /// <summary>Shows the count each time it changes.</summary>
    public Action<int>? Changed { get; set; }

    public void ClickResetDataButton()
    {
        clickTimes++;
        if (clickTimes >= ClicksToWrap)
        {
            clickTimes = 0;
        }

        Changed?.Invoke(clickTimes);
    }

    protected override void Update()
    {
        if (clickTimes == 0 && timer == 0f)
        {
            return;
        }

        timer += Time.UnscaledDeltaTime;
        if (timer >= WindowSeconds)
        {
            timer = 0f;
            clickTimes = 0;
            Changed?.Invoke(clickTimes);
        }
    }
}
