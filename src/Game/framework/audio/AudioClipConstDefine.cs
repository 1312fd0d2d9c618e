namespace Game.Framework;

/// <summary>Clip names the game refers to by member.</summary>
public static class AudioClipConstDefine
{
    public const string LevelFinish = "LevelComp";

    /// <summary>The button click; each member's name is its clip name.</summary>
    public enum ButtonClick
    {
        normalClick = 0,
    }

    public static string TrainCrash => "TrainCrash" + Random.Shared.Next(1, 4);

    public static string EatCoin => "PassengerJumpIn" + Random.Shared.Next(1, 9);

    public static string TrainMove => "TrainLoop";

    public static string TrainStop => "TrainStop1";
}
