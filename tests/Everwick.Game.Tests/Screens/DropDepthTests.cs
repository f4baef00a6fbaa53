namespace Everwick.Game.Tests;

/// <summary>A drop that meets the knight is drawn behind it.</summary>
public class DropDepthTests
{
    /// <summary>
    /// Drops still on their way as the knight comes back onto the field, as after a stage won, hop onto it as it walks
    /// up and down the field, which moves it nearer the front or the back: every drop on it stays behind it, on the
    /// step that it moves too.
    /// </summary>
    [Theory]
    [InlineData(CostItem.Type.COST)]
    [InlineData(CostItem.Type.EQUIPMENT)]
    public void A_drop_on_the_knight_stays_behind_it_as_it_walks_up_and_down_the_field(CostItem.Type kind)
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.WithoutFighting();
        var hero = BattleManager.Instance.GetPlayerCharacter()!;
        hero.Position = new(0, 0);
        player.Wait(1);
        var reward = kind == CostItem.Type.COST
            ? CostItem.Data.Cost(Chart.CostType.Gold, 10)
            : CostItem.Data.Item(kind, player.Data.GetEquipmentListDatas(EquipmentList.Type.Weapon)[0].id);
        var drops = new List<EffectCoinDrop>();
        for (var i = 0; i < 8; i++)
        {
            drops.Add(EffectManager.Instance.GetEffect<EffectCoinDrop>("field_coin"));
            drops[^1].SetDataPlay(reward, hero.Position + new Vector2(0, 0.6f));
        }

        // Back on the field after them.
        hero.Active = false;
        player.Step();
        hero.Active = true;
        var (behind, seen) = (0, 0);
        for (var step = 0; step < 40; step++)
        {
            hero.Position += new Vector2(0, step / 10 % 2 == 0 ? 0.06f : -0.06f);
            player.Step();
            var covers = UIManager.Instance.HeroCovers;
            foreach (var drop in drops.Where(drop => drop.IsShown && drop.Alpha > 0))
            {
                var picture = drop.FindAll<SpriteVisual>()[0];
                seen++;
                if (picture.SortOrder >= FieldOrder.Coins)
                    continue;

                behind++;
                Assert.True(picture.SortOrder < hero.skeletonAnimation.SortOrder, $"a drop lies on it at {step}");
            }
        }

        Assert.True(behind > 20, $"{behind} of {seen} drops went behind the knight");
    }

    /// <summary>
    /// An enemy that falls at the knight's boots, or behind a side button with its buff timer, leaves its drops lying
    /// beside them, where they are seen and hide nothing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Drops_lie_off_the_knight_and_the_side_buttons(bool underButton)
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.WithoutFighting();
        var hero = BattleManager.Instance.GetPlayerCharacter()!;
        hero.Position = new(0, 0);
        player.Wait(1);
        var hud = UIManager.Instance;
        var camera = BattleManager.Instance.mainCam;
        var buffs = player.Get<Widget>("button_buff").WorldPosition;
        var button = hud.SideCovers.Find(cover => cover.Min.X < buffs.X && cover.Max.X > buffs.X &&
            cover.Min.Y < buffs.Y && cover.Max.Y > buffs.Y);
        var fell = underButton
            ? camera.CanvasToWorld((button.Min + button.Max) / 2)
            : hero.Position + new Vector2(0, 0.1f);
        var drops = new List<EffectCoinDrop>();
        for (var i = 0; i < 24; i++)
        {
            drops.Add(EffectManager.Instance.GetEffect<EffectCoinDrop>("field_coin"));
            drops[^1].SetDataPlay(CostItem.Data.Cost(Chart.CostType.Gold, 10), fell);
        }

        // All have hopped and none has yet flown to the stack.
        player.Wait(0.95);
        var parts = hud.HeroCovers.Concat(hud.SideCovers).ToList();
        foreach (var drop in drops)
        {
            var picture = drop.FindAll<SpriteVisual>()[0];
            var half = picture.Sprite!.Size * picture.Scale / Visual.PixelsPerUnit / 2;
            var (min, max) = (camera.WorldToCanvas(picture.WorldPosition - half),
                camera.WorldToCanvas(picture.WorldPosition + half));
            Assert.InRange(min.X, -Screen.Width / 2, Screen.Width / 2 - (max.X - min.X));
            Assert.DoesNotContain(parts, part => min.X < part.Max.X && max.X > part.Min.X && min.Y < part.Max.Y &&
                max.Y > part.Min.Y);
        }
    }
}
