using System.Collections;
using Engine;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// The blocking wait message ("Common/FullMsgWindow"): the message followed by one, two, three and no dots, one step
/// every 0.4 s, until it is closed by name.
/// </summary>
public sealed class FullMsgWindow : UIWindow
{
    public const float DotSeconds = 0.4f;

    public Text? text;
    public string textString = string.Empty;
    public int point;

    private Coroutine? _dots;

    protected override void OnOpen(object? arg)
    {
        textString = arg?.ToString() ?? string.Empty;
        point = 0;
        Show(string.Empty);
        if (_dots is not null)
        {
            StopCoroutine(_dots);
        }

        _dots = StartCoroutine(Dots());
    }

    protected override void OnClose(object? arg)
    {
        StopCoroutine(_dots);
        _dots = null;
    }

    private IEnumerator Dots()
    {
        var dots = string.Empty;
        while (true)
        {
            // Real time: the wait message moves on while the game is paused.
            yield return new WaitForSecondsRealtime(DotSeconds);
            point++;
            dots += ".";
            if (point > 3)
            {
                point = 0;
                dots = string.Empty;
            }

            Show(dots);
        }
    }

    private void Show(string dots)
    {
        if (text is not null)
        {
            text.Value = textString + dots;
        }
    }
}
