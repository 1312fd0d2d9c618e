using System.Numerics;

namespace Engine;

/// <summary>
/// Touch input. The host reports a pointer each frame (the desktop mouse is one finger); the engine turns it into
/// touches with phases and into mouse button down, held and up. Positions have the origin at the bottom-left.
/// </summary>
public static class Input
{
    private static readonly List<Touch> CurrentTouches = new();
    private static readonly HashSet<KeyCode> ReportedKeys = new();
    private static readonly HashSet<KeyCode> KeysDown = new();
    private static readonly Queue<(Vector2 Position, bool Pressed)> PendingButtons = new();
    private static Vector2 _reportedPosition;
    private static bool _reportedDown;
    private static bool _wasDown;
    private static Vector2 _lastPosition;
    private static bool _down;
    private static bool _pressedThisFrame;
    private static bool _releasedThisFrame;

    public static Vector2 MousePosition { get; private set; }

    /// <summary>Wheel movement of the frame (positive away from the user).</summary>
    public static float MouseScrollDelta { get; private set; }

    private static float _reportedScroll;

    public static int TouchCount => CurrentTouches.Count;

    public static IReadOnlyList<Touch> Touches => CurrentTouches;

    public static bool TouchSupported => true;

    public static Touch GetTouch(int index) => CurrentTouches[index];

    public static bool GetMouseButtonDown(int button) => button == 0 && _pressedThisFrame;

    public static bool GetMouseButton(int button) => button == 0 && _down;

    public static bool GetMouseButtonUp(int button) => button == 0 && _releasedThisFrame;

    /// <summary>A key the host saw pressed since the last frame.</summary>
    public static void ReportKeyPressed(KeyCode key)
    {
        lock (ReportedKeys)
        {
            ReportedKeys.Add(key);
        }
    }

    /// <summary>Whether the key was pressed in this frame.</summary>
    public static bool GetKeyDown(KeyCode key) => KeysDown.Contains(key);

    /// <summary>What the host saw since the last frame: the pointer position (bottom-left origin) and whether it is pressed.</summary>
    public static void ReportPointer(Vector2 position, bool pressed, float scroll = 0f)
    {
        _reportedPosition = position;
        _reportedDown = pressed;
        _reportedScroll += scroll;
    }

    /// <summary>
    /// A press or release of the pointer's button as the host saw it happen, in order, with the pointer's position
    /// then (bottom-left origin). Each change reaches a frame of its own, so a click shorter than a frame still
    /// arrives as a press and, in the next frame, its release. While none is waiting, the state given to
    /// <see cref="ReportPointer"/> holds.
    /// </summary>
    public static void ReportPointerButton(Vector2 position, bool pressed)
    {
        lock (PendingButtons)
        {
            PendingButtons.Enqueue((position, pressed));
        }
    }

    internal static void BeginFrame()
    {
        KeysDown.Clear();
        lock (ReportedKeys)
        {
            KeysDown.UnionWith(ReportedKeys);
            ReportedKeys.Clear();
        }

        var position = _reportedPosition;
        var down = _reportedDown;
        if (NextButtonChange() is { } change)
        {
            (position, down) = change;
        }

        MousePosition = position;
        MouseScrollDelta = _reportedScroll;
        _reportedScroll = 0f;
        _pressedThisFrame = down && !_wasDown;
        _releasedThisFrame = !down && _wasDown;
        _down = down;
        CurrentTouches.Clear();
        if (_pressedThisFrame)
        {
            CurrentTouches.Add(new Touch(0, position, Vector2.Zero, TouchPhase.Began));
        }
        else if (down)
        {
            var delta = position - _lastPosition;
            CurrentTouches.Add(new Touch(0, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        else if (_releasedThisFrame)
        {
            CurrentTouches.Add(new Touch(0, position, position - _lastPosition, TouchPhase.Ended));
        }

        _wasDown = down;
        _lastPosition = position;
    }

    /// <summary>The oldest waiting press or release that changes the button's state; repeats of the state are dropped.</summary>
    private static (Vector2 Position, bool Pressed)? NextButtonChange()
    {
        lock (PendingButtons)
        {
            while (PendingButtons.TryDequeue(out var change))
            {
                if (change.Pressed != _wasDown)
                {
                    return change;
                }
            }
        }

        return null;
    }

    internal static void Reset()
    {
        CurrentTouches.Clear();
        lock (PendingButtons)
        {
            PendingButtons.Clear();
        }

        KeysDown.Clear();
        lock (ReportedKeys)
        {
            ReportedKeys.Clear();
        }

        _reportedPosition = Vector2.Zero;
        _reportedDown = false;
        _reportedScroll = 0f;
        _wasDown = false;
        _lastPosition = Vector2.Zero;
        _down = false;
        _pressedThisFrame = false;
        _releasedThisFrame = false;
        MousePosition = Vector2.Zero;
        MouseScrollDelta = 0f;
    }
}
