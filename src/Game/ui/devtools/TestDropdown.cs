using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>A chooser of one value among a count, stepped with two buttons; every change is reported, as a drop-down's is.</summary>
public sealed class TestDropdown : Component
{
    public Text? label;

    public int value { get; private set; }

    public int OptionCount { get; set; } = 1;

    public Func<int, string> Caption { get; set; } = static v => v.ToString(CultureInfo.InvariantCulture);

    public Action<int>? onValueChanged { get; set; }

    public void SetValue(int next)
    {
        value = Math.Clamp(next, 0, Math.Max(0, OptionCount - 1));
        if (label is not null)
        {
            label.Value = Caption(value);
        }

        onValueChanged?.Invoke(value);
    }

    public void Step(int by) => SetValue(value + by);
}
