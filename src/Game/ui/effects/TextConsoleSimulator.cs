/*
 * Play takes the label's current text as the full text, blanks the label and starts a coroutine
 * that puts the characters back. The coroutine, Finish and SkinTween share visibleCount and
 * totalVisibleCharacters, so raising the count to the total is what ends the typing.
 */
using System.Collections;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>Reveals a text one character at a time in real time, so it keeps typing while the game is paused.</summary>
public sealed class TextConsoleSimulator : Component
{
    public const float CharacterSeconds = 0.05f;

    public Text? m_TextComponent;
    public bool hasTextChanged;
    public int visibleCount;
    public int totalVisibleCharacters;
    public string info = string.Empty;

    public void Play()
    {
        m_TextComponent ??= GetComponent<Text>();
        // Must be read before the label is blanked, and the caller must have set the text before
        // calling Play.
        info = m_TextComponent?.Value ?? string.Empty;
        SetShown(string.Empty);
        visibleCount = 0;
        totalVisibleCharacters = info.Length;
        StartCoroutine(Reveal());
    }

    /// <summary>
    /// Also true before the first Play and for an empty text, as both counts are then 0.
    /// </summary>
    public bool Finish() => visibleCount >= totalVisibleCharacters;

    public void SkinTween()
    {
        visibleCount = totalVisibleCharacters;
        SetShown(info);
    }

    public void ON_TEXT_CHANGED(object obj)
    {
        _ = obj;
        hasTextChanged = true;
    }

    private IEnumerator Reveal()
    {
        while (visibleCount < totalVisibleCharacters)
        {
            yield return new WaitForSecondsRealtime(CharacterSeconds);
            // SkinTween may have shown the whole text during the wait, so the count is checked
            // again.
            if (visibleCount >= totalVisibleCharacters)
            {
                yield break;
            }

            visibleCount = Math.Min(visibleCount + 1, totalVisibleCharacters);
            SetShown(info[..visibleCount]);
        }
    }

    private void SetShown(string value)
    {
        if (m_TextComponent is not null)
        {
            m_TextComponent.Value = value;
        }
    }
}
