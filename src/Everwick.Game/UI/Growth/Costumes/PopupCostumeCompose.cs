/*
 * Lets the player fill the slots from a list of one part's pieces and hands them to CostumeForge,
 * which returns what was made. SetData has to come before any redraw, as it creates the forge that
 * supplies the part, the recipes and the prices; it also starts the dialog afresh after a
 * successful compose. A tap on a row fills the first free slot, a tap on a slot empties it, and
 * both end in UpdatePopup.
 */
namespace Everwick.Game;

/// <summary>Turns five spare costume pieces of one part and grade into a new one, perhaps of the next grade.</summary>
public sealed partial class PopupCostumeCompose : Popup
{
    /// <summary>
    /// Null marks a free slot. One piece may fill several slots, one for each copy, and gaps can
    /// arise anywhere, since ClickSlot doesn't move the others up.
    /// </summary>
    readonly CostumeList.Data?[] currentComposeDatas = new CostumeList.Data?[CostumeForge.COMPOSE_COUNT];
    CostumeForge forge = null!;

    /// <summary>The grade of what is in the slots, or last was; 0 before the first pick.</summary>
    int currentGrade;

    static DataManager Hub => DataManager.Instance;

    List<CostumeList.Data> costumeDatas => Hub.GetCostumeListDatas(forge.Part);

    int FilledSlots => currentComposeDatas.Count(piece => piece is not null);

    public override void Init()
    {
        base.Init();
        currentCost.Set(Chart.CostType.Gem);
        // Set once for both modes, so the mode is looked up at the moment of the tap.
        costumeList.SetEvent(piece =>
        {
            if (allObj.Active)
                ClickCostumeListItemAll(piece);
            else
                ClickCostumeListItem(piece);
        });
    }

    public void SetData(Chart.CostumeParts type)
    {
        forge = new(type);
        Array.Clear(currentComposeDatas);
        rateUpToggle.SetOn(false);
        rateList.UpdateList(forge.Recipes);
        ShowOdds(false);
        // Has to be last: its UpdatePopup draws from the new forge and the emptied slots.
        ClosseAll();
    }

    /// <summary>
    /// Keeps what the player has picked: this also runs whenever a new fight starts behind the dialog.
    /// </summary>
    public override void UpdatePopup()
    {
        base.UpdatePopup();
        // Comes before the redraws, which go through the list's rows and read each row's data.
        costumeList.UpdateList(costumeDatas);
        if (allObj.Active)
            RedrawAll();
        else
            RedrawSlots();
    }

    public override void Close()
    {
        base.Close();
        UIManager.Existing?.GetPopup<MainPopupEquipment>()?.ShowCostumeList(true);
        Hub.CompleteLevelup();
    }

    public void ClickCostumeListItem(CostumeList.Data piece)
    {
        // IndexOf gives -1 when no slot is free, and the tap is then ignored.
        var free = Array.IndexOf(currentComposeDatas, null);
        if (free < 0 || !FitsSlots(piece))
            return;

        (currentComposeDatas[free], currentGrade) = (piece, piece.info.Grade);
        UpdatePopup();
    }

    public void ClickCompose()
    {
        // Past this check no slot is null, so OfType drops nothing and only makes the element type
        // non-nullable.
        if (FilledSlots < CostumeForge.COMPOSE_COUNT)
            PopupManager.Instance.Toast("Bag/Equipment/Costume/Combine/Impossibility/Material_Count");
        else
            ShowResults(forge.ComposeOne([.. currentComposeDatas.OfType<CostumeList.Data>()], rateUpToggle.isOn));
    }

    void ClickSlot(int slot)
    {
        // currentGrade stays as it was, so the recipe text still shows that grade; once the last
        // slot is empty, FitsSlots accepts another grade.
        currentComposeDatas[slot] = null;
        UpdatePopup();
    }

    /// <summary>
    /// A piece with a count of 3 that fills two slots has 1 copy left to pick.
    /// </summary>
    int CopiesLeft(CostumeList.Data piece) => piece.count - currentComposeDatas.Count(slot => slot?.id == piece.id);

    bool FitsSlots(CostumeList.Data piece) =>
        CostumeForge.IsMaterial(piece) && CopiesLeft(piece) > 0
            && (FilledSlots == 0 || piece.info.Grade == currentGrade);

    void RedrawSlots()
    {
        foreach (var row in costumeList.GetList().Cast<CostumeListItem>())
            row.ShowAsMaterial(CopiesLeft(row.data), FitsSlots(row.data), isPicked: false);
        foreach (var (cell, piece) in slotCells.Zip(currentComposeDatas))
            cell.Show(piece?.GetIconResourcePath(), piece?.info.Grade ?? 0);
        // Takes the icon of the part's first piece, so the list must not be empty, and the grade
        // above the picks: 1 before the first pick, 4 for picks of grade 3.
        resultFrame.Show(costumeDatas[0].GetIconResourcePath(), currentGrade + 1);

        // Without a recipe for the grade the button is off, the price is 0 gems and the hint
        // replaces the odds.
        var recipe = forge.GetRecipe(currentGrade);
        composeButton.SetEnable(recipe is not null && FilledSlots == CostumeForge.COMPOSE_COUNT);
        rateUpCost.Set(recipe?.Pay_Type ?? Chart.CostType.Gem, recipe?.Pay_Count ?? 0);
        descText.Text = recipe is null ? TextManager.Get("Bag/Equipment/Costume/Combine/Desc/Hint") : Describe(recipe);
    }

    string Describe(Chart.CostumeCombineInfo recipe) =>
        TextManager.Format(
            "Bag/Equipment/Costume/Combine/Desc/Grade_Rate",
            GameManager.GetGradeInfo(currentGrade)!.text, FilledSlots, CostumeForge.COMPOSE_COUNT)
        + "\n"
        + CostumeComposeRateListItem.Odds(
            currentGrade, rateUpToggle.isOn ? recipe.Pay_Percent : recipe.Grade_Percent, " , ");

    void ShowResults(List<CostItem.Data> made)
    {
        // When nothing was made, the picks stay as they are.
        if (made.Count == 0)
            return;

        PopupManager.Instance.Open<PopupCostumeReward>(popup => popup.SetData(made));
        MainPopupEquipment.Changed();
        // Empties the slots, whose pieces may have no copies left, and returns to slot mode even
        // after a batch.
        SetData(forge.Part);
    }
}
