using Category = Everwick.Game.Chart.ContentsCategory;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

/// <summary>
/// Decides every badge: one rule for each place, false while its content is closed. Kills and drops ask the growth,
/// gear, skill and stage rules, so those allocate nothing.
/// </summary>
public sealed partial class AlertManager : Singleton<AlertManager>
{
    static DataManager Hub => DataManager.Instance;

    static bool IsOpen(Category category, Sub content = Sub.Main) => Hub.CheckUnlock(category, content);
}
