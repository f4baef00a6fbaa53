/*
 * Shows a spirit and handles buying, levelling and equipping it. SetData draws the state from the
 * data, and ShowLock adds the unlock conditions. ClickLevelup pays for and applies one level at a
 * time, and ClickLevelupComplete then settles the purse and logs the run. The handlers do not
 * redraw the row themselves but report to MainPopupEquipment.
 */
namespace Everwick.Game;

/// <summary>One spirit, with the buttons that buy it, level it and call it to the hero's side.</summary>
public sealed partial class PetListItem : ListItem<PetList.Data>
{
    const Chart.CostType Material = Chart.CostType.FlameMTL;

    /// <summary>
    /// Shared by the two level handlers: Pay is called for a single level, Settle once at the end,
    /// so a held press gives one log entry for several levels.
    /// </summary>
    readonly HoldPurse purse = new(Material);

    static DataManager Hub => DataManager.Instance;

    public override void SetData(PetList.Data data)
    {
        base.SetData(data);
        var (info, isOwned) = (data.info, data.level > 0);
        petIconImage.Show(data.GetIconResourcePath());
        petIconImage.Grey = !isOwned;
        nameText.Text = TextManager.Get(info.SpiritStat_Name);
        levelText.Text = $"{data.level.ToLevelString()} / {info.Max_Level.ToLevelString()}";
        statTypeText.Text = TextManager.Get($"{info.Passive_Skill}");
        statValueText.Text = data.GetSkillValue().ToStatString(info.Passive_Skill);

        // At level 0 this is the price of buying the spirit, later that of the next level.
        var price = CostItem.Data.Cost(Material, data.GetNeedCost());
        // At level 10 of 10 canGrow is false: the level button is offered null instead of a price,
        // and the badges stay off.
        var (canGrow, canPay) = (data.level < info.Max_Level, Hub.HasCost(price));
        (buyButton.Active, levelupButton.Active) = (!isOwned, isOwned);
        buyButton.SetCost(price);
        buyButton.SetEnable(canPay);
        levelupButton.OfferLevel(canGrow ? price : null);
        alertBuy.Active = alertLevelup.Active = canGrow && canPay && data.IsUnlocked();

        (equipButton.Active, equippedObj.Active) = (!data.isEquip, data.isEquip);
        equipButton.SetEnable(isOwned);
        ShowLock();
    }

    /// <summary>One level; the first one buys the spirit.</summary>
    public void ClickLevelup()
    {
        // Pay comes last because it spends: a locked or fully grown spirit must leave the purse
        // untouched.
        if (!data.IsUnlocked() || data.level >= data.info.Max_Level || !purse.Pay(data.GetNeedCost()))
            return;

        Hub.LevelupSpirit(data.id);
        burst.PlayEffect("SFX_Upgrade");
        MainPopupEquipment.Changed();
    }

    public void ClickLevelupComplete()
    {
        // With no payment to settle, nothing is logged and no level-up is completed. Otherwise
        // data.level is already the level after the whole run.
        if (purse.Settle() is not { } payment)
            return;

        AnalyticsManager.Instance.Log("log_spirit_lvup", [("idx", data.id), ("after_lv", data.level), .. payment]);
        Hub.CompleteLevelup();
    }

    public void ClickEquip()
    {
        // Level 0 means not owned, and such a spirit cannot be equipped.
        if (data.level == 0)
            return;

        Hub.EquipSpirit(data.id);
        SoundManager.Instance.PlayEffect("SFX_Equip");
        MainPopupEquipment.Changed();
        // The battle and the main UI may not exist at this moment, in which case their updates are
        // skipped.
        BattleManager.Existing?.UpdateSpirit();
        UIManager.Existing?.UpdateGuideMission();
    }

    void ShowLock()
    {
        lockObj.Active = !data.IsUnlocked();
        if (!lockObj.Active)
            return;

        var needs = data.GetRequirements().ToList();
        foreach (var (i, (check, text)) in conditions.Index())
        {
            // Rows beyond the number of requirements are hidden whole, mark and text: with one
            // requirement, the second row disappears.
            text.Parent!.Active = i < needs.Count;
            if (i >= needs.Count)
                continue;

            var (spirit, level) = needs[i];
            // A requirement of level 30 with that spirit at 12 shows no check mark; the text gives
            // both numbers.
            check.Active = spirit.level >= level;
            text.Text = TextManager.Format(
                "Bag/SpiritStat/Desc/Unlock_Target", TextManager.Get(spirit.info.SpiritStat_Name), level, spirit.level);
        }
    }
}
