namespace Game.Play;

/// <summary>
/// A site object that takes taps itself (obstacle boxes, the ad brick car, the screw-puzzle entry). The scene's tap
/// receiver casts a ray through the tap; the nearest collider whose object carries one of <see cref="SceneTapTags"/>
/// hands the tap to the target on that object or its parents, before anything else the tap does.
/// </summary>
public interface ISceneTapTarget
{
    void OnSceneTap();
}
