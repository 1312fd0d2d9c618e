using System.Xml;
using System.Xml.Linq;
using Engine;

namespace Game.Sidegames;

/// <summary>
/// Reads the screw-position file "NingLuoSiIcon/PosInFo": per model the parts' fly-in offset ("Dis") and one
/// <c>param</c> per screw (direction and three camera offsets). The authoring writer exists only in a debug build.
/// </summary>
public sealed class NingLuoSixml : Component
{
    public const string ResourcePath = "NingLuoSiIcon/PosInFo";
    public const string DisVector = "Dis";

    private XDocument? document;
    private bool loaded;

    /// <summary>The model's "Dis" text and the text of its screw at <paramref name="index"/>, as far as the file has them.</summary>
    public List<string> LoadXml(string name, float index)
    {
        var result = new List<string>();
        if (Document()?.Root is not { Name.LocalName: "objects" } root)
        {
            return result;
        }

        var model = root.Elements().FirstOrDefault(e => (string?)e.Attribute("name") == name);
        if (model is null)
        {
            return result;
        }

        var wanted = (int)index;
        foreach (var child in model.Elements())
        {
            if ((string?)child.Attribute("vector") == DisVector)
            {
                result.Add(child.Value.Trim());
                continue;
            }

            var param = child.Elements("param").ElementAtOrDefault(wanted);
            if (param is not null && result.Count > 0)
            {
                result.Add(param.Value.Trim());
            }
        }

        return result;
    }

    /// <summary>The app's persistent data folder, where an authoring copy of the file may live.</summary>
    public string pathclick() => Application.PersistentDataPath;

#if DEBUG
    /// <summary>Authoring: writes one screw's values into the copy under the persistent data folder, when there is one.</summary>
    public void updateXML(string name, string dis, string pos, float index)
    {
        var file = Path.Combine(pathclick(), "Ningluosi", "Resources", "NingLuoSiIcon", "PosInFo.xml");
        if (!File.Exists(file))
        {
            return;
        }

        try
        {
            var doc = XDocument.Load(file);
            var model = doc.Root?.Elements().FirstOrDefault(e => (string?)e.Attribute("name") == name);
            if (model is null)
            {
                return;
            }

            foreach (var child in model.Elements())
            {
                if ((string?)child.Attribute("vector") == DisVector)
                {
                    child.Value = dis;
                }
                else if (child.Elements("param").ElementAtOrDefault((int)index) is { } param)
                {
                    param.Value = pos;
                }
            }

            doc.Save(file);
        }
        catch (Exception e) when (e is IOException or XmlException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"NingLuoSixml, updateXML, Exception: {e.Message}");
        }
    }
#endif

    private XDocument? Document()
    {
        if (loaded)
        {
            return document;
        }

        loaded = true;
        var text = Resources.LoadText(ResourcePath)?.Text;
        if (string.IsNullOrWhiteSpace(text))
        {
            Debug.LogWarning("The screw-position file is missing; every screw uses its spot's own camera values");
            return null;
        }

        try
        {
            document = XDocument.Parse(text);
        }
        catch (XmlException e)
        {
            Debug.LogError($"The screw-position file cannot be read, so every screw uses its spot's own camera values: {e.Message}");
        }

        return document;
    }
}
