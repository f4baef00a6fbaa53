/*
 * Builds the idle-rank dialog: the countdown over the picture, the player's rank and damage beside
 * the prize box, and the buttons below. The labels and switches created here are filled by the
 * popup's other half, so Layout has to run before any of its update methods. The chest is built
 * twice in one stack, bright and dimmed, and the dimmed one decides which of them the player can
 * press.
 */
namespace Everwick.Game;

partial class PopupDungeonDetailIdleRank
{
    Label remainTimeText = null!;
    Label rankText = null!;
    Label damageText = null!;
    /// <summary>
    /// Covers the bright chest while active and takes its presses, answering with a toast. The
    /// bright button itself is not switched off, so hiding this one is what opens the way to the
    /// prizes.
    /// </summary>
    Widget disableBoxObj = null!;
    /// <summary>
    /// Written from two places: UpdateAlert sets it from AlertManager, SetRewardMail from the mails
    /// that came.
    /// </summary>
    Badge rankingRewardAlert = null!;

    protected override Widget Layout() =>
        Kit.Dialog("Dungeon/IdleRankStage/Title", Close,
            Kit.Stack(new Image(Sprite.Load("Graphic/Dungeon/WardenPeak")).FillX(),
                Kit.Pill(Kit.Symbol("clock", 40), Kit.Caption("Dungeon/IdleRankStage/Desc/Remain_Time"),
                    Kit.Text(out remainTimeText).Colored(Theme.Gold)).Tinted(Theme.Glass)
                    .Pinned(Engine.Anchor.BottomLeft, 24, 20)),
            Kit.Paragraph("Dungeon/IdleRankStage/Desc").Dim(),
            Kit.Row(
                Kit.Well(
                    Kit.Row(Kit.Symbol("ranking", 48), Kit.Caption("Dungeon/IdleRankStage/Desc/My_Rank")).Snug(),
                    Kit.Heading(out rankText).Colored(Theme.Gold),
                    Kit.Row(Kit.Symbol("sword", 48), Kit.Caption("Dungeon/IdleRankStage/Desc/Record")).Snug(),
                    Kit.Heading(out damageText)).Spaced(8),
                Kit.Stack(
                    Kit.Pressable(ClickBox,
                        Kit.Stack(Kit.Halo(Theme.Gold, 220), Kit.Symbol("chest", 160)).Sized(220)).Named("button_box"),
                    disableBoxObj = Kit.Pressable(ClickDisableBox,
                        Kit.Stack(new Box(Theme.Well, Theme.Corner).Fill(), Dim(Kit.Symbol("chest", 160)))
                            .Sized(220)).Named("button_box_empty"),
                    Kit.Badge(out rankingRewardAlert)).Sized(220)),
            Kit.Row(
                Kit.Button("Dungeon/IdleRankStage/Btn/Rewards", ClickRewardList, Theme.Edge).FillX()
                    .Named("button_rewards"),
                Kit.IconButton("ranking", ClickRank).Named("button_rank"),
                Kit.IconButton("preset", ClickPreset).Named("button_preset")),
            Kit.Button("Dungeon/Btn/Enter", ClickEnter, Theme.Accent).Wide(480).Named("button_enter"));

    /// <summary>
    /// Returns the image it was given, so the fading fits inside the layout expression.
    /// </summary>
    static Image Dim(Image image)
    {
        image.Alpha = 0.4f;
        return image;
    }
}
