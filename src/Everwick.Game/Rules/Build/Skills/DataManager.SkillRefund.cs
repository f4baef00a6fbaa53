namespace Everwick.Game;

// After a change of prices, levelled skills start again and the player gets back what they cost.
public sealed partial class DataManager
{
    double refundSkillMTL;
    List<CostItem.Data> refundSkillDatas = [];

    /// <summary>Resets every skill above level 1 and pays the refund, both in one write.</summary>
    public void FixSkillLevelRollback()
    {
        // With nothing else pending, no batch can fill up and go out between the reset and the refund.
        BackendManager.Instance.TransactionTable(false);

        (refundSkillMTL, refundSkillDatas) = (0, []);
        foreach (var skill in GetSkillListDatas().Where(skill => skill.level > 1).ToList())
        {
            var info = skill.limitInfo;
            refundSkillMTL += Enumerable.Range(1, skill.level - 1).Sum(skill.GetLevelupPriceFixPreVersion);
            var copies = Enumerable.Range(1, info.Limit).Sum(limit => CopiesForLimit("Skill", info.Grade, limit));
            refundSkillDatas.Add(CostItem.Data.Item(CostItem.Type.SKILL, skill.id, copies));
            SkillRecord.SetLimitLevel(skill.id, 0, 1);
        }

        RebuildSkillList();
        ChargeCost(refundSkillDatas);
        ChargeCost(Chart.CostType.SkillMTL, refundSkillMTL);
        SkillRecord.SaveData(force: true);
    }

    /// <summary>Tells the player, once, about a refund that has been paid.</summary>
    public void CheckRefundSkill()
    {
        if (refundSkillMTL <= 0)
            return;

        var heading = TextManager.Format(
            "Popup/Skill/Upgrade/BalancePatch/Reset/Notice/Reward", refundSkillMTL.ToCurrencyString());
        var lines = refundSkillDatas.Select(copies => TextManager.Format(
            "Popup/Skill/Upgrade/BalancePatch/Reset/Skill_Reward",
            TextManager.Get(SkillRows(copies.typeId)[0].Skill_Name), copies.amount));
        List<CostItem.Data> refund = [.. refundSkillDatas, CostItem.Data.Cost(Chart.CostType.SkillMTL, refundSkillMTL)];
        refundSkillMTL = 0;
        PopupManager.Instance.Message(string.Join('\n', lines.Prepend(heading)), _ => ShowRewards(refund));
    }
}
