/*
 * Ties the artifact ids from the chart to the levels and copies that CountedRecord keeps.
 */
namespace Everwick.Game;

public static partial class User
{
    /// <summary>The level of each artifact.</summary>
    public sealed class ArtifactData : CountedRecord
    {
        protected override int[] ChartIds => Hub.GetArtifactIds();

        protected override bool WritesEveryColumn => true;
    }
}
