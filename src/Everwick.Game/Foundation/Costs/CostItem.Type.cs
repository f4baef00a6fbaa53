namespace Everwick.Game;

public sealed partial class CostItem
{
    /// <summary>The kinds of price and reward. Tables, notices and text keys use the names.</summary>
    public enum Type
    {
        NONE = 0,

        /// <summary>A quantity of the currency <c>costType</c>.</summary>
        COST = 1,

        /// <summary>Copies of the weapon, core or ring <c>typeId</c>.</summary>
        EQUIPMENT = 2,
        SKILL = 3,

        /// <summary>A random treasure rune.</summary>
        TREASURE = 4,
        CASH = 5,
        ADVERTISE = 6,

        /// <summary>The stat <c>typeId</c>; a timed buff when it has a duration.</summary>
        STAT = 7,

        /// <summary>Seconds without adverts.</summary>
        REMOVE_ADVERTISE = 8,

        /// <summary>The label of the free track of a pass.</summary>
        FREE = 9,

        /// <summary>A random item of at most the grade <c>typeId</c>.</summary>
        RANDOM_EQUIPMENT = 10,
        RANDOM_SKILL = 11,
        COSTUME = 12,
        RANDOM_BOX = 13,
        AUTO_SURPRISEBOX = 14,
        AUTO_STAGEMOVE = 15,

        /// <summary>Seconds of better odds at the summon that <c>costType</c> names.</summary>
        GACHA_RATE_UP = 16,

        /// <summary>Unopened boxes of the kind of knight part that <c>costType</c> names.</summary>
        KNIGHTPARTS = 17,

        /// <summary>The one knight part <c>typeId</c>.</summary>
        KNIGHTPARTS_EQUIP = 18,
        SKILL_RANDOM_SS = 19,
        SKILL_RANDOM_SSS = 20,
    }
}
