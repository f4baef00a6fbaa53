/*
 * Runs a summon from the tap to the granted rewards, with the service doing the draw. Both entry
 * points need the card table in summonDic, so they load it on first use and then carry on through
 * a callback. A draw checks allowance or price, picks a card by name, and queues the request. Its
 * answer is turned into rewards, merged for the largest batch, given delays, and handed to
 * DataManager to settle before the caller hears of it.
 */
using Everwick.Backend;

namespace Everwick.Game;

public sealed partial class BackendManager
{
    /// <summary>The file id of each of the service's cards, by the card's name.</summary>
    Dictionary<string, string> summonDic = [];

    /// <summary>One draw at a time: allowance and price are only settled when its answer is in.</summary>
    bool isDrawing;

    /// <summary>Opens the summon panel on a kind of summon, once the service's cards are known.</summary>
    public void GetProbabilityList(Chart.GachaType gachaType)
    {
        if (summonDic.Count > 0)
            OpenSummonPanel(gachaType);
        else
            LoadCards(() => OpenSummonPanel(gachaType));
    }

    /// <summary>Has the service draw, then pays and grants. The callback runs only when all of that worked.</summary>
    public void Summon(
        SummonList.Data data, int count, float[] gradeDelay, bool ads, Action<List<GachaRewardList.Data>>? callback)
    {
        Log.Debug($"BackednManager.Summon  data : {data} | count : {count} | "
            + $"gradeDelay.Length : {gradeDelay.Length} | ads : {ads} ");
        // The order matters: while a draw is under way CanPay isn't reached, so its offer can't
        // pop up. An ad draw is held to the daily count and skips the price check.
        if (isDrawing || (ads ? data.userInfo.adsCount >= data.adsCountPerDay : !CanPay(data, count)))
            return;

        Dialogs.Busy();
        if (summonDic.Count == 0)
        {
            // Starts over once the cards are in, so allowance and price are checked again.
            // LoadCards only calls back with a filled table, so this can't loop.
            LoadCards(() => Summon(data, count, gradeDelay, ads, callback));
            return;
        }

        if (!summonDic.TryGetValue(CardName(data), out var fileId))
        {
            GetProbabilityList(data.type);
            return;
        }

        isDrawing = true;
        Client.Enqueue(new Api.Draw(fileId, count), result =>
        {
            isDrawing = false;
            Dialogs.Done();
            if (!Succeeded(result, "GetProbabilitys"))
            {
                Dialogs.NetworkError();
                return;
            }

            var rewards = ToRewards(data, result.Read<BackendCustom.SummonResultTable>().elements);
            // Only the last batch size in data.count is merged. Merging comes before Stagger, so
            // that delays fit the shortened list.
            if (count == data.count[^1])
                rewards = MergeEqual(data.type, rewards);
            Stagger(rewards, gradeDelay);
            if (DataManager.Instance.SummonResult(data.type, rewards, data.currentLevel, count, ads))
                callback?.Invoke(rewards);
        });
    }

    static void OpenSummonPanel(Chart.GachaType gachaType)
    {
        UIManager.Existing?.ShowPopup<MainPopupSummon>(panel => panel.FocusGacha(gachaType));
    }

    static bool CanPay(SummonList.Data data, int count)
    {
        var price = CostItem.Data.Cost(data.PriceType, data.price * count);
        if (DataManager.Instance.HasCost(price))
            return true;

        DataManager.OfferCost(price.costType, price.amount);
        return false;
    }

    static List<GachaRewardList.Data> ToRewards(SummonList.Data data, BackendCustom.SummonResultInfo[] drawn)
    {
        // Must be read before SummonResult settles the draw. Only the first reward is replaced;
        // the rest follow the service's rows.
        var isFirstSkill = data.type == Chart.GachaType.Skill && data.userInfo.currentCount == 0;
        return [.. drawn.Select((row, i) => i == 0 && isFirstSkill
            ? DataManager.Instance.GachaFirstSkill()
            : DataManager.Instance.GetGachaItem(data.type, row))];
    }

    static List<GachaRewardList.Data> MergeEqual(Chart.GachaType type, List<GachaRewardList.Data> rewards) =>
    [
        .. rewards
            .GroupBy(
                reward => type == Chart.GachaType.Artifact ? (int)reward.rewardData.costType : reward.rewardData.typeId)
            .Select(equal =>
            {
                var first = equal.First();
                // Amounts of 2 and 3 become one reward of 5, in the first one's place and with its
                // grade.
                first.rewardData.amount = equal.Sum(reward => reward.rewardData.amount);
                return first;
            }),
    ];

    /// <summary>Makes each reward wait for those before it, by their grades.</summary>
    static void Stagger(List<GachaRewardList.Data> rewards, float[] gradeDelay)
    {
        var waited = 0f;
        foreach (var reward in rewards)
        {
            reward.delay += waited;
            // Grades count from 1. With delays [0.1, 0.5], grades 1, 2, 1 wait an extra 0, 0.1 and
            // 0.6.
            waited += gradeDelay[reward.grade - 1];
        }
    }

    string CardName(SummonList.Data data)
    {
        // Kinds that normally have one card get a card for each level when the table shows odds for each level.
        var name = $"{data.type}Lv{data.currentLevel}";
        // Without a "SkillLv3" card, Skill at level 3 uses "SkillGacha", or "SkillGachaRateUp"
        // during a rate-up.
        if (data.type is Chart.GachaType.Skill or Chart.GachaType.Costume or Chart.GachaType.Artifact
            && !summonDic.ContainsKey(name))
            name = $"{data.type}Gacha";
        return DataManager.Instance.currentGachaRateUp.ContainsKey(data.type) ? name + "RateUp" : name;
    }

    void LoadCards(Action loaded) => Client.Enqueue(new Api.ListCards(), result =>
    {
        if (!Succeeded(result, "GetProbabilityCardList"))
        {
            Dialogs.NetworkError(() =>
            {
                if (!CheckNetwork())
                    return;

                CheckServerStatus();
                LoadCards(loaded);
            });
            return;
        }

        summonDic = result.Read<BackendCustom.ProbabilityTable>().rows
            .ToDictionary(card => card.probabilityName.S ?? "", card => card.selectedProbabilityFileId.N ?? "");
        // An empty table drops the waiting action, and the next summon asks again.
        if (summonDic.Count > 0)
            loaded();
    });
}
