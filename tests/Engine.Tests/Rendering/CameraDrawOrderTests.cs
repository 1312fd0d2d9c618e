/*
 * Checks which cameras Camera.CollectDrawOrder returns, and in what order, as cameras are switched
 * on and off. Make builds a camera with a depth and a clear mode, and Order reduces the collected
 * list to object names. The tests compare those names with the expected order, drawn first to
 * last.
 */
using Engine;

namespace Engine.Tests.Rendering;

/// <summary>The open view's camera hides the ones below it; a depth-only camera layers over them; disabled cameras stay out.</summary>
public sealed class CameraDrawOrderTests
{
    private static Camera Make(string name, float depth, CameraClearFlags clear = CameraClearFlags.Sky)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        camera.ClearFlags = clear;
        return camera;
    }

    private static string[] Order()
    {
        var list = new List<Camera>();
        Camera.CollectDrawOrder(list);
        return list.Select(static c => c.GameObject.Name).ToArray();
    }

    [Fact]
    public void Enabling_a_view_camera_above_the_site_switches_the_picture_and_disabling_it_switches_back()
    {
        HeadlessHost.Create();
        Make("Site", 0f);
        var canteen = Make("Canteen", 1f);
        // Deactivating the object, not the camera component, must be enough to take the camera
        // out.
        canteen.GameObject.SetActive(false);
        Assert.Equal(["Site"], Order());

        canteen.GameObject.SetActive(true);
        Assert.Equal(["Canteen"], Order());
        Assert.Same(canteen, Camera.Viewing);

        canteen.GameObject.SetActive(false);
        Assert.Equal(["Site"], Order());
    }

    [Fact]
    public void Depth_only_cameras_layer_in_depth_order_over_the_last_sky_camera()
    {
        HeadlessHost.Create();
        // The overlay is created first but expected last, so the order must come from depth. Below
        // is dropped because Site, a sky camera above it, covers it.
        Make("Overlay", 5f, CameraClearFlags.Depth);
        Make("Site", 0f);
        Make("Below", -1f);
        // At depth 9 this sky camera would hide all the others if being disabled did not keep it
        // out.
        var studio = Make("Studio", 9f);
        studio.Enabled = false;

        Assert.Equal(["Site", "Overlay"], Order());
        Assert.Equal("Overlay", Camera.Viewing!.GameObject.Name);
    }
}
