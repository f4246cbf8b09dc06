using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json;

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

    /// <summary>How a table differs from what it was built as, as <see cref="Changed"/> tells it; null where it does not.</summary>
    internal static string? Difference(object table, object built) =>
        Fingerprint(table) == Fingerprint(built) ? null : FirstDifference(table, built);

    /// <summary>
    /// Where a table differs from one built anew, such as "Items[2].Limit: 5, built 3", or "_order: 12 items, built 0
    /// items" for a private field. It is walked as the fingerprint walks it, field by field.
    /// </summary>
    private static string FirstDifference(object table, object built)
    {
        static string? Walk(object? now, object? then, string path)
        {
            if (now is null || then is null || now.GetType() != then.GetType())
                return now is null && then is null ? null : Differs(now, then, path);
            var type = now.GetType();
            if (IsPlain(type))
                return Equals(now, then) ? null : Differs(now, then, path);
            if (!OwnFields(type) && now is IEnumerable items)
            {
                var (a, b) = (items.Cast<object?>().ToList(), ((IEnumerable)then).Cast<object?>().ToList());
                return a.Count != b.Count
                    ? Differs(now, then, path)
                    : a.Select((item, index) => Walk(item, b[index], $"{path}[{index}]"))
                        .FirstOrDefault(found => found is not null);
            }
            return Fields(type)
                .Select(field => Walk(field.GetValue(now), field.GetValue(then), $"{path}.{NameOf(field)}"))
                .FirstOrDefault(found => found is not null);
        }
        static string Differs(object? now, object? then, string path) =>
            $"{path.TrimStart('.')}: {Shown(now)}, built {Shown(then)}";
        static string Shown(object? value) =>
            value switch
            {
                null => "null",
                ICollection list => $"{list.Count} items",
                _ when IsPlain(value.GetType()) => JsonSerializer.Serialize(value),
                _ => value.GetType().Name,
            };
        return Walk(table, built, "") ?? "a value that its text does not show";
    }

    /// <summary>A value compared as it is, not walked.</summary>
    private static bool IsPlain(Type type) => type.IsPrimitive || typeof(IConvertible).IsAssignableFrom(type);

    /// <summary>
    /// The game's own types are walked by their fields, private ones too, so that what a table keeps to itself is held
    /// as what it shows; the framework's collections by what they hold.
    /// </summary>
    private static bool OwnFields(Type type) =>
        !type.IsArray && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true;

    /// <summary>
    /// Every field that holds a value of the type, its base types' too: the backing fields of its properties and
    /// what it keeps to itself. Code is no value: a delegate is passed over, as is a pointer.
    /// </summary>
    private static IEnumerable<FieldInfo> Fields(Type type)
    {
        const BindingFlags OWN =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var at = type; at is not null && at != typeof(object); at = at.BaseType)
            foreach (var field in at.GetFields(OWN))
                if (!field.FieldType.IsPointer && !typeof(Delegate).IsAssignableFrom(field.FieldType))
                    yield return field;
    }

    // "<Limit>k__BackingField" is the property Limit.
    private static string NameOf(FieldInfo field) =>
        field.Name.StartsWith('<') && field.Name.IndexOf('>', StringComparison.Ordinal) is > 1 and var end
            ? field.Name[1..end]
            : field.Name;

    private static Lazy<TableLibrary> Anew() => new(() => TableLibrary.Keeping(TableLibrary.ShippedFiles()));

    /// <summary>A hash of every value that a table holds, in every field, private ones too, all the way down.</summary>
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
            if (!OwnFields(type) && typeof(IEnumerable).IsAssignableFrom(type))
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
            var members = Fields(type)
                .Select(field => (Read: Expression.Field(record, field), Type: field.FieldType))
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
