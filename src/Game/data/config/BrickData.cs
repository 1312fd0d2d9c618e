using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Engine;

namespace Game.Data;

/// <summary>
/// One record of a brick-layout file: world position, local Euler angles in degrees and local scale as vector
/// texts, and the names of the brick's material and mesh.
/// </summary>
public sealed class BrickData
{
    public BrickData()
    {
    }

    /// <summary>Writes a record from placement values, with the decimals the layout files use.</summary>
    public BrickData(Vector3 position, Vector3 angles, Vector3 scale, string matName, string meshName)
    {
        p = FormatVector(position, 3);
        a = FormatVector(angles, 2);
        s = FormatVector(scale, 3);
        m = matName;
        me = meshName;
    }

    /// <summary>Writes a record from a placed node: its world position, local angles and local scale.</summary>
    public BrickData(Transform node, string matName, string meshName)
        : this(node.Position, node.LocalEulerAngles, node.LocalScale, matName, meshName)
    {
    }

    /// <summary>World position, such as "(1.500, 0.250, -3.000)".</summary>
    public string p { get; set; } = string.Empty;

    /// <summary>Local Euler angles in degrees.</summary>
    public string a { get; set; } = string.Empty;

    /// <summary>Local scale.</summary>
    public string s { get; set; } = string.Empty;

    /// <summary>Material name under "Mat/Building/Building&lt;id&gt;/".</summary>
    public string m { get; set; } = string.Empty;

    /// <summary>Mesh name under "Mesh/Building/Building&lt;id&gt;/".</summary>
    public string me { get; set; } = string.Empty;

    public Vector3 Position => Parse(p);

    public Vector3 Angles => Parse(a);

    public Vector3 Scale => Parse(s);

    /// <summary>Places a bare node as the record says.</summary>
    public void GetTransform(Transform node)
    {
        node.Position = Position;
        node.LocalRotation = Mathf.Euler(Angles);
        node.LocalScale = Scale;
    }

    /// <summary>Reads a vector text: brackets removed, split at commas, the first three pieces as decimal numbers.</summary>
    /// <exception cref="FormatException">Fewer than three numbers.</exception>
    public static Vector3 Parse(string text)
    {
        var pieces = text.Replace("(", string.Empty, StringComparison.Ordinal).Replace(")", string.Empty, StringComparison.Ordinal).Split(',');
        if (pieces.Length < 3)
        {
            throw new FormatException($"'{text}' is not a vector of three numbers.");
        }

        return new Vector3(ParseNumber(pieces[0], text), ParseNumber(pieces[1], text), ParseNumber(pieces[2], text));
    }

    /// <summary>"(x, y, z)" with a fixed number of decimals and a point as the decimal mark.</summary>
    public static string FormatVector(Vector3 v, int decimals) =>
        $"({FormatNumber(v.X, decimals)}, {FormatNumber(v.Y, decimals)}, {FormatNumber(v.Z, decimals)})";

    /// <summary>A record from one entry of a layout file's JSON array.</summary>
    public static BrickData FromJson(JsonNode? entry)
    {
        if (entry is not JsonObject obj)
        {
            throw new FormatException("A brick record is not a JSON object.");
        }

        return new BrickData
        {
            p = Member(obj, "p"),
            a = Member(obj, "a"),
            s = Member(obj, "s"),
            m = Member(obj, "m"),
            me = Member(obj, "me"),
        };
    }

    private static string Member(JsonObject obj, string name) => obj[name] is JsonValue value ? value.ToString() : string.Empty;

    private static float ParseNumber(string piece, string whole) =>
        float.TryParse(piece.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"'{whole}' holds '{piece.Trim()}', which is not a number.");

    private static string FormatNumber(float value, int decimals)
    {
        var rounded = Math.Round((double)value, decimals, MidpointRounding.AwayFromZero);

        // "-0.000" reads the same as "0.000" but would make otherwise equal files differ.
        if (rounded == 0)
        {
            rounded = 0;
        }

        return rounded.ToString("F" + decimals.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
    }
}
