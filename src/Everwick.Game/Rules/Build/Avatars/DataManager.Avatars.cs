/*
 * Keeps a list of avatar views in step with AvatarRecord as avatars are unlocked, worn, levelled
 * and taken up a limit step. AvatarViews builds the list once from the record and the table rows;
 * from then on the methods here update record and view by hand. GetAvatarDatas also unlocks
 * avatars, so reads that go through it, such as GetAvatarStat and GetCurrentAvatarData, can change
 * the player's state.
 */
using static Everwick.Game.Chart.MissionType;

namespace Everwick.Game;

public sealed partial class DataManager
{
    readonly List<AvatarList.Data> avatarList = [];
    Dictionary<int, Chart.AvatarInfo[]>? avatarRows;

    /// <summary>Every avatar. Looking is what unlocks those whose mission has been done since the last look.</summary>
    public List<AvatarList.Data> GetAvatarDatas()
    {
        // By position, since unlocking one may lead back here.
        var avatars = AvatarViews();
        for (var i = 0; i < avatars.Count; i++)
        {
            if (avatars[i].level == 0 && avatars[i].IsMissionDone(0))
                Unlock(avatars[i]);
        }

        return avatars;
    }

    /// <summary>
    /// Null for an unknown id. Missions are not checked on this path, so an avatar whose mission
    /// was just done still shows level 0 until GetAvatarDatas runs.
    /// </summary>
    public AvatarList.Data? GetAvatarData(int id) => AvatarViews().Find(avatar => avatar.id == id);

    /// <summary>The worn avatar; with none worn, a stand-in whose id is -1.</summary>
    public AvatarList.Data GetCurrentAvatarData() =>
        GetAvatarDatas().Find(avatar => avatar.id == AvatarRecord.EquipmentId)
        ?? new() { id = -1, equipmentLimit = -1 };

    /// <summary>Wears an avatar in the look of one of its steps.</summary>
    public void EquipAvatar(int id, int limit)
    {
        AvatarRecord.Equip(id, limit);
        PlayerRecord.SetAvatar(id, limit);
        // The list may still be empty here. Nothing is lost then, because UpdateAvatarData later
        // reads the worn id and step from the record, which is already written.
        foreach (var avatar in avatarList)
            avatar.equipmentLimit = avatar.id == id ? limit : 0;
        UpdateMissionCount(Equipment_Avatar_Equip, 1, id, sum: true);
    }

    public void UnEquipAvatar()
    {
        AvatarRecord.UnEquip();
        foreach (var avatar in avatarList)
            avatar.equipmentLimit = 0;
    }

    public AvatarList.Data LevelupAvatar(int id)
    {
        var avatar = AvatarViews().First(each => each.id == id);
        AvatarRecord.Levelup(id);
        avatar.level = AvatarRecord.GetLevel(id);
        ReportLevelup(Equipment_Avatar_Level, Equipment_Avatar_Level_Count, id, avatar.level);
        return avatar;
    }

    public AvatarList.Data LimitupAvatar(int id)
    {
        var avatar = AvatarViews().First(each => each.id == id);
        AvatarRecord.LimitUp(id);
        avatar.limit = AvatarRecord.GetLimit(id);
        ReportLevelup(Equipment_Avatar_Limit_Level, Equipment_Avatar_Limit_Count, id, avatar.limit);
        return avatar;
    }

    /// <summary>What all owned avatars give, whichever of them is worn.</summary>
    public double GetAvatarStat(Chart.Stat stat)
    {
        double total = 0;
        foreach (var avatar in GetAvatarDatas())
        {
            if (avatar.level != 0)
                total += avatar.GetStat(stat);
        }

        return total;
    }

    List<AvatarList.Data> AvatarViews()
    {
        // Sorting means that a place in this list is not a place in the record's arrays; idx keeps
        // the latter.
        if (avatarList.Count == 0)
            avatarList.AddRange(GetAvatarIds().Select(UpdateAvatarData).OrderBy(avatar => avatar.infos[0].Sort_Index));
        return avatarList;
    }

    AvatarList.Data UpdateAvatarData(int id)
    {
        // The id has to be in the record: for an absent one IndexOf gives -1 and the next line
        // throws.
        var position = Array.IndexOf(AvatarRecord.Ids, id);
        var level = AvatarRecord.Levels[position];
        return new()
        {
            id = id,
            idx = position,
            level = level,
            limit = level > 0 ? AvatarRecord.Limits[position] : 0,
            equipmentLimit = AvatarRecord.EquipmentId == id ? AvatarRecord.EquipmentLimit : 0,
            infos = RowsOf(ref avatarRows, Chart.TableName.Avatar, row => row.AvatarTable_Id, id),
        };
    }

    /// <summary>
    /// The view is changed before the record and the log call, so a nested GetAvatarDatas sees
    /// level 1 and does not unlock the avatar again.
    /// </summary>
    void Unlock(AvatarList.Data avatar)
    {
        (avatar.level, avatar.limit) = (1, 1);
        AvatarRecord.Unlock(avatar.id);
        AnalyticsManager.Instance.Log("log_avatar_get", ("idx", avatar.id));
    }
}
