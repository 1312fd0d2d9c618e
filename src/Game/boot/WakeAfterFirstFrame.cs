using System.Collections;
using Engine;

namespace Game.Boot;

/// <summary>
/// Wakes an object that was made inactive once the frame it was made in has been drawn, then goes: the main scene
/// shows its loading picture in that frame and runs the start-up steps right after it.
/// </summary>
public sealed class WakeAfterFirstFrame : Component
{
    public GameObject? Target { get; set; }

    protected override void Start() => StartCoroutine(WakeAtEndOfFrame());

    private IEnumerator WakeAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        Target?.SetActive(true);
        Destroy(GameObject);
    }
}
