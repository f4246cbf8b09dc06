namespace Wildmarch.Engine.Assets;

/// <summary>The texts of one locale: every JSON file of content/text/LOCALE, merged.</summary>
public sealed class TextTable
{
    private static readonly Dictionary<string, TextTable> Loaded = [];

    private readonly Dictionary<string, string> _texts = [];

    private TextTable(string locale)
    {
        foreach (var file in ContentFiles.List($"text/{locale}", "*.json"))
        foreach (var (key, text) in ContentFiles.ReadJson<Dictionary<string, string>>(file))
        {
            // Features may each list a text they share, as long as they agree on it.
            if (!_texts.TryAdd(key, text) && _texts[key] != text)
                Conflicts.Add($"content/{file} gives \"{key}\" a second, different text.");
        }
    }

    public static IEnumerable<string> Locales =>
        Directory
            .GetDirectories(ContentFiles.FullPath("text"))
            .Select(folder => Path.GetFileName(folder))
            .Order(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Texts => _texts;

    /// <summary>Keys that two files disagree on. The first file in name order wins.</summary>
    public List<string> Conflicts { get; } = [];

    public static TextTable Of(string locale) =>
        Loaded.TryGetValue(locale, out var table) ? table : Loaded[locale] = new TextTable(locale);

    public bool Has(string key) => _texts.ContainsKey(key);

    /// <summary>A missing text is logged, and answered with its key.</summary>
    public string Get(string key)
    {
        if (_texts.TryGetValue(key, out var text))
            return text;
        MissingAssets.Report("text", key);
        return key;
    }
}
