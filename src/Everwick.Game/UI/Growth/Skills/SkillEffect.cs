/*
 * Shows a skill's description, with a line for cooldown and mana under it when the skill is
 * active.
 */
namespace Everwick.Game;

/// <summary>What a skill does and, for one that is cast, how often and for how much mana.</summary>
public sealed class SkillEffect(float fontSize) : View
{
    Label currentEffectText = null!;
    Label coolTimeText = null!;
    Label manaText = null!;
    Widget castObj = null!;

    public void SetData(SkillList.Data data)
    {
        currentEffectText.Text = data.GetSkillDesc();
        // Hides the whole line for a passive skill; its texts are still set, so Cool_Time and
        // GetUseMP are read for passive skills too.
        castObj.Active = data.IsActive;
        coolTimeText.Text =
            TextManager.Format("Skill/Equip_Effect/Desc/CoolDown", data.limitInfo.Cool_Time.ToCoolTimeText());
        manaText.Text = TextManager.Format("Skill/Equip_Effect/Desc/ConsumeMp", data.GetUseMP().ToCurrencyString());
    }

    /// <summary>
    /// The font size given to the constructor applies to the description alone.
    /// </summary>
    protected override Widget Layout() =>
        Kit.Column(
            Kit.Paragraph(out currentEffectText).InSize(fontSize).Left(),
            castObj = Kit.Row(
                Kit.Symbol("clock", 36),
                Kit.Caption(out coolTimeText),
                Kit.Icon("Graphic/Stat/Mp_Up_Val", 36).Inset(left: 24),
                Kit.Caption(out manaText).Colored(Theme.Sky).Left()).Spaced(8)).Spaced(8);
}
