using Game.Framework;
using Game.Sidegames;

namespace Game.UI;

internal static class LocalizeExtensions
{
    /// <summary>Switches a label to another language key and shows it at once (changing the key alone waits for the next language change).</summary>
    public static void ShowKey(this Localize label, string key)
    {
        label.KeyChange(key);
        label.OnLocalize();
    }
}
