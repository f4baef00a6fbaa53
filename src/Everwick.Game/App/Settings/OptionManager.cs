/*
 * Keeps the player's switches, the zoom step and the two sound volumes in the preferences.
 * OnCreate reads each whole-number option, or its default, into a dictionary and writes it back;
 * after that Get and GetNum answer from the dictionary, while GetSetting and GetVolume read the
 * store. Set writes dictionary and store together and hands music and effects changes to
 * SoundManager.
 */
namespace Everwick.Game;

/// <summary>The player's settings on this device. A stored choice is never replaced by a default.</summary>
public sealed class OptionManager : Singleton<OptionManager>
{
    /// <summary>
    /// The number is used just while nothing is stored under the key. A type without a row here,
    /// such as NONE, has no key: Set ignores it and GetSetting gives 0.
    /// </summary>
    static readonly DefaultSetting[] defaultSettings =
    [
        new(Type.LOW_SPEC, "OPTION_LOW_SPEC", 0),
        new(Type.CAM_SHAKE, "OPTION_CAM_SHAKE", 1),
        new(Type.SHOW_DAMAGE, "OPTION_SHOW_DAMAGE", 1),
        new(Type.SHOW_REWARD, "OPTION_SHOW_REWARD", 1),
        new(Type.BGM, "OPTION_BGM", 1),
        new(Type.EFFECT, "OPTION_EFFECT", 1),
        new(Type.DAY_PUSH, "PUSH_DAY", 0),
        new(Type.NIGHT_PUSH, "PUSH_NIGHT", 0),
        new(Type.CAM_ZOOM, "OPTION_CAM_ZOOM", 2),
        new(Type.HIDE_CHAT, "OPTION_HIDE_CHAT", 0),
        new(Type.RAID_INVITE, "RAID_INVITE", 1),
    ];

    readonly Dictionary<Type, int> options = [];

    public enum Type
    {
        NONE,
        LOW_SPEC,
        CAM_SHAKE,
        SHOW_DAMAGE,
        SHOW_REWARD,
        BGM,
        EFFECT,
        DAY_PUSH,
        NIGHT_PUSH,
        CAM_ZOOM,
        HIDE_CHAT,
        RAID_INVITE,
        MAX,
    }

    protected override bool OutlivesScene => true;

    static Preferences Store => Preferences.Current;

    /// <summary>The stored value, past the cache.</summary>
    public static int GetSetting(Type type) => KeyOf(type) is { } key ? Store.GetInt(key) : 0;

    public bool Get(Type type) => GetNum(type) == 1;

    /// <summary>
    /// Gives 0 for a type without a row, so Get calls it off.
    /// </summary>
    public int GetNum(Type type) => options.GetValueOrDefault(type);

    public float GetVolume(Type type) => VolumeKeyOf(type) is { } key ? Store.GetFloat(key) : 0;

    public void Set(Type type, bool on)
    {
        // The zoom holds a step number, which on or off would overwrite with 1 or 0.
        if (type != Type.CAM_ZOOM)
            Set(type, on ? 1 : 0);
    }

    public void Set(Type type, int value)
    {
        if (KeyOf(type) is not { } key)
            return;

        if (type == Type.BGM)
            SoundManager.Instance.SetBgmMute(value == 1);
        else if (type == Type.EFFECT)
            SoundManager.Instance.SetEffectMute(value == 1);

        Store.SetInt(key, options[type] = value);
    }

    /// <summary>Sets the volume of the music or the effects.</summary>
    public void Set(Type type, float value)
    {
        if (VolumeKeyOf(type) is not { } key)
            return;

        // Only BGM and EFFECT get past the key check, so the other branch is EFFECT.
        if (type == Type.BGM)
            SoundManager.Instance.SetVolumeBGM(value);
        else
            SoundManager.Instance.SetVolumeEffect(value);

        Store.SetFloat(key, value);
    }

    /// <summary>Switching the daytime reminders off takes the night's with them.</summary>
    public void SetDayPush(bool on)
    {
        // Night reminders are on only along with the daytime ones; calling Set for either directly
        // skips this rule.
        Set(Type.DAY_PUSH, on);
        if (!on)
            Set(Type.NIGHT_PUSH, false);
    }

    /// <summary>Switching the night's reminders on brings the daytime ones with them.</summary>
    public void SetNightPush(bool on)
    {
        Set(Type.NIGHT_PUSH, on);
        if (on)
            Set(Type.DAY_PUSH, true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var (type, key, val) in defaultSettings)
        {
            // A stored 4 for CAM_ZOOM stays 4, and a first start stores 2. Writing it back lets
            // GetSetting, which knows no defaults, find the same value.
            Store.SetInt(key, options[type] = Store.GetInt(key, val));
            if (VolumeKeyOf(type) is { } volumeKey)
                Store.SetFloat(volumeKey, Store.GetFloat(volumeKey, 1));
        }
    }

    static string? KeyOf(Type type) => Array.Find(defaultSettings, setting => setting.type == type)?.key;

    static string? VolumeKeyOf(Type type) => type switch { Type.BGM => "BGM", Type.EFFECT => "EFFECT", _ => null };

    sealed record DefaultSetting(Type type, string key, int val);
}
