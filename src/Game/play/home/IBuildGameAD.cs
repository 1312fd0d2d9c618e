using Game.Services;

namespace Game.Play;

/// <summary>The ad-offer scheduler of one home visit, as the home controller drives it and the offer widgets read it.</summary>
public interface IBuildGameAD
{
    /// <summary>A buff offer is showing.</summary>
    bool BuffAdActive { get; }

    /// <summary>Kind of the current or last buff offer.</summary>
    AdTypes BuffType { get; }

    /// <summary>Seconds the current buff offer has been showing.</summary>
    float Timer_AdHaveActive { get; }

    /// <summary>An obstacle box is showing.</summary>
    bool ObsAdActive { get; }

    /// <summary>Kind of the current or last box.</summary>
    AdTypes ObsType { get; }

    float Timer_ObsAdHaveActive { get; }

    /// <summary>The fixed step, after the build rules'.</summary>
    void UpdateAD(float delay);

    /// <summary>A buff video was watched: the offers rest for <paramref name="time"/> seconds.</summary>
    void AdBuffEnable(float time);

    /// <summary>The box was used (paid, or handed to the confirm popup).</summary>
    void AdObsEnable();

    /// <summary>The building is finished: no more offers during this visit.</summary>
    void Pause();

    /// <summary>The visit ends.</summary>
    void Release();
}
