namespace Game.Data;

/// <summary>One tool of the forge; the list position is the tool id.</summary>
public sealed class ToolConfigData
{
    public int ID { get; set; }

    /// <summary>Language key of the tool's name.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>Bricks the tool carries per trip, shown in the tool list.</summary>
    public int Count { get; set; }

    /// <summary>Pieces that complete the tool.</summary>
    public int ToolTPiece { get; set; }

    /// <summary>Unlock price in big-number text form.</summary>
    public string Price { get; set; } = string.Empty;

    /// <summary>Seconds to forge one piece in the background.</summary>
    public double PieceTime { get; set; }
}
