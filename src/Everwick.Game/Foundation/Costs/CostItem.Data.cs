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

        /// <summary>
        /// An attachment of a post. Its skill is named by table row, where a reward names it by skill id.
        /// </summary>
        public Data(MailList.ItemData attachment)
        {
            var item = attachment.item;
            var equipmentId = Array.Find([item.WeaponTable_Id, item.CoreTable_Id, item.RingTable_Id], id => id > 0);
            costType = item.CoinTable_Title;
            amount = attachment.itemCount;
            (type, typeId) = item switch
            {
                { CoinTable_Title: not Chart.CostType.None } =>
                    (item.RewardType == Type.NONE ? Type.COST : item.RewardType, 0),
                _ when equipmentId > 0 => (Type.EQUIPMENT, equipmentId),
                { CostumeTable_Id: > 0 } => (Type.COSTUME, item.CostumeTable_Id),
                { SkillTable_Id: > 0 } =>
                    SkillOfRow(item.SkillTable_Id) is { } skillId ? (Type.SKILL, skillId) : default,
                _ => (item.RewardType, item.ProductId),
            };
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

        /// <summary>The kind of knight part in this box; null for anything that is not such a box.</summary>
        public Chart.KnightPartsType? BoxKind =>
            type == Type.KNIGHTPARTS && costType is >= Chart.CostType.RandomParts1 and <= Chart.CostType.RandomParts3
                ? Chart.KnightPartsType.Helmet + (costType - Chart.CostType.RandomParts1)
                : null;

        static DataManager Hub => DataManager.Instance;

        /// <summary>A quantity of a currency.</summary>
        public static Data Cost(Chart.CostType costType, double amount) =>
            new() { type = Type.COST, costType = costType, amount = amount };

        /// <summary>A quantity of each currency, from two parallel columns.</summary>
        public static List<Data> Costs(Chart.CostType[] costTypes, double[] amounts) =>
            [.. costTypes.Select((costType, i) => Cost(costType, amounts[i]))];

        /// <summary>Copies of a piece of equipment, a skill or a costume.</summary>
        public static Data Item(Type type, int id, double amount = 1) =>
            new() { type = type, typeId = id, amount = amount };

        /// <summary>
        /// The kind of item that a summon or box of this type holds; <see cref="Type.NONE"/> for others.
        /// </summary>
        public static Type ItemKindOf(Chart.GachaType gachaType) => gachaType switch
        {
            Chart.GachaType.Weapon or Chart.GachaType.Core or Chart.GachaType.Ring => Type.EQUIPMENT,
            Chart.GachaType.Skill => Type.SKILL,
            Chart.GachaType.Costume => Type.COSTUME,
            _ => Type.NONE,
        };

        public Data Copy() => (Data)MemberwiseClone();

        /// <summary>So many times as much, as something certain and untimed.</summary>
        public Data Times(double factor) =>
            new() { type = type, costType = costType, typeId = typeId, amount = amount * factor };

        /// <summary>The text key of the name of a knight-part box; empty for other kinds.</summary>
        public string GetName() => type == Type.KNIGHTPARTS ? $"Popup/ToolTip/Name/KnightParts_{costType}" : "";

        /// <summary>The text key of the description of a knight-part box; empty for other kinds.</summary>
        public string GetDesc() => type == Type.KNIGHTPARTS ? $"Popup/ToolTip/Desc/KnightParts_{costType}" : "";

        public override string ToString() =>
            $"type : {type} | costType : {costType} | typeId : {typeId} | amount : {amount} | duration : {duration}";

        static int? SkillOfRow(int rowId) =>
            Array.Find(Hub.Rows<Chart.SkillInfo>(Chart.TableName.Skill), row => row.SkillTable_Id == rowId)?.Skill_Id;
    }
}
