namespace Game.Framework;

/// <summary>A page of the page history; its optional back button returns to the previous page.</summary>
public class UIPage : UIPanel
{
    public Engine.UI.Button? m_btnGoBack;
    public bool m_isOpenedOnce;

    protected override void OnOpen(object? arg) => m_isOpenedOnce = true;

    protected override void OnEnable() => m_btnGoBack?.OnClick.AddListener(UIManager.Instance.GoBackPage);

    protected override void OnDisable() => m_btnGoBack?.OnClick.RemoveAllListeners();
}
