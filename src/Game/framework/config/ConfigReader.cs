using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Game.Framework;

/// <summary>
/// Reads the encrypted JSON resources: the text is loaded by path, Base64-decoded, decrypted and parsed. Nothing
/// is substituted: every failure comes back to the caller as a <see cref="ConfigLoadException"/>.
/// </summary>
public static class ConfigReader
{
    /// <summary>Maps rows by column name; numbers written as text and text written as numbers are both accepted.</summary>
    public static JsonSerializerOptions RowOptions { get; } = new()
    {
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString
            | System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new LenientStringConverter() },
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The decrypted text of the resource at <paramref name="path"/>.</summary>
    public static string ReadText(string path)
    {
        var asset = Resources.LoadText(path) ?? throw new ConfigLoadException(path, "is missing.");
        try
        {
            return Encryption.DecryptString(asset.Text);
        }
        catch (FormatException e)
        {
            throw new ConfigLoadException(path, "is not Base64 text.", e);
        }
        catch (CryptographicException e)
        {
            throw new ConfigLoadException(path, $"cannot be decrypted ({e.Message}).", e);
        }
    }

    /// <summary>The resource parsed into a JSON tree.</summary>
    public static JsonNode ReadJsonData(string path) => Parse(path, ReadText(path));

    /// <summary>The resource mapped onto a value of <typeparamref name="T"/> (a list of rows, a text-to-number map).</summary>
    public static T ReadJsonData<T>(string path)
    {
        var tree = Parse(path, ReadText(path));
        try
        {
            return tree.Deserialize<T>(RowOptions) ?? throw new ConfigLoadException(path, "holds null.");
        }
        catch (JsonException e)
        {
            throw new ConfigLoadException(path, $"does not hold {Describe(typeof(T))} ({e.Message}).", e);
        }
    }

    private static JsonNode Parse(string path, string text)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip })
                ?? throw new ConfigLoadException(path, "holds null.");
        }
        catch (JsonException e)
        {
            throw new ConfigLoadException(path, $"is not JSON ({e.Message}).", e);
        }
    }

    /// <summary>A table of rows; an empty entry in the list is an error like any other unmappable text.</summary>
    public static List<T> ReadRows<T>(string path) where T : class
    {
        var rows = ReadJsonData<List<T?>>(path);
        var hole = rows.IndexOf(null);
        if (hole >= 0)
        {
            throw new ConfigLoadException(path, $"has an empty row at position {hole}.");
        }

        return rows!;
    }

    private static string Describe(Type type) =>
        type.IsGenericType ? $"{type.Name[..type.Name.IndexOf('`')]} of {string.Join(", ", type.GetGenericArguments().Select(t => t.Name))}" : type.Name;
}
