/*
 * Awake records where each child piece lies, OnEnable sends them all falling from there with
 * random delay, speed, drift and spin, and Update counts down to the end of the slowest fall
 * before switching the object off. Activating the object again replays it.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI;

/// <summary>Each time it is switched on its pieces tumble down the screen once; then it switches itself off.</summary>
public sealed class ConfettiRain : Component
{
    public float fallSeconds = 2.6f;
    public float fallDistance = 2300f;

    /// <summary>
    /// Start positions are taken once, before any fall moves the pieces, so each replay begins from
    /// the same layout.
    /// </summary>
    private readonly List<(RectTransform Piece, Vector2 Start)> pieces = new();
    private float left;

    protected override void Awake()
    {
        foreach (var child in Transform.Children)
        {
            var rect = child.GameObject.GetComponent<RectTransform>();
            if (rect is not null)
            {
                pieces.Add((rect, rect.AnchoredPosition));
            }
        }
    }

    protected override void OnEnable()
    {
        var random = new Random();
        left = 0f;
        foreach (var (piece, start) in pieces)
        {
            piece.DOKill();
            piece.AnchoredPosition = start;
            var delay = (float)random.NextDouble() * 0.8f;
            var seconds = fallSeconds * (0.8f + (float)random.NextDouble() * 0.4f);
            piece.DOAnchorPos(start + new Vector2(random.Next(-160, 160), -fallDistance), seconds).SetDelay(delay).SetEase(Ease.InQuad);
            piece.Transform.DOLocalRotateBy(new Vector3(0f, 0f, random.Next(-720, 720)), seconds).SetDelay(delay);
            // Keeps the latest finish among the pieces. With fallSeconds at 2.6 a fall takes 2.08
            // to 3.12 seconds after a delay below 0.8, so the whole rain lasts under 3.92.
            left = Math.Max(left, delay + seconds);
        }
    }

    protected override void Update()
    {
        left -= Time.DeltaTime;
        if (left <= 0f)
        {
            GameObject.SetActive(false);
        }
    }
}
