namespace Game.Play;

/// <summary>The settings screen's controller of one home visit, over the player's settings record.</summary>
public interface ISettingController
{
    /// <summary>The visit ends: the controller lets go of the settings record.</summary>
    void Release();
}
