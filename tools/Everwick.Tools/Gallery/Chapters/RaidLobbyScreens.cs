using static Everwick.Game.Chart;

namespace Everwick.Tools;

/// <summary>The raid lobby and the knight parts, for a knight who has just reached it and for a veteran.</summary>
sealed class RaidLobbyScreens : IGalleryChapter
{
    public void Shoot(Album album)
    {
        using (var newcomer = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(52)))
        {
            album.Take(newcomer.WithoutPopups().Tap("button_raid"), "new-match");
            album.Take(newcomer.Tap("PopupRaid/tab_2"), "new-parts");
            album.Take(newcomer.Tap("button_collection"), "new-collection");
            album.Take(newcomer.Tap("KnightParts_Type_Helmet/0"), "new-info");
            album.Take(newcomer.WithoutPopups().Tap("button_raid").Tap("PopupRaid/tab_3"), "new-shop", 4);
            album.Take(newcomer.Tap("tab_material"), "new-shop-steel");
        }

        using var player = Player.InMainScene(guide: 61, prepare: GrowOld);
        album.Take(player.WithoutPopups().Tap("button_raid"), "late-match");
        album.Take(player.Tap("PopupRaid/tab_2"), "late-parts");
        album.Take(player.Tap("parts_list/0"), "box-opened", 2);
        album.Take(player.WithoutPopups().Tap("button_raid").Tap("PopupRaid/tab_2").Tap("parts_list/3"), "late-selected");
        album.Take(player.Tap("button_poten"), "poten");
        album.Take(player.Tap("poten_list/0").Tap("PopupKnightPartsPoten/button_set"), "poten-rolled");
        album.Take(player.Tap("PopupKnightPartsPoten/button_rate"), "poten-rate");
        album.Take(player.WithoutPopups().Tap("button_raid").Tap("PopupRaid/tab_2").Tap("tab_guntlet"), "gauntlets");
        album.Take(player.Tap("button_break_all"), "break-all");
        album.Take(player.WithoutPopups().Tap("button_raid").Tap("PopupRaid/tab_2").Tap("button_collection"),
            "late-collection");
        album.Take(player.WithoutPopups().Tap("button_raid").Tap("PopupRaid/tab_3").Tap("tab_material"), "late-shop", 4);
        album.Take(player.Tap("product_5001/button_purchase"), "shop-buy");
    }

    static void GrowOld(DataManager data)
    {
        data.GrowUntilStage(120);
        data.ChargeCost(CostType.RaidKnightStageTicket, 3);
        data.ChargeCost(CostType.KnightPartsPotenMTL, 500);
        data.ChargeCost(CostType.KnightPartsMTL, 5000);
        data.ChargeCost(CostType.EquipMTL, 50_000);
        var record = data.KnightPartsRecord;
        foreach (var type in User.KnightPartsData.Types)
        {
            record.Charge(type, 12);
            for (var i = 0; i < 9; i++)
                record.OpenBox(type);
            record.Equip(record.GetDatas().Find(part => part.info!.Parts_Type == type)!);
        }

        record.LockData(record.GetDatas()[1]);
    }
}
