namespace Engine;

/// <summary>When in the frame a camera draws, relative to the user interface.</summary>
public enum CameraStage
{
    /// <summary>Under the user interface: the game world.</summary>
    World,

    /// <summary>Over the user interface, for a model shown in front of a window.</summary>
    OverUI,
}
