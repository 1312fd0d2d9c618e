using System.Text.Json.Nodes;
using Game.Data;

namespace Game.Framework;

public static partial class Utils
{
    /// <summary>An encrypted JSON resource as a tree; failures throw <see cref="ConfigLoadException"/>.</summary>
    public static JsonNode ReadJsonData(string path) => ConfigReader.ReadJsonData(path);

    /// <summary>An encrypted JSON resource mapped onto <typeparamref name="T"/>; failures throw <see cref="ConfigLoadException"/>.</summary>
    public static T ReadJsonData<T>(string path) => ConfigReader.ReadJsonData<T>(path);

    /// <summary>The record in a remote settings reply's "data" member; null for an absent reply.</summary>
    public static T? ReadBMSJson<T>(string? text) where T : class, new() => BMSConfigJson.ReadBMSJson<T>(text);
}
