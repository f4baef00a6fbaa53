/*
 * Gathers the words that CostTooltip writes for a pressed price or reward. Of picks an arm by
 * type, and most arms go through Keyed, or Named above it, which turn text keys into a kind, a
 * name and a description. Held then adds the count, level and limit for things the player can own,
 * and Currency adds the balance and daily refill. A value that matches no arm gets Nothing, whose
 * empty name keeps the tooltip from appearing.
 */
namespace Everwick.Game;

/// <summary>What the tooltip says of a price or reward, in the player's language. An empty line is left out.</summary>
public sealed record CostStory(string Kind, string Name, string Description)
{
    /// <summary>
    /// One instance can serve every such value, because its properties cannot be set after creation
    /// and "with" makes a copy.
    /// </summary>
    static readonly CostStory Nothing = new("", "", "");

    /// <summary>
    /// When empty, the tooltip hides the divider along with this line.
    /// </summary>
    public string Owned { get; init; } = "";

    /// <summary>
    /// The level of an owned item, or for random equipment and skills the range of grades.
    /// </summary>
    public string Level { get; init; } = "";

    /// <summary>
    /// Shown in the corner as "+5" for 5; below 1 the corner stays empty.
    /// </summary>
    public int Limit { get; init; }

    public Chart.SkillAttribute Attribute { get; init; }

    /// <summary>What the currency is topped up with at midnight; 0 for none.</summary>
    public double DailyRefill { get; init; }

    static DataManager Hub => DataManager.Instance;

    /// <summary>
    /// Guards that look up a row fall through to Nothing when it is missing, so unknown items stay
    /// unexplained. The enum names of the random skill types are part of their text keys, and
    /// renaming those members would lose the texts.
    /// </summary>
    public static CostStory Of(CostItem.Data value) => value.type switch
    {
        CostItem.Type.COST when Hub.GetCoinInfo(value.costType) is { } coin => Currency(coin),
        CostItem.Type.EQUIPMENT
            when Hub.GetEquipmentData(Hub.GetEquipmentType(value.typeId), value.typeId) is { } item =>
            Keyed("Equipment", NameKeyOf(item.limitInfo), $"Popup/ToolTip/Icon/Desc/{item.type}")
                .Held(item.count, item.level, item.limit),
        CostItem.Type.SKILL when Hub.GetSkillData(value.typeId) is { } skill => Skill(skill),
        CostItem.Type.COSTUME when Hub.GetCostumeData(value.typeId) is { } piece =>
            Keyed("Costume", piece.info.Costume_Name, piece.info.Costume_Desc)
                .Held(piece.count, piece.level, piece.limit),
        CostItem.Type.TREASURE => Named("Cost", "Gacha_Treasure"),
        CostItem.Type.STAT =>
            new(KindText("Stat"), CostLook.Of(value).Note, "+" + value.amount.ToStatString((Chart.Stat)value.typeId)),
        CostItem.Type.REMOVE_ADVERTISE => Named("Package", "No_Ads"),
        CostItem.Type.RANDOM_EQUIPMENT =>
            Named("Equipment", "Gacha_Equipment") with { Level = CostLook.Of(value).Note },
        CostItem.Type.RANDOM_SKILL => Named("Skill", "Gacha_Skill") with { Level = CostLook.Of(value).Note },
        CostItem.Type.RANDOM_BOX when CostLook.BoxOf(value) is { } box =>
            Keyed("RandomBox", box.RandomBox_Name, box.RandomBox_Desc),
        CostItem.Type.AUTO_SURPRISEBOX => Named("Package", "Auto_SurpriseBox"),
        CostItem.Type.AUTO_STAGEMOVE => Named("Package", "Auto_StageMove"),
        CostItem.Type.GACHA_RATE_UP => Named("Package", $"Gacha_{Chart.SummonOf(value.costType)}_SSS_Rate_Up"),
        CostItem.Type.KNIGHTPARTS => Keyed("KnightParts", value.GetName(), value.GetDesc()),
        CostItem.Type.KNIGHTPARTS_EQUIP when value.KnightPart is { } part =>
            new(KindText("KnightParts"), TextManager.Get(part.KnightParts_Desc), ""),
        CostItem.Type.SKILL_RANDOM_SS or CostItem.Type.SKILL_RANDOM_SSS =>
            Keyed("Active", $"{value.type}_Name", $"{value.type}_Desc"),
        _ => Nothing,
    };

    static CostStory Currency(Chart.CoinInfo coin)
    {
        var type = coin.CoinTable_Title;
        // The range tests here and below compare enum numbers, not names: a member numbered
        // between the two ends counts as a rune or a ticket, so mind the order when adding
        // currencies.
        var isRune = type is >= Chart.CostType.Treasure_Res_Image_10100 and <= Chart.CostType.Treasure_Res_Image_11600;
        var isTicket = type is (>= Chart.CostType.SkillStageTicket and <= Chart.CostType.DefenseStageTicket)
            or Chart.CostType.GuildStageTicket or Chart.CostType.PVPStageTicket or Chart.CostType.RaidKnightStageTicket;
        // A refill is passed on just for runes and tickets. Another currency gets 0 whatever its
        // row says, and the tooltip then leaves the refill line out.
        return Keyed(isTicket ? "Ticket" : "Cost", coin.Coin_Name, coin.Coin_Desc) with
        {
            // Experience is never held: it turns into levels at once, so an owned line would always read 0.
            Owned = type == Chart.CostType.Exp ? "" : OwnedText(Hub.GetCurrentCost(type).ToCurrencyString()),
            DailyRefill = isRune || isTicket ? coin.Daily_Reset_Coin_Value : 0,
        };
    }

    static CostStory Skill(SkillList.Data skill)
    {
        var row = skill.limitInfo;
        // Anything that is not Active is worded as passive.
        var kind = KindText(row.Skill_Type == Chart.SkillType.Active ? "Active" : "Passive");
        var story = new CostStory(kind, TextManager.Get(row.Skill_Name), skill.GetSkillDesc());
        return story.Held(skill.count, skill.level, row.Limit) with { Attribute = row.Skill_Property };
    }

    /// <summary>
    /// The name's key is read from the columns called Desc. The last arm casts, so a further kind
    /// of equipment row needs its own arm above it, or the cast throws.
    /// </summary>
    static string NameKeyOf(Chart.EquipmentInfo row) => row switch
    {
        Chart.WeaponInfo weapon => weapon.Weapon_Desc,
        Chart.CoreInfo core => core.Core_Desc,
        _ => ((Chart.RingInfo)row).Ring_Desc,
    };

    /// <summary>
    /// One name serves both keys: "No_Ads" gives Popup/ToolTip/Icon/Name/No_Ads and
    /// Popup/ToolTip/Icon/Desc/No_Ads.
    /// </summary>
    static CostStory Named(string kind, string name) =>
        Keyed(kind, $"Popup/ToolTip/Icon/Name/{name}", $"Popup/ToolTip/Icon/Desc/{name}");

    static CostStory Keyed(string kind, string nameKey, string descriptionKey) =>
        new(KindText(kind), TextManager.Get(nameKey), TextManager.Get(descriptionKey));

    static string KindText(string kind) => TextManager.Get($"Popup/ToolTip/Icon/Type/{kind}");

    /// <summary>
    /// Takes an object because Currency passes text that is already formatted, while Held passes
    /// the plain number.
    /// </summary>
    static string OwnedText(object amount) => TextManager.Format("Popup/ToolTip/Icon/Desc/Owned", amount);

    /// <summary>
    /// Returns a copy with the three values replaced, so the caller must use the result.
    /// </summary>
    CostStory Held(double count, int level, int limit) =>
        this with { Owned = OwnedText(count), Level = level.ToLevelString(), Limit = limit };
}
