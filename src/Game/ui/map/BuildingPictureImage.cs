using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// A building's picture laid over an emblem outside the map (the review banner, the new-world welcome): until the
/// picture has been drawn the image stays off, so the emblem below shows rather than a blank placeholder, and the
/// picture is drawn here, one waiting picture a frame, as the map does.
/// </summary>
public sealed class BuildingPictureImage : Component
{
    public Image? image;

    private int waitingFor = -1;

    public void Show(int buildingId)
    {
        waitingFor = -1;
        if (image is null)
        {
            return;
        }

        if (BuildingPictureMaker.TryGet(buildingId) is { } picture)
        {
            image.Sprite = picture;
            image.Enabled = true;
            return;
        }

        image.Enabled = false;
        waitingFor = buildingId;
    }

    protected override void Update()
    {
        if (waitingFor < 0)
        {
            return;
        }

        if (BuildingPictureMaker.RenderNext())
        {
            // Another waiting picture may have come first; this one is still queued then.
            Show(waitingFor);
        }
        else
        {
            // Nothing left to draw (no renderer, or the building cannot be drawn): the emblem stays.
            waitingFor = -1;
        }
    }

    /// <summary>The picture on <paramref name="parent"/>, centred over it, off until there is a picture to show.</summary>
    public static BuildingPictureImage Add(Transform parent, float size)
    {
        var image = UIFactory.Image("Picture", parent, BuildingPictures.Placeholder, Color.White, size, size);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        image.Enabled = false;
        var shown = image.GameObject.AddComponent<BuildingPictureImage>();
        shown.image = image;
        return shown;
    }
}
