namespace Engine.UI;

/// <summary>Base of everything a canvas draws: a colour and whether it takes touches.</summary>
public abstract class Graphic : Component
{
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha alone.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Takes touches: a hit stops here and nothing below it is touched.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A tint set by a button for its pressed or disabled look, multiplied into the colour when drawn.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    public RectTransform RectTransform => _rect is { IsDestroyed: false } ? _rect : _rect = RectTransform.Of(GameObject);

    public void CrossFadeAlpha(float alpha) => Alpha = alpha;
}
