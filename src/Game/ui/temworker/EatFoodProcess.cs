/*
 * Driven by two events between AddListening and RemoveListening: one carries a world position, the
 * other the progress, and each handler works without the other.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Sidegames;

namespace Game.UI;

/// <summary>The meal's progress over the eating place: shown while somebody eats, hidden otherwise.</summary>
public sealed class EatFoodProcess : Component
{
    public static readonly Vector3 AboveEater = new(0f, 2.6f, 0f);

    public Image? fill;
    public GameObject? bar;

    public void AddListening()
    {
        EventCenter.AddListener<Vector3>(EGameEvent.home_Tem_updateEatFoodPos, UpdatePos);
        EventCenter.AddListener<float>(EGameEvent.home_Tem_UpdateEatFoodProcess, UpdateProcess);
        // Starting from zero keeps the bar hidden until the first positive progress arrives.
        UpdateProcess(0f);
    }

    public void RemoveListening()
    {
        EventCenter.RemoveListener<Vector3>(EGameEvent.home_Tem_updateEatFoodPos, UpdatePos);
        EventCenter.RemoveListener<float>(EGameEvent.home_Tem_UpdateEatFoodProcess, UpdateProcess);
    }

    public void UpdateProcess(float progress)
    {
        if (fill is not null)
        {
            // Progress of 1.2 fills the bar to 1, while the visibility below tests the unclamped
            // value.
            fill.FillAmount = Math.Clamp(progress, 0f, 1f);
        }

        bar?.SetActive(progress > 0f);
    }

    public void UpdatePos(Vector3 world)
    {
        var rect = RectTransform.Of(GameObject);
        // The offset is added in world space before projecting into the parent's rectangle.
        // Without a camera or parent, or when the projection fails, the bar keeps its last
        // position.
        if (RuntimeConfig.TemCamera is not { } camera || rect.Transform.Parent is not { } parent
            || !RectTransformUtility.WorldToLocalPointInRectangle(RectTransform.Of(parent.GameObject), camera, world + AboveEater, out var local))
        {
            return;
        }

        rect.AnchoredPosition = local;
    }
}
