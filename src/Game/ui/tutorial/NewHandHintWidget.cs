using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;
using Game.Play;

namespace Game.UI;

/// <summary>
/// A tutorial hint on screen: the pointing hand, the message, the skip button and, when the step names the control
/// it points at, a dimmed cover with a hole over that control. The two lines of the tutorial each have one.
/// </summary>
public abstract class NewHandHintWidget : Component
{
    public RectTransform? hand;
    public Button? skinButton;
    public NewHandChildView? childView;
    public HighLightMask? mask;
    public NewHandTypes curSteps = NewHandTypes.empty;

    private bool skipDismissed;

    /// <summary>The hand's place before the offset: the step's position, in the hand's parent space.</summary>
    public void OnShow(NewHandTypes step, Vector3 position, Vector2 offset, bool showHand)
    {
        curSteps = step;
        GameObject.SetActive(true);
        if (hand is not null)
        {
            if (showHand)
            {
                hand.GameObject.SetActive(true);
            }

            hand.Transform.Position = position;
            hand.AnchoredPosition += offset;
            KeepOnScreen(hand);
        }

        childView?.Show(position, offset, step.ToString());
        childView?.KeepClearOf(NewHandObj.HighlightTarget);
        StepWaiting = true;
        skinButton?.GameObject.SetActive(!skipDismissed && TakesSkip(step));

        if (mask is not null)
        {
            var cover = showHand && NewHandObj.HighlightTarget is not null;
            mask.Target = NewHandObj.HighlightTarget;
            if (cover && mask.GetComponent<FadeOutWidget>() is { } fade)
            {
                fade.Show();
            }
            else
            {
                mask.GameObject.SetActive(cover);
            }
        }
    }

    /// <summary>Places the hand alone, without message or cover.</summary>
    public void ShowHand(Vector3 position, Vector2 offset)
    {
        if (hand is null)
        {
            return;
        }

        GameObject.SetActive(true);
        hand.GameObject.SetActive(true);
        hand.Transform.Position = position;
        hand.AnchoredPosition += offset;
        KeepOnScreen(hand);
    }

    /// <summary>The step's action was taken: everything of the hint goes.</summary>
    public void OnClick(NewHandTypes step)
    {
        _ = step;
        StepWaiting = false;
        hand?.GameObject.SetActive(false);

        // Once offered and passed by, the skip button stays away for the rest of the visit.
        if (skinButton is { GameObject.ActiveSelf: true })
        {
            skipDismissed = true;
            skinButton.GameObject.SetActive(false);
        }

        childView?.Hide();
        if (mask is not null)
        {
            mask.Target = null;
            mask.GameObject.SetActive(false);
        }
    }

    public bool HintShowing => (hand?.GameObject.ActiveSelf ?? false) || (childView?.GameObject.ActiveSelf ?? false);

    /// <summary>A step has been shown and its action not yet taken (its message may have been put away meanwhile).</summary>
    public bool StepWaiting { get; private set; }

    /// <summary>Whether the step's owner answers the skip button; the button is not offered on a step it would not end.</summary>
    protected abstract bool TakesSkip(NewHandTypes step);

    /// <summary>A hand placed beside a control at the screen's edge is pulled back onto the screen.</summary>
    private void KeepOnScreen(RectTransform rect)
    {
        var screen = RectTransform.Of(GameObject).WorldBounds();
        var bounds = rect.WorldBounds();
        var dx = Math.Max(0f, screen.XMin - bounds.XMin) - Math.Max(0f, bounds.XMax - screen.XMax);
        var dy = Math.Max(0f, screen.YMin - bounds.YMin) - Math.Max(0f, bounds.YMax - screen.YMax);
        if (dx != 0f || dy != 0f)
        {
            rect.Transform.Position += new Vector3(dx, dy, 0f);
        }
    }

    /// <summary>Hears the line's show, click and finish announcements, and hooks the skip button.</summary>
    protected void AddHintListeners(EGameEvent show, EGameEvent click, EGameEvent finish)
    {
        EventCenter.AddListener<NewHandTypes, Vector3, Vector2, bool>(show, OnShow);
        EventCenter.AddListener<NewHandTypes>(click, OnClick);
        EventCenter.AddListener<NewHandTypes>(finish, OnFinish);
        skinButton?.OnClick.AddListener(OnSkip);
    }

    protected void RemoveHintListeners(EGameEvent show, EGameEvent click, EGameEvent finish)
    {
        EventCenter.RemoveListener<NewHandTypes, Vector3, Vector2, bool>(show, OnShow);
        EventCenter.RemoveListener<NewHandTypes>(click, OnClick);
        EventCenter.RemoveListener<NewHandTypes>(finish, OnFinish);
        skinButton?.OnClick.RemoveAllListeners();
    }

    protected abstract void OnFinish(NewHandTypes step);

    protected abstract void OnSkip();
}
