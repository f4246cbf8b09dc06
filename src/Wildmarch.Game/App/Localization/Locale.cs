namespace Wildmarch.App;

/// <summary>A language: a folder of content/text, which names itself in its text "locale_name".</summary>
public sealed record Locale(string Code)
{
    public static readonly Locale English = new("en");

    static Locale() => GameLoop.OnReset(() => Selected = English);

    public static Locale Selected { get; set; } = English;

    public static IEnumerable<Locale> Available => TextTable.Locales.Select(code => new Locale(code));

    /// <summary>The name in English with the code, such as "English (en)".</summary>
    public string DisplayName => Table.Get("locale_name");

    /// <summary>What the language calls itself.</summary>
    public string NativeName => Table.Has("locale_native_name") ? Table.Get("locale_native_name") : DisplayName;

    public TextTable Table => TextTable.Of(Code);

    /// <summary>The first locale whose display name holds the name of a language.</summary>
    public static Locale? Find(string language) =>
        language.Length == 0 ? null : Available.FirstOrDefault(locale => locale.DisplayName.Contains(language));
}
