namespace Everwick.Game;

/// <summary>A fighter's row of the ranking: its figure, level, nickname and its damage against the best.</summary>
public sealed class RaidDamageListItem(bool isCompact = false) : ListItem<RaidDamageList.Data>
{
    FigureView characterSkeleton = null!;
    Bar damageBar = null!;
    Label damageText = null!;
    Label levelText = null!;
    Label nicknameText = null!;
    Widget deadObj = null!;

    public override void SetData(RaidDamageList.Data data)
    {
        base.SetData(data);
        Active = data.playerData is not null;
        if (data.playerData is not { } player)
            return;

        characterSkeleton.SetSkin(player);
        var top = RaidBattleManager.Existing?.topScore ?? 0;
        damageBar.Amount = top > 0 ? (float)(data.damage / top) : 0;
        damageText.Text = data.damage.ToCurrencyString();
        levelText.Text = $"Lv.{player.Level}";
        nicknameText.Text = RichText.Escape(player.nickname);
        deadObj.Active = !data.isAlive && RaidBattleManager.Existing?.state == RaidBattleManager.GameState.Battle;
    }

    protected override Widget Layout()
    {
        var size = isCompact ? 56 : 104;
        characterSkeleton = new FigureView(BattleTemplates.HeroArt) { IsPortrait = true, PortraitRadius = 16 };
        return Kit.Card(
                Kit.Stack(
                    Kit.Tile(characterSkeleton.Fill(), size).Tinted(Theme.Well).Padded(4),
                    deadObj = Kit.Symbol("skull", size * 0.6f).Hidden()),
                Kit.Column(
                        Kit.Row(Kit.Caption(out levelText).Colored(Theme.Gold).Snug(),
                            Kit.Caption(out nicknameText).Colored(Theme.Text).Left()).Spaced(8),
                        DamageLine(isCompact))
                    .Spaced(isCompact ? 0 : 4))
            .Spaced(12).Padded(isCompact ? 6 : 12);
    }

    /// <summary>
    /// The figure stands beside its bar, in a column of its own: over the fill, the colour showing between its letters
    /// joins them, and a point between narrow figures reads as a colon. It lies out of the flow, so that a row is no
    /// taller than its bar makes it.
    /// </summary>
    Widget DamageLine(bool isCompact)
    {
        var column = isCompact ? 120 : 150;
        return Kit.Row(
            Kit.Bar(out damageBar, Theme.Accent, isCompact ? 26 : 36).Inset(right: column + 8),
            Kit.Caption(out damageText).Colored(Theme.Text).Aligned(Engine.Anchor.Right).Wide(column)
                .Pinned(Engine.Anchor.Right));
    }
}
