namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>The lock of one content.</summary>
    public sealed class ContentsLockInfo
    {
        public int ContentsLockTable_ID;
        public ContentsLockType Open_Type;
        public int Open_Value;
        public ContentsCategory Category;
        public ContentsSubCategory Sub_Category;

        /// <summary>The entry stays visible while it is locked.</summary>
        public bool Lock_Show;

        /// <summary>Without an open rule, the content is locked for good.</summary>
        public bool Lock_Type;

        /// <summary>The tab on which the popup of this category opens.</summary>
        public bool Default;
        public string ContentsLockTable_Desc = "";

        /// <summary>Closed during any battle but a normal stage.</summary>
        public bool Dungeon_Lock;

        /// <summary>Its opening is announced.</summary>
        public bool Unlock_Popup;
    }

    public sealed class ContentsLockTable : Table<ContentsLockInfo>;
}
