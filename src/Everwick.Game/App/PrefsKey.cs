/*
 * Names entries of the device's preferences; each constant's text is its own name, so renaming one
 * changes the key and leaves behind the value stored under the old name.
 */
namespace Everwick.Game;

/// <summary>The keys of the device's preferences.</summary>
public static class PrefsKey
{
    public const string ACCEPT_TERMS = nameof(ACCEPT_TERMS);
    public const string ACCEPT_PRIVACY = nameof(ACCEPT_PRIVACY);
    public const string INTRO_VIEW = nameof(INTRO_VIEW);
    public const string IS_SIGN_OUT = nameof(IS_SIGN_OUT);
    public const string DRAW_ACCOUNT_TIME = nameof(DRAW_ACCOUNT_TIME);
    public const string AUTO_SKILL = nameof(AUTO_SKILL);
    public const string AUTO_STAGE_MOVE = nameof(AUTO_STAGE_MOVE);
    public const string PASS_RECOMMEND_DONT_SHOW_ACCESS = nameof(PASS_RECOMMEND_DONT_SHOW_ACCESS);
    public const string PASS_RECOMMEND_DONT_SHOW_MONSTER = nameof(PASS_RECOMMEND_DONT_SHOW_MONSTER);
    public const string PROMO_DONT_SHOW_DATE = nameof(PROMO_DONT_SHOW_DATE);
    public const string PROMO_SHOW_START_DATE = nameof(PROMO_SHOW_START_DATE);
    public const string OPEN_BUFF_FINISH = nameof(OPEN_BUFF_FINISH);
    public const string AUTO_OPEN_ATTENDANCE_DATE = nameof(AUTO_OPEN_ATTENDANCE_DATE);
    public const string ERROR_LOG = nameof(ERROR_LOG);
    /// <summary>
    /// A prefix and not a whole key: LocalNotificationManager appends the reminder's id, so "Noon"
    /// is kept under NOTIFICATION_IDSNoon.
    /// </summary>
    public const string NOTIFICATION_IDS = nameof(NOTIFICATION_IDS);
    /// <summary>
    /// The last notification id handed out; NotificationSchedule.Post adds 1 for the next.
    /// </summary>
    public const string NOTIFICATION_COUNT = nameof(NOTIFICATION_COUNT);
    public const string NOTIFICATION_SCHEDULE = nameof(NOTIFICATION_SCHEDULE);
}
