namespace Everwick.Game;

/// <summary>The odds of a summon and its level reward, with arrows to look at other levels.</summary>
public sealed partial class PopupSummonRate : Popup
{
    SummonList.Data currentGacha = null!;
    int currentLevel;

    public void SetType(Chart.GachaType gachaType)
    {
        currentGacha = DataManager.Instance.GetGachaDatas().Single(card => card.type == gachaType);
        currentLevel = currentGacha.currentLevel;
        UpdateRateList();
    }

    public void UpdateRateList()
    {
        var (type, row, hasLevels) = (currentGacha.type, currentGacha.GetInfo(currentLevel), currentGacha.HasLevels);
        levelText.Text = hasLevels
            ? TextManager.Format($"Gacha/Rate/Equipment/Gacha_Level/Desc/{type}", currentLevel)
            : TextManager.Get($"Gacha/Rate/Desc/{type}");
        (leftObj.Active, rightObj.Active) = (currentLevel > 1, hasLevels && currentLevel < currentGacha.MaxLevel);
        gradeList.UpdateList(GachaRateList.Data.GradesOf(currentGacha, currentLevel));

        // Gear lists its tiers from the fifth down; for the other summons a tier is a kind, counted from 1.
        tierListEquip.Active = DataManager.GearOf(type) != EquipmentList.Type.None;
        (costumeTypeList.Active, skillTypeList.Active) =
            (type == Chart.GachaType.Costume, type == Chart.GachaType.Skill);
        Array.Find([tierListEquip, costumeTypeList, skillTypeList], list => list.Active)?.UpdateList(
        [
            .. row.Tier_Percent.Select((rate, i) =>
                new GachaRateList.Data(rate, tier: tierListEquip.Active ? GameManager.TierLength - i : i + 1)),
        ]);

        // The stored level is the last one whose reward was claimed.
        rewardItem.Active = hasLevels;
        rewardItem.SetData(new(
            type, currentLevel, row.Gacha_Reward_Type == Chart.GachaType.None ? null : new(row),
            currentGacha.userInfo.level >= currentLevel));
    }

    public void ClickLeft() => Turn(-1);

    public void ClickRight() => Turn(1);

    void Turn(int by)
    {
        currentLevel = Math.Clamp(currentLevel + by, 1, currentGacha.MaxLevel);
        UpdateRateList();
    }
}
