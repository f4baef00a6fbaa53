/*
 * Looks up the assets that table rows lead to, by building each path or skin name from the row's
 * ids and names as the rows give them. Check fills one set of battle templates before anything is
 * loaded from it, then shares it between the map, enemy and skill checks. CheckSkills goes further
 * and builds each skill, to compare the template's own range, sound, effects and clips with the
 * charts. CheckSkins needs no templates, since weapons, avatars and costumes are all skins of the
 * hero skeleton.
 */
using static Everwick.Game.Chart;

namespace Everwick.Tools;

/// <summary>
/// Whatever the tables put on the field has a template, with a figure, a skin or a map to be seen by.
/// </summary>
static class FigureRules
{
    static readonly string[] EnemyClips = ["idle", "move", "attack", "damages", "death"];
    /// <summary>
    /// Each name serves twice in a skin's path, as the folder and as the start of the file name.
    /// </summary>
    static readonly string[] AvatarSlots = ["head", "horn", "body"];

    static SkeletonData Hero => SkeletonData.Load("Figures/hero");

    public static void Check(Inspection content)
    {
        var templates = new Templates();
        BattleTemplates.Register(templates);
        bool IsTemplate(string path) => templates.Load(path) != null;

        content.All<StageInfo>().Exist<string>(row => [$"Prefabs/Map/{row.Map_Img}"], IsTemplate, "template");
        CheckSkills(content, templates);
        content.All<PetInfo>()
            .Exist<string>(row => [$"Figures/Spirits/{row.SpiritStat_Name}"], SkeletonData.Exists, "figure");

        // Enemies that no stage places are left out of the checks below.
        var placed = content.All<StageInfo>().SelectMany(row => row.Enemy_Id).ToHashSet();
        // Each row asks for five pairs of figure and clip. Exists is tested first so that Load
        // only runs for a figure that is there; the clip check stays silent about others.
        content.All<EnemyInfo>().Where(row => placed.Contains(row.EnemyTable_Id))
            .Exist<string>(row => [$"Prefabs/Character/Enemy/{row.Res_Name}"], IsTemplate, "template")
            .Exist(row => EnemyClips.Select(clip => (Figure: $"Figures/Enemies/{row.Res_Name}", Clip: clip)),
                need => !SkeletonData.Exists(need.Figure) || SkeletonData.Load(need.Figure).FindClip(need.Clip) != null,
                "clip");
        CheckSkins(content);
    }

    static void CheckSkills(Inspection content, Templates templates)
    {
        var sounds = new SoundLibrary();
        var actives = content.All<SkillInfo>().Where(row => row.Skill_Type == SkillType.Active && row.Limit == 0);
        // Each reports a missing template but keeps the row, so the Where has to drop it before
        // Build is called on it. The distance is compared with a tolerance of 0.01 because the
        // product is a fraction.
        actives.Each(row => templates.Load(PathOf(row.Skill_Id)) != null, "has no template")
            .Where(row => templates.Load(PathOf(row.Skill_Id)) != null)
            .Each(row => Math.Abs(row.Attack_Range * GameManager.skillRangeRate - Build(row).maxRange) < 0.01f,
                "the skill would be ready at another distance than its template reaches")
            .Exist<string>(row => [$"Sounds/Effect/{Build(row).attackData.soundPath}"], sounds.Contains, "sound")
            .Exist(row => PartsOf(Build(row)), path => path.EndsWith('/') || templates.Load(path) != null, "template")
            .Exist(row => Build(row).animationDatas.Select(data => data.ani), clip => Hero.FindClip(clip) != null,
                "hero clip");

        // Only for skills whose template loads; the callers above filter for that first.
        CharacterSkill Build(SkillInfo skill) => templates.Create<CharacterSkill>(PathOf(skill.Skill_Id));

        static string PathOf(int id) => $"Prefabs/Battle/Skill/Skill_{id}";

        // A part that the skill leaves empty yields just its folder, such as
        // "Prefabs/Projectile/". The caller takes a path ending in a slash as nothing to look up.
        static string[] PartsOf(CharacterSkill skill) =>
        [
            $"Prefabs/Effect/{skill.attackData.effectPath}", $"Prefabs/Effect/{skill.attackData.damageEffectPath}",
            $"Prefabs/Projectile/{skill.projectilePath}", $"Prefabs/Explosion/{skill.explosionPath}",
        ];
    }

    static void CheckSkins(Inspection content)
    {
        static bool IsSkin(string name) => Hero.FindSkin(name) != null;

        content.All<WeaponInfo>().Where(row => row.Limit == 0)
            .Exist<string>(row => [$"weapon/{row.WeaponTable_Id}"], IsSkin, "skin");
        // Each upgrade step has a look of its own: avatar 7 at step 2 needs head/head_7_2,
        // horn/horn_7_2 and body/body_7_2.
        content.All<AvatarInfo>().Exist(
            row => AvatarSlots.Select(slot => $"{slot}/{slot}_{row.AvatarTable_Id}_{row.Upgrade_Step}"), IsSkin,
                "skin");
        // Set ids are padded to four digits, so set 12 asks for head_cos_0012. Any part other than
        // Weapon and Head is looked up as a body, which a new member of CostumeParts would be as
        // well.
        content.All<CostumeInfo>().Where(row => row.Limit == 0).Exist<string>(row => [row.Costume_Type switch
        {
            CostumeParts.Weapon => $"weapon_cos/w_cos_{row.Set_Id:0000}",
            CostumeParts.Head => $"head_cos/head_cos_{row.Set_Id:0000}",
            _ => $"body_cos/body_cos_{row.Set_Id:0000}",
        }], IsSkin, "skin");
    }
}
