/*
 * Shows the player's own build on one tab and a list of stats on the other. Open picks the tab,
 * then reads the gear, costumes, skills, options and knight parts from the managers and hands them
 * to the ProfileCard and the StatAbilityList, so it has to run again to show later changes. Layout
 * makes the tab bar and both pages, and SelectTab switches between them.
 */
using Category = Everwick.Game.Chart.ContentsCategory;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

/// <summary>The player's own profile, with a tab of every stat that profiles show.</summary>
public sealed class PopupProfile : Popup
{
    public const int InfoTab = 1, StatTab = 2;
    /// <summary>
    /// The last stat number that ProfileStats looks at, inclusive; a stat numbered above it is not
    /// listed until this is raised.
    /// </summary>
    const int LastStat = 74;

    readonly ProfileCard card = new();
    readonly StatAbilityList statList = new(scrolls: true, writesAmounts: true);
    TabButtonParent tab = null!;
    Widget mainObj = null!;
    Widget statObj = null!;
    bool initDefault;

    public int currentTab { get; private set; } = InfoTab;

    static DataManager Hub => DataManager.Instance;

    public override void Open()
    {
        // Only the first Open takes the tab of the default content. Later ones click currentTab
        // again, which SelectTab keeps at the last tab chosen.
        if (!initDefault)
        {
            initDefault = true;
            currentTab = Hub.GetDefaultContent(Category.Profile) == Sub.Stat ? StatTab : InfoTab;
        }

        base.Open();
        tab.Click(currentTab);
        card.Figure.SetSkin();
        var player = Hub.PlayerRecord;
        // The score is StatusManager's current value, while the rank is the one kept in the player
        // record.
        card.ShowHeader(BackendManager.Instance.nickName, StatusManager.Instance.BattleScore.Value,
            player.BattleScoreRank, Hub.GetStageIdx(BattleManager.Type.Normal));
        card.ShowGear(
            Hub.GetEquipData(EquipmentList.Type.Weapon),
            Hub.GetEquipData(EquipmentList.Type.Core),
            Hub.GetEquipData(EquipmentList.Type.Ring),
            Hub.GetEquipSpirit());
        card.ShowCostumes(
            Hub.GetEquippedCostume(Chart.CostumeParts.Weapon),
            Hub.GetEquippedCostume(Chart.CostumeParts.Head),
            Hub.GetEquippedCostume(Chart.CostumeParts.Body));
        card.ShowSkills(Hub.GetCurrentSkillDatas());
        // Options without a stat are dropped here because the card shows its no-option caption
        // only for an empty list.
        card.ShowOptions([.. Hub.GetOptionDatas(Hub.CurrentOptionPreset()).Where(option => option.stat != Chart.Stat.None)]);
        statList.Show(ProfileStats());
        var parts = Hub.KnightPartsRecord;
        card.ShowKnightParts(
            parts.GetEquipParts(Chart.KnightPartsType.Helmet),
            parts.GetEquipParts(Chart.KnightPartsType.Armor),
            parts.GetEquipParts(Chart.KnightPartsType.Guntlet));
    }

    static List<StatData> ProfileStats()
    {
        var stats = new List<StatData>();
        for (var stat = (Chart.Stat)1; stat <= (Chart.Stat)LastStat; stat++)
        {
            if (Hub.GetPossesionInfo(stat) is not { Profile_View: true })
                continue;

            var value = StatusManager.Instance.GetAllPassiveValue(stat);
            // The stage bonus is not part of the passive value read above, so it is added for this
            // stat: a passive value of 10, a constant of 2 and a bonus of 3 give 16.
            if (stat == Chart.Stat.Last_Attack_Up_Per)
                value += Hub.GetConstValue("StageBonus_Last_Attack_Up_Per_Value") * Hub.GetPlayerStageBonus();
            stats.Add(new(stat, value));
        }

        return stats;
    }

    void SelectTab(int id)
    {
        currentTab = id;
        (mainObj.Active, statObj.Active) = (id == InfoTab, id == StatTab);
    }

    protected override Widget Layout() =>
        Kit.Dialog("Profile/Title", Close,
            Kit.Tabs(out tab, SelectTab, Kit.Tab(InfoTab, "Profile/Tab/Info"), Kit.Tab(StatTab, "Profile/Tab/Stat")),
            Kit.Stack(mainObj = card, statObj = StatPage()).FillX());

    // The figures are what the build adds, not the knight's whole stats: a knight with no growth in mana still has
    // mana, so the tab says which they are.
    Widget StatPage() =>
        Kit.Column(
            Kit.Caption("Profile/Stat/Desc").Wrapped().Aligned(Engine.Anchor.Center).Named("stat_desc"),
            Kit.Well(StatRows()).Padded(0).Sized(Length.Fill, 1120)).Spaced(16).FillX();

    // The stat lines span the panel, names on the left and figures on the right, instead of huddling in its middle.
    Widget StatRows()
    {
        statList.listParent.Width = Length.Fill;
        return statList;
    }
}
