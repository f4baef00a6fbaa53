/*
 * Refreshes the player's public summary by copying from the records that own the values: options,
 * gear, spirit, skills, stage, score and knight parts. UpdatePlayerData saves only on request,
 * whereas UpdateSkillPlayerData replaces just the skills and saves at once. Both write the same
 * Skills member, so the later call decides which preset is shown.
 */
namespace Everwick.Game;

public sealed partial class DataManager
{
    /// <summary>Copies what other players may see from the other records into the player's own.</summary>
    public void UpdatePlayerData(bool saveData)
    {
        var player = PlayerRecord;
        var options = Record<User.GrowthOptionData>(User.TableName.GrowthOption);
        player.SetOptionData(options.Preset.GetValueOrDefault(options.PresetNumber) ?? []);

        ShowEquipped(User.TableName.Weapon, player.SetWeapon);
        ShowEquipped(User.TableName.Core, player.SetCore);
        ShowEquipped(User.TableName.Ring, player.SetRing);
        var spirits = Record<User.PetData>(User.TableName.Pet);
        // With no spirit equipped the id is -1, for which GetLevel finds no position and returns
        // 0.
        player.SetSpirit(spirits.EquipmentId, spirits.GetLevel(spirits.EquipmentId));

        player.Skills = SkillRecord.GetEquipmentDatas();
        player.Stage = StageRecord.NormalStage;
        player.BattleScore = StatusManager.Instance.BattleScore.Value;
        player.nickname = BackendManager.Instance.nickName;

        foreach (var type in User.KnightPartsData.Types)
        {
            var part = KnightPartsRecord.GetEquipParts(type);
            // An empty slot is written as 0 and 0, which clears a part shown earlier.
            player.EquipKnightParts(part?.info?.KnightPartsTable_Id ?? 0, part?.level ?? 0, type);
        }

        if (saveData)
            player.SaveData(force: true);
    }

    /// <summary>Shows the skills of the raid preset, which is where raid partners read them from.</summary>
    public void UpdateSkillPlayerData()
    {
        PlayerRecord.Skills = SkillRecord.GetRaidEquipmentDatas();
        PlayerRecord.SaveData(force: true);
    }

    void ShowEquipped(string tableName, Action<int, int, int> show)
    {
        var items = Record<User.EquipmentData>(tableName);
        show(items.EquipmentId, items.GetLevel(items.EquipmentId), items.GetLimit(items.EquipmentId));
    }
}
