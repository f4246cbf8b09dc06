using System.Text.RegularExpressions;

namespace Wildmarch.App;

/// <summary>Every text that the player reads, by key, in the selected <see cref="Locale"/>.</summary>
public static partial class LocalizationUtils
{
    /// <summary>The text with its placeholders filled. Without arguments they stay; an empty key gives no text.</summary>
    public static string GetLocalized(string? key, params object?[] arguments)
    {
        if (string.IsNullOrEmpty(key))
            return "";
        string text = Locale.Selected.Table.Get(key);
        return arguments.Length == 0 ? text : WithArticles(text, arguments).Format(arguments);
    }

    /// <summary>
    /// "a {0}" in an English text becomes "an {0}" where the number that fills it is read from a vowel: "an 8%
    /// chance", "an 11", "an 18", "an 80", "an 800", "an 11K", where "a 10%" and "a 110" stay.
    /// </summary>
    private static string WithArticles(string text, object?[] arguments) =>
        Locale.Selected != Locale.English
        || !(text.Contains("a {", StringComparison.Ordinal) || text.Contains("A {", StringComparison.Ordinal))
            ? text
            : ArticleBeforePlaceholder()
                .Replace(
                    text,
                    match =>
                        int.TryParse(match.Groups["index"].ValueSpan, out int index)
                        && index < arguments.Length
                        && IsReadFromVowel(arguments[index]?.ToString())
                            ? $"{match.Groups["article"].Value}n {{{index}"
                            : match.Value
                );

    /// <summary>Eight, eighty, eight hundred and so on; eleven and eighteen, alone or before a thousand or more.</summary>
    private static bool IsReadFromVowel(string? number)
    {
        var digits = new string([.. (number ?? "").TakeWhile(c => char.IsAsciiDigit(c) || c == ',')]).Replace(",", "");
        if (digits.Length == 0)
            return false;
        // The numbers are read in groups of three from the right, the first group alone before its "thousand".
        var first = digits[..(digits.Length % 3 == 0 ? 3 : digits.Length % 3)];
        return digits[0] == '8' || first is "11" or "18";
    }

    [GeneratedRegex(@"\b(?<article>[Aa]) \{(?<index>\d+)")]
    private static partial Regex ArticleBeforePlaceholder();

    public static bool HasText(string key) => Locale.Selected.Table.Has(key);

    public static string GetLoginSuccessLocalized(int authMethod) =>
        GetLocalized(
            authMethod switch
            {
                AuthMethod.LOGIN_GUEST => "login_guest_success",
                AuthMethod.LOGIN_GOOGLE => "login_google_success",
                AuthMethod.LOGIN_APPLE => "login_apple_success",
                _ => "login_success",
            }
        );

    /// <summary>
    /// A quest's task with its count, "Defeat 300 enemies"; a task of one reads from the key's singular text where it
    /// has one ("_one"), "Open an equipment chest", since "1 chests" is no English.
    /// </summary>
    public static string GetQuestDescription(GameActionType questType, long number)
    {
        var key = LocalizeKeys.GetQuestKey(questType);
        return number == 1 && HasText(key + SINGULAR)
            ? GetLocalized(key + SINGULAR)
            : GetLocalized(key, number.ToLetter());
    }

    private const string SINGULAR = "_one";

    public static string GetLocalizedByCondition(
        QuestConditionType conditionType,
        string key,
        params object?[] arguments
    ) =>
        GetLocalized(
            conditionType == QuestConditionType.Hero ? ResourceTypeExtensions.GetHeroNameKey(key) : key,
            arguments
        );

    /// <summary>A phrase such as "with A, B or C".</summary>
    public static string GetQuestConditionDescription(
        IReadOnlyList<string>? conditionIds,
        QuestConditionType conditionType
    )
    {
        if (conditionIds is not { Count: > 0 })
            return "";
        string[] names = [.. conditionIds.Select(id => GetLocalizedByCondition(conditionType, id))];
        string choices =
            names.Length == 1 ? names[0] : $"{string.Join(", ", names[..^1])} {GetLocalized("or")} {names[^1]}";
        return $"{GetLocalized("with")} {choices}";
    }

    public static string GetUnlockedFeatureLocalized(string key, bool isDescription, params object?[] arguments) =>
        GetLocalized(isDescription ? key + "_description" : key, arguments);

    /// <summary>The unit shown after a stat's value: idle time is in minutes, and the rest have none.</summary>
    public static string GetUnitContentStatUI(this StatType stat) =>
        stat == StatType.BonusAfkTime ? GetLocalized("mins") : "";
}
