namespace Everwick.Game;

public static partial class User
{
    /// <summary>The level of each spirit, and which one follows the hero.</summary>
    public sealed class PetData : LevelRecord
    {
        /// <summary>-1 for none.</summary>
        public int EquipmentId = -1;

        protected override int[] ChartIds => Hub.GetPetIds();

        protected override IEnumerable<(string, object?)> Columns() =>
            [("EquipmentId", EquipmentId), .. base.Columns()];
    }
}
