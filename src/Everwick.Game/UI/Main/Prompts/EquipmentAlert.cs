namespace Everwick.Game;

/// <summary>Offers an owned item that would raise the battle score. One tap wears it.</summary>
public sealed class EquipmentAlert : View
{
    ItemCell equipmentItem = null!;
    Label overScoreText = null!;
    EquipmentList.Data data = null!;

    /// <summary>The battle score that the figure on offer was worked out against.</summary>
    double offeredAt;

    public void SetData(EquipmentList.Data equipmentData, double overScore)
    {
        (data, offeredAt) = (equipmentData, StatusManager.Instance.BattleScore.Value);
        equipmentItem.Show(data.GetIconResourcePath(), data.limitInfo.Grade);
        equipmentItem.ShowTier(data.limitInfo.Tier);
        overScoreText.Text = $"▲ {overScore.ToCurrencyString()}";
    }

    /// <summary>
    /// What an item adds grows with the rest of the build: once anything else has moved the score (a stat trained, a
    /// skill levelled, a buff), the offer is worked out again, so that it still promises what wearing it gives.
    /// </summary>
    protected override void OnLateStep()
    {
        if (StatusManager.Instance.BattleScore.Value != offeredAt)
            DataManager.Instance.CheckOverEquipment();
    }

    /// <summary>
    /// Wearing an item looks for the next better one, which fills this prompt again or takes it away.
    /// </summary>
    public void ClickEquip()
    {
        DataManager.Instance.EquipEquipment(data.type, data.id);
        BattleManager.Existing?.UpdateSkin();
        UIManager.Instance.UpdateCharacterSkin();
        UIManager.Instance.UpdateGuideMission();
    }

    protected override Widget Layout() =>
        Kit.Pressable(ClickEquip,
            Kit.Card(
                Kit.Column(
                    Kit.Text("Main/Btn/Wear_Better").InSize(28).Left(),
                    Kit.Text(out overScoreText).Colored(Theme.Confirm).Left()).Spaced(4),
                Kit.Cell(out equipmentItem, 104))
                .Tinted(Theme.Panel.Faded(0.92f)).Edged(Theme.Confirm, 5).Padded(new Edges(24, 12, 12, 12))
                .Sized(384, 128))
            .Named("button_wear").With(ObjectTweener.Pop());
}
