using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Wildmarch.Engine.Assets;

/// <summary>
/// Says in the words of whoever edits the file what a value of the wrong kind should have been: the reader names the
/// type of the program ("could not be converted to System.Boolean"), where the field takes true or false.
/// </summary>
internal static partial class JsonFault
{
    private const string CONVERSION_FAULT = "The JSON value could not be converted";

    /// <summary>An enumeration of more names is named by its type, or the line would be a page long.</summary>
    private const int LISTED_NAMES = 8;

    /// <summary>"\"arenaEnabled\" takes true or false, not \"yes\"."; null for any other fault.</summary>
    public static string? WrongKind(JsonException error, string text, Type root, JsonSerializerOptions options)
    {
        // The reader's own words for a value that is not of its field's kind; any other fault keeps them.
        if (!error.Message.StartsWith(CONVERSION_FAULT, StringComparison.Ordinal) || error.Path is not ['$', ..] path)
            return null;
        var steps = Step().Matches(path[1..]).ToList();
        if (steps.Count == 0 || steps.Sum(step => step.Length) != path.Length - 1)
            return null;

        Type? type = root;
        foreach (var step in steps)
            type = type is null ? null : Inner(type, step, options);
        if (type is null)
            return null;

        var found = Found(text, steps, options);
        var field = path[1..].TrimStart('.');
        return found is null ? $"\"{field}\" takes {Kind(type)}." : $"\"{field}\" takes {Kind(type)}, not {found}.";
    }

    private static Type? Inner(Type type, Match step, JsonSerializerOptions options)
    {
        if (step.Groups["index"].Success)
            return ElementOf(type);
        var name = step.Groups["name"].Success ? step.Groups["name"].Value : step.Groups["quoted"].Value;
        if (DictionaryValueOf(type) is { } value)
            return value;
        var comparison = options.PropertyNameCaseInsensitive
            ? StringComparison.OrdinalIgnoreCase
            : StringComparison.Ordinal;
        return type.GetMembers(BindingFlags.Public | BindingFlags.Instance)
            .Where(member => member is PropertyInfo || (member is FieldInfo && options.IncludeFields))
            .Where(member => string.Equals(JsonName(member, options), name, comparison))
            .Select(member => member is PropertyInfo property ? property.PropertyType : ((FieldInfo)member).FieldType)
            .FirstOrDefault();
    }

    private static string JsonName(MemberInfo member, JsonSerializerOptions options) =>
        member.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name
        ?? options.PropertyNamingPolicy?.ConvertName(member.Name)
        ?? member.Name;

    private static Type? ElementOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && typeof(IEnumerable).IsAssignableFrom(type) ? type.GetGenericArguments()[^1]
        : null;

    private static Type? DictionaryValueOf(Type type) =>
        type.GetInterfaces()
            .Append(type)
            .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IDictionary<,>))
            ?.GetGenericArguments()[1];

    private static string Kind(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        return type switch
        {
            _ when type == typeof(bool) => "true or false",
            _ when type == typeof(string) => "a text in quotes",
            _ when type.IsEnum => Enum.GetNames(type) is { Length: <= LISTED_NAMES } names
                ? $"one of {string.Join(", ", names)}"
                : $"a name of {type.Name}",
            _ when type == typeof(float) || type == typeof(double) || type == typeof(decimal) => "a number",
            _ when type.IsPrimitive => "a whole number",
            _ when DictionaryValueOf(type) is not null => "an object in { }",
            _ when type != typeof(string) && typeof(IEnumerable).IsAssignableFrom(type) => "a list in [ ]",
            _ => "an object in { }",
        };
    }

    /// <summary>The value that stands at the path, as the file writes it; null where it cannot be reached.</summary>
    private static string? Found(string text, List<Match> steps, JsonSerializerOptions options)
    {
        try
        {
            using var document = JsonLayout.Parse(text, options);
            var at = document.RootElement;
            foreach (var step in steps)
            {
                if (step.Groups["index"].Success)
                    at =
                        at.ValueKind == JsonValueKind.Array
                            ? at[int.Parse(step.Groups["index"].Value, CultureInfo.InvariantCulture)]
                            : default;
                else if (
                    at.ValueKind != JsonValueKind.Object
                    || !at.TryGetProperty(
                        step.Groups["name"].Success ? step.Groups["name"].Value : step.Groups["quoted"].Value,
                        out at
                    )
                )
                    return null;
            }
            return at.ValueKind is JsonValueKind.Object or JsonValueKind.Array or JsonValueKind.Undefined
                ? null
                : at.GetRawText();
        }
        catch (Exception error) when (error is JsonException or IndexOutOfRangeException or FormatException)
        {
            return null;
        }
    }

    [GeneratedRegex(@"\.(?<name>[^.\[]+)|\[(?<index>\d+)\]|\['(?<quoted>[^']*)'\]")]
    private static partial Regex Step();
}
