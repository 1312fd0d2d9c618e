using Engine;

namespace Engine.Tests.Rendering;

/// <summary>The open view's camera hides the ones below it; a depth-only camera layers over them; stages stay apart.</summary>
public sealed class CameraDrawOrderTests
{
    private static Camera Make(string name, float depth, CameraClearFlags clear = CameraClearFlags.Sky, CameraStage stage = CameraStage.World)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        camera.ClearFlags = clear;
        camera.Stage = stage;
        return camera;
    }

    private static string[] Order(CameraStage stage)
    {
        var list = new List<Camera>();
        Camera.CollectDrawOrder(stage, list);
        return list.Select(static c => c.GameObject.Name).ToArray();
    }

    [Fact]
    public void Enabling_a_view_camera_above_the_site_switches_the_picture_and_disabling_it_switches_back()
    {
        HeadlessHost.Create();
        Make("Site", 0f);
        var canteen = Make("Canteen", 1f);
        canteen.GameObject.SetActive(false);
        Assert.Equal(["Site"], Order(CameraStage.World));

        canteen.GameObject.SetActive(true);
        Assert.Equal(["Canteen"], Order(CameraStage.World));
        Assert.Same(canteen, Camera.Viewing);

        canteen.GameObject.SetActive(false);
        Assert.Equal(["Site"], Order(CameraStage.World));
    }

    [Fact]
    public void Depth_only_cameras_layer_in_depth_order_and_over_ui_cameras_stay_out_of_the_world()
    {
        HeadlessHost.Create();
        Make("Overlay", 5f, CameraClearFlags.Depth);
        Make("Site", 0f);
        Make("Below", -1f);
        Make("Puzzle", 0f, CameraClearFlags.Depth, CameraStage.OverUI);

        Assert.Equal(["Site", "Overlay"], Order(CameraStage.World));
        Assert.Equal(["Puzzle"], Order(CameraStage.OverUI));
        Assert.Equal("Overlay", Camera.Viewing!.GameObject.Name);
    }
}
