using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wildmarch.Workbench;

/// <summary>
/// The shipped tables, built once for every game of this process that asks for them. Nothing changes a row after
/// loading, so one game's rows serve the next; a test that wants other rows makes tables of its own, or copies the
/// rows it changes. <see cref="Changed"/> tells a table that a game changed all the same.
/// </summary>
public static class SharedTables
{
    private static Lazy<TableLibrary> _kept = Anew();

    /// <summary>What each table held as it was built, by address.</summary>
    private static readonly Dictionary<string, ulong> Built = [];

    public static TableLibrary Library => _kept.Value;

    /// <summary>
    /// The tables opened since the last look whose records differ from what the files make of them: a table built since
    /// then is held to one built anew, the others to what they held at that look. Once a table has changed, the games
    /// after are given tables built anew, so that only the game that changed it fails.
    /// </summary>
    public static List<string> Changed()
    {
        if (!_kept.IsValueCreated)
            return [];
        List<string> changed = [];
        foreach (var (address, table) in Library.TakeOpened())
        {
            var now = Fingerprint(table);
            if (!Built.TryGetValue(address, out var built))
                built = Built[address] = Fingerprint(Library.Read(address));
            if (now != built)
                changed.Add(
                    $"{address[TableLibrary.AddressPrefix.Length..]} ({FirstDifference(table, Library.Read(address))})"
                );
        }
        if (changed.Count > 0)
        {
            _kept = Anew();
            Built.Clear();
        }
        return changed;
    }

    /// <summary>Where a table differs from one built anew, such as "Items[2].Limit: 5, built 3".</summary>
    private static string FirstDifference(object table, object built)
    {
        static string? Walk(JsonNode? now, JsonNode? then, string path) =>
            (now, then) switch
            {
                (JsonObject a, JsonObject b) => a.Select(pair => Walk(pair.Value, b[pair.Key], $"{path}.{pair.Key}"))
                    .FirstOrDefault(found => found is not null),
                (JsonArray a, JsonArray b) when a.Count == b.Count => a.Select(
                        (item, index) => Walk(item, b[index], $"{path}[{index}]")
                    )
                    .FirstOrDefault(found => found is not null),
                _ when JsonNode.DeepEquals(now, then) => null,
                _ => $"{path.TrimStart('.')}: {Shown(now)}, built {Shown(then)}",
            };
        static string Shown(JsonNode? node) =>
            node is JsonArray list ? $"{list.Count} items" : node?.ToJsonString() ?? "null";
        return Walk(JsonSerializer.SerializeToNode(table), JsonSerializer.SerializeToNode(built), "")
            ?? "a value that its text does not show";
    }

    private static Lazy<TableLibrary> Anew() => new(() => TableLibrary.Keeping(TableLibrary.ShippedFiles()));

    /// <summary>A hash of every value that the files can set: writable properties and public fields, all the way down.</summary>
    private static ulong Fingerprint(object table)
    {
        var mix = new Mix();
        mix.Walk(table);
        return mix.Hash;
    }

    /// <summary>
    /// Folds values into a hash. Each record type is walked by code compiled for it: reading every value by reflection
    /// cost a test about as much as the boot that sharing the tables saves it.
    /// </summary>
    private sealed class Mix
    {
        private const ulong PRIME = 1099511628211;

        private static readonly Dictionary<Type, Action<object, Mix>> Walkers = [];
        private static readonly MethodInfo WalkMethod = typeof(Mix).GetMethod(nameof(Walk))!;
        private static readonly MethodInfo ValueMethod = typeof(Mix).GetMethod(nameof(Value))!;
        private static readonly MethodInfo ValuesMethod = typeof(Mix).GetMethod(nameof(Values))!;

        public ulong Hash { get; private set; } = 14695981039346656037;

        public void Value<T>(T value) =>
            Hash = (Hash ^ (uint)(value is null ? 0 : EqualityComparer<T>.Default.GetHashCode(value))) * PRIME;

        public void Values<T>(T[] values)
        {
            foreach (var value in values)
                Value(value);
            Value(values.Length);
        }

        public void Walk(object? value)
        {
            if (value is null)
                Value(0);
            else
                WalkerOf(value.GetType())(value, this);
        }

        private static Action<object, Mix> WalkerOf(Type type)
        {
            if (!Walkers.TryGetValue(type, out var walker))
                walker = Walkers[type] = Compile(type);
            return walker;
        }

        /// <summary>An array of one sealed record type, each row walked by that type's code without asking its type.</summary>
        private static Action<object, Mix> RowsWalker(Type rowType)
        {
            Action<object, Mix>? row = null;
            return (items, into) =>
            {
                row ??= WalkerOf(rowType);
                var array = (object?[])items;
                foreach (var item in array)
                    if (item is null)
                        into.Value(0);
                    else
                        row(item, into);
                into.Value(array.Length);
            };
        }

        private static bool IsPlain(Type type) => typeof(IConvertible).IsAssignableFrom(type);

        private static Action<object, Mix> Compile(Type type)
        {
            var value = Expression.Parameter(typeof(object));
            var mix = Expression.Parameter(typeof(Mix));
            if (IsPlain(type) || type.IsArray && IsPlain(type.GetElementType()!))
            {
                var method = type.IsArray
                    ? ValuesMethod.MakeGenericMethod(type.GetElementType()!)
                    : ValueMethod.MakeGenericMethod(type);
                return Expression
                    .Lambda<Action<object, Mix>>(
                        Expression.Call(mix, method, Expression.Convert(value, type)),
                        value,
                        mix
                    )
                    .Compile();
            }
            if (type.GetElementType() is { IsSealed: true, IsValueType: false } rows)
                return RowsWalker(rows);
            if (typeof(IEnumerable).IsAssignableFrom(type))
                return (items, into) =>
                {
                    var count = 0;
                    foreach (var item in (IEnumerable)items)
                    {
                        into.Walk(item);
                        count++;
                    }
                    into.Value(count);
                };
            var record = Expression.Variable(type);
            var members = type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
                .Where(property =>
                    property is { CanRead: true, CanWrite: true } && property.GetIndexParameters().Length == 0
                )
                .Select(property => (Read: Expression.Property(record, property), Type: property.PropertyType))
                .Concat(
                    type.GetFields(BindingFlags.Instance | BindingFlags.Public)
                        .Select(field => (Read: Expression.Field(record, field), Type: field.FieldType))
                )
                .Select(member =>
                    IsPlain(member.Type)
                        ? Expression.Call(mix, ValueMethod.MakeGenericMethod(member.Type), member.Read)
                        : (Expression)Expression.Call(mix, WalkMethod, Expression.Convert(member.Read, typeof(object)))
                );
            var body = Expression.Block(
                [record],
                [Expression.Assign(record, Expression.Convert(value, type)), .. members, Expression.Empty()]
            );
            return Expression.Lambda<Action<object, Mix>>(body, value, mix).Compile();
        }
    }
}
