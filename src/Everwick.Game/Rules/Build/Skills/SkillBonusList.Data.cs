using R3;

namespace Everwick.Game;

public sealed partial class SkillBonusList
{
    /// <summary>The mastery of one skill attribute, which every cast of such a skill feeds.</summary>
    public sealed class Data
    {
        public int id;
        public required Chart.SkillBonusInfo info;
        public readonly ReactiveProperty<int> exp = new();
        public int level;

        public bool IsAtCap => level >= info.Max_Level;

        public bool CanLevelUp => !IsAtCap && exp.Value >= GetNeedExp();

        public int GetNeedExp() =>
            (int)(level == 0 ? info.Level_Exp : MathF.Round(info.Level_Exp * MathF.Pow(level, info.Level_Exp_Rate)));
    }
}
