/*
 * Writes remaining seconds into a text label as minutes and seconds, and can swap the icon beside
 * it for a sprite loaded by name; either reference may be unset, and its part is then skipped.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>A minutes-and-seconds countdown label, such as "04:59".</summary>
public sealed class BoostBackTime : Component
{
    public Image? logo;
    public Text? text;

    public static string Format(float _time)
    {
        // The cast drops the fraction: 299.9 becomes 299 and prints 04:59.
        var whole = (int)_time;
        return (whole / 60).ToString("D2", CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("D2", CultureInfo.InvariantCulture);
    }

    public void UpdateTime(float _time)
    {
        if (text is not null)
        {
            text.Value = Format(_time);
        }
    }

    public void SetUp(string _name)
    {
        if (logo is null)
        {
            return;
        }

        logo.Sprite = Resources.Load<Sprite>("Home/" + _name);
        logo.SetNativeSize();
    }
}
