/*
 * Pairs a currency with its drop factor and description key's text, both fixed at construction,
 * for the entries that DataManager.GetHottimeList builds.
 */
namespace Everwick.Game;

public sealed partial class HottimeList
{
    /// <summary>What the running hot time does to the drops of one currency.</summary>
    public sealed class Data(Chart.CostType type)
    {
        public readonly Chart.CostType type = type;
        /// <summary>
        /// Read once from the window that GetCurrentHottime last stored, so a later window needs a
        /// new list.
        /// </summary>
        public readonly float rate = DataManager.Instance.GetHottimeVal(type);

        public readonly string desc = TextManager.Get(type switch
        {
            Chart.CostType.Exp => "HotTime/Reward_Buff/Desc/01",
            Chart.CostType.Gold => "HotTime/Reward_Buff/Desc/02",
            Chart.CostType.EquipMTL => "HotTime/Reward_Buff/Desc/03",
            Chart.CostType.SkillMTL => "HotTime/Reward_Buff/Desc/04",
            Chart.CostType.AvatarMTL => "HotTime/Reward_Buff/Desc/05",
            _ => "",
        });

        public bool active => rate > 0;
    }
}
