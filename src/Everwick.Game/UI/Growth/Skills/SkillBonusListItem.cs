/*
 * Shows one attribute's mastery and levels it with experience. SetData fills the row and ends in
 * UpdateExp, which sets the bar, the emblem's coloured part and the button. OnStep watches the
 * experience and calls UpdateExp when it has moved. ClickLevelup spends the experience and feeds
 * the result back into SetData; the hub's CompleteLevelup follows in ClickLevelupComplete.
 */
namespace Everwick.Game;

/// <summary>The mastery of one attribute. Its emblem fills with colour as the hero casts.</summary>
public sealed partial class SkillBonusListItem : ListItem<SkillBonusList.Data>
{
    int shownExp;

    public override void SetData(SkillBonusList.Data data)
    {
        base.SetData(data);
        var attribute = data.info.Skill_Property;
        (nameText.Text, levelText.Text) = (attribute.ToText(), data.level.ToLevelString());
        var look = GameManager.GetSkillAttributeInfo(attribute)!;
        (iconGaugeImage.Sprite, iconImage.Sprite) = (look.sprite, look.spriteGray);
        statTypeText.Text = TextManager.Get($"Skill/SkillBonus/{attribute}_Level_Sum_Attack_Up_Per");
        // A bonus of 2 per level at level 5 reads as 10%.
        statValueText.Text = $"{(data.info.Increase_Per_BonusLevel * data.level).ToCurrencyString()}%";
        levelupButton.SetText(TextManager.Get(data.IsAtCap ? "Growth/Btn/Max" : "Growth/Btn/Levelup"));
        UpdateExp(data.exp.Value);
    }

    public void UpdateExp(int exp)
    {
        shownExp = exp;
        expBar.Show(exp, data.GetNeedExp());
        // The cap overrides the bar before its Amount is read below, so the emblem is full too.
        if (data.IsAtCap)
            (expBar.Amount, expBar.Text) = (1, TextManager.Get("Growth/Btn/Max"));

        // An Amount of 0.25 gives a window 44 high.
        gaugeWindow.Height = IconSize * expBar.Amount;
        levelupButton.SetEnable(data.CanLevelUp);
    }

    public void ClickLevelup()
    {
        if (!data.CanLevelUp)
        {
            ClickLevelupDisable();
            return;
        }

        var attribute = data.info.Skill_Property;
        burst.Play();
        // SetData takes the data returned here, so the log below gets the level after the raise.
        SetData(DataManager.Instance.LevelupSkillBonus(attribute, data.GetNeedExp()));
        MainPopupSkill.ShowChange();
        AnalyticsManager.Instance.Log("log_skill_master", ("type", (int)attribute), ("after_lv", data.level));
    }

    /// <summary>A held button levels on while the experience lasts; the hero takes the new stats once it is let go.</summary>
    public void ClickLevelupComplete() => DataManager.Instance.CompleteLevelup();

    public void ClickLevelupDisable() => PopupManager.Instance.SimpleMessage(
        data.IsAtCap ? TextManager.Get("Popup/Notice/Growth/Treasure/Max_Level_Achieve") : "need more exp");

    protected override void OnStep()
    {
        if (data.exp.Value != shownExp)
            UpdateExp(data.exp.Value);
    }
}
