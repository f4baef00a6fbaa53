/*
 * Pictures what the guide says and points at, then the prompts of the main screen. Shoot opens
 * with a newcomer's first dialogue and hands the play to a GuideFollower until the growth panel
 * shows. Three helpers follow, each with a player of its own: the mentor beside the knight, every
 * target of the hand, and the way out of a panel. The last player is unguided and has a promotion
 * set up, for the prompts about better gear, missing currency and the promotion.
 */
namespace Everwick.Tools;

/// <summary>The guide's dialogue, pointer and bar, and the prompts of the main screen.</summary>
sealed class GuideScreens : IGalleryChapter
{
    public void Shoot(Album album)
    {
        using (var newcomer = Player.InMainScene(guided: true))
        {
            var follower = new GuideFollower(newcomer);
            album.Take(newcomer, "dialogue", 3);
            newcomer.Tap("button_speech").Wait(2).Tap("button_next");
            album.Take(newcomer, "first-skill", 2);
            newcomer.Tap("skill_bar/0");
            album.Take(newcomer, "mission-done", 1);
            // The follower takes over from the scripted taps and plays as the guide asks until the
            // panel is open.
            follower.PlayUntil(() => newcomer.Sees("panel_growth"));
            album.Take(newcomer, "pointer-in-panel");
        }

        MentorBesideTheKnight(album);
        EveryPointer(album);
        WayOutOfAPanel(album);

        var promotion = new Promotion("https://example.com") { Clips = { [Locale.EN] = ["Graphic/Summon/Weapon"] } };
        using var player =
            Player.InMainScene(gold: 300, guide: 25, settings: AppSettings.Shipped with { Promotion = promotion });
        var data = player.Data;
        // A weapon from further up the list is given, and the check after it lets the game notice
        // that it beats what is worn.
        data.ChargeCost(
            CostItem.Data.Item(CostItem.Type.EQUIPMENT, data.GetEquipmentListDatas(EquipmentList.Type.Weapon)[12].id));
        data.CheckOverEquipment();
        album.Take(player, "better-gear", 4);
        foreach (var currency in (Chart.CostType[])[Chart.CostType.SkillMTL, Chart.CostType.CoinStageTicket])
        {
            // Asking to spend 5 of the currency brings up its prompt, and Back closes that before
            // the next currency is tried.
            data.UseCost(currency, 5);
            album.Take(player, $"not-enough-{currency}".ToLowerInvariant());
            player.Press(Key.Back);
        }

        player.Tap($"offer_{TimeEventListItem.CrossPromotionId}");
        album.Take(player, "promotion");
    }

    /// <summary>The mentor's words with the knight on the left, in the middle, and low on the right.</summary>
    static void MentorBesideTheKnight(Album album)
    {
        using var player = Player.InMainScene(guide: 3).WithoutPopups();
        // The fight is held so that the knight stays where the loop below puts him.
        player.WithoutFighting();
        player.Popups.Open<PopupDialogue>(popup => popup.SetData(
            [new("7", GuideTooltip.Direction.None, TextManager.Get("Guide/Talk/1/1"))]));
        var hero = BattleManager.Instance.GetPlayerCharacter()!;
        foreach (var (name, x, y, facing) in (ReadOnlySpan<(string, float, float, Character.Direction)>)
                 [("left", -11.9f, 0.2f, Character.Direction.Left), ("middle", 0, 0.6f, Character.Direction.Right),
                     ("low-right", 11.9f, -2.95f, Character.Direction.Right)])
        {
            (hero.Position, hero.direction) = (new(x, y), facing);
            album.Take(player, $"dialogue-knight-{name}", 1.5);
        }
    }

    /// <summary>The hand on the panel's Close, while the panel hides the stage missions' row that the guide asks for.</summary>
    static void WayOutOfAPanel(Album album)
    {
        using var player = Player.InMainScene(guide: 10, guided: true);
        player.WaitUntil(() => player.Sees(nameof(PopupDialogue)), 5);
        // Taps through the dialogue, but no more than five times, so a dialogue that will not
        // close cannot hold up the run.
        for (var line = 0; line < 5 && player.Sees(nameof(PopupDialogue)); line++)
            player.Tap("button_next").Wait(0.5);
        player.Tap("menu/gear");
        album.Take(player, "hand-10-gear-open", 1);
    }

    /// <summary>The hand at each thing it points at, from the first guide mission on, as a newcomer follows it.</summary>
    static void EveryPointer(Album album)
    {
        // The last mission is itself included. This limit, the number of pictures and the deadline
        // each end the loop, so a guide that gets stuck still comes to a stop.
        const int LastMission = 41;
        const int MostPictures = 90;

        using var newcomer = Player.InMainScene(guided: true);
        var follower = new GuideFollower(newcomer);
        // Measured on the player's own clock, not the computer's.
        var deadline = newcomer.Clock.GetUtcNow().AddMinutes(60);
        Widget? shown = null;
        // The header counts nothing up: pictures grows only when one is taken, so passes without a
        // new target use up time but not the allowance.
        for (var pictures = 0; pictures < MostPictures && newcomer.Data.GetGuideIdx() <= LastMission &&
            newcomer.Clock.GetUtcNow() < deadline;)
        {
            follower.Act();
            // Skips a pass when there is no guide tooltip, when it points at nothing, or when its
            // target is the one last pictured. A target that returns after another one is pictured
            // again.
            if (GuideTooltipManager.Existing?.tooltip.PointedAt is not { } target || target == shown)
                continue;

            shown = target;
            // The count goes up inside the name. The fourth picture, taken at mission 7 on
            // button_stage, is called hand-07-04-button_stage.
            album.Take(newcomer, $"hand-{newcomer.Data.GetGuideIdx():00}-{++pictures:00}-{target.Name}", 0.3);
        }
    }
}
