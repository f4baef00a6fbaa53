namespace Everwick.Game;

/// <summary>What a clear of each step of a chapter can give.</summary>
public sealed partial class PopupRaidRewards : Popup
{
    public void SetData(int chapterInfo) => rewardList.UpdateList(
    [
        .. DataManager.Instance.Rows<Chart.RaidStageInfo>(Chart.TableName.RaidStage)
            .Where(row => row.Chapter_Info == chapterInfo && row.Step > 0)
            .Select(row => new RaidRewardList.Data { step = row.Step, rewards = row.GetShowRewardDatas() }),
    ]);
}
