namespace Everwick.Game;

/// <summary>The replies of the service that have a fixed shape. Fields are spelled as on the wire.</summary>
public static partial class BackendCustom
{
    /// <summary>A typed cell, of which one member is set.</summary>
    public sealed class Data
    {
        public string? S;
        public bool NULL;
        public string? N;
        public bool BOOL;
    }

    public sealed class ProbabilityInfo
    {
        public Data probabilityName = new();
        public Data selectedProbabilityFileId = new();
    }

    public sealed class ProbabilityTable
    {
        public ProbabilityInfo[] rows = [];
    }

    /// <summary>One drawn item. Only the id of the kind that was drawn is set.</summary>
    public sealed class SummonResultInfo
    {
        public Data Weapon_Id = new();
        public Data Core_Id = new();
        public Data Skill_Id = new();
        public Data Ring_Id = new();
        public Data Costume_Id = new();
        public Data Artifact_Id = new();
    }

    public sealed class SummonResultTable
    {
        public SummonResultInfo[] elements = [];
    }
}
