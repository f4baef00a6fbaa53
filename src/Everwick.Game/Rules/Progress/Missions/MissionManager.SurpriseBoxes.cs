namespace Everwick.Game;

public sealed partial class MissionManager
{
    List<FlyMission> flyMission = [];

    /// <summary>The gold boxes collected since <see cref="ResetSurprise"/>.</summary>
    public int surpriseGoldCount { get; set; }

    public int surpriseGemCount { get; set; }

    /// <summary>The seconds played since <see cref="ResetSurprise"/>.</summary>
    public int playTime { get; set; }

    /// <summary>Starts a counter for every box. Rows that share an id are the candidates of one counter.</summary>
    public void UpdateFlyMission() => flyMission =
    [
        .. Hub.Rows<Chart.SurpriseBoxInfo>(Chart.TableName.SurpriseBox)
            .GroupBy(box => box.SurpriseBoxTable_Id, (_, boxes) => new FlyMission([.. boxes])),
    ];

    /// <summary>Stops offering a box once <paramref name="count"/>, today's total, reaches its limit.</summary>
    public void CheckSurpriseBoxCount(int id, int count) =>
        flyMission.RemoveAll(counter => counter.id == id && count >= counter.dailyCount);

    /// <summary>Tallies a collected box.</summary>
    public void SurpriseBox(Chart.SurpriseBoxInfo info)
    {
        if (info.Product_Type == Chart.CostType.Gem)
            surpriseGemCount++;
        else if (info.Product_Type == Chart.CostType.Gold)
            surpriseGoldCount++;
    }

    public void ResetSurprise() => playTime = surpriseGoldCount = surpriseGemCount = 0;

    void AdvanceFlyMissions(Chart.MissionType type, double count)
    {
        for (var i = 0; i < flyMission.Count; i++)
        {
            var counter = flyMission[i];
            if (counter.type != type || (counter.current += count) < counter.total)
                continue;

            counter.current = 0;
            if (Hub.MissionRecord.GetSurpriseBoxCount(counter.id) >= counter.dailyCount)
                flyMission.RemoveAt(i--);
            else
                UIManager.Existing?.StartFly(counter.infos);
        }
    }

    /// <summary>The progress towards the next surprise box of one id.</summary>
    public sealed class FlyMission(Chart.SurpriseBoxInfo[] infos)
    {
        public readonly Chart.SurpriseBoxInfo[] infos = infos;
        public double current;

        public int id => infos[0].SurpriseBoxTable_Id;

        public Chart.MissionType type => infos[0].Condition_Type;

        public double total => infos[0].Condition_Value;

        public int dailyCount => infos[0].Daily_Limit_Count;
    }
}
