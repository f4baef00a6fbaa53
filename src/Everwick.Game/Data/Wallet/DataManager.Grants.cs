/*
 * Routes a reward to its record and then refreshes what depends on it. ChargeCost for a reward
 * switches on its type; currencies go on to ChargeCurrency, which separates experience and runes
 * from wallet coins and lets the coins advance running events. GetRandomBox only draws, so its
 * result has to be passed to ChargeCost to be granted.
 */
namespace Everwick.Game;

// Granting: each kind of reward goes to the record that holds it.
public sealed partial class DataManager
{
    /// <summary>Adds to the coin record alone: no experience, runes or event points come of it.</summary>
    public void ChargeCost(Chart.CostType costType, double amount)
    {
        CoinRecord.Charge(costType, amount);
        UIManager.Existing?.UpdateAlert(costType);
    }

    public void ChargeCost(IReadOnlyList<CostItem.Data> rewards)
    {
        for (var i = 0; i < rewards.Count; i++)
            ChargeCost(rewards[i]);
    }

    /// <summary>
    /// Grants one reward. Random rewards and shop perks are resolved by their owners, and ignored here.
    /// </summary>
    public void ChargeCost(CostItem.Data reward)
    {
        // A type without a case, or one whose condition fails, matches nothing and is dropped
        // without an error.
        switch (reward.type)
        {
            case CostItem.Type.COST:
                // Goes through ChargeCurrency and not the two-argument ChargeCost, which would put
                // experience and runes into the coin record.
                ChargeCurrency(reward.costType, reward.amount);
                break;
            case CostItem.Type.EQUIPMENT
                when GetEquipmentType(reward.typeId) is not EquipmentList.Type.None and var kind:
                GetEquipmentTable(kind).Charge(reward.typeId, reward.amount);
                // The refresh gets the id but not the amount, so the record has to be charged
                // before it.
                UpdateEquipmentData(kind, reward.typeId);
                UIManager.Existing?.UpdateAlertEquip();
                BuildGained();
                break;
            case CostItem.Type.SKILL:
                SkillRecord.Charge(reward.typeId, reward.amount);
                UpdateSkillData(reward.typeId);
                UIManager.Existing?.UpdateAlertSkill();
                BuildGained();
                break;
            case CostItem.Type.COSTUME:
                CostumeRecord.Charge(reward.typeId, reward.amount);
                UpdateCostumeData(reward.typeId);
                UIManager.Existing?.UpdateAlertEquip();
                BuildGained();
                break;
            // A stat reward without a duration grants nothing. Otherwise its typeId is the stat,
            // and the end is counted in seconds from the game clock.
            case CostItem.Type.STAT when reward.duration > 0:
                var finish = ACManager.Instance.dateTime.AddSeconds(reward.duration);
                AddBuffStat((Chart.Stat)reward.typeId, finish, reward.amount, Chart.ContentsCategory.SurpriseBox);
                BuildGained();
                break;
            case CostItem.Type.REMOVE_ADVERTISE:
                PeriodRecord.AddFreeAdvertiseTime((int)reward.amount);
                break;
            case CostItem.Type.GACHA_RATE_UP:
                // The purchase that carries this item has stored the time itself.
                UpdateGachaRateUpRemainTime();
                break;
            case CostItem.Type.KNIGHTPARTS when reward.BoxKind is { } part:
                KnightPartsRecord.Charge(part, (int)reward.amount);
                break;
        }
    }

    public void ChargeRune(int runeId, double count) => RuneRecord.ChargeCount(runeId, count);

    /// <summary>
    /// Event records share one class, so the event's id selects the table.
    /// </summary>
    public void ChargeEventPoint(int eventId, double points) =>
        Record<User.EventData>(GetEventTableName(eventId)).ChargePoint(points);

    public void AddBuffStat(
        Chart.Stat stat, DateTime finishTime, double value, Chart.ContentsCategory contentsCategory) =>
        Record<User.BuffData>(User.TableName.BuffData).AddBuff(stat, finishTime, value, contentsCategory);

    /// <summary>
    /// Draws from a box, without granting. The first entry also takes whatever the chances leave over.
    /// </summary>
    public CostItem.Data GetRandomBox(int randomBoxId)
    {
        // First throws when no box has this id.
        var box =
            Rows<Chart.RandomBoxInfo>(Chart.TableName.RandomBox).First(row => row.RandomBoxTable_Id == randomBoxId);
        // A negative result means that no entry was hit, and becomes index 0. The same index then
        // reads both the id and the amount, so the box's arrays have to run in parallel.
        var drawn = Math.Max(Rand.Weighted(box.Reward_Percent), 0);
        var (id, amount) = (box.Reward_Id[drawn], box.Reward_Value[drawn]);
        // A box of type None holds currencies, and its ids are coin table ids; in other boxes they
        // are item ids.
        return box.Reward_Type == Chart.GachaType.None
            ? CostItem.Data.Cost(GetCostType(id), amount)
            : CostItem.Data.Item(CostItem.Data.ItemKindOf(box.Reward_Type), id, amount);
    }

    void ChargeCurrency(Chart.CostType costType, double amount)
    {
        // Experience belongs to the player record, and the level is updated only after it has been
        // added.
        if (costType == Chart.CostType.Exp)
        {
            PlayerRecord.ChargeExp(amount);
            UpdatePlayerLevel();
        }
        else if (RuneIdOf(costType) is { } runeId)
        {
            // The id follows from the position in the rune range: the first is 10100, the second
            // 10200.
            ChargeRune(runeId, amount);
            UIManager.Existing?.UpdateAlert(costType);
        }
        else
        {
            ChargeCost(costType, amount);
            // Only wallet coins reach the ladders; experience and runes don't.
            AdvanceEventLadders(costType, amount);
        }
    }

    /// <summary>Collecting an event's coin also climbs its ladder of rewards.</summary>
    void AdvanceEventLadders(Chart.CostType costType, double amount)
    {
        foreach (var running in RunningEvents)
        {
            // Passes only reward events with a positive id whose coin is the one collected. The
            // loop doesn't stop at a match, so two events sharing a coin each get the full amount.
            if (running is not { Type: Chart.EventType.Reward, Event_Id: > 0 and var eventId }
                || GetEventRewardCostType(eventId) != costType)
                continue;

            ChargeEventPoint(eventId, amount);
            PopupManager.Instance.UpdatePopup<PopupEvent>();
            UIManager.Existing?.CheckEvent();
        }
    }
}
