namespace Everwick.Game;

/// <summary>The text table of the current language. A lookup never fails: a key without a text shows itself.</summary>
public sealed class TextManager : Singleton<TextManager>
{
    const string LocaleKey = "LOCALE";

    static readonly SupportLocale[] supportLocales =
        [new(["ko"], Locale.KOR), new(["ja"], Locale.JP), new(["zh"], Locale.TW), new(["pt"], Locale.PT)];

    readonly Dictionary<string, string?> textData = [];

    public bool IsInit { get; private set; }

    public Locale locale { get; private set; }

    /// <summary>The language code that chat translation asks for.</summary>
    public string TranslateTarget => locale switch
    {
        Locale.KOR => "ko",
        Locale.JP => "ja",
        Locale.TW => "zh-TW",
        Locale.PT => "pt",
        _ => "en",
    };

    protected override bool OutlivesScene => true;

    public static string Get(string? key) => string.IsNullOrEmpty(key) ? "" : Lookup(key) ?? key;

    public static bool Has(string key) => Lookup(key) != null;

    /// <summary>The key's text with its placeholders filled in, whole numbers written as amounts.</summary>
    public static string Format(string? key, params ReadOnlySpan<object?> arguments) =>
        string.Format(CountFormat.Instance, Get(key), arguments);

    /// <summary>Fills the table from the built-in texts, once.</summary>
    public void LoadText(TextModelData textModel)
    {
        if (IsInit)
            return;

        SetText(textModel.text);
        IsInit = true;
    }

    public void SetText(Chart.StringTable stringTable) =>
        SetText(stringTable.rows.Select(row => new TextData(row.String_Key, row.EN, row.KR, row.JP, row.TW, row.PT)));

    /// <summary>Replaces the whole table. The first row of a repeated key wins.</summary>
    public void SetText(IEnumerable<TextData> rows)
    {
        textData.Clear();
        foreach (var row in rows)
            textData.TryAdd(row.key, row.In(locale));
    }

    public void ChangeLocale(Locale newLocale)
    {
        if (newLocale == locale)
            return;

        locale = newLocale;
        StartTask(ApplyLocale());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        locale = (Locale)Preferences.Current.GetInt(LocaleKey, (int)DeviceLocale());
        UseScript();
        LoadText(TextModelData.ReadBuiltIn());
    }

    static string? Lookup(string key) =>
        Existing?.textData.GetValueOrDefault(key) is { Length: > 0 } text ? text : null;

    static Locale DeviceLocale()
    {
        var language = World.Current.SystemLanguage.TwoLetterISOLanguageName;
        return Array.Find(supportLocales, entry => entry.systemLanguage.Contains(language))?.locale ?? Locale.EN;
    }

    IEnumerator<Wait> ApplyLocale()
    {
        Preferences.Current.SetInt(LocaleKey, (int)locale);
        UseScript();
        PopupManager.Instance.Loading();
        yield return Yielders.EndOfFrame;

        BackendManager.Existing?.LoadStringChart();
        TextSetter.UpdateAll();
        UIManager.Existing?.UpdateText();
        yield return Yielders.EndOfFrame;

        PopupManager.Instance.CloseLoading();
        BackendChatManager.Existing?.UpdateStateText();
    }

    /// <summary>Lets the shipped face of the language draw the characters that Japanese and Chinese share.</summary>
    void UseScript() => World.Current.Set(locale switch
    {
        Locale.KOR => new TextScript("kr"),
        Locale.JP => new TextScript("jp"),
        Locale.TW => new TextScript("tw"),
        _ => null,
    });

    sealed record SupportLocale(string[] systemLanguage, Locale locale);
}
