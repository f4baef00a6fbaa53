/*
 * Ties an event's number to its name, its content category and the player table that holds its
 * progress. DataManager goes from id to entry through Find, and from table name back to id through
 * a dictionary it builds once from All, so both directions rest on the order of one list.
 */
using static Everwick.Game.Chart.ContentsCategory;

namespace Everwick.Game;

/// <summary>One of the seasonal events that the game knows. Its id is its place in <see cref="All"/>, from 1.</summary>
/// <param name="Name">What text keys and art paths call it.</param>
public sealed record SeasonEvent(string Name, string TableName, Chart.ContentsCategory Category)
{
    /// <summary>
    /// Inserting, removing or moving an entry shifts the ids after it, so chart rows with those
    /// Event_Id values would lead to another event's player table. Table names must differ, because
    /// DataManager keys a dictionary by them and building it throws on a duplicate.
    /// </summary>
    public static IReadOnlyList<SeasonEvent> All { get; } =
    [
        new("NewYear", User.TableName.EventData, Event_NewYear),
        new("WhiteDay", User.TableName.WhiteDay, Event_WhiteDay),
        new("FamilyMonth", User.TableName.FamilyMonthData, Event_FamilyMonth),
        new("FlowerDay", User.TableName.FlowerDayData, Event_FlowerDay),
        new("Summer1", User.TableName.SummerEvent1, Event_Summer1),
        new("Summer2", User.TableName.SummerEvent2, Event_Summer2),
        new("Fall", User.TableName.FallEvent, Event_Fall),
        new("Halloween", User.TableName.HalloweenEvent, Event_Halloween),
        new("Christmas", User.TableName.ChristmasEvent, Event_Christmas),
        new("Valentine", User.TableName.ValentineEvent, Event_Valentine),
        new("NewSemester", User.TableName.NewSemester, Event_NewSemester),
        new("Wedding", User.TableName.WeddingEvent, Event_Wedding),
        new("Wedding2", User.TableName.WeddingEvent2, Event_Wedding2),
        new("Balloon", User.TableName.BalloonEvent, Event_Balloon),
        new("MartialArts", User.TableName.MartialArtsEvent, Event_MartialArts),
        new("FallSemester", User.TableName.FallSemesterEvent, Event_FallSemester),
        new("Fairytale", User.TableName.FairytaleEvent, Event_Fairytale),
        new("Art", User.TableName.ArtEvent, Event_Art),
        new("Fishing", User.TableName.FishingEvent, Event_Fishing),
        new("NewYear2", User.TableName.NewYearEvent2, Event_NewYear2),
        new("Dumpling", User.TableName.DumplingEvent, Event_Dumpling),
        new("Bread", User.TableName.BreadEvent, Event_Bread),
        new("MartialArts2", User.TableName.MartialArtsEvent2, Event_MartialArts2),
        new("Health", User.TableName.HealthEvent, Event_Health),
        new("Health2", User.TableName.HealthEvent2, Event_Health2),
    ];

    /// <summary>
    /// Id 1 gives NewYear and 25 gives Health2; 0, DataManager's value for no event, gives null, as
    /// does 26.
    /// </summary>
    public static SeasonEvent? Find(int id) => id >= 1 && id <= All.Count ? All[id - 1] : null;
}
