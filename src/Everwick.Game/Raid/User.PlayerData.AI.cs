namespace Everwick.Game;

public static partial class User
{
    public sealed partial class PlayerData
    {
        /// <summary>The profile of an AI fighter, as the host described it.</summary>
        public PlayerData(BackendMatchManager.AIData ai)
        {
            (nickname, Level) = (ai.nickname, ai.level);
            Skills = [.. ai.skillIds.Select(id => new EquipmentData(id, id > 0 ? 1 : 0, 0))];
            CostumeEquipments =
            [
                new(ai.costumeIdWeapon, 1, 1), new(ai.costumeIdHead, 1, 1), new(ai.costumeIdBody, 1, 1),
            ];
        }
    }
}
