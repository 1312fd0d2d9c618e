using Engine;

namespace Game.Play;

/// <summary>The flying super worker as a creation point drives it while its video buff runs.</summary>
public interface ISuperWorker
{
    /// <summary>Arrived and making bricks.</summary>
    bool Ready { get; }

    /// <summary>Where its bricks start their flight.</summary>
    Transform BrickStartPos { get; }

    /// <summary>Flies in to hover at <paramref name="targetPoint"/>; one work cycle lasts <paramref name="animationTime"/> seconds.</summary>
    void Show(Transform targetPoint, float animationTime);

    /// <summary>Flies away and goes back to the pool.</summary>
    void Hide();
}
