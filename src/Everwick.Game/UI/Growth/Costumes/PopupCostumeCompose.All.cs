/*
 * Runs the batch mode of the compose dialog, where selectedIds holds the picks and the slots stay
 * empty. ClickAll enters the mode, grade toggles and taps on rows change the ids, and each change
 * ends in UpdatePopup, which leads to RedrawAll while allObj is active.
 */
namespace Everwick.Game;

// The second mode: every full set among the picked pieces is composed in one go.
partial class PopupCostumeCompose
{
    /// <summary>In the order of picking, which is the order in which copies are used up.</summary>
    readonly List<int> selectedIds = [];

    /// <summary>
    /// Looked up anew on each read, so a batch is built from what the hub holds now; the ! relies
    /// on the hub knowing each picked id.
    /// </summary>
    List<CostumeList.Data> currentComposeAllDatas => [.. selectedIds.Select(id => Hub.GetCostumeData(id)!)];

    public void ClickAll()
    {
        selectedIds.Clear();
        Array.Clear(currentComposeDatas);
        // Comes before PickAll, because ToggleGrade ends in UpdatePopup, which chooses its redraw
        // by the mode.
        ShowMode(all: true);
        gradeToggles.PickAll();
    }

    public void ClosseAll()
    {
        ShowMode(all: false);
        UpdatePopup();
    }

    public void ToggleGrade(int grade, bool isOn)
    {
        var ids = costumeDatas.Where(piece => piece.level > 0 && piece.info.Grade == grade).Select(piece => piece.id)
            .ToList();
        // Except keeps earlier picks in their place and adds only the missing ones: with 7, 3
        // picked and 3, 5 in the grade, the order becomes 7, 3, 5.
        if (isOn)
            selectedIds.AddRange([.. ids.Except(selectedIds)]);
        else
            selectedIds.RemoveAll(ids.Contains);
        UpdatePopup();
    }

    public void ClickCostumeListItemAll(CostumeList.Data piece)
    {
        if (!CostumeForge.IsMaterial(piece))
            return;

        // Remove returns false for an id that isn't picked, so one call both tests and unpicks.
        if (!selectedIds.Remove(piece.id))
            selectedIds.Add(piece.id);
        UpdatePopup();
    }

    public void ClickComposeAll()
    {
        var batch = CostumeBatch.Of(currentComposeAllDatas);
        if (batch.Sets.Count == 0)
            PopupManager.Instance.Toast("Bag/Equipment/Costume/Combine/Impossibility/Material_Count");
        else
            ShowResults(forge.ComposeAll(batch, rateUpToggleAll.isOn));
    }

    void ShowMode(bool all) =>
        (allObj.Active, allControls.Active, slotsObj.Active, slotControls.Active) = (all, all, !all, !all);

    void RedrawAll()
    {
        foreach (var row in costumeList.GetList().Cast<CostumeListItem>())
        {
            var isUsable = CostumeForge.IsMaterial(row.data);
            row.ShowAsMaterial(row.data.count, isUsable, isUsable && selectedIds.Contains(row.data.id));
        }

        var batch = CostumeBatch.Of(currentComposeAllDatas);
        rateUpCostAll.SetData(
            forge.GetRateUpPrices(batch).FirstOrDefault() ?? CostItem.Data.Cost(Chart.CostType.Gem, 0));
        // Adds up the sets, not the entries: two entries worth 2 and 1 sets show 3.
        setCountText.Text = TextManager.Format("Bag/Equipment/Costume/Combine/Desc/Set_Count", batch.Sets.Values.Sum());
        composeAllButton.SetEnable(batch.Sets.Count > 0);
    }
}
