using static Everwick.Game.Chart;

namespace Everwick.Tools;

/// <summary>Whatever the tables put on the field has a figure, a skin or a map to be seen by.</summary>
static class FigureRules
{
    static readonly string[] EnemyClips = ["idle", "move", "attack", "damages", "death"];
    static readonly string[] AvatarSlots = ["head", "horn", "body"];

    public static void Check(Inspection content)
    {
        content.All<StageInfo>().Exist<string>(row => [$"Maps/{row.Map_Img}"], Scenery.Exists, "map");
        content.All<PetInfo>().Exist<string>(row => [$"Figures/Spirits/{row.SpiritStat_Name}"], SkeletonData.Exists, "figure");

        var placed = content.All<StageInfo>().SelectMany(row => row.Enemy_Id).ToHashSet();
        content.All<EnemyInfo>().Where(row => placed.Contains(row.EnemyTable_Id))
            .Exist<string>(row => [$"Figures/Enemies/{row.Res_Name}"], SkeletonData.Exists, "figure")
            .Exist(row => EnemyClips.Select(clip => (Figure: $"Figures/Enemies/{row.Res_Name}", Clip: clip)),
                need => !SkeletonData.Exists(need.Figure) || SkeletonData.Load(need.Figure).FindClip(need.Clip) != null,
                "clip");

        var hero = SkeletonData.Load("Figures/hero");
        bool IsSkin(string name) => hero.FindSkin(name) != null;

        content.All<WeaponInfo>().Where(row => row.Limit == 0)
            .Exist<string>(row => [$"weapon/{row.WeaponTable_Id}"], IsSkin, "skin");
        content.All<AvatarInfo>().Exist(
            row => AvatarSlots.Select(slot => $"{slot}/{slot}_{row.AvatarTable_Id}_{row.Upgrade_Step}"), IsSkin, "skin");
        content.All<CostumeInfo>().Where(row => row.Limit == 0).Exist<string>(row => [row.Costume_Type switch
        {
            CostumeParts.Weapon => $"weapon_cos/w_cos_{row.Set_Id:0000}",
            CostumeParts.Head => $"head_cos/head_cos_{row.Set_Id:0000}",
            _ => $"body_cos/body_cos_{row.Set_Id:0000}",
        }], IsSkin, "skin");
    }
}
