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
}
