/*
 * Judges whether a received record's values can be used, reading them and changing nothing.
 * ProtocolData.IsSound combines the tests of its optional parts, where a null part passes, and
 * leaves vitals and the opening line-up to the IsSound of HPInfo and InitializeData. IsAmount is
 * the numeric test they share.
 */
namespace Everwick.Game;

// What another member sends is read whole and checked whole before any of it acts.
public sealed partial class BackendMatchManager
{
    const int MostLevel = 100_000;
    const int MostNickname = 64;

    public sealed partial class ProtocolData
    {
        /// <summary>Every record that is present holds numbers and names that the raid can act on.</summary>
        public bool IsSound =>
            Enum.IsDefined(bossAttackType) && Enum.IsDefined(gameState) &&
            (attackData is null || attackData.IsInRange && (attackData.type == CharacterAttack.Type.SKILL ||
                attackData.attackSpeed >= CharacterAttack.RaidData.SlowestAttack)) &&
            (hpData is null || hpData.IsSound) &&
            (damage is null || damage.idx is >= 0 and < RaidSlots && IsAmount(damage.damage)) &&
            (initData is null || initData.IsSound);
    }

    public sealed partial class HPInfo
    {
        /// <summary>
        /// Only totalHP must be above zero; the other amounts may be zero.
        /// </summary>
        internal bool IsSound => nickname.Length is > 0 and <= MostNickname && totalHP > 0 &&
            IsAmount(totalHP) && IsAmount(recoverTimeHP) && IsAmount(recoverKillHP) &&
            IsAmount(totalMP) && IsAmount(recoverTimeMP) && IsAmount(recoverKillMP);
    }

    public sealed partial class InitializeData
    {
        internal bool IsSound
        {
            get
            {
                if (orderData.Length is 0 or > RaidSlots || orderData.Length + aiDatas.Length > RaidSlots)
                    return false;

                // Both loops fill these sets, so an AI can't reuse a human's place or name either.
                var (slots, names) = (new HashSet<int>(), new HashSet<string>(StringComparer.Ordinal));
                foreach (var order in orderData)
                {
                    // Add returns false for a value already held, so a second order with idx 0
                    // fails here.
                    if (order.idx is < 0 or >= RaidSlots || !slots.Add(order.idx) ||
                        order.nickname.Length is 0 or > MostNickname || !names.Add(order.nickname))
                        return false;
                }

                foreach (var ai in aiDatas)
                {
                    // The AI's name length is bounded indirectly: hp.IsSound limits hp.nickname,
                    // which must equal ai.nickname.
                    if (ai.idx is < 0 or >= RaidSlots || !slots.Add(ai.idx) || !names.Add(ai.nickname) ||
                        ai.level is < 0 or > MostLevel || ai.skillIds.Length != CharacterPlayer.SkillSlots ||
                        Array.Exists(ai.skillIds, id => id < 0) || !ai.hp.IsSound || ai.hp.nickname != ai.nickname)
                        return false;
                }

                return true;
            }
        }
    }

    /// <summary>
    /// NaN fails both comparisons, and positive infinity exceeds double.MaxValue.
    /// </summary>
    static bool IsAmount(double value) => value is >= 0 and <= double.MaxValue;
}
