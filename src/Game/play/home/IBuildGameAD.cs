namespace Game.Play;

/// <summary>The ad-offer scheduler of one home visit, as the home controller drives it.</summary>
public interface IBuildGameAD
{
    /// <summary>The fixed step, after the build rules'.</summary>
    void UpdateAD(float delay);

    /// <summary>The building is finished: no more offers during this visit.</summary>
    void Pause();

    /// <summary>The visit ends.</summary>
    void Release();
}
