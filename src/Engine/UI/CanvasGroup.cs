namespace Engine.UI;

/// <summary>Fades a whole subtree and decides whether it takes touches.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic below, 0 to 1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>When false, touches pass through everything below to what lies under it.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false, buttons below take touches but do not react.</summary>
    public bool Interactable { get; set; } = true;
}
