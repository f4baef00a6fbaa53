/*
 * Draws one build from data that its callers have looked up. The cells are made with the card, but
 * the labels, rows and figure are made in Layout, which must have run before the methods that use
 * them. Each public Show method fills its own part of the card, and their order is free. ShowGear
 * and ShowCostumes both end in ShowNothingWorn, which decides from the cells' Active flags which
 * rows and which caption are seen.
 */
namespace Everwick.Game;

/// <summary>
/// The build of a player as both profile windows show it: figure and header, gear, costumes, skills and job options.
/// Whatever a profile lacks is hidden, but for the gear, which says that none is worn.
/// </summary>
/// <param name="ofAnother">Another player's build, drawn as they have it: none of the viewer's locks or bonuses.</param>
public sealed class ProfileCard(bool ofAnother = false) : View
{
    const float SlotSize = 144;

    readonly EquipmentListItem weapon = new(SlotSize, inList: false);
    readonly EquipmentListItem core = new(SlotSize, inList: false);
    readonly EquipmentListItem ring = new(SlotSize, inList: false);
    readonly CollectionCell spirit = new(SlotSize, showsCopies: false);
    /// <summary>
    /// ofAnother goes to the costume, knight part and skill cells; the gear and spirit cells above
    /// are not told whose build it is.
    /// </summary>
    readonly CostumeListItem weaponCostume = new(SlotSize, inList: false, ofAnother);
    readonly CostumeListItem headCostume = new(SlotSize, inList: false, ofAnother);
    readonly CostumeListItem bodyCostume = new(SlotSize, inList: false, ofAnother);
    readonly KnightPartsListItem knightPartsHelmet = new(SlotSize, inList: false, ofAnother);
    readonly KnightPartsListItem knightPartsArmor = new(SlotSize, inList: false, ofAnother);
    readonly KnightPartsListItem knightPartsGuntlet = new(SlotSize, inList: false, ofAnother);
    readonly SkillList skillSetList = SkillList.Slots(132, ofAnother: ofAnother);
    readonly GrowthOptionList optionList = new();
    FigureView skeleton = null!;
    Label nicknameText = null!;
    Label battleScoreText = null!;
    Label rankingText = null!;
    Label stageText = null!;
    Widget noOption = null!;
    Widget gearRow = null!;
    Widget costumeRow = null!;
    Widget noGear = null!;

    /// <summary>
    /// Null until Layout has made the figure. Callers dress it through this, since the Show methods
    /// do not touch it.
    /// </summary>
    public IShowsSkeleton Figure => skeleton;

    /// <param name="nickname">Drawn as it stands, for another player may have written it.</param>
    public void ShowHeader(string nickname, double battleScore, int rank, int stage)
    {
        // Set for the player's own name as well, since both profile windows come through here.
        nicknameText.IsPeerText = true;
        nicknameText.Text = PeerText.Literal(nickname);
        battleScoreText.Text = battleScore.ToCurrencyString();
        // A rank of 12345 is written without decimals and with the culture's group separator, as
        // in 12,345.
        rankingText.Text = TextManager.Format("Ranking/Desc/User_Rank", $"{rank:n0}");
        // A stage that the tables lack leaves the line blank, instead of keeping the text from an
        // earlier call.
        stageText.Text = DataManager.Instance.GetStageData(BattleManager.Type.Normal, stage) is { } row
            ? TextManager.Format("Main/Desc/Stage_Number", row.Chapter_Info, row.Idx,
                TextManager.Get(row.Main_Desc), DataManager.Instance.GetStageNumber(row.Chapter_Info, stage))
            : "";
    }

    /// <summary>
    /// The three gear cells go through the generic Show. The spirit's cell takes separate values
    /// instead of a data object, so its Active flag is set by hand. ShowNothingWorn has to come
    /// last, as it reads all four flags.
    /// </summary>
    public void ShowGear(
        EquipmentList.Data? weaponData, EquipmentList.Data? coreData, EquipmentList.Data? ringData,
        PetList.Data? spiritData)
    {
        Show(weapon, weaponData);
        Show(core, coreData);
        Show(ring, ringData);
        spirit.Active = spiritData is not null;
        if (spiritData is not null)
            spirit.Show(spiritData.GetIconResourcePath(), 1, spiritData.level, 0, 0);
        ShowNothingWorn();
    }

    /// <summary>
    /// Ends in ShowNothingWorn so that the whole costume block, caption included, goes when all
    /// three are null.
    /// </summary>
    public void ShowCostumes(CostumeList.Data? weaponData, CostumeList.Data? headData, CostumeList.Data? bodyData)
    {
        Show(weaponCostume, weaponData);
        Show(headCostume, headData);
        Show(bodyCostume, bodyData);
        ShowNothingWorn();
    }

    public void ShowSkills(List<SkillList.Data> skills) => skillSetList.UpdateList(skills);

    /// <summary>Helmet, armour and gauntlet; a slot without a known part shows the outline of its type.</summary>
    public void ShowKnightParts(KnightPartsList.Data? helmet, KnightPartsList.Data? armor, KnightPartsList.Data? guntlet)
    {
        Show(knightPartsHelmet, helmet, Chart.KnightPartsType.Helmet);
        Show(knightPartsArmor, armor, Chart.KnightPartsType.Armor);
        Show(knightPartsGuntlet, guntlet, Chart.KnightPartsType.Guntlet);

        // Within this method the local function hides the card's generic Show. The cell is not
        // switched off here: a part whose info is null is treated like no part at all.
        static void Show(KnightPartsListItem cell, KnightPartsList.Data? part, Chart.KnightPartsType type)
        {
            if (part?.info is not null)
                cell.SetData(part);
            else
                cell.SetNoneType(type);
        }
    }

    /// <summary>
    /// The list and the caption lie in one Stack, so the caption may show only while the list is
    /// empty. Layout starts it hidden.
    /// </summary>
    public void ShowOptions(List<GrowthOptionList.Data> options)
    {
        optionList.UpdateList(options);
        noOption.Active = options.Count == 0;
    }

    /// <summary>
    /// Gear and costumes are judged apart. With only a head costume worn, gearRow is hidden,
    /// costumeRow is shown and the no-gear caption still appears; a spirit alone is enough to hide
    /// that caption.
    /// </summary>
    void ShowNothingWorn()
    {
        gearRow.Active = weapon.Active || core.Active || ring.Active || spirit.Active;
        costumeRow.Active = weaponCostume.Active || headCostume.Active || bodyCostume.Active;
        noGear.Active = !gearRow.Active;
    }

    /// <summary>
    /// On null the cell is only hidden and SetData is not called, so Active, not the cell's
    /// content, tells whether something is worn.
    /// </summary>
    static void Show<T>(ListItem<T> cell, T? data) where T : class
    {
        cell.Active = data is not null;
        if (data is not null)
            cell.SetData(data);
    }

    /// <summary>
    /// gearRow, noGear, costumeRow and noOption are caught by assignment while the tree is built,
    /// because ShowNothingWorn and ShowOptions switch them later. The wells for skills and knight
    /// parts have no such switch and stay in place even when empty.
    /// </summary>
    protected override Widget Layout() =>
        Kit.Column(
            Kit.Row(
                Kit.Tile(skeleton = new FigureView("Figures/hero").Sized(220), 260),
                Kit.Column(
                    Kit.Heading(out nicknameText).Left().Named("nickname"),
                    Kit.Row(Kit.Symbol("score", 40), Kit.Text(out battleScoreText).Colored(Theme.Gold)).Gathered(
                        Engine.Anchor.Left),
                    Kit.Text(out rankingText).Left(),
                    // The stage that a profile keeps is the furthest reached, not the one being fought.
                    Kit.Row(
                            Kit.Caption("Profile/Desc/Stage"),
                            Kit.Caption(out stageText).Colored(Theme.Text).Named("stage"))
                        .Spaced(8).Gathered(Engine.Anchor.Left)).Spaced(4).FillX()),
            Kit.Well(
                Kit.Caption("Profile/Desc/Equipment").Left(),
                gearRow = Kit.Row(weapon.Named("weapon"), core.Named("core"), ring.Named("ring"),
                    spirit.Named("spirit")).Gathered(Engine.Anchor.Left),
                noGear = Kit.Caption("Profile/Desc/Equipment/None").Padded(24),
                costumeRow = Kit.Column(
                    Kit.Caption("Profile/Desc/Costume").Left(),
                    Kit.Row(weaponCostume.Named("weapon_costume"), headCostume.Named("head_costume"),
                        bodyCostume.Named("body_costume")).Gathered(Engine.Anchor.Left)).Spaced(8)),
            Kit.Well(Kit.Caption("Profile/Desc/Skill").Left(), skillSetList),
            Kit.Well(
                Kit.Caption("Profile/Desc/KnightParts").Left(),
                Kit.Row(knightPartsHelmet.Named("helmet"), knightPartsArmor.Named("armor"),
                    knightPartsGuntlet.Named("gauntlet")).Gathered(Engine.Anchor.Left)),
            Kit.Well(
                Kit.Caption("Profile/Desc/Option").Left(),
                Kit.Stack(optionList.High(240), noOption = Kit.Caption("Profile/Desc/Option/None").Hidden())))
            .Spaced(16);
}
