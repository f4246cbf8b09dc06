using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Wildmarch.Engine.Scenes;

/// <summary>
/// Which types of a library declare a member marked <see cref="InjectAttribute"/>, read from the library's own tables
/// of attributes. Every node is injected as it enters the stage, and reflection makes an object for each member of
/// each type it is asked about: for the first window of its kind that was a megabyte, and for a first battle some
/// ten, for types nearly all of which have nothing to inject.
/// </summary>
internal static class InjectionPoints
{
    private static readonly Dictionary<Assembly, HashSet<int>?> DeclaringByLibrary = [];

    /// <summary>False only for a type that declares no such member itself; its base types may.</summary>
    public static bool MayDeclare(Type type)
    {
        var library = type.Assembly;
        if (!DeclaringByLibrary.TryGetValue(library, out var declaring))
            DeclaringByLibrary[library] = declaring = ReadDeclaring(library);
        return declaring is null || declaring.Contains(type.MetadataToken);
    }

    // The types' metadata tokens; null where the library's tables cannot be read, so that every type is looked at.
    private static unsafe HashSet<int>? ReadDeclaring(Assembly library)
    {
        if (!library.TryGetRawMetadata(out var blob, out var length))
            return null;
        var reader = new MetadataReader(blob, length);
        var constructors = ConstructorsIn(reader, library);
        HashSet<int> declaring = [];
        if (constructors.Count == 0)
            return declaring;
        foreach (var handle in reader.CustomAttributes)
        {
            var attribute = reader.GetCustomAttribute(handle);
            if (!constructors.Contains(MetadataTokens.GetToken(attribute.Constructor)))
                continue;
            var type = attribute.Parent.Kind switch
            {
                HandleKind.FieldDefinition => reader
                    .GetFieldDefinition((FieldDefinitionHandle)attribute.Parent)
                    .GetDeclaringType(),
                HandleKind.MethodDefinition => reader
                    .GetMethodDefinition((MethodDefinitionHandle)attribute.Parent)
                    .GetDeclaringType(),
                HandleKind.PropertyDefinition => DeclaringType(
                    reader,
                    reader.GetPropertyDefinition((PropertyDefinitionHandle)attribute.Parent)
                ),
                _ => default,
            };
            // A mark on anything else is not an injection point.
            if (!type.IsNil)
                declaring.Add(MetadataTokens.GetToken(type));
        }
        return declaring;
    }

    // The tokens by which the library names the attribute's constructor: its own definition, or a reference to it.
    private static HashSet<int> ConstructorsIn(MetadataReader reader, Assembly library)
    {
        var attribute = typeof(InjectAttribute);
        if (library == attribute.Assembly)
            return [.. attribute.GetConstructors().Select(constructor => constructor.MetadataToken)];
        HashSet<int> constructors = [];
        foreach (var handle in reader.MemberReferences)
        {
            var member = reader.GetMemberReference(handle);
            if (member.Parent.Kind != HandleKind.TypeReference)
                continue;
            var type = reader.GetTypeReference((TypeReferenceHandle)member.Parent);
            if (
                reader.StringComparer.Equals(type.Name, attribute.Name)
                && reader.StringComparer.Equals(type.Namespace, attribute.Namespace!)
            )
                constructors.Add(MetadataTokens.GetToken(handle));
        }
        return constructors;
    }

    private static TypeDefinitionHandle DeclaringType(MetadataReader reader, PropertyDefinition property)
    {
        var accessors = property.GetAccessors();
        var accessor = accessors.Setter.IsNil ? accessors.Getter : accessors.Setter;
        return accessor.IsNil ? default : reader.GetMethodDefinition(accessor).GetDeclaringType();
    }
}
