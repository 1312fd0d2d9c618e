namespace Engine.UI;

/// <summary>
/// A pressable control: calls its click listeners when pressed and released on it while interactable. Its target
/// graphic darkens while held and fades while not interactable.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private static readonly Color PressedTint = new(0.8f, 0.8f, 0.8f);
    private static readonly Color DisabledTint = new(0.75f, 0.75f, 0.75f, 0.7f);
    private bool _interactable = true;
    private bool _held;

    public UIEvent OnClick { get; } = new();

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshTint();
        }
    }

    /// <summary>The graphic that shows the button's state; the image on the same object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Interactable itself and under no canvas group that forbids it.</summary>
    public bool IsInteractable()
    {
        if (!_interactable)
        {
            return false;
        }

        for (var t = Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Acts as a click from code (tests, tutorials): listeners run only when interactable.</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData data)
    {
        _held = true;
        RefreshTint();
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData data)
    {
        _held = false;
        RefreshTint();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData data) => Press();

    private void RefreshTint()
    {
        var graphic = TargetGraphic ?? GameObject?.GetComponent<Graphic>();
        if (graphic is null)
        {
            return;
        }

        graphic.StateTint = !_interactable ? DisabledTint : _held ? PressedTint : Color.White;
    }
}
