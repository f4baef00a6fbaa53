/*
 * Holds one family's mastery in four plain fields that Read fills from a stored row, and Copy can
 * clone them shallowly because they are numbers and an enumeration.
 */
namespace Everwick.Game;

public static partial class User
{
    /// <summary>The mastery of one family of skills.</summary>
    public sealed class SkillBonus
    {
        public int id;
        public Chart.SkillAttribute attribute;
        public int exp;
        public int level;

        public static SkillBonus Read(TypedRow bonus) => new()
        {
            id = bonus["id"].Int,
            attribute = (Chart.SkillAttribute)bonus["attribute"].Int,
            exp = bonus["exp"].Int,
            level = bonus["level"].Int,
        };

        public SkillBonus Copy() => (SkillBonus)MemberwiseClone();
    }
}
