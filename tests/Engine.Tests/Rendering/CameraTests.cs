/*
 * Projects known world points through a camera at the origin looking along +Z, compares the pixels
 * with values worked out by hand, and then goes back from screen to world.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class CameraTests
{
    /// <summary>
    /// The offset is half the screen size times x / z, divided by the tangent of half the view
    /// angle and, for X, by the aspect ratio. A sideways 5 at depth 20 gives about 208 pixels.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 20f, 270f, 480f)]
    [InlineData(5f, 0f, 20f, 270f + 270f * 5f / 20f / 0.5625f / 0.5773503f, 480f)]
    [InlineData(0f, -5f, 20f, 270f, 480f - 480f * 5f / 20f / 0.5773503f)]
    public void World_points_land_on_the_expected_pixels_and_rays_come_back_through_them(float x, float y, float z, float sx, float sy)
    {
        HeadlessHost.Create();
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        var screen = cam.WorldToScreenPoint(new Vector3(x, y, z));
        Assert.Equal(sx, screen.X, 1);
        Assert.Equal(sy, screen.Y, 1);
        Assert.Equal(z, screen.Z, 3);

        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The length is measured from the ray's own origin, because screen.Z is depth along the
        // view and not distance along a slanted ray.
        var back = ray.GetPoint(Vector3.Distance(ray.Origin, new Vector3(x, y, z)));
        Assert.True(Vector3.Distance(back, new Vector3(x, y, z)) < 1e-2f);
        Assert.True(Vector3.Distance(cam.ScreenToWorldPoint(screen), new Vector3(x, y, z)) < 1e-2f);
    }
}
