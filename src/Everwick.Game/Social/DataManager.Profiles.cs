namespace Everwick.Game;

// Another player's build, read from their public profile. An id or a limit that the tables don't know shows nothing.
public sealed partial class DataManager
{
    const int ProfileWeapon = 0, ProfileCore = 1, ProfileSpirit = 2, ProfileRing = 3;

    public EquipmentList.Data? GetProfileEquipment(User.PlayerData profile, EquipmentList.Type type)
    {
        var slot = SlotOf(profile.Equipments, type switch
        {
            EquipmentList.Type.Weapon => ProfileWeapon,
            EquipmentList.Type.Core => ProfileCore,
            _ => ProfileRing,
        });
        if (slot is null || Array.Find(EquipmentChart(type), row => row.ItemId == slot.id && row.Limit == slot.limit)
            is not { } info)
            return null;

        return new(type, info, info.Limit, 0, slot.level, slot.limit, 0, isEquip: true, setInfo: null);
    }

    public PetList.Data? GetProfileSpirit(User.PlayerData profile) =>
        SlotOf(profile.Equipments, ProfileSpirit) is { } slot
        && Array.Find(Rows<Chart.PetInfo>(Chart.TableName.Pet), row => row.Spirit_Id == slot.id) is { } info
            ? new() { id = slot.id, level = slot.level, info = info, isEquip = true }
            : null;

    public CostumeList.Data? GetProfileCostume(User.PlayerData profile, Chart.CostumeParts parts) =>
        SlotOf(profile.CostumeEquipments, (int)parts - 1) is { } slot
        && GetCostumeInfo(slot.id, slot.limit) is { } info && info.Costume_Type == parts
            ? new() { id = slot.id, parts = parts, level = slot.level, limit = slot.limit, info = info, isEquip = true }
            : null;

    /// <summary>A row for every skill slot; an empty or unknown one has only its place.</summary>
    public List<SkillList.Data> GetProfileSkills(User.PlayerData profile) =>
    [
        .. profile.Skills.Select((slot, i) =>
            slot.id > 0 && Array.Find(SkillRows(slot.id), row => row.Limit == slot.limit) is { } info
                ? new SkillList.Data(info, null, slot.level, 0, 0, info.Limit, []) { idx = i }
                : new SkillList.Data { idx = i }),
    ];

    public List<GrowthOptionList.Data> GetProfileOptions(User.PlayerData profile) =>
    [
        .. profile.OptionDatas.Index()
            .Where(option => option.Item.id != Chart.Stat.None)
            .Select(option => new GrowthOptionList.Data(option.Item) { idx = option.Index }),
    ];

    /// <summary>
    /// Publishes the build as it stands, ahead of a periodic save, so that others see it within one save's interval.
    /// Nothing is written when nobody would see a difference. The raid lobby keeps showing the skills it shows, while
    /// its places still read today's battle score.
    /// </summary>
    public void RefreshPublicProfile()
    {
        var inRaidLobby = BackendMatchManager.Existing?.isJoinWaitingRoom == true
            || PopupManager.Instance.IsOpenOrPending<PopupRaid>();
        var (before, skills) = (PublicSummary(PlayerRecord), PlayerRecord.Skills);
        UpdatePlayerData(saveData: false);
        if (inRaidLobby)
            PlayerRecord.Skills = skills;
        if (PublicSummary(PlayerRecord) != before)
            PlayerRecord.SaveData();
    }

    /// <summary>What other players read of a profile, as one text, for telling whether it changed.</summary>
    static string PublicSummary(User.PlayerData profile)
    {
        static string Slots(User.PlayerData.EquipmentData[] slots) =>
            string.Join(',', slots.Select(slot => $"{slot.id}.{slot.level}.{slot.limit}"));

        var options = string.Join(',',
            profile.OptionDatas.Select(option => $"{option.id}.{option.grade}.{option.value}.{option.isLock}"));
        return $"{profile.nickname}|{profile.BattleScore}|{profile.Stage}|{Slots(profile.Equipments)}|"
            + $"{Slots(profile.Skills)}|{Slots(profile.CostumeEquipments)}|{Slots(profile.KnightParts)}|{options}";
    }

    static User.PlayerData.EquipmentData? SlotOf(User.PlayerData.EquipmentData[] slots, int index) =>
        index < slots.Length && slots[index] is { id: > 0 } slot ? slot : null;
}
