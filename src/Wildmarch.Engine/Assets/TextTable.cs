using System.Collections.Concurrent;

namespace Wildmarch.Engine.Assets;

/// <summary>The texts of one locale: every JSON file of content/text/LOCALE, merged.</summary>
public sealed class TextTable
{
    // Read at every text asked for, from any thread: a host may read a locale's texts before its first scene.
    private static readonly ConcurrentDictionary<string, Lazy<TextTable>> Loaded = [];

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
        Loaded.GetOrAdd(locale, static code => new Lazy<TextTable>(() => new TextTable(code))).Value;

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
