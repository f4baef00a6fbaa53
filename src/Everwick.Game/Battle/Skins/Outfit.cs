using Slot = Everwick.Game.CharacterPlayer.SkeletonSlot;

namespace Everwick.Game;

/// <summary>All that decides how a knight looks. Costumes are given by set id, 0 for none.</summary>
public readonly record struct Outfit(int Weapon, int Avatar, int AvatarLimit, int WeaponSet, int HeadSet, int BodySet)
{
    public static Outfit OfLocalPlayer()
    {
        var data = DataManager.Instance;
        var avatar = data.GetCurrentAvatarData();
        return Of(data.PlayerRecord) with
        {
            Weapon = data.GetEquipData(EquipmentList.Type.Weapon)?.id ?? 0,
            Avatar = avatar.id,
            AvatarLimit = avatar.equipmentLimit,
        };
    }

    public static Outfit Of(User.PlayerData player) => new(
        player.Equipments is [var weapon, ..] ? weapon.id : 0,
        player.AvatarIdx,
        player.AvatarLimit,
        SetOf(player, Chart.CostumeParts.Weapon),
        SetOf(player, Chart.CostumeParts.Head),
        SetOf(player, Chart.CostumeParts.Body));

    /// <summary>A costume wins over what lies under it. A part without a skin keeps its plain look.</summary>
    public Skin Compose(SkeletonData figure, string name) => Skin.Merge(name,
        WeaponSet > 0 ? figure.FindSkin($"weapon_cos/w_cos_{WeaponSet:0000}") : figure.FindSkin($"weapon/{Weapon}"),
        HeadSet > 0 ? figure.FindSkin($"head_cos/head_cos_{HeadSet:0000}") : AvatarPart(figure, Slot.head),
        HeadSet > 0 ? null : AvatarPart(figure, Slot.horn),
        BodySet > 0 ? figure.FindSkin($"body_cos/body_cos_{BodySet:0000}") : AvatarPart(figure, Slot.body));

    /// <summary>Another player may wear a costume that this version doesn't know; it then counts as none.</summary>
    static int SetOf(User.PlayerData player, Chart.CostumeParts part)
    {
        var id = player.GetEquipCostumeId(part);
        var costumes = DataManager.Instance.Rows<Chart.CostumeInfo>(Chart.TableName.Costume);
        return id == 0 ? 0 : Array.Find(costumes, costume => costume.CostumeTable_Id == id)?.Set_Id ?? 0;
    }

    Skin? AvatarPart(SkeletonData figure, Slot slot) => figure.FindSkin(slot.ToSkeletonSlotName(Avatar, AvatarLimit));
}
