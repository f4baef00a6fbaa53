/*
 * Ties one button of the event row to its event: whether it belongs in the row, what its badges
 * say and how it slides in and out. UIManager.RunCheckEvent asks IsActive of every button, then
 * calls UpdateAlert on those that passed and lights the expander's badges from the returned
 * colours. Season buttons keep no event id; GetEventId works it out from the type, so it has to
 * stay the inverse of TypeOf.
 */
using Category = Everwick.Game.Chart.ContentsCategory;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

partial class UIManager
{
    /// <summary>A button of the event column: the new player's week or missions, or a season event.</summary>
    public sealed class EventButton
    {
        /// <summary>
        /// The numbers matter, because TypeOf and GetEventId calculate with them. NewMission sits
        /// at 4, so ids 1 and 2 are one below their type and later ids two below. A type added
        /// after Health2 also needs the range in GetEventId widened, or it falls back to event 1.
        /// </summary>
        public enum EventType
        {
            None = 0,
            NewAttendance = 1,
            NewYear = 2,
            Whiteday = 3,
            NewMission = 4,
            FamilyMonth = 5,
            FlowerFestival = 6,
            Summer1 = 7,
            Summer2 = 8,
            Fall = 9,
            Halloween = 10,
            Christmas = 11,
            Valentine = 12,
            NewSemester = 13,
            Wedding = 14,
            Wedding2 = 15,
            Balloon = 16,
            MartialArts = 17,
            FallSemester = 18,
            Fairytale = 19,
            Art = 20,
            Fishing = 21,
            NewYear2 = 22,
            Dumpling = 23,
            Bread = 24,
            MartialArts2 = 25,
            Health = 26,
            Health2 = 27,
        }

        /// <summary>
        /// Red stands for something to claim now, Green for a missed day that an advert can bring
        /// back.
        /// </summary>
        public enum AlertType
        {
            None = 0,
            Red = 1,
            Green = 2,
        }

        public required ChartContentsLock contentsLock;
        public EventType type;
        public required Image image;
        public required Badge alert;
        /// <summary>
        /// Null on the new player's buttons, which have no advert check.
        /// </summary>
        public Badge? adAlert;

        static DataManager Hub => DataManager.Instance;

        /// <summary>The button for a season event, whose types follow the events' ids with two others among them.</summary>
        public static EventType TypeOf(int eventId) => eventId switch
        {
            1 => EventType.NewYear,
            2 => EventType.Whiteday,
            _ => (EventType)(eventId + 2),
        };

        /// <summary>
        /// Halloween, 10, gives 8, and TypeOf(8) gives 10 again. The fallback of 1 is meant for
        /// NewYear; the types without a season event land there too, so IsActive and UpdateAlert
        /// sort them out before asking.
        /// </summary>
        public int GetEventId() => type switch
        {
            EventType.Whiteday => 2,
            >= EventType.FamilyMonth and <= EventType.Health2 => (int)type - 2,
            _ => 1,
        };

        /// <summary>
        /// The new missions go by their own dates and bonuses and don't ask the lock, unlike the
        /// other types.
        /// </summary>
        public bool IsActive()
        {
            contentsLock.CheckLock();
            return type switch
            {
                EventType.None => false,
                EventType.NewAttendance =>
                    Hub.AttendanceRecord.weekCount < 8 && contentsLock.IsActive(),
                EventType.NewMission => IsNewMissionRunning(),
                _ => Hub.IsSeasonEvent(GetEventId()) && contentsLock.IsActive(),
            };
        }

        public AlertType UpdateAlert()
        {
            var rules = AlertManager.Instance;
            switch (type)
            {
                case EventType.None:
                    return AlertType.None;
                case EventType.NewAttendance:
                    alert.Active = rules.IsNewAttendanceAlert();
                    return alert.Active ? AlertType.Red : AlertType.None;
                case EventType.NewMission:
                    alert.Active = rules.IsNewMissionAlert();
                    return alert.Active ? AlertType.Red : AlertType.None;
            }

            // The advert is asked about only when nothing can be claimed, so the two badges are
            // never lit together.
            alert.Active = rules.IsSeasonEventAlert(GetEventId());
            if (alert.Active)
            {
                adAlert?.Active = false;
                return AlertType.Red;
            }

            if (adAlert is null)
                return AlertType.None;

            adAlert.Active = rules.IsSeasonEventAttendanceAdvertiseAlert(GetEventId());
            return adAlert.Active ? AlertType.Green : AlertType.None;
        }

        public void Show(Vector2 start, Vector2 end, float duration)
        {
            var button = contentsLock;
            (button.Active, button.Alpha, button.Position) = (true, 0, start);
            // Ends a slide still under way from a quick earlier click, so that it doesn't pull
            // against the new one.
            button.KillTweens();
            button.MoveTo(end, duration, Ease.OutBack);
            button.FadeTo(1, duration);
        }

        /// <summary>
        /// Fades from whatever alpha the button has, so a half-finished Show doesn't jump. The
        /// button stays active until the fade completes, or it would vanish at once.
        /// </summary>
        public void Hide(Vector2 start, Vector2 end, float duration)
        {
            var button = contentsLock;
            (button.Active, button.Position) = (true, start);
            button.KillTweens();
            button.MoveTo(end, duration);
            button.FadeTo(0, duration).OnComplete(() => button.Active = false);
        }

        /// <summary>
        /// Missing or empty mission ids end the check before the date is parsed. The period is
        /// turned from days into seconds, so 7 adds 604,800. Once every bonus is taken, the button
        /// goes even before that end.
        /// </summary>
        static bool IsNewMissionRunning()
        {
            var record = Hub.MissionRecord;
            if (record.NewMissionIds is not [_, ..] || record.NewMissionStartDate == "")
                return false;

            var end = record.NewMissionStartDate.ToDateTime().ToTick()
                + (long)Hub.GetConstValue("NewMission_Progress_Period") * 86_400;
            return ACManager.Instance.dateTime.ToTick() < end && Array.Exists(record.NewMissionBonusReceives, taken => !taken);
        }

        /// <summary>
        /// The event id counts only for season events, so PlayerButton can pass 0.
        /// </summary>
        internal static (Category, Sub) LockOf(EventType type, int eventId) => type switch
        {
            EventType.NewAttendance => (Category.Event, Sub.NewAttendance),
            EventType.NewMission => (Category.Event, Sub.Main),
            _ => (Hub.GetEventCategory(eventId), Sub.Main),
        };
    }
}
