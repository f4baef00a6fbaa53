using Everwick.Backend;

namespace Everwick.Game.Tests;

/// <summary>Constants that make a hero who is sure to win, to last, or to fall.</summary>
static class Heroes
{
    public static ChartSheet Mighty => Sandbox.Constants(("Char_Attack", 1e12), ("Char_HP", 1e9));

    /// <summary>Neither kills nor dies.</summary>
    public static ChartSheet Harmless => Sandbox.Constants(("Char_Attack", 0.001), ("Char_HP", 1e9));

    public static ChartSheet Frail => Sandbox.Constants(("Char_Attack", 0.001), ("Char_HP", 1));

    /// <summary>Never strikes a critical hit, and always deals exactly its damage.</summary>
    public static ChartSheet Steady(params (string, double)[] changes) => Sandbox.Constants(
        [.. changes, ("Char_Critical_Chance", 0), ("Damage_Per_Attack_Min", 100), ("Damage_Per_Attack_Max", 100)]);

    public static double Lost(this Character unit) => unit.hp.maxHP - unit.hp.currentHP;

    /// <summary>
    /// Keeps the hero where he is, with no basic attacks, so that only what a test casts deals damage.
    /// </summary>
    public static Arena Still(this Arena arena)
    {
        arena.Hero.attack.data.range = 1e3f;
        arena.Hero.attack.data.cool = 1e6f;
        arena.Hero.attack.Initialize();
        return arena;
    }
}
