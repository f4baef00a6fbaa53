/*
 * Shows a treasure with its level, chance, stat preview and rune price, all set in SetData from
 * the chart row and the player's records. It fills the base row's widgets directly, and ends by
 * covering the row if another treasure must be raised first.
 */
namespace Everwick.Game;

/// <summary>One treasure: each tap spends a rune on a chance of the next level.</summary>
public sealed class GrowthRuneListItem : GrowthListItem<GrowthRuneList.Data>
{
    public override void SetData(GrowthRuneList.Data data)
    {
        base.SetData(data);
        var info = data.info;
        iconImage.Show($"Graphic/Cost/{info.Res_Image}");
        nameText.Text = TextManager.Get(info.Treasure_Name);
        (statNameText.Text, statNameText.Active) = (TextManager.Get(info.Passive_Skill.ToString()), true);
        (levelText.Text, maxLevelText.Text) = (data.level.ToLevelString(), $"Max Lv.{info.Treasure_Max_Level:N0}");
        rateText.Text = TextManager.Format("Growth/Treasure/Desc/Rate", $"{data.GetCurrentRate()}%");

        // At the top level there is no next one to preview.
        var line = data.GetStat();
        // Setting both values equal leaves no gain to show.
        if (data.level >= info.Treasure_Max_Level)
            line.nextValue = line.value;
        statItem.SetData(line);

        var held = Hub.GetRuneCount(info.TreasureTable_Price_Id);
        buttonObj.cost!.Show($"Graphic/Cost/{RowOf(info.TreasureTable_Price_Id).Res_Image}", held.ToCountString(1));
        // Needs at least one rune and a level below the maximum; runes left over at the top level
        // do not enable it.
        buttonObj.SetEnable(held > 0 && data.level < info.Treasure_Max_Level);

        // An id of 0 or less means no condition. With a required level of 10, level 9 keeps the
        // lock and level 10 opens it.
        var isLocked = info.Unlock_Treasure_Id > 0
            && Hub.RuneRecord.GetLevel(info.Unlock_Treasure_Id) < info.Unlock_Treasure_Level;
        ShowLock(isLocked
            ? TextManager.Format(
                "Growth/Treasure/Unlock/Info_Level",
                TextManager.Get(RowOf(info.Unlock_Treasure_Id).Treasure_Name), info.Unlock_Treasure_Level)
            : null);
    }

    /// <summary>
    /// Throws when no row has the id, so price and unlock ids must both exist in the treasure
    /// table.
    /// </summary>
    static Chart.GrowthRuneInfo RowOf(int id) =>
        Hub.Rows<Chart.GrowthRuneInfo>(Chart.TableName.Treasure).First(row => row.TreasureTable_Id == id);
}
