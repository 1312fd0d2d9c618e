namespace Game.Services;

/// <summary>The short-video platform's event set, handed to <see cref="UMManager.ReportTessalooEvent"/>.</summary>
public enum TessalooEvent
{
    Actionflow = 0,
    ItemFlow = 1,
    MoneyFlow = 2,
    Launch = 3,
    Loading_end = 4,
    Guide = 5,
    LevelUp = 6,
    AdPath = 7,
    AdGain = 8,
}
