/*
 * Counts summons, advert summons, levels and claimed rewards for each kind of summon. The methods
 * that change these go through GetInfo, which picks the field for the kind and returns the live
 * object, so a write to it changes the record. Columns yields copies of the histories, which
 * change tracking can compare by value with those last written.
 */
namespace Everwick.Game;

public static partial class User
{
    /// <summary>
    /// The summon counts and levels. Nothing here saves: the caller does, once its whole step is done.
    /// </summary>
    public sealed class GachaData : UserData
    {
        /// <summary>
        /// A field may be null until Create or GetInfo fills it, so read it through GetInfo.
        /// </summary>
        public GachaInfo? weapon, core, skill, factoryWeapon, factoryCore, costume, ring, artifact;

        public override UserData Create(string name)
        {
            (weapon, core, skill, factoryWeapon) = (new(), new(), new(), new());
            (factoryCore, costume, ring, artifact) = (new(), new(), new(), new());
            // The histories are set first, so the base method finds none of them null.
            return base.Create(name);
        }

        /// <summary>The history of a kind, which starts now if the stored row had none.</summary>
        public GachaInfo GetInfo(Chart.GachaType type) => type switch
        {
            Chart.GachaType.Weapon => weapon ??= new(),
            Chart.GachaType.Core => core ??= new(),
            Chart.GachaType.Skill => skill ??= new(),
            Chart.GachaType.Ring => ring ??= new(),
            Chart.GachaType.Costume => costume ??= new(),
            Chart.GachaType.Artifact => artifact ??= new(),
            Chart.GachaType.FactoryWeapon => factoryWeapon ??= new(),
            Chart.GachaType.FactoryCore => factoryCore ??= new(),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "This is not a kind of summon."),
        };

        /// <summary>
        /// Even this read fills a missing history, which Columns then includes.
        /// </summary>
        public int GetReceiveLevel(Chart.GachaType type) => GetInfo(type).receiveLevel;

        public void Gacha(Chart.GachaType gachaType, int count)
        {
            var info = GetInfo(gachaType);
            // This total only grows, while currentCount is also spent by ReceiveReward: 30 summons
            // and a claim for 20 leave 30 here and 10 there.
            info.count += count;
            info.currentCount += count;
        }

        public void GachaAds(Chart.GachaType gachaType, int count)
        {
            var info = GetInfo(gachaType);
            // Goes up by one for the advert, however many summons it pays: a count of 10 adds 1
            // here and 10 to the totals in Gacha.
            info.adsCount++;
            info.adsTotalCount++;
            info.adsPlayTime = Now.ToAll();
            Gacha(gachaType, count);
        }

        /// <summary>Claims a level reward for <paramref name="count"/> summon experience.</summary>
        public void ReceiveReward(Chart.GachaType type, int count)
        {
            // Call this only when currentCount is at least count, since the subtraction below
            // would otherwise go under zero.
            var info = GetInfo(type);
            info.receiveLevel++;
            info.currentCount -= count;
        }

        /// <summary>
        /// Spends no experience and leaves receiveLevel alone; level starts at 1, receiveLevel at
        /// 0.
        /// </summary>
        public void Levelup(Chart.GachaType type) => GetInfo(type).level++;

        protected override IEnumerable<(string, object?)> Columns()
        {
            (string, GachaInfo?)[] kinds =
            [
                ("weapon", weapon), ("core", core), ("skill", skill), ("factoryWeapon", factoryWeapon),
                ("factoryCore", factoryCore), ("costume", costume), ("ring", ring), ("artifact", artifact),
            ];
            foreach (var (name, info) in kinds)
            {
                // A missing history yields no column. The others are copied, because a tracked
                // live object would later be compared with itself and never seem changed.
                if (info != null)
                    yield return (name, info with { });
            }
        }
    }
}
