/*
 * Chooses the picture for a price or reward by its type. GetIconPath either joins a fixed folder
 * and a name or asks the item's own data for the path, and CurrencyImage and KnightPart look up
 * the table rows that this needs. An unknown item, or a type with no arm, ends as null and leaves
 * as an empty string, so callers never get null.
 */
namespace Everwick.Game;

public sealed partial class CostItem
{
    public sealed partial class Data
    {
        const string CostIcons = "Graphic/Cost/";

        /// <summary>
        /// The resource path of this value's picture; empty when it has none, or its item is unknown.
        /// </summary>
        public string GetIconPath() => type switch
        {
            Type.COST => CostIcons + CurrencyImage(),
            Type.EQUIPMENT => Hub.GetEquipmentData(Hub.GetEquipmentType(typeId), typeId)?.GetIconResourcePath(),
            Type.SKILL when Hub.GetSkillData(typeId) is { } skill => "Graphic/Skill/" + skill.limitInfo.Skill_Icon,
            Type.TREASURE => CostIcons + "Treasure_Res_Image_random",
            Type.ADVERTISE => CostIcons + "Advertise",
            Type.STAT => $"Graphic/Stat/{(Chart.Stat)typeId}",
            Type.COSTUME => Hub.GetCostumeData(typeId)?.GetIconResourcePath(),
            Type.RANDOM_BOX => CostIcons + "RandomBox",
            Type.GACHA_RATE_UP when costType == Chart.CostType.Gacha_Rate_Costume => CostIcons + "GachaRateUp_Costume",
            Type.GACHA_RATE_UP => CostIcons + "GachaRateUp_Equipment",
            Type.KNIGHTPARTS => $"{CostIcons}KnightParts_{costType}",
            Type.KNIGHTPARTS_EQUIP when KnightPart is { } part => "Graphic/KnightParts/" + part.KnightParts_Resource,
            Type.SKILL_RANDOM_SS or Type.SKILL_RANDOM_SSS => CostIcons + "RandomSkill",
            _ => null,
        } ?? "";

        /// <summary>
        /// Searches the table afresh at each read, so keep the result in a local when using it more
        /// than once. Null when no row has this id.
        /// </summary>
        internal Chart.KnightPartsInfo? KnightPart => Array.Find(
            Hub.Rows<Chart.KnightPartsInfo>(Chart.TableName.KnightParts), row => row.KnightPartsTable_Id == typeId);

        /// <summary>
        /// Gives the file name without its folder: the enum name itself, except for artifacts,
        /// whose row names the picture.
        /// </summary>
        string CurrencyImage()
        {
            var name = costType.ToString();
            if (!name.StartsWith("Artifact", StringComparison.Ordinal))
                return name;

            // The name of an artifact's copies ends in its id.
            var artifacts = Hub.Rows<Chart.ArtifactInfo>(Chart.TableName.Artifact);
            // The slice cannot run short, since the name already starts with the eight letters of
            // "Artifact". A name ending in 10100 finds the row with id 10100; without such a row
            // the enum name is used.
            return Array.Find(artifacts, row => row.ArtifactTable_Id.ToInvariant() == name[^5..])?.Res_Image ?? name;
        }
    }
}
