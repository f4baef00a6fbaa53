/*
 * Stores avatars as three parallel arrays, where one position in Ids, Limits and Levels describes
 * one avatar, so the three must change order and length together. Reconcile does that against the
 * chart's id list, and the other methods find an avatar by its position in Ids. Levelup, LimitUp,
 * Equip and Unlock save at once, while SetLimitLevel leaves that to its caller.
 */
namespace Everwick.Game;

public static partial class User
{
    /// <summary>The level and limit break of each avatar, and which one is worn. Level 0 is not owned.</summary>
    public sealed class AvatarData : UserData
    {
        /// <summary>The worn avatar; -1 for none.</summary>
        public int EquipmentId;

        /// <summary>The step at which it is worn, which may be below its own.</summary>
        public int EquipmentLimit;
        public int[] Ids = [];
        public int[] Limits = [];
        public int[] Levels = [];

        protected override bool WritesEveryColumn => true;

        public override UserData Create(string name)
        {
            // Ids starts empty and both steps below do nothing while it is, so the base call has
            // to come first.
            base.Create(name);
            if (Ids is [var first, ..])
                SetLimitLevel(first, 1, 1);

            var worn = (int)Hub.GetConstValue("Default_Avatar");
            if (Ids.Contains(worn))
                (EquipmentId, EquipmentLimit) = (worn, 1);
            return this;
        }

        public override bool Reconcile()
        {
            // The old id list is held aside because Limits and Levels are still in its order when
            // they are realigned.
            var (ids, stored) = (Hub.GetAvatarIds(), Ids);
            (Ids, Limits, Levels) = (ids, Util.Realign(ids, stored, Limits), Util.Realign(ids, stored, Levels));
            // True also when the chart has only reordered its ids, since the comparison goes
            // position by position.
            return !ids.SequenceEqual(stored);
        }

        /// <summary>
        /// For an unknown id IndexOf gives -1, and ElementAtOrDefault turns that into 0, so it
        /// reads as not owned.
        /// </summary>
        public int GetLevel(int id) => Levels.ElementAtOrDefault(Array.IndexOf(Ids, id));

        public int GetLimit(int id) => Limits.ElementAtOrDefault(Array.IndexOf(Ids, id));

        public void Levelup(int id)
        {
            Levels[PositionOf(Ids, id)]++;
            SaveData();
        }

        public void LimitUp(int id)
        {
            Limits[PositionOf(Ids, id)]++;
            SaveData();
        }

        public void Equip(int id, int limit)
        {
            (EquipmentId, EquipmentLimit) = (id, limit);
            SaveData();
        }

        public void UnEquip() => Equip(-1, -1);

        public void Unlock(int id)
        {
            SetLimitLevel(id, 1, 1);
            SaveData();
        }

        /// <summary>Leaves saving to the caller.</summary>
        public void SetLimitLevel(int id, int limit, int level)
        {
            var position = PositionOf(Ids, id);
            (Limits[position], Levels[position]) = (limit, level);
            Revision++;
        }

        protected override IEnumerable<(string, object?)> Columns() =>
        [
            ("EquipmentId", EquipmentId), ("EquipmentLimit", EquipmentLimit), ("Ids", Ids), ("Limits", Limits),
            ("Levels", Levels),
        ];
    }
}
