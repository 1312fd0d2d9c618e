/*
 * Handles touch input each frame and turns it into movement of two scene objects. Update branches
 * on the finger count: one finger goes to TurnModel or SlideCamera by the half of the screen it is
 * on, two or more make a pinch that uses only the first two. The pinch compares finger distances
 * between frames, so oldTouch1 and oldTouch2 carry state from one frame to the next.
 */
using System.Numerics;
using Engine;

namespace Game.Framework;

/// <summary>
/// Looks a model over while checking content: one finger on the upper half turns the model, one finger on the lower
/// half slides the camera, two fingers move the model nearer or farther.
/// </summary>
public sealed class CameraMove : Component
{
    private const float DegreesPerPixel = 0.1f;
    private const float UnitsPerPixel = 0.01f;
    private const float PinchPixelsPerUnit = 100f;

    public GameObject? model;
    public GameObject? camera;
    public float height;
    public Vector2 touchposition;
    public Touch oldTouch1;
    public Touch oldTouch2;

    protected override void Awake() => height = Screen.Height;

    protected override void Update()
    {
        var count = Input.TouchCount;
        if (count == 0)
        {
            return;
        }

        if (count == 1)
        {
            var touch = Input.GetTouch(0);
            touchposition = touch.Position;
            if (touch.Position.Y >= height / 2f)
            {
                TurnModel(touch.DeltaPosition);
            }
            else if (touch.Phase == TouchPhase.Moved)
            {
                SlideCamera(touch.DeltaPosition);
            }

            return;
        }

        var first = Input.GetTouch(0);
        var second = Input.GetTouch(1);
        // On the frame the second finger lands, the stored touches belong to an earlier pinch, so
        // the model would jump; that frame only stores the new pair.
        if (second.Phase != TouchPhase.Began && model is not null)
        {
            // Fingers going from 200 to 300 pixels apart give 100, which moves the model 1 unit
            // along its own forward axis.
            var change = Vector2.Distance(first.Position, second.Position) - Vector2.Distance(oldTouch1.Position, oldTouch2.Position);
            var t = model.Transform;
            t.Position += t.Forward * (change / PinchPixelsPerUnit);
        }

        oldTouch1 = first;
        oldTouch2 = second;
    }

    private void TurnModel(Vector2 delta)
    {
        if (model is null)
        {
            return;
        }

        var t = model.Transform;
        var aboutDown = Quaternion.CreateFromAxisAngle(-Vector3.UnitY, delta.X * DegreesPerPixel * Mathf.Deg2Rad);
        var aboutRight = Quaternion.CreateFromAxisAngle(Vector3.UnitX, delta.Y * DegreesPerPixel * Mathf.Deg2Rad);
        // The new turns multiply on the left, so they apply after the present rotation, about
        // fixed axes and not the model's own; a 90 pixel drag turns it 9 degrees.
        t.Rotation = aboutRight * aboutDown * t.Rotation;
    }

    private void SlideCamera(Vector2 delta)
    {
        if (camera is null)
        {
            return;
        }

        var t = camera.Transform;
        t.Position += (t.Right * delta.X + t.Up * delta.Y) * UnitsPerPixel;
    }
}
