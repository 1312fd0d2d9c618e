/*
 * Looks up the config row for its index on each Show and pushes it into whichever widgets are
 * assigned, each of them being optional. The cell only displays: the claim itself goes through
 * SignInWindowBase.GetReward.
 */
using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;

namespace Game.UI;

/// <summary>One day of the sign-in: its reward picture and amount, a mark once claimed, a highlight for today's.</summary>
public sealed class SigninItem : Component
{
    public TMPLocalize? textDay;
    public RectTransform? itemType;
    public Text? textNum;
    public Button? clickButton;
    public GameObject? geted;
    public GameObject? selectButton;
    public SigninConfigData? m_signConfigData;

    /// <summary>The amount under a day's picture: pieces or workers as a count, gold in display form.</summary>
    public static string AmountText(SigninConfigData row) =>
        "+" + (row.RewardType == nameof(SigninRewardType.gold)
            ? NumUtils.SimpleToNormalValue(NumUtils.Parse(row.RewardNum))
            : row.RewardCount.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void GetSigninReward()
    {
    }

    public void Show(int _index, int _signidDays)
    {
        m_signConfigData = ConfigModel.m_signinConfigDic.GetValueOrDefault(_index);
        if (m_signConfigData is null)
        {
            // An index without a config row hides the whole cell, and its widgets keep their
            // former content.
            GameObject.SetActive(false);
            return;
        }

        if (itemType is not null)
        {
            ShopIcons.Draw(itemType.Transform, m_signConfigData.RewardType, itemType.SizeDelta.X);
        }

        if (textNum is not null)
        {
            textNum.Value = AmountText(m_signConfigData);
        }

        // Day counts from zero, so the row with Day 0 reads "1".
        textDay?.Show([(m_signConfigData.Day + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        if (clickButton?.TargetGraphic is { } face)
        {
            face.RaycastTarget = false;
        }

        // With _signidDays at 3, days 0 to 2 carry the claimed mark, day 3 the highlight, and
        // later days neither.
        selectButton?.SetActive(m_signConfigData.Day == _signidDays);
        geted?.SetActive(m_signConfigData.Day < _signidDays);
    }

    protected override void OnEnable() => clickButton?.OnClick.RemoveAllListeners();
}
