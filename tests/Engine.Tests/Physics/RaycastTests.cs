/*
 * Checks ray casts against box colliders: which box is hit, at what distance, and which boxes are
 * left out. Box places a tagged cube or block at a given position and yaw, and most rays start at
 * the origin and run along +Z, so distances can be read straight from the box positions. The last
 * test goes through a Camera instead, from a world point to the screen and back into the scene.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

public sealed class RaycastTests
{
    private static BoxCollider Box(string tag, Vector3 position, Vector3 size, float yaw = 0f)
    {
        var go = new GameObject(tag) { Tag = tag };
        go.Transform.Position = position;
        go.Transform.Rotation = Mathf.Euler(0f, yaw, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    [Fact]
    public void The_nearest_box_is_hit_and_its_tag_read()
    {
        HeadlessHost.Create();
        // The farther box is created first, so the nearer one can't win merely by creation order.
        // Its near face is at 5 - 0.5 = 4.5.
        Box("Obs", new Vector3(0f, 0f, 10f), Vector3.One);
        Box("BrickCar", new Vector3(0f, 0f, 5f), Vector3.One);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        Assert.True(Engine.Physics.Raycast(ray, out var hit));
        Assert.Equal("BrickCar", hit.GameObject.Tag);
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Equal(new Vector3(0f, 0f, 4.5f), hit.Point);

        // The search by tag looks past the nearer BrickCar and hits the box behind it at 10 - 0.5
        // = 9.5.
        Assert.True(Engine.Physics.RaycastTagged(ray, "Obs", out var tagged));
        Assert.Equal(9.5f, tagged.Distance, 3);
        Assert.False(Engine.Physics.RaycastTagged(ray, "Luosi", out _));
    }

    [Fact]
    public void Rotated_boxes_misses_inactive_objects_and_distance_limits()
    {
        HeadlessHost.Create();
        var diamond = Box("Luosi", new Vector3(0f, 0f, 10f), Vector3.One, 45f);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        Assert.True(Engine.Physics.Raycast(ray, out var hit));
        // Turned by 45 degrees, the unit box points an edge at the ray. Half its diagonal is about
        // 0.707, so the hit comes at about 9.293.
        Assert.Equal(10f - MathF.Sqrt(0.5f), hit.Distance, 3);

        Assert.False(Engine.Physics.Raycast(ray, out _, 5f));
        // The box reaches about 0.707 to the side, so a ray shifted by 0.8 just misses it.
        Assert.False(Engine.Physics.Raycast(new Ray(new Vector3(0.8f, 0f, 0f), Vector3.UnitZ), out _));

        diamond.GameObject.SetActive(false);
        Assert.False(Engine.Physics.Raycast(ray, out _));
        diamond.GameObject.SetActive(true);
        diamond.Enabled = false;
        Assert.False(Engine.Physics.Raycast(ray, out _));
    }

    [Fact]
    public void A_tap_through_the_camera_hits_what_is_drawn_under_it()
    {
        HeadlessHost.Create();
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0f, 10f, -10f);
        cam.Transform.LookAt(Vector3.Zero);
        var car = Box("BrickCar", new Vector3(3f, 0f, 2f), new Vector3(2f, 2f, 2f));
        var screen = cam.WorldToScreenPoint(car.Transform.Position);
        Assert.InRange(screen.X, Screen.Width / 2f, Screen.Width);
        Assert.True(screen.Z > 0f);

        Assert.True(Engine.Physics.Raycast(cam.ScreenPointToRay(new Vector2(screen.X, screen.Y)), out var hit));
        Assert.Same(car, hit.Collider);
        // A tap near a corner of the screen, well away from the car, must find nothing.
        Assert.False(Engine.Physics.Raycast(cam.ScreenPointToRay(new Vector2(10f, Screen.Height - 10f)), out _));
        Assert.Same(cam, Camera.Main);
    }
}
