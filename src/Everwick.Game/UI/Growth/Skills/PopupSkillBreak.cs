/*
 * Lets the player choose how many spare copies to give up and trades them for crafting material.
 * The chooser holds the count, and Gain, the preview and the button all follow from it. ClickBreak
 * checks the count and grade, then Break books the loss and the gain, counts the mission, logs,
 * shows the reward, redraws the panel and closes.
 */
namespace Everwick.Game;

/// <summary>Breaks spare copies of a skill down into the material for crafting.</summary>
public sealed class PopupSkillBreak : SkillPopup
{
    const Chart.CostType Material = Chart.CostType.SkillProduceMTL;
    const int UnbreakableGrade = 6;

    CountChooser chooser = null!;
    Image spentImage = null!;
    Label nextBreakCountText = null!;
    Label nextResultCountText = null!;
    CostItem resultItem = null!;
    ButtonUtil breakButton = null!;

    /// <summary>
    /// The yield per copy comes from a constant looked up by grade: grade 3 reads
    /// SkillProductMTL_Per_Skill_Grade_3. The cast drops any fraction.
    /// </summary>
    int breakProductCount => (int)Hub.GetConstValue($"SkillProductMTL_Per_Skill_Grade_{data.limitInfo.Grade}");

    double Gain => chooser.currentCount * breakProductCount;

    public override void SetData(SkillList.Data item)
    {
        // Redraw reads the chooser's count, so the chooser is reset for the new skill before the
        // base class gets it.
        chooser.Reset(item.count);
        base.SetData(item);
    }

    public void ClickBreak()
    {
        if (chooser.currentCount > data.count)
            PopupManager.Instance.Toast("Popup/Notice/Skill_Disassemble/Not_Enough");
        else if (data.limitInfo.Grade == UnbreakableGrade)
            PopupManager.Instance.Toast("Popup/Notice/Skill_Disassemble/Grade_Impossibility");
        else if (chooser.currentCount > 0)
            Break(chooser.currentCount, Gain);
    }

    protected override bool IsFor(SkillList.Data skill) => skill.count > 0;

    protected override void Redraw()
    {
        base.Redraw();
        // With 7 copies and 3 chosen this shows 7 and 4.
        ShowLevels($"{data.count}", $"{data.count - chooser.currentCount}", TextManager.Get("Skill/Name/Copies"));
        spentImage.Show($"Graphic/Skill/{data.limitInfo.Skill_Icon}");
        (nextBreakCountText.Text, nextResultCountText.Text) = ($"-{chooser.currentCount}", $"+{Gain}");
        resultItem.Set(Material, Gain);
        breakButton.SetEnable(chooser.currentCount > 0);
    }

    protected override Widget Layout() =>
        SkillFrame("Skill/Btn/Disassemble",
            Kit.Trade(
                Kit.Tile(Kit.Icon(out spentImage, 112), Theme.CellSize).Tinted(Theme.Card), out nextBreakCountText,
                Kit.Reward(out resultItem), out nextResultCountText),
            chooser = new(UpdatePopup),
            (breakButton = Kit.Button("Skill/Btn/Disassemble", ClickBreak, Theme.Danger))
                .Wide(440).Named("button_break"));

    void Break(double count, double gain)
    {
        // Count and balance are read before the hub changes them; the log needs both the old and
        // the new figures.
        var (formerCount, beforeMaterial) = (data.count, Hub.GetCurrentCost(Material));
        Hub.BreakSkill(data.id, (int)count);
        Hub.ChargeCost(Material, gain);
        Hub.UpdateMissionCount(Chart.MissionType.SkillProductMTL_Count, (int)count, data.limitInfo.Grade, sum: true);
        AnalyticsManager.Instance.Log("log_skill_dis",
            ("used_type", data.id), ("former_quan", formerCount), ("used_quan", count), ("keep_quan", Latest().count),
            ("reward_type", Hub.GetCostIdx(Material)), ("before_quan", beforeMaterial), ("reward_quan", gain),
            ("after_quan", Hub.GetCurrentCost(Material)));

        PopupManager.Instance.Open<PopupReward>(popup => popup.SetData(CostItem.Data.Cost(Material, gain)));
        MainPopupSkill.ShowChange();
        Close();
        // Comes last, once copies and material are both booked.
        BackendManager.Instance.TransactionTable(async: false);
    }
}
