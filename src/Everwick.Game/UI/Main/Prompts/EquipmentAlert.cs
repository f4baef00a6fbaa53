namespace Everwick.Game;

/// <summary>Offers an owned item that would raise the battle score. One tap wears it.</summary>
public sealed class EquipmentAlert : View
{
    ItemCell equipmentItem = null!;
    Label overScoreText = null!;
    EquipmentList.Data data = null!;

    public void SetData(EquipmentList.Data equipmentData, double overScore)
    {
        data = equipmentData;
        equipmentItem.Show(data.GetIconResourcePath(), data.limitInfo.Grade);
        equipmentItem.ShowTier(data.limitInfo.Tier);
        overScoreText.Text = $"▲ {overScore.ToCurrencyString()}";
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
