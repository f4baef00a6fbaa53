namespace Everwick.Game;

// How the rest of the game reaches the hero: changes of the build, and the skill buttons.
public sealed partial class BattleManager
{
    public BattleSkillIndicator skillIndicator { get; } = new();

    /// <summary>Hands the hero all of its stats afresh, except the maximums of its pools.</summary>
    public void UpdatePlayerCharacterStat()
    {
        var hero = EnsureHero();
        hero.SetRecoverHP(hero.stats.Hp_Recover_Per_Second, hero.stats.Hp_Recover_Per_Monster_Kill);
        hero.SetRecoverMP(hero.stats.Mp_Recover_Per_Second, hero.stats.Mp_Recover_Per_Monster_Kill);
        hero.UpdateMoveSpeed();
        UpdatePlayerCharacterAttack();
        UpdatePlayerCharacterSkill();
    }

    public void UpdatePlayerCharacterAttack() => playerCharacter?.SetBasicAttack();

    public void UpdatePlayerCharacterSkill() => playerCharacter?.SetSkill(Hub.GetCurrentSkillDatas());

    public void ChargePlayerCharacterHP(double amount) => playerCharacter?.ChargeHP(amount);

    public void ChargePlayerCharacterMP(double amount) => playerCharacter?.ChargeMP(amount);

    public void PlayerCharacterAuto(bool isAuto) => playerCharacter?.IsAuto = isAuto;

    public void UpdateSkin() => playerCharacter?.UpdateSkin();

    public void UpdateSpirit() => playerSpirit.UpdateSpirit();

    public CharacterSkill? GetPlayerSkill(int id) => playerCharacter?.GetSkill(id);

    /// <summary>Shows on the field where a skill would go.</summary>
    public void DragSkillButton(CharacterSkill skill, float angle, float distance) =>
        skillIndicator.ShowIndicator(skill, angle, distance, playerCharacter?.Position ?? Vector2.Zero);

    /// <summary>Casts where the player aimed: degrees and world units from the hero.</summary>
    public void Skill(int id, float angle, float distance) => CasterWithoutAim()?.Skill(id, angle, distance);

    /// <summary>Casts at the hero's target.</summary>
    public void Skill(int id) => CasterWithoutAim()?.Skill(id);

    public void CompleteSkill()
    {
        if (type == Type.IdleRankStage && isBattle && background is { } map)
            playerCharacter?.SetPosition(map.playerTargetPosition);
    }

    public bool HoldsAttack(CharacterPlayer hero)
    {
        if (!MissionManager.Instance.IsSkillGuide())
            return false;

        // A tap casts only at what the hero faces.
        hero.Face(hero.GetTargetPosition(1));
        hero.SkillCoolDownAll();
        PauseBattle(true);
        return true;
    }

    CharacterPlayer? CasterWithoutAim()
    {
        skillIndicator.Hide();
        return playerCharacter is { IsAlive: true } ? playerCharacter : null;
    }

    CharacterPlayer EnsureHero()
    {
        if (playerCharacter is not null)
            return playerCharacter;

        // Unseen until a stage gives him a place.
        playerCharacter = (CharacterPlayer)GetCharacter(playerCharacterPath);
        return playerCharacter.Hidden();
    }
}
