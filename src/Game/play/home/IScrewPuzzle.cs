namespace Game.Play;

/// <summary>The screw puzzle as the home controller runs it to repair an ornament.</summary>
public interface IScrewPuzzle
{
    /// <summary>Whether the model of that name can be assembled (its resource is there).</summary>
    bool HasModel(string modelType);

    /// <summary>
    /// Starts the puzzle of model <paramref name="modelType"/> with the reward shown as <paramref name="rewardText"/>;
    /// <paramref name="onQuit"/> gets 1 when the player won and 0 when the player gave up.
    /// </summary>
    void Show(string modelType, string rewardText, Action<int> onQuit);

    /// <summary>Takes the puzzle and its host services down.</summary>
    void Dispose();
}
