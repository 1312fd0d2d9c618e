using System.Globalization;
using System.Numerics;
using Engine.UI;
using Game.Framework;
using Game.Services;

namespace Game.Play;

/// <summary>
/// One tutorial step, owned by the control it points at. Built from the saved progress, it may show only while the
/// player has not passed it, and it is due only right after the step before it.
/// </summary>
public sealed class NewHandObj
{
    /// <summary>Steps up to this value are reported to the short-video hook when finished.</summary>
    public const int LastReportedStep = 9;

    private readonly NewHandTypes m_type;
    private bool m_waitting;
    private bool m_active;

    public NewHandObj(NewHandTypes _type, int _index)
    {
        m_type = _type;
        m_waitting = _index < (int)_type;
    }

    /// <summary>The step may still be shown.</summary>
    public bool Waiting => m_waitting;

    /// <summary>The step is on screen and not finished.</summary>
    public bool Active => m_active;

    public NewHandTypes GetMType() => m_type;

    /// <summary>Due only right after the step before it.</summary>
    public bool Check(int _index) => m_waitting && _index + 1 == (int)m_type;

    /// <summary>
    /// The control the step shown last points at, when its owner named one: the hint cuts its dimmed cover's hole
    /// over it, so only that control can be pressed. Null for a step shown at a bare position.
    /// </summary>
    public static RectTransform? HighlightTarget { get; private set; }

    /// <summary>
    /// Shows the step over a control: the hand at the control's centre (whatever its pivot, so the step's offset
    /// means the same for every control), the cover's hole around it.
    /// </summary>
    public void Show(RectTransform target, Vector2 offset, bool _hand)
    {
        target.Sync();
        var centre = target.WorldBounds().Center;
        Show(new Vector3(centre.X, centre.Y, target.Transform.Position.Z), offset, _hand, target);
    }

    public void Show(Vector3 position, Vector2 offset, bool _hand) => Show(position, offset, _hand, null);

    private void Show(Vector3 position, Vector2 offset, bool _hand, RectTransform? target)
    {
        HighlightTarget = target;
        m_waitting = false;
        m_active = true;
        EventCenter.Broadcast(EGameEvent.home_NewHandShow, m_type, position, offset, _hand);
    }

    public void Click()
    {
        if (m_active)
        {
            EventCenter.Broadcast(EGameEvent.home_NewHandClick, m_type);
        }
    }

    public void Finish()
    {
        if (!m_active)
        {
            return;
        }

        m_active = false;
        var value = (int)m_type;
        if (value <= LastReportedStep)
        {
            UMManager.Instance.ReportTessalooEvent(TessalooEvent.Actionflow, "2", value.ToString("D2", CultureInfo.InvariantCulture));
            UMManager.Instance.ReportTessalooEvent(TessalooEvent.Guide, value.ToString(CultureInfo.InvariantCulture));
        }

        EventCenter.Broadcast(EGameEvent.home_NewHandFinish, m_type);
    }
}
