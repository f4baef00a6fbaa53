namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One step of the tutorial pointer.</summary>
    public sealed class TutorialInfo
    {
        /// <summary>The guide mission that this step belongs to.</summary>
        public int TutorialTable_Id;
        public int depth;
        public int Step;
        public string Text = "";
        public TutorialAction Action;
        public string Target = "";
        public GuideTooltip.Direction Msg_Position;
        public string Msg_Desc = "";
        public bool RedDot;
        public int Show_Time;
        public bool Mission_Complete;

        public TutorialInfo Copy() => (TutorialInfo)MemberwiseClone();
    }

    public sealed class TutorialTable : Table<TutorialInfo>;
}
