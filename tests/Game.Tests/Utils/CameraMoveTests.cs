/*
 * Checks how a one-finger drag is split by screen half: the upper half turns the model, the lower
 * half moves the camera. Each test drags through simulated pointer reports and then checks both
 * objects, so a drag that leaks into the other half is caught.
 */
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Tests.Utilities;

public class CameraMoveTests
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly GameObject _model = new("Model");
    private readonly GameObject _camera = new("Camera");
    private readonly CameraMove _move;

    public CameraMoveTests()
    {
        _move = new GameObject("Tools").AddComponent<CameraMove>();
        _move.model = _model;
        _move.camera = _camera;
    }

    [Fact]
    public void A_finger_on_the_upper_half_turns_the_model_and_nothing_else()
    {
        // 50 units to the right turn the model 5 degrees about the negative Y axis, or 0.1 degree
        // per unit.
        Drag(new Vector2(100, 700), new Vector2(150, 700));

        var turned = Vector3.Transform(Vector3.UnitZ, _model.Transform.Rotation);
        var expected = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(-Vector3.UnitY, 5f * Mathf.Deg2Rad));
        Assert.True(Vector3.Distance(expected, turned) < 1e-4f);
        Assert.Equal(Vector3.Zero, _model.Transform.Position);
        Assert.Equal(Vector3.Zero, _camera.Transform.Position);
    }

    [Fact]
    public void A_finger_on_the_lower_half_slides_the_camera()
    {
        Drag(new Vector2(100, 100), new Vector2(150, 80));

        // The drag of (50, -20) moves the camera by (0.5, -0.2), a hundredth of the distance in
        // the same direction.
        Assert.True(Vector3.Distance(new Vector3(0.5f, -0.2f, 0), _camera.Transform.Position) < 1e-5f);
        Assert.Equal(Quaternion.Identity, _model.Transform.Rotation);
    }

    /// <summary>
    /// Movement needs two frames: the first sets the finger down at the start, the second sees it
    /// at the new position.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        Input.ReportPointer(from, pressed: true);
        _host.Step(0.016f);
        Input.ReportPointer(to, pressed: true);
        _host.Step(0.016f);
    }
}
