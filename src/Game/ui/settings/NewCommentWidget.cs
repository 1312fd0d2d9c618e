using Engine;
using Engine.UI;
using Game.Framework;
using Game.Services;

namespace Game.UI;

/// <summary>The rating prompt after the first building: rate the game in its store, or not now.</summary>
public sealed class NewCommentWidget : PopupWidget, IHudWidget
{
    public Button[] cancelButton = [];
    public Button[] submitButton = [];
    public int submitStep;
    public GameObject? step0;
    public GameObject? step1;

    public void Wire() => AddListening();

    public void Unwire() => RemoveListening();

    public void AddListening()
    {
        submitStep = 0;
        EventCenter.AddListener(EGameEvent.home_OpenIOSCommentWidget, ShowWhenFree);
        foreach (var cancel in cancelButton)
        {
            cancel.OnClick.AddListener(Cancel);
        }

        foreach (var submit in submitButton)
        {
            submit.OnClick.AddListener(Submit);
        }
    }

    public void RemoveListening()
    {
        EventCenter.RemoveListener(EGameEvent.home_OpenIOSCommentWidget, ShowWhenFree);
        HomeForeground.Forget(this);
        foreach (var button in cancelButton.Concat(submitButton))
        {
            button.OnClick.RemoveAllListeners();
        }
    }

    /// <summary>The prompt is asked for once; it waits for a tutorial step, the new world's welcome or the screw puzzle to let go of the screen.</summary>
    public void ShowWhenFree() => HomeForeground.WhenFree(this, ShowWidget);

    public void ShowWidget()
    {
        step0?.SetActive(submitStep == 0);
        step1?.SetActive(submitStep != 0);
        Show();
    }

    public void Submit()
    {
        UMManager.Instance.CallUm("SubmitFiveStar");
        Hide();
        AppComment.JumpComment();
    }

    public override void Hide()
    {
        submitStep = 0;
        base.Hide();
    }

    public void GoToComment() => AppComment.JumpComment();

    private void Cancel()
    {
        UMManager.Instance.CallUm("CancelComment");
        Hide();
    }
}
