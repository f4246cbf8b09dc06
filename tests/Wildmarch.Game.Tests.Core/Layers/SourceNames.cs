using System.Reflection.Metadata;

namespace Wildmarch.Tests.Layers;

/// <summary>What the source names for what the compiler made of it, read by the tests that walk the compiled game.</summary>
internal static class SourceNames
{
    /// <summary>The type that the source names: a closure, an iterator or an async machine stands for its own.</summary>
    public static TypeDefinitionHandle Written(this MetadataReader reader, TypeDefinitionHandle handle)
    {
        var at = handle;
        while (
            reader.GetString(reader.GetTypeDefinition(at).Name).StartsWith('<')
            && reader.GetTypeDefinition(at).GetDeclaringType() is { IsNil: false } declaring
        )
            at = declaring;
        return at;
    }

    /// <summary>
    /// The method that the source names: "Open" for <c>&lt;Open&gt;b__3_0</c>, a lambda in it, and for the
    /// <c>MoveNext</c> of <c>&lt;Open&gt;d__7</c>, its async machine.
    /// </summary>
    public static string Origin(this MetadataReader reader, MethodDefinition method)
    {
        var name = reader.GetString(method.Name);
        if (!name.StartsWith('<'))
        {
            var type = reader.GetString(reader.GetTypeDefinition(method.GetDeclaringType()).Name);
            if (!type.StartsWith("<>", StringComparison.Ordinal) && type.StartsWith('<'))
                name = type;
            else
                return name;
        }
        var end = name.IndexOf('>', StringComparison.Ordinal);
        return end > 1 ? name[1..end] : name;
    }
}
