using System.Text.Json.Serialization;

namespace Game.Framework;

/// <summary>Game-layout switches of the build; the city type's name selects the city file.</summary>
public sealed class GameSwiths
{
    public enum CityTypes
    {
        normal = 0,
        velmor = 1,
    }

    [JsonPropertyName("cityType")]
    public CityTypes CityType { get; set; } = CityTypes.normal;
}
