/*
 * Describes the members of a record type to CsvTableReader, which lists them with Of, looks up
 * each one's column by ColumnName, turns the cell text into a value with Parse and stores it with
 * Set. Attributes on the member can rename its column, exclude it, or give a default for an empty
 * cell. Instances hold no state of their own beyond the reflected member, its type and its setter.
 */
using System.ComponentModel;
using System.Globalization;
using System.Reflection;

namespace Wildmarch.Online;

/// <summary>A public field or settable property of a table record, as the CSV reader sees it.</summary>
internal sealed class CsvMember(MemberInfo member, Type type, Action<object, object?> set)
{
    /// <summary>
    /// Placeholder and neutral format in one: replacing it with a name yields that name unchanged.
    /// </summary>
    public const string PLAIN_FORMAT = "{0}";

    public Type Type => type;

    public bool IsIgnored => member.IsDefined(typeof(CsvColumnIgnoreAttribute));

    /// <summary>The format under which the columns of the records inside this member are named.</summary>
    public string NestedFormat => member.GetCustomAttribute<CsvColumnFormatAttribute>()?.ColumnFormat ?? PLAIN_FORMAT;

    public static IEnumerable<CsvMember> Of(Type record)
    {
        // CanWrite is also true for a property whose setter is private or init-only, so such
        // properties are filled too.
        const BindingFlags PUBLIC = BindingFlags.Instance | BindingFlags.Public;
        return record
            .GetFields(PUBLIC)
            .Select(field => new CsvMember(field, field.FieldType, field.SetValue))
            .Concat(
                record
                    .GetProperties(PUBLIC)
                    .Where(property => property.CanWrite)
                    .Select(property => new CsvMember(property, property.PropertyType, property.SetValue))
            );
    }

    /// <summary>A fraction in an integer's cell is rounded, halves to the even neighbour.</summary>
    public static object Parse(Type type, string text)
    {
        // Enum.Parse is case-sensitive here and also takes the number of a value as text.
        if (type.IsEnum)
            return Enum.Parse(type, text);
        // Convert refuses a text such as "2.5" for an integer, so it goes through a float first:
        // "2.5" gives 2 and "3.5" gives 4.
        var isFraction =
            text.Contains('.') && Type.GetTypeCode(type) is TypeCode.Int16 or TypeCode.Int32 or TypeCode.Int64;
        object value = isFraction ? float.Parse(text, CultureInfo.InvariantCulture) : text;
        return Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
    }

    public string ColumnName(string format)
    {
        // Without a CsvColumn attribute only the first letter is lowered, so a member Price is
        // looked up as "price". The reader puts header keys through the same conversion, which is
        // what makes the two sides meet.
        var name =
            member.GetCustomAttribute<CsvColumnAttribute>()?.ColumnName
            ?? char.ToLowerInvariant(member.Name[0]) + member.Name[1..];
        return RuntimeCsvUtils.ConvertSnakeCaseToCamelCase(format.Replace(PLAIN_FORMAT, name));
    }

    /// <summary>
    /// The record comes boxed, so setting a member of a struct changes the box that the reader goes
    /// on to return.
    /// </summary>
    public void Set(object record, object? value) => set(record, value);

    /// <summary>What an empty cell stands for.</summary>
    public string DefaultText()
    {
        // A declared default wins over the type's own. It is written with the invariant culture
        // because Parse reads it back that way.
        if (member.GetCustomAttribute<DefaultValueAttribute>() is { } declared)
            return Convert.ToString(declared.Value, CultureInfo.InvariantCulture) ?? "";
        if (type == typeof(string))
            return "";
        if (RuntimeCsvUtils.IsNumeric(type))
            return "0";
        if (type == typeof(bool))
            return "FALSE";
        if (type.IsEnum)
            return $"{RuntimeCsvUtils.GetDefaultValue(type)}";
        throw new FormatException(
            type.FullName + " is not support default value. Current support (string, numeric, enum, true/false"
        );
    }
}
