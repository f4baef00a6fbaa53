/*
 * Decides the badges of the skill and summon menus. IsSkillAlert joins four tab rules and stops at
 * the first that holds; the active and passive tabs share CanImprove and differ only in the kind
 * they pass. The produce rule also needs at least one recipe, because TrueForAll is true for an
 * empty array.
 */
using Category = Everwick.Game.Chart.ContentsCategory;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

// The skill menu and the summon menu.
partial class AlertManager
{
    public bool IsSkillAlert() =>
        IsOpen(Category.Skill)
        && (IsSkillActiveAlert() || IsSkillPassiveAlert() || IsSkillBonusAlert() || IsSkillProduceAlert());

    public bool IsSkillActiveAlert() => IsOpen(Category.Skill, Sub.Active) && CanImprove(Chart.SkillType.Active);

    public bool IsSkillPassiveAlert() => IsOpen(Category.Skill, Sub.Passive) && CanImprove(Chart.SkillType.Passive);

    public bool IsSkillBonusAlert() =>
        IsOpen(Category.Skill, Sub.SkillBonus)
        && Hub.GetSkillBonusListData().Exists(static mastery => mastery.CanLevelUp);

    /// <summary>Only once every recipe is affordable, so that saving up for the best one isn't nagged at.</summary>
    public bool IsSkillProduceAlert() =>
        IsOpen(Category.Skill, Sub.Skill_Produce)
        && Hub.Rows<Chart.SkillProduceInfo>(Chart.TableName.SkillProduce) is [_, ..] recipes
        && Array.TrueForAll(recipes, static row => Hub.HasCost(Chart.CostType.SkillProduceMTL, row.SkillProduce_Value));

    /// <summary>
    /// A reward already earned by summoning lights this one; free summons have the rule below.
    /// </summary>
    public bool IsSummonAlert() =>
        IsOpen(Category.Gacha) && Hub.GetGachaDatas().Exists(static card => card.HasReceiveReward());

    /// <summary>
    /// The card must be unlocked as well as free, or the badge would point to a summon that can't
    /// be made.
    /// </summary>
    public bool IsSummonAdvertiseAlert() =>
        IsOpen(Category.Gacha) && Hub.GetGachaDatas().Exists(static card => card.IsFreeEnable() && card.IsUnlock());

    /// <summary>
    /// A plain loop, because a lambda would have to capture kind and so allocate on each call,
    /// which rules asked at every kill or drop must not do.
    /// </summary>
    static bool CanImprove(Chart.SkillType kind)
    {
        foreach (var skill in Hub.GetSkillListDatas())
        {
            // A skill at level 0 never counts. For the rest either path is enough, a limit to
            // break or a potential to unlock.
            if (skill.level > 0 && skill.limitInfo.Skill_Type == kind
                && (skill.CanBreakLimit || skill.isAvailableUnlockPotential()))
                return true;
        }

        return false;
    }
}
