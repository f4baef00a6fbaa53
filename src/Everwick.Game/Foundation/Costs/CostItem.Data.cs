namespace Everwick.Game;

public sealed partial class CostItem
{
    /// <summary>Any price or reward. Widgets keep the very object they show, so values compare by identity.</summary>
    public sealed partial class Data
    {
        public Type type;
        public Chart.CostType costType;
        public int typeId;
        public double amount;

        /// <summary>A drop chance; 0 for something certain.</summary>
        public float percent;

        /// <summary>The seconds that a <see cref="Type.STAT"/> lasts.</summary>
        public int duration;

        public Data()
        {
        }

        /// <summary>The price of a product. A cash price has no amount, since the store words it.</summary>
        public Data(Chart.ShopInfo product)
        {
            type = product.Price_Type switch
            {
                Chart.ShopPriceType.Ads => Type.ADVERTISE,
                Chart.ShopPriceType.Cash => Type.CASH,
                _ => Type.COST,
            };
            costType = product.PriceCostType;
            amount = type == Type.CASH ? 0 : product.Price_Value;
        }

        /// <summary>The reward for reaching a summon level.</summary>
        public Data(Chart.GachaRateInfo rate)
        {
            type = rate.Gacha_Reward_Type == Chart.GachaType.RandomBox
                ? Type.RANDOM_BOX
                : ItemKindOf(rate.Gacha_Reward_Type);
            typeId = rate.Gacha_Reward_Id;
            amount = rate.Gacha_Reward_Value;
        }

        /// <summary>A day of the new-player calendar; for a costume, <paramref name="val"/> is its id.</summary>
        public Data(Chart.NewAttendanceRewardType reward, double val)
        {
            costType = reward switch
            {
                Chart.NewAttendanceRewardType.Gem => Chart.CostType.Gem,
                Chart.NewAttendanceRewardType.SkillStageTicket => Chart.CostType.SkillStageTicket,
                Chart.NewAttendanceRewardType.CoinStageTicket => Chart.CostType.CoinStageTicket,
                Chart.NewAttendanceRewardType.AvatarStageTicket => Chart.CostType.AvatarStageTicket,
                _ => Chart.CostType.None,
            };
            if (costType != Chart.CostType.None)
                (type, amount) = (Type.COST, val);
            else if (reward == Chart.NewAttendanceRewardType.Costume)
                (type, typeId, amount) = (Type.COSTUME, (int)val, 1);
        }

        public Data(Chart.NewMissionBonusInfo bonus)
        {
            type = bonus.Bonus_Product_Type;
            costType = bonus.Bonus_Reward_Type;
            typeId = bonus.Bonus_Reward_Id;
            amount = bonus.Bonus_Reward_Value;
        }

        public Data(Chart.NewMissionInfo mission)
        {
            type = mission.Normal_Product_Type;
            costType = mission.Normal_Reward_Type;
            typeId = mission.Normal_Reward_Id;
            amount = mission.Normal_Reward_Value;
        }

        /// <summary>A quantity of a currency.</summary>
        public static Data Cost(Chart.CostType costType, double amount) =>
            new() { type = Type.COST, costType = costType, amount = amount };

        /// <summary>A quantity of each currency, from two parallel columns.</summary>
        public static List<Data> Costs(Chart.CostType[] costTypes, double[] amounts) =>
            [.. costTypes.Select((costType, i) => Cost(costType, amounts[i]))];

        /// <summary>Copies of a piece of equipment, a skill or a costume.</summary>
        public static Data Item(Type type, int id, double amount = 1) =>
            new() { type = type, typeId = id, amount = amount };

        /// <summary>The kind of item that a summon or box of this type holds; <see cref="Type.NONE"/> for others.</summary>
        public static Type ItemKindOf(Chart.GachaType gachaType) => gachaType switch
        {
            Chart.GachaType.Weapon or Chart.GachaType.Core or Chart.GachaType.Ring => Type.EQUIPMENT,
            Chart.GachaType.Skill => Type.SKILL,
            Chart.GachaType.Costume => Type.COSTUME,
            _ => Type.NONE,
        };

        /// <summary>The text key of the name of a knight-part box; empty for other kinds.</summary>
        public string GetName() => type == Type.KNIGHTPARTS ? $"Popup/ToolTip/Name/KnightParts_{costType}" : "";

        /// <summary>The text key of the description of a knight-part box; empty for other kinds.</summary>
        public string GetDesc() => type == Type.KNIGHTPARTS ? $"Popup/ToolTip/Desc/KnightParts_{costType}" : "";

        public override string ToString() =>
            $"type : {type} | costType : {costType} | typeId : {typeId} | amount : {amount} | duration : {duration}";
    }
}
