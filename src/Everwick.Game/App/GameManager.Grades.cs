namespace Everwick.Game;

partial class GameManager
{
    public const int TierLength = 5;

    static readonly GradeInfo[] gradeInfos = [.. Enumerable.Range(1, 6).Select(grade => new GradeInfo(grade))];

    /// <summary>Items and skills share their grades' looks.</summary>
    public static GradeInfo? GetGradeInfo(int grade) => gradeInfos.ElementAtOrDefault(grade - 1);

    public static GradeInfo? GetCostGradeInfo(Chart.CostType type) =>
        GetGradeInfo(DataManager.Instance.GetCostGrade(type));

    public static SkillAttributeInfo? GetSkillAttributeInfo(Chart.SkillAttribute attribute) =>
        attribute is > Chart.SkillAttribute.None and < Chart.SkillAttribute.Max ? new(attribute) : null;

    /// <summary>How a grade is shown. Its frame is drawn in its colour, by <see cref="ItemCell"/>.</summary>
    public sealed record GradeInfo(int grade)
    {
        public Color color => Theme.Grade(grade);

        public string text => TextManager.Get($"Grade/Name/{grade}");

        /// <summary>The name in the grade's colour, as rich text.</summary>
        public string ColoredText => RichText.Colored(text, color);
    }

    public sealed record SkillAttributeInfo(Chart.SkillAttribute attribute)
    {
        public Sprite? sprite => Sprite.Load($"Graphic/Attribute/{attribute}");

        public Sprite? spriteGray => Sprite.Load($"Graphic/Attribute/{attribute}_Gray");
    }
}
