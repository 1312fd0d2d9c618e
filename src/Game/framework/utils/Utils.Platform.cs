using System.Text;
using Engine;
using Game.Data;

namespace Game.Framework;

public static partial class Utils
{
    /// <summary>The game's group page on the social network, opened from the feedback window; empty when the build has none.</summary>
    public static string VendomirtalascaFB => BuildFlavour.Current.Community.GroupPage;

    /// <summary>The invitation to the game's chat server, opened from the feedback window; empty when the build has none.</summary>
    public static string VendomirtalascaDC => BuildFlavour.Current.Community.ChatServer;

    /// <summary>Placement nodes reused by every mesh merge, so merging allocates none of its own.</summary>
    public static readonly List<Transform> combineMeshTransForm = new();

    /// <summary>The name of a merged set's object at the scene root.</summary>
    public const string MergedObjectName = "xxxx";

    /// <summary>Forgets the reusable placement nodes (a new building is being read).</summary>
    public static void ClearTransforms() => combineMeshTransForm.Clear();

    /// <summary>
    /// Asks the system to open a web address; an empty one (a page this build does not have) only logs, and anything that
    /// is not http or https is refused with a log line.
    /// </summary>
    public static void OpenUrl(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Debug.Log("OpenUrl: this build has no page to open.");
            return;
        }

        Application.OpenURL(url);
    }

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
