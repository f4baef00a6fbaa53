namespace Everwick.Tools;

/// <summary>The main screen around each kind of fight.</summary>
sealed class HudScreens : IGalleryChapter
{
    public void Shoot(Album album)
    {
        using (var newcomer = Player.InMainScene())
            album.Take(newcomer, "new-player", 3);

        // Every skill slot with no enemy in reach says so under its picture, in a word or two that fit it whole.
        using (var idle = Player.InMainScene(guide: 61, prepare: data => data.CastStrongestSkills()).WithoutPopups())
        {
            // Held, with the knight walked away from every enemy.
            idle.WithoutFighting();
            var hero = BattleManager.Instance.GetPlayerCharacter()!;
            foreach (var enemy in BattleManager.Instance.GetEnemies())
                enemy.Position = hero.Position + new Vector2(40, 0);
            foreach (var skill in hero.Skills)
                skill.CoolDown();
            album.Take(idle, "skills-out-of-reach", 1);
        }

        // A late player back after the first days' offers ran out: over a panel its auto move stands on the smaller
        // plates with the buttons that are always there.
        using (var late = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(97)).WithoutPopups())
        {
            late.Restart(TimeSpan.FromDays(3)).WithoutPopups().Wait(2);
            late.WithoutPopups();
            late.Tap("menu/growth");
            album.Take(late, "panel-growth-late", 1.2);
        }

        // The guide's hand on the map button over a panel, sending the player on to the next stage: a level-up and a
        // rise of the score stand beside the button, off the hand, the panel's rows and the knight.
        // The fight holds, so that no level-up of its own comes between.
        using (var guided = Player.InMainScene(guide: 15, guided: true, prepare: data => data.GrowUntilStage(5))
            .WithoutPopups().WithoutFighting())
        {
            foreach (var menu in (string[])["growth", "shop"])
            {
                guided.Tap($"menu/{menu}");
                guided.WaitUntil(() => GuideTooltipManager.Instance.tooltip.PointedAt?.Name == "button_stage", 10);
                PopupLevelup.Announce(DataManager.Instance.GetPlayerLevel() + 1,
                    [CostItem.Data.Cost(Chart.CostType.Gem, 30), CostItem.Data.Cost(Chart.CostType.Gold, 12_345)]);
                album.Take(guided, $"levelup-panel-{menu}-hand", 0.6);
                guided.Wait(3.5);
                guided.Popups.battleScoreChange.InitScore(StatusManager.Instance.BattleScore.Value);
                guided.Popups.battleScoreChange.ChangeScore(StatusManager.Instance.BattleScore.Value + 720);
                album.Take(guided, $"score-panel-{menu}-hand", 1.3);
                guided.Wait(2);
            }
        }

        // The drawer of the side column, whose captions stand side by side, beside the knight.
        using (var drawer = Player.InMainScene(guide: 61).WithoutPopups())
        {
            drawer.Tap("button_auto").Wait(3).Tap("button_expand");
            album.Take(drawer, "drawer", 1);
        }

        using var player = Player.InMainScene(gold: 1_284_000, gems: 3_450, guide: 61);
        var (hud, battle) = (UIManager.Instance, BattleManager.Instance);
        player.Tap("button_auto");
        album.Take(player, "fight", 25);

        // The word after a beaten boss, long enough to wrap, between the side buttons.
        player.Popups.SimpleMessage(TextManager.Format("Battle/Notice/Score_Needed",
            player.Data.GetStageTitle(BattleManager.Type.Normal, 11), "31,700",
            player.Data.GetStageTitle(BattleManager.Type.Normal, 10)));
        album.Take(player, "toast-long", 0.4);
        // It stands until it is read; the next pictures are of other things.
        player.Wait(2.5);
        player.Popups.CompleteSimpleMessages();

        Numbers(album, player, "numbers");
        Panels(album, player, battle);
        PassingOverDialog(album, player);
        PassingOverPanel(album, player);

        player.Tap("stage_mission/button_open");
        PopupManager.Instance.battleScoreChange.ChangeScore(StatusManager.Instance.BattleScore.Value + 1250);
        album.Take(player, "stage-missions", 1.2);

        foreach (var (type, stage) in ((BattleManager.Type, int)[])
            [(BattleManager.Type.Normal, 10), (BattleManager.Type.CoinStage, 1), (BattleManager.Type.DefenseStage, 1)])
        {
            battle.GoStage(type, stage);
            player.WaitUntil(() => battle.isBattle, 20);
            album.Take(player, $"{type}".ToLowerInvariant(), 2.5);
            if (type == BattleManager.Type.Normal)
                Panels(album, player, battle, "boss-");
        }

        ContentLockManager.Instance.AddUnlockContents(hud.Find("menu/summon")!.FindInParents<ChartContentsLock>()!);
        album.Take(player, "unlocked", 1.2);

        // Each announcement shows the picture of what opens.
        foreach (var (menu, tab) in ((string, string)[])[("gear", "tab_core"), ("growth", "panel_growth/tab_2")])
        {
            player.Press(Key.Back).Wait(0.5).Tap($"menu/{menu}").Wait(0.5);
            ContentLockManager.Instance.AddUnlockContents(hud.Find(tab)!.FindInParents<ChartContentsLock>()!);
            album.Take(player, $"unlocked-{menu}", 1.2);
        }

        player.Press(Key.Back).Wait(0.5);
        SettingOutUnderPanel(album, player, battle);
        NumbersByBanner(album, player);
    }

    /// <summary>A tall panel over a stage just begun: the knight at the map's end stands between the columns.</summary>
    static void SettingOutUnderPanel(Album album, Player player, BattleManager battle)
    {
        battle.GoStage(BattleManager.Type.Normal, 12);
        player.WaitUntil(() => battle.isBattle, 20);
        player.Tap("menu/gear");
        album.Take(player, "panel-gear-setout", 1);
        player.Tap("menu/close").Wait(0.5);
    }

    /// <summary>Critical numbers burst over and under the level-up banner, which they keep well clear of.</summary>
    static void NumbersByBanner(Album album, Player player)
    {
        PopupLevelup.Announce(DataManager.Instance.GetPlayerLevel() + 1, []);
        player.Wait(0.6);
        var camera = BattleManager.Instance.mainCam;
        foreach (var (i, spot) in ((Vector2[])[new(-260, 300), new(120, 330), new(-120, 600), new(260, 630)]).Index())
        {
            var number = EffectManager.Instance.GetEffect<EffectDamageNum>("damage_num");
            number.SetDamage((CharacterAttack.CRITICAL)(4 - i % 2), 5_835 * Math.Pow(7.3, i),
                camera.CanvasToWorld(spot) - number.offset);
        }

        album.Take(player, "numbers-levelup", 0.15);
    }

    /// <summary>A burst of numbers on one spot and along every edge of the view: they must stay apart and whole.</summary>
    static void Numbers(Album album, Player player, string name)
    {
        var camera = BattleManager.Instance.mainCam;
        var hero = BattleManager.Instance.playerCharacter!.WorldPosition;
        var corners = camera.Extents;
        Vector2[] spots =
        [
            hero + new Vector2(1.2f, 1), hero + new Vector2(1.2f, 1), hero + new Vector2(1.3f, 1.1f),
            hero + new Vector2(1.1f, 0.9f), hero + new Vector2(1.4f, 1), hero + new Vector2(1, 1.2f),
            camera.WorldPosition + corners * new Vector2(-0.98f, 0.98f),
            camera.WorldPosition + corners * new Vector2(0.98f, 0.98f),
            camera.WorldPosition + corners * new Vector2(0.99f, 0),
            camera.WorldPosition + corners * new Vector2(-0.99f, -0.2f),
            camera.WorldPosition + corners * new Vector2(0, -0.95f),
            camera.WorldPosition + corners * new Vector2(0.9f, -0.95f),
        ];
        foreach (var (i, spot) in spots.Index())
            EffectManager.Instance.GetEffect<EffectDamageNum>("damage_num")
                .SetDamage((CharacterAttack.CRITICAL)(i % 5), 5_835 * Math.Pow(7.3, i % 4), spot);

        album.Take(player, name, 0.15);
    }

    /// <summary>
    /// Every panel of the bottom menu over the fight, which must stay in view above it, the knight at a size to follow:
    /// no less than <see cref="LeastKnightOverPanel"/> of its height with no panel open.
    /// </summary>
    static void Panels(Album album, Player player, BattleManager battle, string fight = "")
    {
        var usual = KnightHeight();
        foreach (var menu in (string[])["growth", "gear", "skill", "summon", "dungeon", "shop"])
        {
            player.Tap($"menu/{menu}");
            album.Take(player, $"{fight}panel-{menu}", 1.2);
            if (KnightHeight() / usual is var share && share < LeastKnightOverPanel)
                album.Faults.Add($"{album.Title}/{fight}panel-{menu}: the knight stands at {share:P0} of its height");
            if (fight.Length > 0 && !UIManager.Instance.IsShowingFightBars)
                album.Faults.Add($"{album.Title}/{fight}panel-{menu}: the fight is over before its picture");

            // The boss's bars fold into the plate's row over a panel; a level-up there stands beside its map button,
            // over this panel and the next ones, as the boss fight goes on.
            if (fight.Length > 0 && menu == "growth")
            {
                PopupLevelup.Announce(DataManager.Instance.GetPlayerLevel() + 1,
                    [CostItem.Data.Cost(Chart.CostType.Gem, 30), CostItem.Data.Cost(Chart.CostType.Gold, 12_345)]);
                album.Take(player, $"{fight}levelup-panel-{menu}", 0.6);
            }
        }

        Numbers(album, player, $"numbers-{fight}panel");
        player.Tap("menu/close").Wait(0.5);
    }

    const float LeastKnightOverPanel = 0.65f;

    static float KnightHeight() => UIManager.Instance.HeroBody is { } knight ? knight.Max.Y - knight.Min.Y : 0;

    /// <summary>
    /// A level-up with its rewards and a finished guide mission while a panel is open, over every panel: they keep off
    /// the knight in the strip above it, the balances and the panel's tabs; and off its lowest rows while the pointer
    /// is on one of them. Then the score pill of a stat trained there.
    /// </summary>
    static void PassingOverPanel(Album album, Player player)
    {
        foreach (var menu in (string[])["growth", "skill", "growth-low", "gear", "summon", "dungeon", "shop"])
        {
            player.Tap($"menu/{menu.Split('-')[0]}").Wait(1);
            if (menu.EndsWith("-low", StringComparison.Ordinal))
            {
                var panel = UIManager.Instance.currentPopup!;
                var (low, _) = panel.FindAll<ScrollView>().MaxBy(list => list.Size.Y)!.WorldCorners;
                var lowest = panel.FindAll<ButtonUtil>()
                    .Where(button => button.IsShown && button.WorldPosition.Y - button.Size.Y / 2 > low.Y)
                    .MinBy(button => button.WorldPosition.Y)!;
                player.World.Input.PointerMove(lowest.WorldPosition);
            }

            PopupLevelup.Announce(DataManager.Instance.GetPlayerLevel() + 1, [CostItem.Data.Cost(Chart.CostType.Gem, 30)]);
            player.Wait(0.5);
            player.Popups.Toast("Popup/Notice/GuideMission/Desc/Complete");
            player.Popups.Toast("Popup/Notice/Growth/Treasure/Level_Success");
            album.Take(player, $"levelup-panel-{menu}", 0.4);
            player.Wait(3.5);
            if (menu != "growth")
                continue;

            // A real rise of the score, from a stat trained in the panel, told from the score as it stands: the
            // chapter's earlier pictures staged changes of their own. The training levels the player up too, and the
            // banner takes the plate's place first.
            player.Popups.battleScoreChange.InitScore(StatusManager.Instance.BattleScore.Value);
            player.Wait(1.6).Tap("panel_growth/training/1/button_enable");
            album.Take(player, "trained-panel-growth", 1.3);
            player.Wait(2);
        }

        // The word after a beaten boss over a panel that leaves the strip no room for it: on the guide bar's row,
        // which the toasts before it have left (it waits for them there).
        player.Popups.CompleteSimpleMessages();
        player.Popups.SimpleMessage(TextManager.Format("Battle/Notice/Score_Needed",
            player.Data.GetStageTitle(BattleManager.Type.Normal, 11), "31,700",
            player.Data.GetStageTitle(BattleManager.Type.Normal, 10)));
        album.Take(player, "toast-long-panel-gear", 0.4);
        player.Wait(2.5);
        player.Popups.CompleteSimpleMessages();
        player.Tap("menu/close").Wait(0.5);
    }

    /// <summary>A level-up and a score change while a dialog is up: neither may lie on its title.</summary>
    static void PassingOverDialog(Album album, Player player)
    {
        player.Popups.Open<PopupOption>();
        player.Wait(0.5);
        PopupLevelup.Announce(DataManager.Instance.GetPlayerLevel() + 1, []);
        PopupManager.Instance.battleScoreChange.ChangeScore(StatusManager.Instance.BattleScore.Value + 4_200);
        album.Take(player, "levelup-over-dialog", 1.5);
        player.Press(Key.Back);
        album.Take(player, "levelup-after-dialog", 1);
    }
}
