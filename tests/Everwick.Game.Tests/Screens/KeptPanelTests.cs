using SkiaSharp;

namespace Everwick.Game.Tests;

/// <summary>The panels that keep their picture look, whatever the player does with them, as they would painted anew.</summary>
public sealed class KeptPanelTests : IDisposable
{
    const int Width = 540;
    const int Height = 960;

    readonly Player player = Player.InMainScene(gold: 1e12, guide: 61);
    readonly Painter kept = new() { Backdrop = Theme.Ink };

    public KeptPanelTests()
    {
        PopupManager.Instance.CloseAll();
        player.WaitUntil(() => BattleManager.Instance.isBattle).Tap("button_auto").Tap("menu/growth").Wait(1);
    }

    public void Dispose()
    {
        kept.Dispose();
        player.Dispose();
    }

    [Fact]
    public void The_growth_panel_and_the_menu_stay_true_through_hover_press_scroll_tabs_and_language()
    {
        Paint(kept);
        var firstCalls = kept.DrawCalls;
        AssertFresh("a still frame");
        Assert.True(kept.DrawCalls < firstCalls - 50, $"{kept.DrawCalls} of {firstCalls} things drawn when still");

        var button = player.World.Root.FindAll("training/button_enable").OfType<Widget>().First();
        player.World.Input.PointerMove(player.Reach(button)!.Value);
        player.Step();
        AssertFresh("hovered");

        player.Down(player.Reach(button)!.Value).Step(2);
        AssertFresh("pressed");
        player.Up().Step(3);
        AssertFresh("released, the level bought");

        player.Drag("training", new(0, 240)).Step();
        AssertFresh("scrolled");
        player.Wait(1);
        AssertFresh("scrolled to rest");

        var tabs = player.Get<Widget>("panel_growth").FindAll<TabButton>();
        player.Tap(tabs[1]).Step();
        AssertFresh("another tab");

        player.Popups.Open<PopupOption>();
        player.Tap("button_language").Tap("PT").Tap("languages/close");
        PopupManager.Instance.CloseAll();
        player.Step(2);
        AssertFresh("another language");
    }

    [Fact]
    public void The_hud_stays_true_while_its_clocks_bars_and_buttons_change()
    {
        // The clocks tick, the bar fills and the balances count up; the live parts are painted apart.
        player.Wait(1);
        AssertFresh("a second of the fight");
        Assert.Contains(player.World.Root.FindAll<Widget>(), widget => widget.IsLive && widget.IsShown);
        player.Wait(4);
        AssertFresh("more of the fight");

        player.Tap("menu/close").Wait(1);
        AssertFresh("the panel closed, the skill bar shown");
        // The portrait, live in the top bar's picture, takes another pose when pressed.
        var portrait = player.World.Root.FindAll<FigureView>().First(figure => figure.IsPortrait && figure.IsShown);
        player.Tap((Widget)portrait.Parent!.Parent!);
        PopupManager.Instance.CloseAll();
        player.Wait(1);
        AssertFresh("the portrait in another pose");
        UIManager.Instance.UpdateChatText("A word from the channel");
        player.Step();
        AssertFresh("a chat line received");
        player.Tap("button_hide_chat").Step();
        AssertFresh("the chat hidden");
        player.Tap("button_auto").Step();
        AssertFresh("the auto fight stopped");
        player.Tap("button_auto").Step();
        var skillSets = player.World.Root.FindAll<TabButton>().Where(tab => tab.IsShown).ToList();
        player.Tap(skillSets[1]).Step();
        AssertFresh("another set of skills");
        player.Tap("button_expand").Wait(0.5);
        AssertFresh("the right column opened");
        player.Tap("button_fold").Wait(1);
        AssertFresh("the guide folded");
        player.Tap("button_fold").Wait(1);

        // A done mission glows, sparkling and blinking apart from the plate's picture, until a tap claims it.
        var mission = MissionManager.Instance.GetCurrentMission()!;
        player.Data.MissionRecord.UpdateCount(mission.id, mission.info.Mission_Value, true);
        MissionManager.Instance.UpdateCurrentMissionCount(mission.id, mission.info.Mission_Value, true);
        player.Wait(0.5);
        Assert.True(UIManager.Instance.guideMissionItem.IsDone);
        AssertFresh("the mission done");
        player.Tap("guide_mission").Wait(1);
        PopupManager.Instance.CloseAll();
        player.Wait(1);
        AssertFresh("the mission claimed");
        player.Wait(3);
        AssertFresh("the skills cooling down");
    }

    [Fact]
    public void A_dialog_over_the_fight_stays_true_while_its_clock_ticks_and_a_day_is_claimed()
    {
        player.Tap("menu/close").Wait(1);
        player.Popups.Open<PopupAttendance>();
        player.Wait(1);
        var calendar = player.World.Root.FindAll<PopupAttendance>().Single();
        AssertFresh("the calendar open");
        Assert.Contains(calendar.FindAll<Widget>(), widget => widget.KeepsPicture && widget.IsShown);
        player.Wait(1.5);
        AssertFresh("a second later, the clock ticked");

        var today = calendar.FindAll<AttendanceListItem>()
            .First(item => item.IsShown && item.data.dateType == AttendanceList.DateType.Current);
        player.Tap(today).Wait(1);
        AssertFresh("today's lantern lit");
    }

    /// <summary>
    /// Compares the frame with one in which every kept picture is painted anew. A sprite first shown in a frame is
    /// drawn from its own image and, from the next, from an atlas page, which places it a little differently, and a
    /// figure's pose met a few times is drawn from a raster of its own; so the frame compared is one after the field
    /// has settled, when a stale picture would still be the old one.
    /// </summary>
    void AssertFresh(string what)
    {
        var shown = Paint(kept);
        for (var frame = 1; frame < 30; frame++)
        {
            var next = Paint(kept);
            var settled = frame >= 8 && next.SequenceEqual(shown);
            shown = next;
            if (settled)
                break;
        }

        var keeping = player.World.Root.FindAll<Widget>().Where(widget => widget.KeepsPicture).ToList();
        Assert.NotEmpty(keeping);
        foreach (var widget in keeping)
            widget.Repaint();

        Assert.True(shown.SequenceEqual(Paint(kept)), $"{what}: the kept picture is stale");
    }

    SKColor[] Paint(Painter painter)
    {
        using var bitmap = new SKBitmap(Width, Height);
        painter.Paint(player.World, new SKCanvas(bitmap), Width, Height);
        return bitmap.Pixels;
    }
}
