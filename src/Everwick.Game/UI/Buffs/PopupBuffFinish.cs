namespace Everwick.Game;

/// <summary>Says that the attack buff has run out, at most once a day, and offers to keep buffs on for good.</summary>
public sealed class PopupBuffFinish : Popup
{
    /// <summary>Whether the notice is due: the attack buff has ended today and adverts are still on.</summary>
    public static bool IsDue(DataManager hub) =>
        !hub.IsRemoveAdvertise() && GameManager.Instance.buffFinish
        && hub.GetRewardBuffRemainTime(Chart.Stat.Last_Attack_Up_Per) == 0
        && Preferences.Current.GetString(PrefsKey.OPEN_BUFF_FINISH) != ACManager.Instance.dateTime.ToDate();

    public override void Open()
    {
        base.Open();
        Preferences.Current.SetString(PrefsKey.OPEN_BUFF_FINISH, ACManager.Instance.dateTime.ToDate());
    }

    public void ClickPurchaseButton() => PopupBuff.OfferRemoveAdvertise();

    public override void Close()
    {
        base.Close();
        PopupManager.Instance.Open<PopupBuff>();
    }

    protected override Widget Layout() =>
        Kit.Dialog("RewardBuff/Finish/Title", Close,
            Kit.Emblem("buff"),
            Kit.Paragraph("RewardBuff/Finish/Desc"),
            Kit.Row(
                Kit.Button("RewardBuff/Finish/Btn/Later", Close, Theme.Edge).FillX().Named("button_later"),
                Kit.Button("RewardBuff/Btn/Purchase", ClickPurchaseButton, Theme.Gold).FillX().Named("button_purchase")));
}
