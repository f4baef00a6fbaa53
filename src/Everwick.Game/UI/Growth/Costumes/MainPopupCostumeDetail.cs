namespace Everwick.Game;

/// <summary>
/// The selected costume piece, tried on by a hero who also keeps the pieces last tried on other parts.
/// </summary>
public sealed partial class MainPopupCostumeDetail : View
{
    const Chart.CostType Material = Chart.CostType.EquipMTL;

    CostumeList.Data data = null!;
    Outfit trial;

    static DataManager Hub => DataManager.Instance;

    static PopupManager Popups => PopupManager.Instance;

    /// <summary>Takes the hero back to what it really wears.</summary>
    public void Initailize()
    {
        costItem.Set(Material);
        TryOn(Outfit.OfLocalPlayer());
    }

    public void SetData(CostumeList.Data piece)
    {
        data = piece;
        var isOwned = data.level > 0;
        costumeItem.SetData(data);
        nameText.Text = TextManager.Get(data.info.Costume_Name);
        pointButton.SetText($"{Hub.GetCostumePoint():n0}P");
        (charmPointText.Text, charmPointText.Color) =
            ($"+{data.info.Costume_Point}P", isOwned ? Theme.Gold : Theme.DimText);
        statList.UpdateList(data.stat);
        TryOn(data.parts switch
        {
            Chart.CostumeParts.Weapon => trial with { WeaponSet = data.info.Set_Id },
            Chart.CostumeParts.Head => trial with { HeadSet = data.info.Set_Id },
            _ => trial with { BodySet = data.info.Set_Id },
        });

        equipButton.SetText(TextManager.Get(data.isEquip ? "Skill/Active/Btn/UnEquip" : "Skill/Active/Btn/Equip"));
        equipButton.SetEnable(isOwned && !data.isEquip);
        levelupButton.OfferLevel(data);
        if (!isOwned)
        {
            // Level 0 is priced at nothing, which on a button that can't be pressed would read as unaffordable.
            levelupButton.cost!.Active = false;
            levelupButton.Disable();
        }
    }

    public void Reset() => TryOn(trial with { WeaponSet = 0, HeadSet = 0, BodySet = 0 });

    public void ClickEquip()
    {
        if (data.level == 0)
            return;

        Hub.EquipCostume(data.id, data.parts);
        SoundManager.Instance.PlayEffect("SFX_Equip");
        MainPopupEquipment.Changed();
    }

    /// <summary>Leads to whichever kind of growth is next.</summary>
    public void ClickLevelup()
    {
        if (data.level == 0)
            return;

        if (!data.IsAtCap)
            Popups.Open<PopupCostumeLevelup>(popup => popup.SetData(data));
        else if (data.limit < data.maxLimit)
            Popups.Open<PopupCostumeLimitup>(popup => popup.SetData(data));
        else
            Popups.Toast("Popup/Notice/Growth/Treasure/Max_Level_Achieve");
    }

    static void ClickPoint() => Popups.Open<PopupCostumePoint>();

    void TryOn(Outfit outfit)
    {
        if (outfit != trial)
            character.SetSkin(trial = outfit);
    }
}
