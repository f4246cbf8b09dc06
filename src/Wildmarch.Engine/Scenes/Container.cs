using System.Reflection;

namespace Wildmarch.Engine.Scenes;

/// <summary>Marks a field, a settable property or a method to be served from the scene's container.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>An unbound type gives null instead of an error.</summary>
    public bool Optional { get; init; }
}

/// <summary>A scene's services by type. Nodes are injected when they enter the stage; other objects on request.</summary>
public sealed class Container
{
    private const BindingFlags DECLARED =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, (MemberInfo Member, bool Optional)[]> PointsByType = [];

    private readonly Dictionary<Type, Lazy<object>> _bindings = [];

    /// <summary>Binds an object under <typeparamref name="T"/> and under its own type.</summary>
    public T Bind<T>(T service)
        where T : class
    {
        _bindings[typeof(T)] = _bindings[service.GetType()] = new Lazy<object>(service);
        return service;
    }

    /// <summary>Binds an object that is made when it is first asked for.</summary>
    public void BindLazy<T>(Func<Container, T> make)
        where T : class => _bindings[typeof(T)] = new Lazy<object>(() => make(this));

    public T Resolve<T>()
        where T : class => (T)Resolve(typeof(T), optional: false)!;

    public T? TryResolve<T>()
        where T : class => (T?)Resolve(typeof(T), optional: true);

    public T Inject<T>(T target)
        where T : class
    {
        foreach (var (member, optional) in PointsOf(target.GetType()))
        {
            if (member is FieldInfo field)
                field.SetValue(target, Resolve(field.FieldType, optional));
            else if (member is PropertyInfo property)
                property.SetValue(target, Resolve(property.PropertyType, optional));
            else
                Call((MethodInfo)member, target, optional);
        }
        return target;
    }

    private static (MemberInfo Member, bool Optional)[] PointsOf(Type type)
    {
        if (PointsByType.TryGetValue(type, out var points))
            return points;
        var inherited = type.BaseType is null ? [] : PointsOf(type.BaseType);
        if (!InjectionPoints.MayDeclare(type))
            return PointsByType[type] = inherited;
        List<(MemberInfo, bool)> found = [.. inherited];
        var own = type.GetMembers(DECLARED);
        // Fields and properties are set before any method is called.
        AddMarked(own, found, methods: false);
        AddMarked(own, found, methods: true);
        return PointsByType[type] = [.. found];
    }

    private static void AddMarked(MemberInfo[] members, List<(MemberInfo, bool)> found, bool methods)
    {
        foreach (var member in members)
            if (member is MethodInfo == methods && member.IsDefined(typeof(InjectAttribute), inherit: false))
                found.Add((member, member.GetCustomAttribute<InjectAttribute>()!.Optional));
    }

    private void Call(MethodInfo method, object target, bool optional) =>
        method.Invoke(
            target,
            Array.ConvertAll(method.GetParameters(), parameter => Resolve(parameter.ParameterType, optional))
        );

    private object? Resolve(Type type, bool optional) =>
        _bindings.TryGetValue(type, out var binding) ? binding.Value
        : optional ? null
        : throw new InvalidOperationException($"The scene has no binding for {type.Name}.");
}
