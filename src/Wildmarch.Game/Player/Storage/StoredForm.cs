using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Wildmarch.Players;

/// <summary>Teaches the serializer the two forms that <see cref="SavedAttribute"/> describes.</summary>
internal static class StoredForm
{
    private const BindingFlags OWN_MEMBERS =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly EqualityComparer<MemberInfo> MemberComparer = EqualityComparer<MemberInfo>.Create(
        (one, other) => one!.HasSameMetadataDefinitionAs(other!),
        member => HashCode.Combine(member.MetadataToken, member.Module)
    );

    public static JsonSerializerOptions Device { get; } = CreateOptions(isCloud: false);

    public static JsonSerializerOptions Cloud { get; } = CreateOptions(isCloud: true);

    /// <summary>
    /// Works out how the documents, and all that they hold, are stored on the device: some 190 types, most of the
    /// first save's time. The serializer keeps what it works out, and touches nothing else, so a host may call this on
    /// another thread. A document that cannot be stored fails in its save, as it would without this.
    /// </summary>
    public static void ResolveDeviceForm(params Type[] documents) => Resolve(Device, documents);

    /// <summary>
    /// The same for the cloud form of records that a window reads or writes the first time it opens, such as a
    /// ranking's entries, which that window's building frame would otherwise work out.
    /// </summary>
    public static void ResolveCloudForm(params Type[] records) => Resolve(Cloud, records);

    private static void Resolve(JsonSerializerOptions form, Type[] roots)
    {
        HashSet<Type> resolved = [];
        foreach (var root in roots)
            Resolve(root);

        void Resolve(Type type)
        {
            if (!resolved.Add(type))
                return;
            var info = form.GetTypeInfo(type);
            foreach (var held in new[] { info.ElementType, info.KeyType }.OfType<Type>())
                Resolve(held);
            foreach (var property in info.Properties)
                Resolve(property.PropertyType);
        }
    }

    private static JsonSerializerOptions CreateOptions(bool isCloud)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            PropertyNameCaseInsensitive = true,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            DefaultIgnoreCondition = isCloud ? JsonIgnoreCondition.Never : JsonIgnoreCondition.WhenWritingNull,
            // One stray NaN must not make a whole document unsaveable.
            NumberHandling =
                JsonNumberHandling.AllowNamedFloatingPointLiterals | JsonNumberHandling.AllowReadingFromString,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { type => Describe(type, isCloud) } },
            Converters = { new ResourceDataConverter(), new EnumNumberConverter() },
        };
        if (isCloud)
        {
            options.Converters.Add(new CloudIntConverter());
            options.Converters.Add(new CloudCounterMapConverter<int>());
            options.Converters.Add(new CloudCounterMapConverter<uint>());
        }
        return options;
    }

    private static void Describe(JsonTypeInfo type, bool isCloud)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;

        var members = SavedMembers(type.Type).ToList();
        if (members.Count == 0)
        {
            DropComputedProperties(type);
            return;
        }

        // The serializer has made quick accessors for the public members already; reflection is slow enough that it
        // showed in the save pass twice a second.
        var accessors = type
            .Properties.Where(property => property.AttributeProvider is MemberInfo)
            .ToDictionary(property => (MemberInfo)property.AttributeProvider!, property => property, MemberComparer);
        type.Properties.Clear();
        foreach (var member in members)
        {
            var saved = member.GetCustomAttribute<SavedAttribute>()!;
            if ((isCloud ? saved.CloudName : saved.Key) is { } name)
                type.Properties.Add(
                    CreateProperty(
                        type,
                        member,
                        name,
                        isCloud,
                        isCloud && saved.CloudAsJson,
                        accessors.GetValueOrDefault(member)
                    )
                );
        }
    }

    /// <summary>In a fixed order, because an unchanged document has to give an unchanged text.</summary>
    private static IEnumerable<MemberInfo> SavedMembers(Type? type) =>
        type is null
            ? []
            : SavedMembers(type.BaseType)
                .Concat(
                    type.GetMembers(OWN_MEMBERS)
                        .Where(member => member.IsDefined(typeof(SavedAttribute)))
                        .OrderBy(member => member.MetadataToken)
                );

    private static void DropComputedProperties(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.Where(p => p.Set is null && p.AssociatedParameter is null).ToList())
            type.Properties.Remove(property);
    }

    private static JsonPropertyInfo CreateProperty(
        JsonTypeInfo owner,
        MemberInfo member,
        string name,
        bool isCloud,
        bool asJsonText,
        JsonPropertyInfo? quick
    )
    {
        var (type, get, set) = member switch
        {
            PropertyInfo p => (p.PropertyType, (Func<object, object?>)p.GetValue, (Action<object, object?>)p.SetValue),
            FieldInfo f => (f.FieldType, f.GetValue, f.SetValue),
            _ => throw new InvalidOperationException($"{member.Name} cannot be saved."),
        };
        // A cloud document's type is described when a window first reads or writes one, in the frame that builds it.
        // The device form describes some 190 types at once at launch, where making these for every member cost more
        // than the serializer's own accessors, which are compiled only as they are used.
        if (
            isCloud
            && member is PropertyInfo { DeclaringType.IsValueType: false, GetMethod: { }, SetMethod: { } } settable
        )
            (get, set) = Accessor.Of(settable);
        else
            (get, set) = (quick?.Get ?? get, quick?.Set ?? set);

        // Every member is read as nullable, so that a stored null leaves the constructed default in place.
        if (type.IsValueType && Nullable.GetUnderlyingType(type) is null)
            type = typeof(Nullable<>).MakeGenericType(type);

        var property = owner.CreateJsonPropertyInfo(type, name);
        property.Get = get;
        property.Set = (record, value) =>
        {
            if (value is not null)
                set(record, value);
        };
        if (asJsonText)
            property.CustomConverter = (JsonConverter)
                Activator.CreateInstance(typeof(CloudJsonTextConverter<>).MakeGenericType(type))!;
        return property;
    }

    /// <summary>
    /// Direct calls of a property's own getter and setter. The serializer's quick accessors are methods made at run
    /// time, each compiled on its first use; these are compiled with the game, or once for a type of value, whatever
    /// the record.
    /// </summary>
    private abstract class Accessor
    {
        public static (Func<object, object?> Get, Action<object, object?> Set) Of(PropertyInfo property)
        {
            var made = typeof(Accessor<,>).MakeGenericType(property.DeclaringType!, property.PropertyType);
            var accessor = (Accessor)Activator.CreateInstance(made)!;
            accessor.Bind(property.GetMethod!, property.SetMethod!);
            return (accessor.Get, accessor.Set);
        }

        protected abstract void Bind(MethodInfo getter, MethodInfo setter);

        protected abstract object? Get(object record);

        protected abstract void Set(object record, object? value);
    }

    private sealed class Accessor<TRecord, TValue> : Accessor
        where TRecord : class
    {
        private Func<TRecord, TValue> _get = null!;
        private Action<TRecord, TValue> _set = null!;

        protected override void Bind(MethodInfo getter, MethodInfo setter) =>
            (_get, _set) = (
                getter.CreateDelegate<Func<TRecord, TValue>>(),
                setter.CreateDelegate<Action<TRecord, TValue>>()
            );

        protected override object? Get(object record) => _get((TRecord)record);

        protected override void Set(object record, object? value) => _set((TRecord)record, (TValue)value!);
    }
}
