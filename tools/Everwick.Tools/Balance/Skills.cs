/*
 * Expands two compact tables of skills into one row per skill and limit step, then derives the
 * other tables from those rows. Rows passes each skill to Steps, which fills the shared columns
 * and calls back for those that only an active or a passive has. PotentialRows picks the limit
 * steps that open a slot, and Recipes takes the rows of step 0 as the list of skills. Sequences
 * are lazy and build new rows each time they are run, so changing a row from one run does not
 * touch the next.
 */
using static Everwick.Game.Chart;
using Trigger = Everwick.Game.Chart.SkillPassiveConditionType1;
using When = Everwick.Game.Chart.SkillPassiveConditionType2;

namespace Everwick.Tools;

/// <summary>Active and passive skills at each limit step, their potentials, and the recipes that craft them.</summary>
static class Skills
{
    /// <summary>
    /// Inclusive, so a skill has six rows, from 0 to 5. A slot in Potentials with a limit above
    /// this would get no row.
    /// </summary>
    const int TopLimit = 5;
    const int ActiveDescription = 1;
    const int PassiveDescription = 2;
    const Stat NextHit = Stat.Attack_Up_Per_Active_Text_Only;

    /// <summary>
    /// An id tells the attribute and the grade by its first two digits. Damage is percent of attack a hit.
    /// </summary>
    static readonly (int Id, double Damage, int Hits, float Reach, float Cooldown, double Mana)[] Actives =
    [
        (11000, 220, 1, 3, 5, 10), (12000, 300, 1, 3.75f, 7, 12), (13000, 110, 1, 3.75f, 8, 15),
        (14000, 170, 4, 3, 9, 18), (15000, 400, 2, 4.5f, 10, 22), (16000, 480, 1, 3.75f, 14, 28),
        (21000, 200, 1, 4.5f, 4, 8), (22000, 0, 0, 4.5f, 4, 0), (23000, 200, 1, 3.75f, 7, 15),
        (24000, 220, 3, 3.75f, 10, 18), (25000, 350, 3, 4.5f, 10, 22), (26000, 380, 5, 3.75f, 14, 28),
        (31000, 240, 1, 3.75f, 6, 10), (32000, 320, 1, 4.5f, 6, 12), (33000, 160, 3, 4.5f, 8, 15),
        (34000, 340, 2, 3.75f, 9, 18), (35000, 420, 2, 4.5f, 11, 22), (36000, 650, 3, 3.75f, 14, 28),
    ];

    /// <summary>A passive of 0 seconds strengthens the next skill hit instead of a stat.</summary>
    static readonly Passive[] Passives =
    [
        new(51000, 1, SkillAttribute.Battle, Trigger.Basic_Attack, When.Normal, 25, Stat.Attack_Up_Val, 10, 6, 5),
        new(51100, 1, SkillAttribute.Spirit, Trigger.Active_Skill, When.None, 50, Stat.Move_Speed_Val, 1000, 5, 1),
        new(52000, 2, SkillAttribute.Battle, Trigger.Basic_Attack, When.Normal, 20, Stat.Attack_Speed_Val, 100, 6, 3),
        new(52100, 2, SkillAttribute.Blast, Trigger.Active_Skill, When.None, 30, NextHit, 40, 0, 0),
        new(53000, 3, SkillAttribute.Battle, Trigger.Active_Skill, When.Battle, 50, NextHit, 80, 0, 0),
        new(53100, 3, SkillAttribute.Spirit, Trigger.Active_Skill, When.Spirit, 50, NextHit, 80, 0, 0),
        new(54000, 4, SkillAttribute.Blast, Trigger.Active_Skill, When.Blast, 50, NextHit, 120, 0, 0),
        new(54100, 4, SkillAttribute.Spirit, Trigger.Basic_Attack, When.Critical, 30, Stat.Attack_Up_Val, 80, 8, 5),
        new(55000, 5, SkillAttribute.Battle, Trigger.Basic_Attack, When.Critical, 25, Stat.Basic_Attack_Count, 2, 8, 1),
        new(55100, 5, SkillAttribute.Blast, Trigger.Active_Skill, When.Critical, 40, NextHit, 150, 2, 0),
        new(56000, 6, SkillAttribute.Blast, Trigger.Basic_Attack, When.Critical, 30, Stat.Attack_Speed_Val, 160, 8, 5),
        new(59000, 6, SkillAttribute.Spirit, Trigger.Active_Skill, When.None, 20, Stat.Attack_Up_Val, 600, 10, 1),
    ];

    /// <summary>The limit step that opens each potential slot, and the slot's range on a skill of grade 1.</summary>
    static readonly (int Limit, Stat Stat, double Least, double Most)[] Potentials =
    [
        (1, Stat.Attack_Up_Per, 6, 60), (3, Stat.Critical_Damage_Val, 3, 15), (5, Stat.Last_Attack_Up_Per, 6, 60),
    ];

    /// <summary>
    /// Indexed by grade less one: a random skill of grade 3 costs 150, one of grade 6 costs 12000.
    /// </summary>
    static readonly int[] CraftPrices = [30, 60, 150, 500, 2500, 12000];

    /// <summary>
    /// An active's grade is the second digit of its id: 26000 / 1000 % 10 = 6. Passives bring their
    /// own grade, since theirs can differ from that digit, as with 59000 of grade 6.
    /// </summary>
    public static IEnumerable<SkillInfo> Rows() =>
        Actives.SelectMany(skill => Steps(skill.Id, grade: skill.Id / 1000 % 10, skill.Damage, row =>
        {
            row.StringArray_Id = ActiveDescription;
            row.Skill_Type = SkillType.Active;
            // The first digit is cast straight to the enum, 31000 / 10000 = 3, so the ids depend
            // on the numeric values of SkillAttribute.
            row.Skill_Property = (SkillAttribute)(skill.Id / 10000);
            row.Skill_Coefficient_Type = SkillCoefficient.Attack;
            row.Consume_Mp = skill.Mana;
            // Reach in the table is in a unit of its own; the row holds it divided by the game's
            // rate, so a change of that rate changes this column too.
            row.Attack_Range = skill.Reach / GameManager.skillRangeRate;
            row.Attack_Count = skill.Hits;
            // Counts the gaps between hits: four hits give 600, one gives 0. The Max keeps skill
            // 22000, which has no hits, from coming out at -200.
            row.Duration_Time = 200 * Math.Max(0, skill.Hits - 1);
            row.Cool_Time = skill.Cooldown;
            row.Next_Skill_Cool_Time = 0.3f;
            row.Limit_Skill = Stat.Last_ActiveSkill_Up_Per;
        })).Concat(Passives.SelectMany(skill => Steps(skill.Id, skill.Grade, skill.Value, row =>
        {
            row.StringArray_Id = PassiveDescription;
            row.Skill_Type = SkillType.Passive;
            row.Skill_Property = skill.Attribute;
            row.Condition_Type_1 = skill.Trigger;
            row.Condition_Type_2 = skill.When;
            row.Passive_Stat_Type = skill.Stat;
            row.Skill_Percent = skill.Chance;
            row.Cool_Time = skill.Seconds;
            row.Skill_Count_Stack = skill.Stacks;
            row.Limit_Skill = Stat.Hp_Up_Per;
        })));

    /// <summary>
    /// Each skill matches at limits 1, 3 and 5, which makes three slots. The range grows with the
    /// grade: the first slot runs from 6 to 60 at grade 1 and from 36 to 360 at grade 6. The six
    /// rates add up to 100.
    /// </summary>
    public static IEnumerable<SkillPotentialInfo> PotentialRows() =>
        from skill in Rows()
        from slot in Potentials.Index()
        where skill.Limit == slot.Item.Limit
        select new SkillPotentialInfo
        {
            // The id of the limit step's own row, not of the skill: slots 1, 2 and 3 of skill
            // 11000 carry 11001, 11003 and 11005.
            SkillTable_Id = skill.SkillTable_Id,
            Skill_Id = skill.Skill_Id,
            Potential_Step = slot.Index + 1,
            Potential_Price_Type = CostType.Gem,
            Potential_Unlock_Price_Value = 20 * skill.Grade,
            Potential_Reset_Price_Value = 40 * skill.Grade,
            Potential_Skill_Limit_Value = skill.Limit,
            Potential_Passive_Skill_Type = slot.Item.Stat,
            Potential_Passive_Skill_Rate = [40, 30, 18, 8, 3, 1],
            Potential_Passive_Skill_Min_Value = slot.Item.Least * skill.Grade,
            Potential_Passive_Skill_Max_Value = slot.Item.Most * skill.Grade,
        };

    /// <summary>
    /// A random skill of each grade from the third on, then each of the top grade by name at twice the price.
    /// </summary>
    public static IEnumerable<SkillProduceInfo> Recipes()
    {
        // Only step 0 is kept, so that each skill appears once; with all six steps a recipe would
        // list the same Skill_Id six times.
        var grades = Rows().Where(row => row.Limit == 0).ToLookup(row => row.Grade);
        // Range takes a start and a count, so this covers grades 3 to 6.
        var random = Enumerable.Range(3, 4).Select(grade => Recipe($"Skill/Recipe/{grade}", 1, [.. grades[grade]]));
        var named = grades[6].Select(skill => Recipe(skill.Skill_Name, 2, skill));
        return random.Concat(named).Select((recipe, i) =>
        {
            // Ids follow position: 1 to 4 for the random recipes, then 5 onward for the named
            // ones. Adding a grade to the random ones would shift the id of each named one.
            recipe.SkillProduceTable_Id = i + 1;
            return recipe;
        });
    }

    /// <summary>
    /// The results must not be empty and must share one grade, for the first alone sets the grade
    /// and the price. Chances are equal: five results get 20 percent each, a single one gets 100.
    /// </summary>
    static SkillProduceInfo Recipe(string name, int priceFactor, params SkillInfo[] results) => new()
    {
        Grade = results[0].Grade,
        SkillProduce_List = [.. results.Select(skill => skill.Skill_Id)],
        SkillProduce_Percent = [.. results.Select(_ => 100f / results.Length)],
        SkillProduce_Value = CraftPrices[results[0].Grade - 1] * priceFactor,
        SkillProduce_Desc = name,
    };

    /// <summary>
    /// Id plus limit makes the row's key, so ids must lie at least six apart. The last step reaches
    /// level 70, from 10 * (5 + 2). Sort_Index puts grade before id, as every id is below 100000:
    /// passive 51000 of grade 1 gets 151000 and comes before active 12000 of grade 2 at 212000.
    /// </summary>
    static IEnumerable<SkillInfo> Steps(int id, int grade, double value, Action<SkillInfo> fill)
    {
        for (var limit = 0; limit <= TopLimit; limit++)
        {
            var row = new SkillInfo
            {
                SkillTable_Id = id + limit,
                Skill_Id = id,
                Skill_Name = $"Skill/Name/{id}",
                Skill_Desc = $"Skill/Desc/{id}",
                Grade = grade,
                Limit = limit,
                Max_Level = 10 * (limit + 2),
                Level_Up_Price = Pace.Neat(2 * Math.Pow(1.7, grade - 1)),
                Level_Up_Price_Rate = 1,
                Skill_Coefficient_Value = value,
                Skill_Coefficient_Rate_Value = value / 25,
                Limit_Skill_Value = grade * (limit + 1),
                Skill_Icon = $"Skill_{id}",
                Sort_Index = grade * 100000 + id,
            };
            // Runs after the shared columns are set, so a column that the callback also sets keeps
            // the callback's value.
            fill(row);
            yield return row;
        }
    }

    /// <summary>
    /// Value becomes the row's Skill_Coefficient_Value, Seconds its Cool_Time and Stacks its
    /// Skill_Count_Stack.
    /// </summary>
    sealed record Passive(int Id, int Grade, SkillAttribute Attribute, Trigger Trigger, When When, float Chance,
        Stat Stat, double Value, float Seconds, int Stacks);
}
