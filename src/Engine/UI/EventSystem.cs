using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Turns the pointer into UI events each frame: the topmost graphic that takes touches under the pointer gets the
/// press (nothing below it does), a click when released on the same object, and drags once the pointer travels past
/// <see cref="DragThreshold"/>. One event system serves every canvas: when several are enabled (an overlay that brought
/// its own before the UI root made one), only the first of them turns the pointer into events, so nothing hears a
/// press twice.
/// </summary>
public sealed class EventSystem : Component
{
    private static readonly List<EventSystem> Serving = [];

    private readonly PointerEventData _data = new();
    private GameObject? _pressObject;
    private GameObject? _dragObject;
    private bool _eligibleForClick;
    private UIFrame? _frame;
    private int _frameNumber = -1;

    /// <summary>Window pixels the pointer must travel before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 12f;

    /// <summary>The object that took the current press, if any.</summary>
    public GameObject? PressedObject => _pressObject;

    /// <summary>True while the current press started on a UI graphic (scene taps should then be ignored).</summary>
    public bool PressStartedOnUI { get; private set; }

    /// <summary>Whether a window point lies on a UI graphic that takes touches, as the canvases stand now.</summary>
    public static bool IsPointerOverUI(Vector2 screenPoint) => UIFrame.Collect().Raycast(screenPoint) is not null;

    /// <summary>The topmost graphic that takes touches at a window point, as of this frame's layout.</summary>
    public Graphic? RaycastThisFrame(Vector2 screenPoint) => CurrentFrame().Raycast(screenPoint);

    /// <summary>The event system that serves the canvases now, if any.</summary>
    public static EventSystem? Current
    {
        get
        {
            // An engine reset drops whole worlds; a system destroyed with its world no longer serves.
            Serving.RemoveAll(static e => e.IsDestroyed);
            return Serving.Count > 0 ? Serving[0] : null;
        }
    }

    protected override void OnEnable() => Serving.Add(this);

    protected override void OnDisable()
    {
        Serving.Remove(this);
        Release(Input.MousePosition);
    }

    protected override void Update()
    {
        if (Current != this)
        {
            return;
        }

        _frame = null;
        var position = Input.MousePosition;
        _data.Delta = position - _data.Position;
        _data.Position = position;
        if (Input.GetMouseButtonDown(0))
        {
            Press(position);
        }
        else if (Input.GetMouseButton(0))
        {
            Move(position);
        }

        if (Input.GetMouseButtonUp(0))
        {
            Release(position);
        }
    }

    private UIFrame CurrentFrame()
    {
        if (_frame is null || _frameNumber != Time.FrameCount)
        {
            _frame = UIFrame.Collect();
            _frameNumber = Time.FrameCount;
        }

        return _frame;
    }

    private void Press(Vector2 position)
    {
        var hit = CurrentFrame().Raycast(position);
        PressStartedOnUI = hit is not null;
        _data.PressPosition = position;
        _data.PressedGraphic = hit;
        _data.Dragging = false;
        _data.Delta = Vector2.Zero;
        _pressObject = hit is null ? null : FindHandler(hit.GameObject, IsPressHandler);
        _dragObject = hit is null ? null : FindHandler(hit.GameObject, IsDragHandler);
        _eligibleForClick = _pressObject is not null;
        Send<IPointerDownHandler>(_pressObject, h => h.OnPointerDown(_data));
    }

    private void Move(Vector2 position)
    {
        if (_dragObject is null)
        {
            return;
        }

        if (!_data.Dragging)
        {
            if (Vector2.Distance(position, _data.PressPosition) < DragThreshold)
            {
                return;
            }

            _data.Dragging = true;
            if (_pressObject is not null && _pressObject != _dragObject)
            {
                // Another object (a scroll view) takes over the gesture: the pressed button lets go without a click.
                Send<IPointerUpHandler>(_pressObject, h => h.OnPointerUp(_data));
                _pressObject = null;
                _eligibleForClick = false;
            }

            Send<IBeginDragHandler>(_dragObject, h => h.OnBeginDrag(_data));
        }

        Send<IDragHandler>(_dragObject, h => h.OnDrag(_data));
    }

    private void Release(Vector2 position)
    {
        var pressed = _pressObject;
        Send<IPointerUpHandler>(pressed, h => h.OnPointerUp(_data));
        if (_eligibleForClick && pressed is not null)
        {
            var hit = CurrentFrame().Raycast(position);
            var under = hit is null ? null : FindHandler(hit.GameObject, IsPressHandler);
            if (under == pressed)
            {
                Send<IPointerClickHandler>(pressed, h => h.OnPointerClick(_data));
            }
        }

        if (_data.Dragging)
        {
            Send<IEndDragHandler>(_dragObject, h => h.OnEndDrag(_data));
        }

        _pressObject = null;
        _dragObject = null;
        _eligibleForClick = false;
        _data.Dragging = false;
        PressStartedOnUI = false;
    }

    private static bool IsPressHandler(Component c) => c is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler;

    private static bool IsDragHandler(Component c) => c is IDragHandler or IBeginDragHandler or IEndDragHandler;

    private static GameObject? FindHandler(GameObject start, Func<Component, bool> accepts)
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.GameObject.Components)
            {
                if (!c.IsDestroyed && c.Enabled && accepts(c))
                {
                    return t.GameObject;
                }
            }
        }

        return null;
    }

    private static void Send<T>(GameObject? target, Action<T> call) where T : class
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in target.Components.ToArray())
        {
            if (c is T handler && c.IsActiveAndEnabled)
            {
                try
                {
                    call(handler);
                }
                catch (Exception e)
                {
                    Debug.LogError($"{c.GetType().Name} on '{target.Name}': {e}");
                }
            }
        }
    }
}
