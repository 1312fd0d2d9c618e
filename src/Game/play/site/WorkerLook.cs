using System.Globalization;

namespace Game.Play;

/// <summary>How the player's workers look and where they are: the worker skin, the tool in use and the world.</summary>
public readonly record struct WorkerLook(int Skin, int ToolId, int World)
{
    public const string WorkerPrefix = "Worker";

    /// <summary>The passenger figure that rides in the vehicles: one per tool, and 4 for any skin.</summary>
    public const int SkinPassenger = 4;

    /// <summary>The worker template: "Worker" + skin + "-" + tool, such as Worker0-2.</summary>
    public string WorkerTemplate => string.Create(CultureInfo.InvariantCulture, $"{WorkerPrefix}{Skin}-{ToolId}");

    public int Passenger => Skin != 0 ? SkinPassenger : ToolId;
}
