using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>One upgrade of the bottom bar: the level a press buys, its cost, and a grey cover while it is out of reach.</summary>
public sealed class UpgradeButton : Component
{
    public Button? button;
    public Image? buttonImage;
    public Image? imageMask;
    public Text? lvText;
    public Text? goldText;

    public bool IsOn { get; private set; } = true;

    public void SetValue(int _level, string _value)
    {
        if (lvText is not null)
        {
            lvText.Value = "LV." + (_level + 1).ToString(CultureInfo.InvariantCulture);
        }

        if (goldText is not null)
        {
            goldText.Value = _value;
        }
    }

    public void SetButton(bool _enable)
    {
        IsOn = _enable;
        if (buttonImage is not null)
        {
            buttonImage.RaycastTarget = _enable;
        }

        imageMask?.GameObject.SetActive(!_enable);
    }

    public void Show()
    {
    }
}
