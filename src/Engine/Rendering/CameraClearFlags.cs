namespace Engine;

/// <summary>What a camera does to the picture before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Starts from the sky: whatever was drawn before it is hidden.</summary>
    Sky,

    /// <summary>Keeps the picture and forgets only its depth: the camera draws on top of what is there.</summary>
    Depth,
}
