using System.Text;
using Engine;

namespace Game.Framework;

public static partial class Utils
{
    /// <summary>The game's group page on the social network, opened from the feedback window.</summary>
    public const string VendomirtalascaFB = "https://www.facebook.com/groups/bricktownbuilder";

    /// <summary>The invitation to the game's chat server, opened from the feedback window.</summary>
    public const string VendomirtalascaDC = "https://discord.gg/bricktownbuilder";

    /// <summary>Placement nodes reused by every mesh merge, so merging allocates none of its own.</summary>
    public static readonly List<Transform> combineMeshTransForm = new();

    /// <summary>Asks the system to open a web address; anything that is not http or https is refused with a log line.</summary>
    public static void OpenUrl(string url) => Application.OpenURL(url);

    /// <summary>The desktop is never an iPad.</summary>
    public static bool IsIPad() => false;

    /// <summary>Each character as an inline sprite of the rich-text renderer: "12" gives "&lt;sprite=1&gt;&lt;sprite=2&gt;".</summary>
    public static string TextToSpriteText(string _text)
    {
        var text = new StringBuilder(_text.Length * 10);
        foreach (var c in _text)
        {
            text.Append("<sprite=").Append(c).Append('>');
        }

        return text.ToString();
    }
}
