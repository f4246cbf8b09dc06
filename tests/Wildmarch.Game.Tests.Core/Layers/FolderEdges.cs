using System.Collections.Immutable;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Wildmarch.Tests.Layers;

/// <summary>
/// Which of the game's folders uses which, read from the compiled assembly: base types, interfaces, fields, signatures,
/// attributes, locals and every type, method and field that a method body names. A nested or compiler-made type counts
/// as its outermost type, so a lambda's closure belongs to the class that wrote it.
/// </summary>
internal static partial class FolderEdges
{
    /// <summary>A use of the type <paramref name="Used"/> of <paramref name="To"/> by <paramref name="User"/> of <paramref name="From"/>.</summary>
    public readonly record struct Edge(string From, string User, string To, string Used)
    {
        public override string ToString() => $"{From} {User} -> {To} {Used}";
    }

    /// <summary>
    /// A call of the method <paramref name="Method"/> of the type <paramref name="Owner"/> (metadata token
    /// <paramref name="OwnerType"/>), or a store into its field of that name, made by <paramref name="UserMethod"/> of
    /// <paramref name="UserType"/> inside the outermost type <paramref name="User"/>. A lambda, a local function or the
    /// machine of an async method counts as the method that wrote it, and a compiler-made type as the type around it.
    /// </summary>
    public readonly record struct Call(
        int User,
        int UserType,
        string UserMethod,
        int OwnerType,
        string Owner,
        string Method,
        bool Stores
    );

    /// <summary>
    /// The uses of one folder by another in the assembly. <paramref name="placed"/> (<see cref="Placed"/>) gives the
    /// folder of a type that lies deeper than its namespace says: an event's window in its own folder of
    /// <c>Screens/Events</c>.
    /// </summary>
    public static IReadOnlyList<Edge> Read(Stream assembly, IReadOnlyDictionary<string, string>? placed = null) =>
        Scan(assembly, placed).Edges;

    /// <summary>Every call of a method of the game's own types, and every store into one of their fields.</summary>
    public static IReadOnlyList<Call> ReadCalls(Stream assembly) => Scan(assembly, null).Calls;

    private static Walk Scan(Stream assembly, IReadOnlyDictionary<string, string>? placed)
    {
        using var pe = new PEReader(assembly);
        var reader = pe.GetMetadataReader();
        var walk = new Walk(reader, pe, placed ?? new Dictionary<string, string>());
        foreach (var handle in reader.TypeDefinitions)
            walk.Type(handle);
        return walk;
    }

    // Each played event's windows lie in a folder of their own, in one namespace with the others.
    private const string EVENTS = "Screens/Events/";

    /// <summary>
    /// The folder of each type that lies deeper than its namespace, by the full name of the type, from the files of the
    /// game by their paths under <c>src/Wildmarch.Game</c>: "Screens/Events/Bingo" for a type of
    /// <c>Screens/Events/Bingo/BingoTile.cs</c>.
    /// </summary>
    public static Dictionary<string, string> Placed(IEnumerable<(string File, string Text)> sources)
    {
        var placed = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (file, text) in sources)
            if (Deeper(file) is { } folder)
            {
                var ns = NamespaceOf().Match(text).Groups[1].Value;
                foreach (Match type in TopLevel().Matches(text))
                    placed[$"{ns}.{type.Groups[1].Value}"] = folder;
            }
        return placed;
    }

    /// <summary>The folder that a file lies in when it is deeper than its namespace says: "Screens/Events/Bingo".</summary>
    public static string? Deeper(string file) =>
        file.StartsWith(EVENTS, StringComparison.Ordinal) && file.Split('/') is { Length: > 3 } parts
            ? EVENTS + parts[2]
            : null;

    /// <summary>The game's source files by their paths under its folder, with '/' between folders.</summary>
    public static IEnumerable<(string File, string Text)> Sources(string gameFolder) =>
        Directory
            .EnumerateFiles(gameFolder, "*.cs", SearchOption.AllDirectories)
            .Select(path => (Path.GetRelativePath(gameFolder, path).Replace('\\', '/'), File.ReadAllText(path)));

    /// <summary>A file's namespace: <c>namespace Wildmarch.Screens.Events;</c>.</summary>
    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    public static partial Regex NamespaceOf();

    /// <summary>A type declared at the margin of its file, as a file-scoped namespace declares its types.</summary>
    [GeneratedRegex(
        @"^(?:public |internal |file )?(?:sealed |static |abstract |partial |readonly )*(?:class|record|struct|interface|enum) (\w+)",
        RegexOptions.Multiline
    )]
    public static partial Regex TopLevel();

    /// <summary>The folder that a namespace of the game follows: "Battle/Stats", "Screens/Kit", "Player".</summary>
    public static string? Folder(string ns)
    {
        const string ROOT = "Wildmarch.";
        if (!ns.StartsWith(ROOT, StringComparison.Ordinal))
            return null;
        var parts = ns[ROOT.Length..].Split('.');
        return parts[0] switch
        {
            "Players" => "Player",
            "Battle" or "Screens" when parts.Length > 1 => $"{parts[0]}/{parts[1]}",
            "Screens" => "Screens/Kit",
            var top => top,
        };
    }

    private sealed class Walk(MetadataReader reader, PEReader pe, IReadOnlyDictionary<string, string> placed)
        : ISignatureTypeProvider<object?, object?>
    {
        private const byte STFLD = 0x7d;
        private const byte STSFLD = 0x80;
        private static readonly OperandType?[] OneByte = new OperandType?[256];
        private static readonly OperandType?[] TwoByte = new OperandType?[256];
        private readonly HashSet<Edge> _seen = [];
        private readonly HashSet<Call> _seenCalls = [];
        private string? _from;
        private string _user = "";
        private int _userToken;
        private int _userType;
        private string _userMethod = "";

        public List<Edge> Edges { get; } = [];

        public List<Call> Calls { get; } = [];

        static Walk()
        {
            foreach (var field in typeof(OpCodes).GetFields())
            {
                var code = (OpCode)field.GetValue(null)!;
                var value = (ushort)code.Value;
                if (code.Size == 1)
                    OneByte[value] = code.OperandType;
                else
                    TwoByte[value & 0xff] = code.OperandType;
            }
        }

        public void Type(TypeDefinitionHandle handle)
        {
            var outer = Outermost(handle);
            _from = FolderOf(outer);
            if (_from is null)
                return;
            _user = Named(outer);
            _userToken = MetadataTokens.GetToken(outer);
            _userType = MetadataTokens.GetToken(reader.Written(handle));
            _userMethod = "";
            var type = reader.GetTypeDefinition(handle);
            Use(type.BaseType);
            foreach (var i in type.GetInterfaceImplementations())
                Use(reader.GetInterfaceImplementation(i).Interface);
            Attributes(type.GetCustomAttributes());
            Constraints(type.GetGenericParameters());
            foreach (var f in type.GetFields())
            {
                var field = reader.GetFieldDefinition(f);
                field.DecodeSignature(this, null);
                Attributes(field.GetCustomAttributes());
            }
            foreach (var p in type.GetProperties())
            {
                var property = reader.GetPropertyDefinition(p);
                property.DecodeSignature(this, null);
                Attributes(property.GetCustomAttributes());
            }
            foreach (var e in type.GetEvents())
                Use(reader.GetEventDefinition(e).Type);
            foreach (var m in type.GetMethods())
                Method(reader.GetMethodDefinition(m));
        }

        private void Method(MethodDefinition method)
        {
            _userMethod = reader.Origin(method);
            method.DecodeSignature(this, null);
            Attributes(method.GetCustomAttributes());
            Constraints(method.GetGenericParameters());
            foreach (var p in method.GetParameters())
                Attributes(reader.GetParameter(p).GetCustomAttributes());
            if (method.RelativeVirtualAddress == 0)
                return;
            var body = pe.GetMethodBody(method.RelativeVirtualAddress);
            if (!body.LocalSignature.IsNil)
                reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(this, null);
            foreach (var region in body.ExceptionRegions)
                Use(region.CatchType);
            Il(body.GetILReader());
        }

        private void Il(BlobReader il)
        {
            while (il.RemainingBytes > 0)
            {
                var first = il.ReadByte();
                var operand = first == 0xfe ? TwoByte[il.ReadByte()] : OneByte[first];
                switch (operand)
                {
                    case OperandType.InlineNone:
                        break;
                    case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                        il.Offset += 1;
                        break;
                    case OperandType.InlineVar:
                        il.Offset += 2;
                        break;
                    case OperandType.InlineI8 or OperandType.InlineR:
                        il.Offset += 8;
                        break;
                    case OperandType.InlineSwitch:
                        var cases = il.ReadInt32();
                        il.Offset += 4 * cases;
                        break;
                    case OperandType.InlineMethod
                    or OperandType.InlineField
                    or OperandType.InlineType
                    or OperandType.InlineTok:
                        var token = MetadataTokens.EntityHandle(il.ReadInt32());
                        if (first is STFLD or STSFLD && token.Kind == HandleKind.FieldDefinition)
                            Stored((FieldDefinitionHandle)token);
                        Use(token);
                        break;
                    case null:
                        throw new InvalidOperationException($"Unknown IL opcode 0x{first:x2} at {il.Offset - 1}.");
                    default:
                        il.Offset += 4;
                        break;
                }
            }
        }

        private void Attributes(CustomAttributeHandleCollection attributes)
        {
            foreach (var a in attributes)
            {
                var attribute = reader.GetCustomAttribute(a);
                Use(attribute.Constructor);
                // A type named only in the attribute's arguments, by typeof or as an enumeration's member, is kept
                // there by its name: [Shows(typeof(DiceModal))].
                attribute.DecodeValue(_attributeTypes ??= new AttributeTypes(this, reader));
            }
        }

        private AttributeTypes? _attributeTypes;

        /// <summary>Reaches the game's type of a name as an attribute's value writes it: "Wildmarch.Screens.Theme+Sizes".</summary>
        private void ReachNamed(string serialized)
        {
            if (ByFullName.TryGetValue(serialized.Split(',')[0].Trim(), out var handle))
                Reach(handle);
        }

        // The game's types by their full names, a nested one's after its declaring type's and a '+'.
        private Dictionary<string, TypeDefinitionHandle> ByFullName =>
            field ??= reader
                .TypeDefinitions.Select(handle => (Name: FullName(handle), Handle: handle))
                .DistinctBy(type => type.Name)
                .ToDictionary(type => type.Name, type => type.Handle);

        private string FullName(TypeDefinitionHandle handle)
        {
            var type = reader.GetTypeDefinition(handle);
            var declaring = type.GetDeclaringType();
            var name = reader.GetString(type.Name);
            return declaring.IsNil
                ? $"{reader.GetString(type.Namespace)}.{name}".TrimStart('.')
                : $"{FullName(declaring)}+{name}";
        }

        /// <summary>
        /// The types of an attribute's arguments, by their full names, which the game's own types are reached by.
        /// An enumeration's width is read from its definition, or the framework's.
        /// </summary>
        private sealed class AttributeTypes(Walk walk, MetadataReader reader) : ICustomAttributeTypeProvider<string>
        {
            private const string SYSTEM_TYPE = "System.Type";

            public string GetPrimitiveType(PrimitiveTypeCode typeCode) => typeCode.ToString();

            public string GetSystemType() => SYSTEM_TYPE;

            public string GetSZArrayType(string elementType) => elementType + "[]";

            public bool IsSystemType(string type) => type == SYSTEM_TYPE;

            public string GetTypeFromDefinition(MetadataReader _, TypeDefinitionHandle handle, byte rawTypeKind)
            {
                walk.Reach(handle);
                return walk.FullName(handle);
            }

            public string GetTypeFromReference(MetadataReader _, TypeReferenceHandle handle, byte rawTypeKind)
            {
                var type = reader.GetTypeReference(handle);
                return $"{reader.GetString(type.Namespace)}.{reader.GetString(type.Name)}";
            }

            public string GetTypeFromSerializedName(string name)
            {
                walk.ReachNamed(name);
                return name;
            }

            public PrimitiveTypeCode GetUnderlyingEnumType(string type)
            {
                type = type.Split(',')[0].Trim();
                if (walk.ByFullName.TryGetValue(type, out var own))
                {
                    var width = reader
                        .GetTypeDefinition(own)
                        .GetFields()
                        .Select(reader.GetFieldDefinition)
                        .First(field => (field.Attributes & System.Reflection.FieldAttributes.Static) == 0);
                    var signature = reader.GetBlobReader(width.Signature);
                    signature.ReadSignatureHeader();
                    return (PrimitiveTypeCode)signature.ReadSignatureTypeCode();
                }
                var framework = System.Type.GetType(type) ?? typeof(Attribute).Assembly.GetType(type);
                return framework?.GetEnumUnderlyingType() is { } underlying
                    ? Enum.Parse<PrimitiveTypeCode>(underlying.Name)
                    : PrimitiveTypeCode.Int32;
            }
        }

        private void Constraints(GenericParameterHandleCollection parameters)
        {
            foreach (var p in parameters)
            foreach (var c in reader.GetGenericParameter(p).GetConstraints())
                Use(reader.GetGenericParameterConstraint(c).Type);
        }

        private void Use(EntityHandle handle)
        {
            if (handle.IsNil)
                return;
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    Reach((TypeDefinitionHandle)handle);
                    break;
                case HandleKind.TypeSpecification:
                    reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null);
                    break;
                case HandleKind.MethodDefinition:
                    var method = reader.GetMethodDefinition((MethodDefinitionHandle)handle);
                    Reach(method.GetDeclaringType());
                    Called(method.GetDeclaringType(), reader.Origin(method), stores: false);
                    break;
                case HandleKind.FieldDefinition:
                    Reach(reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.MemberReference:
                    Use(reader.GetMemberReference((MemberReferenceHandle)handle).Parent);
                    break;
                case HandleKind.MethodSpecification:
                    var spec = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                    Use(spec.Method);
                    spec.DecodeSignature(this, null);
                    break;
            }
        }

        private void Stored(FieldDefinitionHandle handle)
        {
            var field = reader.GetFieldDefinition(handle);
            // A compiler-made type's field is a local that a lambda captured, or an async method's: no saved data.
            if (reader.GetString(reader.GetTypeDefinition(field.GetDeclaringType()).Name).StartsWith('<'))
                return;
            Called(field.GetDeclaringType(), reader.GetString(field.Name), stores: true);
        }

        private void Called(TypeDefinitionHandle declaring, string member, bool stores)
        {
            var owner = reader.Written(declaring);
            var call = new Call(
                _userToken,
                _userType,
                _userMethod,
                MetadataTokens.GetToken(owner),
                reader.GetString(reader.GetTypeDefinition(owner).Name),
                member,
                stores
            );
            if (_seenCalls.Add(call))
                Calls.Add(call);
        }

        private void Reach(TypeDefinitionHandle handle)
        {
            var used = Outermost(handle);
            var to = FolderOf(used);
            if (to is null || to == _from)
                return;
            var edge = new Edge(_from!, _user, to, Named(used));
            if (_seen.Add(edge))
                Edges.Add(edge);
        }

        /// <summary>A type's name as the source writes it: <c>Ledger</c> for <c>Ledger`1</c>.</summary>
        private string Named(TypeDefinitionHandle handle)
        {
            var name = reader.GetString(reader.GetTypeDefinition(handle).Name);
            return name.IndexOf('`', StringComparison.Ordinal) is > 0 and var arity ? name[..arity] : name;
        }

        private TypeDefinitionHandle Outermost(TypeDefinitionHandle handle)
        {
            for (var outer = handle; ; )
            {
                var declaring = reader.GetTypeDefinition(outer).GetDeclaringType();
                if (declaring.IsNil)
                    return outer;
                outer = declaring;
            }
        }

        private string? FolderOf(TypeDefinitionHandle handle)
        {
            var type = reader.GetTypeDefinition(handle);
            var ns = reader.GetString(type.Namespace);
            return placed.GetValueOrDefault($"{ns}.{Named(handle)}") ?? Folder(ns);
        }

        public object? GetTypeFromDefinition(MetadataReader _, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            Reach(handle);
            return null;
        }

        public object? GetTypeFromReference(MetadataReader _, TypeReferenceHandle handle, byte rawTypeKind) => null;

        public object? GetTypeFromSpecification(
            MetadataReader _,
            object? context,
            TypeSpecificationHandle handle,
            byte rawTypeKind
        ) => reader.GetTypeSpecification(handle).DecodeSignature(this, context);

        public object? GetSZArrayType(object? elementType) => null;

        public object? GetArrayType(object? elementType, ArrayShape shape) => null;

        public object? GetByReferenceType(object? elementType) => null;

        public object? GetPointerType(object? elementType) => null;

        public object? GetPinnedType(object? elementType) => null;

        public object? GetGenericInstantiation(object? genericType, ImmutableArray<object?> typeArguments) => null;

        public object? GetGenericMethodParameter(object? context, int index) => null;

        public object? GetGenericTypeParameter(object? context, int index) => null;

        public object? GetFunctionPointerType(MethodSignature<object?> signature) => null;

        public object? GetModifiedType(object? modifier, object? unmodifiedType, bool isRequired) => null;

        public object? GetPrimitiveType(PrimitiveTypeCode typeCode) => null;
    }
}
