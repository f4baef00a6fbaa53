namespace Everwick.Game.Tests;

/// <summary>What the HUD lays over the fight keeps the knight in view.</summary>
public class FightOverlayTests
{
    [Fact]
    public void The_side_drawer_opens_beside_the_knight_with_its_captions_apart()
    {
        using var player = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(97)).WithoutPopups();
        player.WaitUntil(() => BattleManager.Instance.isBattle).Wait(2).Tap("button_expand").Wait(0.5);

        var camera = BattleManager.Instance.mainCam;
        var hero = BattleManager.Instance.GetPlayerCharacter()!;
        var bar = camera.WorldToCanvas(hero.hpGaugeObj!.WorldPosition);
        var head = camera.WorldToCanvas(hero.skeletonAnimation.ToWorld(new(0, hero.skeletonAnimation.Height)));
        foreach (var name in (string[])["button_sleep", "button_attendance", "button_mission", "button_pass"])
        {
            var (min, max) = player.Get<Widget>(name).WorldCorners;
            Assert.True(min.X > bar.X + 60 || max.Y < bar.Y || min.Y > head.Y, $"{name} lies over the knight");
        }

        var (left, right) = (Caption("button_attendance"), Caption("button_sleep"));
        Assert.True(right.WorldCorners.Min.X - left.WorldCorners.Max.X >= 24);

        Label Caption(string button) => player.Get<Widget>(button).FindAll<Label>()[0];
    }

    [Theory]
    [InlineData("")]
    [InlineData("menu/growth")]
    public void The_level_up_banner_and_a_toast_keep_off_the_knight_with_a_panel_open_or_not(string opened)
    {
        using var player = Player.InMainScene(guide: 12).WithoutPopups();
        player.WaitUntil(() => BattleManager.Instance.isBattle).Wait(2);
        if (opened != "")
            player.Tap(opened).Wait(1);

        PopupLevelup.Announce(DataManager.Instance.GetPlayerLevel() + 1, [CostItem.Data.Cost(Chart.CostType.Gem, 30)]);
        player.Wait(0.5);
        player.Popups.Toast("Popup/Notice/GuideMission/Desc/Complete");
        player.Wait(0.4);

        var camera = BattleManager.Instance.mainCam;
        var hero = BattleManager.Instance.GetPlayerCharacter()!;
        var figure = hero.skeletonAnimation;
        var head = camera.WorldToCanvas(figure.ToWorld(new(0, figure.Height)));
        var feet = camera.WorldToCanvas(figure.ToWorld(Vector2.Zero));
        var bar = camera.WorldToCanvas(hero.hpGaugeObj!.WorldPosition);
        var half = (head.Y - feet.Y) * 0.3f;
        var knight = (Min: new Vector2(feet.X - half, Math.Min(bar.Y, feet.Y)), Max: new Vector2(feet.X + half, head.Y));

        var banner = player.Popups.GetCurrentPopup<PopupLevelup>()!;
        var notices = player.Popups.FindAll<SimpleMessage>().ConvertAll(toast => toast.Find<Box>()!.WorldCorners);
        notices.Add(banner.Children.ToArray().OfType<Widget>().Single(child => child.IsShown).WorldCorners);
        Assert.Equal(2, notices.Count);
        Assert.DoesNotContain(notices, notice => notice.Min.X < knight.Max.X && notice.Max.X > knight.Min.X &&
            notice.Min.Y < knight.Max.Y && notice.Max.Y > knight.Min.Y);
    }
}
