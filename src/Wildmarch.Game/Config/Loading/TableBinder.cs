/*
 * Converts an expanded cell to a given type by reflection. Bind picks the conversion by type and
 * calls itself for array elements and, through BindFields, for properties, so a whole table is
 * built from its root cell. The properties of each type are worked out once and kept in a static
 * dictionary without a lock of its own, so binding must stay on one thread at a time; TableLibrary
 * holds its own lock while it binds.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Wildmarch.Config;

/// <summary>Builds records from expanded cells, strictly: an unknown field, name or kind of value is a fault.</summary>
internal static class TableBinder
{
    private const string ROWS = "items";

    private static readonly Dictionary<Type, Dictionary<string, Field>> Properties = [];

    /// <summary>
    /// Two methods are named SetterOf; the parameter type picks the generic one, which takes a
    /// MethodInfo.
    /// </summary>
    private static readonly MethodInfo TypedSetter = typeof(TableBinder).GetMethod(
        nameof(SetterOf),
        BindingFlags.NonPublic | BindingFlags.Static,
        [typeof(MethodInfo)]
    )!;

    public static object? Bind(Cell cell, Type type)
    {
        if (type.IsEnum)
            return ParseEnum(type, cell.Text, cell.Place);
        if (type == typeof(string))
            return cell.Text;
        if (type == typeof(bool))
            return cell.Truth;
        // The check follows the cast because 1e39 is finite as a double but becomes infinity as a
        // float.
        if (type == typeof(float))
            return float.IsFinite((float)cell.Number) ? (float)cell.Number : throw cell.Expected("a finite number");
        // Bool and float are primitive types too, so their cases must come before this one.
        if (type.IsPrimitive)
            return BindWhole(cell, type);
        if (type.IsArray)
            return BindArray(cell.List, type.GetElementType()!);
        // A string is tried as shorthand before anything else. A bare list given for a type with
        // an "items" field is bound as if it were written { "items": [...] }, which lets a table
        // file be just its rows.
        return cell.Value switch
        {
            string text when Shorthand.Parse(type, text, cell.Place) is { } parsed => parsed,
            List<Cell> when PropertiesOf(type).ContainsKey(ROWS) => BindFields(new() { [ROWS] = cell }, type),
            _ => BindFields(cell.Fields, type),
        };
    }

    /// <summary>By exact name only: no numbers, no lists of flags.</summary>
    public static object ParseEnum(Type type, string name, Place place) =>
        Enum.IsDefined(type, name) ? Enum.Parse(type, name) : throw place.Fault($"\"{name}\" is not a {type.Name}.");

    private static object BindWhole(Cell cell, Type type)
    {
        try
        {
            // The result must have the property's exact type, as the typed setter unboxes it and a
            // boxed long cannot be unboxed as an int. ChangeType also checks the range: 300 for a
            // byte overflows and becomes a fault with a place.
            return Convert.ChangeType(cell.Whole, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw cell.Expected($"a number that fits {type.Name}");
        }
    }

    private static Array BindArray(List<Cell> items, Type elementType)
    {
        var array = Array.CreateInstance(elementType, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(Bind(items[i], elementType), i);
        return array;
    }

    private static object BindFields(Dictionary<string, Cell> fields, Type type)
    {
        // Fields that the cell does not mention keep the values this creation gave them. Holding
        // the record as object keeps a struct in a single box, which the setters then change in
        // place.
        var record = Activator.CreateInstance(type)!;
        var properties = PropertiesOf(type);
        foreach (var (name, value) in fields)
        {
            var field =
                properties.GetValueOrDefault(name) ?? throw value.Place.Fault($"{type.Name} has no field \"{name}\".");
            field.Set(record, Bind(value, field.Type));
        }
        return record;
    }

    /// <summary>
    /// Properties without a setter are left out, so naming one in a table is an unknown field. Two
    /// properties with the same table name make ToDictionary throw when the type is first used.
    /// </summary>
    private static Dictionary<string, Field> PropertiesOf(Type type) =>
        Properties.TryGetValue(type, out var known)
            ? known
            : Properties[type] = type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
                .Where(property => property.CanWrite)
                .ToDictionary(FieldName, property => new Field(property.PropertyType, SetterOf(property)));

    /// <summary>
    /// A direct call of the property's setter, as setting it by reflection costs more on every row. The typed maker is
    /// called through a delegate too: called by reflection, each of its forms had a stub of its own compiled for it.
    /// </summary>
    private static Action<object, object?> SetterOf(PropertyInfo property) =>
        property is { DeclaringType.IsValueType: false, SetMethod: { } setter }
            ? TypedSetter
                .MakeGenericMethod(property.DeclaringType, property.PropertyType)
                .CreateDelegate<Func<MethodInfo, Action<object, object?>>>()(setter)
            : property.SetValue;

    private static Action<object, object?> SetterOf<TRecord, TValue>(MethodInfo setter)
        where TRecord : class
    {
        // The delegate is made without a target, so the record is passed as its first argument.
        // That works this way only for classes, hence the constraint; properties of structs go
        // through PropertyInfo.SetValue instead.
        var set = setter.CreateDelegate<Action<TRecord, TValue>>();
        return (record, value) => set((TRecord)record, (TValue)value!);
    }

    private sealed record Field(Type Type, Action<object, object?> Set);

    /// <summary>
    /// The attribute's name wins; otherwise MaxLevel is written "maxLevel".
    /// </summary>
    private static string FieldName(PropertyInfo property) =>
        property.GetCustomAttribute<TableFieldAttribute>()?.Name
        ?? JsonNamingPolicy.CamelCase.ConvertName(property.Name);
}
