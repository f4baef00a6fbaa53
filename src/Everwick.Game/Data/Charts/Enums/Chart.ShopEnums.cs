namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>What a shop product costs: real money, an advert or the currency of that name.</summary>
    public enum ShopPriceType
    {
        None = 0,
        Cash = 1,
        Ads = 2,
        Mileage = 3,
        Gem = 4,
        EventCoin_2 = 5,
        EventCoin_4 = 6,
        EventCoin_6 = 7,
        EventCoin_8 = 8,
        EventCoin_10 = 9,
        EventCoin_12 = 10,
        EventCoin_14 = 11,
        EventCoin_16 = 12,
        Friend_Point = 13,
        KnightPartsMTL = 14,
        EventCoin_18 = 15,
        EventCoin_20 = 16,
        EventCoin_22 = 17,
        EventCoin_24 = 18,
        EventCoin_26 = 19,
        EventCoin_28 = 20,
        EventCoin_30 = 21,
        EventCoin_32 = 22,
        EventCoin_34 = 23,
        EventCoin_36 = 24,
        EventCoin_38 = 25,
        EventCoin_40 = 26,
        EventCoin_42 = 27,
        EventCoin_44 = 28,
        EventCoin_46 = 29,
        EventCoin_48 = 30,
        EventCoin_50 = 31,
    }

    /// <summary>The passes, by what they count.</summary>
    public enum PassType
    {
        None = 0,
        Access = 1,
        Monster = 2,
        Level = 3,
        Stage = 4,
        StageMission = 5,
        Max = 6,
    }

    /// <summary>How many reward tracks a pass shows.</summary>
    public enum PassPopupType
    {
        None = 0,
        Reward2 = 1,
        Reward3 = 2,
    }

    /// <summary>The tabs of the shop.</summary>
    public enum ShopCategory
    {
        None = 0,
        Package = 1,
        Pass = 2,
        Cost = 3,
        Event = 4,
        KnightParts = 5,
        Limit = 6,
        Reset = 7,
        Chapter = 8,
    }

    /// <summary>The groups within a shop tab.</summary>
    public enum ShopSubCategory
    {
        None = 0,
        Gem = 1,
        Mileage = 2,
        Basic = 3,
        Friend = 4,
        KnightPartsMTL = 5,
    }

    /// <summary>How often a purchase or reward limit starts again.</summary>
    public enum ShopPeriod
    {
        None = 0,
        Onetime = 1,
        Daily = 2,
        Weekly = 3,
        Monthly = 4,
        Repeat = 5,
    }

    /// <summary>The ribbon on a shop product.</summary>
    public enum ShopLabelType
    {
        None = 0,
        Event = 1,
        Hot = 2,
        New = 3,
        Sale = 4,
        Bonus = 5,
    }
}
