using System.Reflection;

namespace Wildmarch.Engine.Assets;

/// <summary>Registers a node class with a parameterless constructor, or a static method that makes a node.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class TemplateAttribute(string address) : Attribute
{
    public string Address { get; } = address;
}

/// <summary>Marks a static method that runs once per process to register a family: templates from a table, say.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RegistrationAttribute : Attribute;

/// <summary>Windows, scenes, figures and effects by address. Templates register themselves beside their class.</summary>
public static class Catalogue
{
    private const BindingFlags STATICS =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<string, Func<Node>> Templates = [];
    private static readonly Dictionary<string, Type> Classes = [];
    private static readonly List<Func<string, Func<Node>?>> Families = [];
    private static readonly Dictionary<string, Func<Node>> FoundInFamilies = [];
    private static readonly HashSet<Assembly> Scanned = [];
    private static readonly Dictionary<Assembly, Task<Action[]>> ReadAhead = [];

    /// <summary>A template is about to be built; for tools that time it. Never reset.</summary>
    public static event Action<string>? Creating;

    /// <summary>Every address registered by name; those that only a family answers are not listed.</summary>
    public static IEnumerable<string> Addresses => Templates.Keys.Order(StringComparer.Ordinal);

    /// <summary>Finds an assembly's templates and registrations. A second scan does nothing.</summary>
    public static void Scan(Assembly assembly)
    {
        if (!Scanned.Add(assembly))
            return;
        var entries = ReadAhead.Remove(assembly, out var reading) ? reading.GetAwaiter().GetResult() : Read(assembly);
        foreach (var enter in entries)
            enter();
    }

    /// <summary>
    /// Starts reading an assembly's templates on another thread, for a host with other work to do before its scan.
    /// Only the reflection is done there: the scan enters them, and runs the registrations, on its own thread.
    /// </summary>
    public static void ReadInBackground(Assembly assembly)
    {
        if (!Scanned.Contains(assembly))
            ReadAhead.TryAdd(assembly, Task.Run(() => Read(assembly)));
    }

    // In the order of the assembly, since a family registered earlier answers first.
    private static Action[] Read(Assembly assembly)
    {
        List<Action> entries = [];
        foreach (var type in assembly.GetTypes().Where(type => !type.Name.StartsWith('<')))
        {
            foreach (var template in type.GetCustomAttributes<TemplateAttribute>(inherit: false))
                entries.Add(() =>
                {
                    Register(template.Address, () => Construct(type));
                    Classes[template.Address] = type;
                });
            foreach (var method in type.GetMethods(STATICS))
            {
                foreach (var template in method.GetCustomAttributes<TemplateAttribute>(inherit: false))
                    entries.Add(() => Register(template.Address, method.CreateDelegate<Func<Node>>()));
                if (method.IsDefined(typeof(RegistrationAttribute), inherit: false))
                    entries.Add(() => method.CreateDelegate<Action>()());
            }
        }
        return [.. entries];
    }

    public static void Register(string address, Func<Node> make)
    {
        if (!Templates.TryAdd(address, make))
            throw new ContentException($"Two templates have the address \"{address}\".");
    }

    /// <summary>For addresses that follow a pattern: answers the maker of an address, or null for a foreign one.</summary>
    public static void RegisterFamily(Func<string, Func<Node>?> find) => Families.Add(find);

    public static bool Exists(string address) => Find(address) is not null;

    /// <summary>The class behind an address that was registered on a class.</summary>
    public static Type? ClassOf(string address) => Classes.GetValueOrDefault(address);

    /// <summary>Builds a template. It comes to life when it is added to the stage.</summary>
    public static Node Create(string address)
    {
        Creating?.Invoke(address);
        var node = Find(address)?.Invoke() ?? throw new ContentException($"No template has the address \"{address}\".");
        node.Address = node.Name = address;
        return node;
    }

    public static T Create<T>(string address)
        where T : class =>
        Create(address) as T ?? throw new ContentException($"The template \"{address}\" is not a {typeof(T).Name}.");

    private static Func<Node>? Find(string address)
    {
        if (Templates.TryGetValue(address, out var make) || FoundInFamilies.TryGetValue(address, out make))
            return make;
        foreach (var family in Families)
            if (family(address) is { } found)
                return FoundInFamilies[address] = found;
        return null;
    }

    private static Node Construct(Type type) =>
        (Node)
            Activator.CreateInstance(
                type,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions,
                null,
                null,
                null
            )!;
}
