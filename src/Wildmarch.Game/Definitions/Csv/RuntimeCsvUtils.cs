using System.ComponentModel;
using System.Reflection;

namespace Wildmarch.Definitions;

/// <summary>The rules by which a table reader maps CSV columns onto the members of a record.</summary>
public static class RuntimeCsvUtils
{
    /// <summary>Finds a type by its full name: in the runtime first, then in each assembly.</summary>
    public static Type GetType(string fullName, IEnumerable<Assembly> assemblies) =>
        Type.GetType(fullName)
        ?? assemblies.Select(assembly => assembly.GetType(fullName)).FirstOrDefault(type => type is not null)
        ?? throw new TypeLoadException("Type is null: " + fullName);

    /// <summary>The type of an array's elements; any other type is its own element.</summary>
    public static Type GetElementType(Type memberType) => memberType.GetElementType() ?? memberType;

    public static bool IsValidKeyFormat(string key) => key.Length > 0 && key == key.ToLowerInvariant();

    /// <summary>Whether a value of the type fits in one cell. An array does only when its table packs arrays.</summary>
    public static bool IsPrimitive(Type type, bool customPrimitiveArray = false)
    {
        if (customPrimitiveArray)
            type = GetElementType(type);
        return type == typeof(string) || type.IsEnum || type.IsPrimitive;
    }

    public static bool IsNumeric(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        return !type.IsEnum && Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Decimal;
    }

    /// <exception cref="FormatException">The text holds nothing but underscores.</exception>
    public static string ConvertSnakeCaseToCamelCase(string text)
    {
        string[] words = text.Split('_', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
            throw new FormatException($"'{text}' is not a column name.");
        return words[0] + string.Concat(words.Skip(1).Select(word => char.ToUpperInvariant(word[0]) + word[1..]));
    }

    /// <summary>What an empty cell of an enumeration means: its declared default, else 0 if defined, else its first value.</summary>
    public static object GetDefaultValue(Type enumType)
    {
        if (enumType.GetCustomAttribute<DefaultValueAttribute>()?.Value is { } declared)
            return declared;
        object zero = Activator.CreateInstance(Enum.GetUnderlyingType(enumType))!;
        return Enum.IsDefined(enumType, zero) ? zero : Enum.GetValues(enumType).GetValue(0)!;
    }
}
