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
        return arguments.Length == 0 ? text : text.Format(arguments);
    }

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
