/*
 * Checks which picture each part of the hero figure ends up with, and when CostumeSetter dresses
 * it again. FileOf reduces a part's picture to its file name, or null if the part shows nothing.
 */
namespace Everwick.Game.Tests;

public class SkinTests
{
    const string Hero = "Figures/hero";

    /// <summary>
    /// A costume id above zero covers the weapon or the avatar's part. In the second row the head
    /// costume also removes the horn. In the last, the missing body 99 gives the plain hero body,
    /// not king_3.
    /// </summary>
    [Theory]
    [InlineData(1203, 3, 2, 0, 0, 0, "Weapon_1203", "sentinel_2", "sentinel_2", "sentinel_2")]
    [InlineData(1203, 3, 2, 7, 2, 0, "Costume_Weapon_0007", "cook", null, "sentinel_2")]
    [InlineData(0, -1, -1, 0, 0, 12, "Weapon_1105", "hero", "hero", "harvest")]
    [InlineData(9999, 6, 3, 0, 0, 99, "Weapon_1105", "king_3", "king_3", "hero")]
    public void Costumes_cover_gear_and_avatar_and_a_missing_skin_leaves_the_plain_part(int weaponId, int avatar,
        int step, int weaponSet, int headSet, int bodySet, string weapon, string head, string? horn, string body)
    {
        using var world = new World();
        var knight = new Figure(Hero);
        // Dresses the figure in other things first, so a part left over from an earlier skin would
        // show.
        knight.SetSkin(1605, 5, 3, 8, 8, 8);

        knight.SetSkin(weaponId, avatar, step, weaponSet, headSet, bodySet);

        Assert.Equal((weapon, head, horn, body), (FileOf("weapon"), FileOf("head"), FileOf("horn"), FileOf("body")));
        string? FileOf(string part) => Path.GetFileName(knight.Skeleton.PictureOf(part)?.Path.Split('#')[0]);
    }

    [Fact]
    public void A_costume_setter_dresses_its_figure_only_when_an_id_changes()
    {
        using var world = new World();
        var knight = world.Scene.Add(new Figure(Hero));
        var setter = knight.Add(new CostumeSetter(knight) { costumeIdHead = 2 });
        world.Step();
        var first = knight.Skeleton.Skin;
        world.Step();
        // The same skin object after a step without changes means nothing was rebuilt.
        Assert.Same(first, knight.Skeleton.Skin);
        Assert.Null(knight.Skeleton.PictureOf("horn"));

        setter.costumeIdHead = 0;
        world.Step();
        Assert.NotNull(knight.Skeleton.PictureOf("horn"));
    }
}
