namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>How a stat grows with the level of its item.</summary>
    public enum CalculateType
    {
        None = 0,
        Plus = 1,
        Multiply = 2,
        Root = 3,
        Multiple = 4,
    }

    /// <summary>The kinds of summon, and of what a summon or box gives.</summary>
    public enum GachaType
    {
        None = 0,
        Weapon = 1,
        Core = 2,
        Skill = 3,
        Ring = 4,
        Costume = 5,
        Artifact = 6,
        Max = 7,
        FactoryWeapon = 8,
        FactoryCore = 9,
        RandomBox = 10,
    }

    /// <summary>Where a costume piece is worn.</summary>
    public enum CostumeParts
    {
        None = 0,
        Weapon = 1,
        Head = 2,
        Body = 3,
        Max = 4,
    }

    /// <summary>The two collections of artifacts.</summary>
    public enum ArtifactCategory
    {
        None = 0,
        Win = 1,
        Lose = 2,
    }

    /// <summary>The standing of an artifact in its collection.</summary>
    public enum ArtifactType
    {
        Main = 0,
        Sub = 1,
    }

    /// <summary>Where a knight part is worn.</summary>
    public enum KnightPartsType
    {
        None = 0,
        Helmet = 1,
        Armor = 2,
        Guntlet = 3,
    }
}
