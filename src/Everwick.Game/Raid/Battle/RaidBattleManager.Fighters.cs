namespace Everwick.Game;

// The six fighters: their places, their vitality, their attacks, the damage they count and their deaths.
public sealed partial class RaidBattleManager
{
    const float shakeDuration = 0.5f;

    readonly List<RaidDamageList.Data> sortedRows = new(BackendMatchManager.RaidSlots);
    Alarm delayedShake;
    float delayedShakeStrength;

    /// <summary>Fresh damage rows, and every fighter back home, hidden and emptied.</summary>
    public void InitializeCharacters()
    {
        for (var i = 0; i < raidPlayers.Length; i++)
        {
            damageDatas[i] = new() { idx = i };
            raidPlayers[i].idx = i;
            raidPlayers[i].Init();
        }
    }

    /// <summary>Keeps the first vitality of each fighter, and gives it to that fighter if it stands here.</summary>
    public void SetHPData(BackendMatchManager.HPInfo hpData)
    {
        if (!HasHPData(hpData.nickname))
            hpInfos.Add(hpData);

        if (Array.Find(raidPlayers, fighter => fighter.playerData?.nickname == hpData.nickname) is { } fighter)
            ApplyHP(fighter, hpData);
    }

    /// <summary>Gives a fighter the vitality that was announced for it, if any was.</summary>
    public void ApplyHPData(CharacterRaidPlayer fighter)
    {
        if (hpInfos.Find(info => info.nickname == fighter.playerData?.nickname) is { } hp)
            ApplyHP(fighter, hp);
    }

    public void Attack(BackendMatchManager.ProtocolData data)
    {
        if (data.attackData is { } attack)
            raidPlayers[attack.idx].Attack(attack);
    }

    public void BossAttack(Chart.RaidBossAttackType attackType) => boss.Attack(attackType);

    /// <summary>The host counted this hit before it sent it.</summary>
    public void ReceivePlayerDamage(int idx, double damage)
    {
        if (Match.isSuperGamer)
            return;

        if (TotalDamage() == 0)
            RaidUIManager.Existing?.ShowDamage(true);

        damageDatas[idx].damage += damage;
        UpdateDamageList();
    }

    /// <summary>Counts one hit, on the host and during the fight only, and clears the step when it is enough.</summary>
    public void AddEnemyDamage(int idx, double damage)
    {
        if (!Match.isSuperGamer || state != GameState.Battle)
            return;

        if (TotalDamage() == 0)
            RaidUIManager.Existing?.ShowDamage(true);

        damageDatas[idx].damage += damage;
        if (TotalDamage() >= raidStageInfo.Enemy_Hp)
            Decide(GameState.Clear);

        Match.SendData(idx, damage);
        UpdateDamageList();
    }

    /// <summary>A fighter fell. When none stands, the host calls the fight lost.</summary>
    public void DeadPlayer(CharacterRaidPlayer raidPlayer)
    {
        if (state != GameState.Battle)
            return;

        UpdateCharacterAlive(raidPlayer.idx, false);
        if (!IsAnyoneAlive())
            Decide(GameState.Fail);
    }

    public void DamagePlayers(double damage)
    {
        foreach (var fighter in raidPlayers)
            fighter.Damage(damage);
    }

    /// <summary>The boss's resistance: a listed attribute may be shrugged off, or else is weakened.</summary>
    public double GetSkillRealDamage(double damage, Chart.SkillAttribute attribute)
    {
        if (Array.IndexOf(raidStageInfo.Skill_Resistance, attribute) < 0)
            return damage;

        var threshold = (int)MathF.Round(raidStageInfo.Resistance_Rate * 1000f, MidpointRounding.ToEven);
        return Rand.Range(0, 100_000) < threshold ? 0 : raidStageInfo.Resistance_Damage * damage * 0.01;
    }

    public void ShakeCam(float strength)
    {
        if (OptionManager.Instance.Get(OptionManager.Type.CAM_SHAKE))
            camController.Shake(shakeDuration, strength);
    }

    public void ShakeCam(float strength, float delay)
    {
        if (!OptionManager.Instance.Get(OptionManager.Type.CAM_SHAKE))
            return;

        delayedShakeStrength = strength;
        delayedShake.Set(delay);
    }

    public void UpdateRemainTime(int remainTime)
    {
        this.remainTime = remainTime;
        RaidUIManager.Existing?.UpdateRemainTime(remainTime, raidStageInfo.Stage_Limit_Time);
    }

    public void UpdateCharacterAlive(int idx, bool isAlive)
    {
        if (Array.Find(damageDatas, row => row.idx == idx) is { } row)
            row.isAlive = isAlive;
    }

    /// <summary>The ranking, best first; equal damage keeps slot order.</summary>
    public void UpdateDamageList()
    {
        sortedRows.Clear();
        topScore = 0;
        foreach (var row in damageDatas)
        {
            topScore = Math.Max(topScore, row.damage);
            var at = sortedRows.Count;
            while (at > 0 && sortedRows[at - 1].damage < row.damage)
                at--;

            sortedRows.Insert(at, row);
        }

        RaidUIManager.Existing?.UpdateDamageList(sortedRows, shownEnemyHp);
    }

    protected override void OnStep()
    {
        if (delayedShake.Rings())
            ShakeCam(delayedShakeStrength);
    }

    double TotalDamage()
    {
        var total = 0.0;
        foreach (var row in damageDatas)
            total += row.damage;
        return total;
    }

    bool IsAnyoneAlive() => Array.Exists(raidPlayers, fighter => fighter.IsAlive);

    void PlaceFighters()
    {
        var slots = Match.GetRaidPlayerDatas();
        for (var i = 0; i < raidPlayers.Length; i++)
        {
            var (fighter, slot, row) = (raidPlayers[i], slots[i], damageDatas[i]);
            fighter.Init();
            if (slot.playerData is null)
                continue;

            fighter.SetPlayerData(slot);
            if (slot.record is { } record)
                row.sessionId = record.sessionId;

            (row.playerData, row.idx, row.isAlive) = (slot.playerData, i, true);
            ApplyHPData(fighter);
        }

        RaidUIManager.Existing?.SetNicknames(
            [.. raidPlayers.Select(fighter => fighter.IsShown ? fighter.playerData?.nickname ?? "" : "")]);
        UpdateDamageList();
    }

    /// <summary>
    /// A member's profile came after its fighter was placed with the room's nickname alone: the fighter, its figure
    /// and skills, and its row of the ranking take the real one.
    /// </summary>
    public void ReplaceStandIn(int idx, User.PlayerData? standIn, User.PlayerData profile)
    {
        var (fighter, row) = (raidPlayers[idx], damageDatas[idx]);
        if (standIn is null || fighter.playerData != standIn)
            return;

        fighter.TakeProfile(profile);
        if (row.playerData == standIn)
            row.playerData = profile;

        UpdateDamageList();
    }

    static void ApplyHP(CharacterRaidPlayer fighter, BackendMatchManager.HPInfo hp)
    {
        fighter.SetHP(hp.totalHP, hp.recoverTimeHP, hp.recoverKillHP);
        fighter.SetMP(hp.totalMP, hp.recoverTimeMP, hp.recoverKillMP);
    }
}
