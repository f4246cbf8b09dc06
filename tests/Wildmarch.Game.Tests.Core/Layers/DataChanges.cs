using System.Collections.Immutable;
using System.Globalization;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Wildmarch.Tests.Layers;

/// <summary>
/// Where the game changes the player's data by hand, read from the compiled assembly: a list, set or dictionary of a
/// record filled or emptied, an array of one written, a property set or a field stored on something a record holds.
/// Each method's stack is followed so that a value is known by where it came from, directly
/// (<c>Local.PlayerTutorial.SoftTutComplete.Add(1)</c>) or through a local, a captured variable, a field, a parameter
/// or what a method returns (<c>var record = Record; record.SoftTutComplete.Add(1)</c>), and into the arrays, lists,
/// sets and dictionaries that hold it, so that a change through their element is the record's
/// (<c>List&lt;List&lt;int&gt;&gt; lists = [record.SoftTutComplete]; lists[0].Add(1)</c>). What a record's own types
/// store into themselves, and the methods of theirs that do, the layering tests already read from the calls.
/// </summary>
internal static class DataChanges
{
    /// <summary>A change of <paramref name="What"/> made by <paramref name="UserMethod"/> of <paramref name="UserType"/>, inside the outermost type <paramref name="User"/>.</summary>
    public readonly record struct Change(int User, int UserType, string UserMethod, string What);

    // Members of the framework's collections that change what they hold.
    private static readonly HashSet<string> Mutators =
    [
        "Add",
        "AddFirst",
        "AddLast",
        "AddRange",
        "Clear",
        "Dequeue",
        "Enqueue",
        "ExceptWith",
        "Insert",
        "InsertRange",
        "IntersectWith",
        "Pop",
        "Push",
        "Remove",
        "RemoveAll",
        "RemoveAt",
        "RemoveFirst",
        "RemoveLast",
        "RemoveRange",
        "RemoveWhere",
        "Reverse",
        "set_Item",
        "Sort",
        "SymmetricExceptWith",
        "TryAdd",
        "TryDequeue",
        "TryPop",
        "UnionWith",
    ];

    // What makes a new collection out of one, which is the caller's own to change; one that copies the elements
    // (CopiesOfElements) holds what they are.
    private static readonly HashSet<string> Copies =
    [
        "ConvertAll",
        "FindAll",
        "GetRange",
        "ToArray",
        "ToDictionary",
        "ToHashSet",
        "ToList",
        "ToLookup",
    ];

    // The members of System.Linq that hand out an element of what they read, not a new sequence.
    private static readonly HashSet<string> Elements =
    [
        "ElementAt",
        "ElementAtOrDefault",
        "First",
        "FirstOrDefault",
        "Last",
        "LastOrDefault",
        "MaxBy",
        "MinBy",
        "Single",
        "SingleOrDefault",
    ];

    // A place on a method's stack that stands for what it holds, known once it is read: a new array or collection of
    // the method's, by the offset of its making; a field of the game's own whose value is not yet known, by its key;
    // a local's address, by its index, for what an out parameter hands back.
    private const char PLACE = '\u0001';
    private const string NEW = "\u0001new@";
    private const string FIELD = "\u0001field@";
    private const string LOCAL = "\u0001local@";

    // An array or collection of the game's own that holds the player's data is written as what it holds behind this:
    // changing it changes nothing of the data, and what is read out of it is the data (see Element).
    private const char HOLDS = '\u0002';

    // How the address of an array's, a list's or a span's element is written.
    private const string ELEMENT = "[]";

    /// <summary>A new array or collection, or a field not yet known, that what is stored into makes a holder of it.</summary>
    private static bool IsOwn(string? value) =>
        value is { Length: > 0 }
        && value[0] == PLACE
        && (value.StartsWith(NEW, StringComparison.Ordinal) || value.StartsWith(FIELD, StringComparison.Ordinal))
        && !value.EndsWith(ELEMENT, StringComparison.Ordinal);

    private static bool IsPlace(string? value) => value is { Length: > 0 } && value[0] == PLACE;

    // A local's address is written with its index as one character.
    private static int Local(string address) => address[LOCAL.Length];

    private static bool IsHolder(string? value) => value?.StartsWith(HOLDS) == true;

    /// <summary>What an element of a value is: what a holder holds, or the data itself, whose element is its own.</summary>
    private static string Element(string value) => IsHolder(value) ? value[1..] : value;

    /// <summary>The data that a holder, or a holder of holders, holds in the end.</summary>
    private static string Root(string value) => value.TrimStart(HOLDS);

    // The members of the framework's collections that put one element into them, given last (a dictionary's value, not
    // its key), or each of one given.
    private static readonly HashSet<string> Puts =
    [
        "Add",
        "AddFirst",
        "AddLast",
        "Enqueue",
        "Insert",
        "Push",
        "set_Item",
        "TryAdd",
    ];

    private static readonly HashSet<string> PutsEach = ["AddRange", "InsertRange", "UnionWith"];

    // What hands out an element of a collection, and what hands out a view of the same elements.
    private static readonly HashSet<string> ElementReads =
    [
        "Dequeue",
        "Find",
        "FindLast",
        "get_Current",
        "get_First",
        "get_Item",
        "get_Last",
        "get_Max",
        "get_Min",
        "get_Value",
        "Peek",
        "Pop",
    ];

    private static readonly HashSet<string> Views =
    [
        "AsReadOnly",
        "GetEnumerator",
        "get_Keys",
        "get_Values",
        "GetViewBetween",
    ];

    // What hands an element out through an out parameter.
    private static readonly HashSet<string> OutReads =
    [
        "Deconstruct",
        "TryDequeue",
        "TryGetValue",
        "TryPeek",
        "TryPop",
    ];

    // The members of System.Linq that answer a sequence of the elements of what they read, or a new collection of them.
    private static readonly HashSet<string> Keeps =
    [
        "Append",
        "AsEnumerable",
        "Cast",
        "Concat",
        "Distinct",
        "DistinctBy",
        "Except",
        "Intersect",
        "OfType",
        "Order",
        "OrderBy",
        "OrderByDescending",
        "OrderDescending",
        "Prepend",
        "Reverse",
        "Skip",
        "SkipLast",
        "SkipWhile",
        "Take",
        "TakeLast",
        "TakeWhile",
        "ThenBy",
        "ThenByDescending",
        "ToArray",
        "ToHashSet",
        "ToList",
        "Union",
        "Where",
    ];

    // A collection's own copies of its elements, which hold them as it did.
    private static readonly HashSet<string> CopiesOfElements =
    [
        "FindAll",
        "GetRange",
        "ToArray",
        "ToHashSet",
        "ToList",
    ];

    // The framework's methods that change the array or list given first.
    private static readonly HashSet<string> ArrayMutators = ["Clear", "Fill", "Resize", "Reverse", "Sort"];

    /// <summary>
    /// Every change of the player's data by hand in the game. For a type's metadata token, <paramref name="isRecord"/>
    /// answers whether the type is a record or a document, itself the player's data, and <paramref name="isData"/>
    /// whether what its members answer is (a record, a document, the service that holds them). What the facade and the
    /// rules answer is learnt from what their methods return.
    /// </summary>
    public static IReadOnlyList<Change> Read(Stream assembly, Func<int, bool> isRecord, Func<int, bool> isData)
    {
        using var pe = new PEReader(assembly);
        var walk = new Walk(pe.GetMetadataReader(), pe, isRecord, isData);
        walk.Run();
        return walk.Changes;
    }

    private sealed class Walk(MetadataReader reader, PEReader pe, Func<int, bool> isRecord, Func<int, bool> isData)
    {
        private static readonly Code?[] OneByte = new Code?[256];
        private static readonly Code?[] TwoByte = new Code?[256];

        // What the walk does with an instruction, worked out once for each opcode from its name.
        private enum Kind : byte
        {
            Other,
            NewArray,
            LoadLocal,
            LoadLocalAddress,
            StoreLocal,
            LoadArgument,
            StoreArgument,
            Duplicate,
            Return,
            StoreElement,
            LoadElement,
            LoadElementAddress,
            StoreIndirect,
            LoadIndirect,
        }

        /// <summary>An opcode, what the walk does with it, and the local or argument that its short form names.</summary>
        private readonly record struct Code(OpCode Op, Kind Kind, int Index);

        private static Code Classify(OpCode op)
        {
            var name = op.Name!;
            var kind = name switch
            {
                "newarr" => Kind.NewArray,
                "dup" => Kind.Duplicate,
                "ret" => Kind.Return,
                "ldelema" => Kind.LoadElementAddress,
                "stobj" or "initobj" => Kind.StoreIndirect,
                "ldobj" => Kind.LoadIndirect,
                _ when name.StartsWith("ldloca", StringComparison.Ordinal) => Kind.LoadLocalAddress,
                _ when name.StartsWith("ldloc", StringComparison.Ordinal) => Kind.LoadLocal,
                _ when name.StartsWith("stloc", StringComparison.Ordinal) => Kind.StoreLocal,
                _ when name.StartsWith("ldarg", StringComparison.Ordinal) => Kind.LoadArgument,
                _ when name.StartsWith("starg", StringComparison.Ordinal) => Kind.StoreArgument,
                _ when name.StartsWith("stelem", StringComparison.Ordinal) => Kind.StoreElement,
                _ when name.StartsWith("ldelem", StringComparison.Ordinal) => Kind.LoadElement,
                _ when name.StartsWith("stind", StringComparison.Ordinal) => Kind.StoreIndirect,
                _ when name.StartsWith("ldind", StringComparison.Ordinal) => Kind.LoadIndirect,
                _ => Kind.Other,
            };
            var index =
                kind is not Kind.Other && name.Length == 7 && name[5] == '.' && char.IsAsciiDigit(name[6])
                    ? name[6] - '0'
                    : -1;
            return new Code(op, kind, index);
        }

        private readonly Dictionary<string, string> _fields = [];
        private readonly Dictionary<(MethodDefinitionHandle, int), string> _parameters = [];
        private readonly Dictionary<MethodDefinitionHandle, string> _answers = [];
        private readonly Names _names = new();
        private readonly Dictionary<EntityHandle, KnownField> _knownFields = [];
        private readonly Dictionary<string, string> _placedFields = [];
        private string?[] _given = new string?[16];

        private static readonly string[] Addresses = [.. Enumerable.Range(0, 64).Select(index => LOCAL + (char)index)];

        // The game's own outermost types by their full name, for a member of a generic one.
        private Dictionary<string, int> Games =>
            field ??= reader
                .TypeDefinitions.Where(type => reader.GetTypeDefinition(type).GetDeclaringType().IsNil)
                .Select(type =>
                    (Name: _names.GetTypeFromDefinition(reader, type, 0), Token: MetadataTokens.GetToken(type))
                )
                .DistinctBy(type => type.Name)
                .ToDictionary(type => type.Name, type => type.Token);

        static Walk()
        {
            foreach (var field in typeof(OpCodes).GetFields())
            {
                var op = (OpCode)field.GetValue(null)!;
                var value = (ushort)op.Value;
                if (op.Size == 1)
                    OneByte[value] = Classify(op);
                else
                    TwoByte[value & 0xff] = Classify(op);
            }
        }

        // What a field, a parameter or a method's answer holds is learnt as the methods are read. A method is read
        // again whenever something it reads is learnt later, so that the order of the methods does not matter.
        private readonly Queue<MethodDefinitionHandle> _open = [];
        private readonly HashSet<MethodDefinitionHandle> _queued = [];
        private readonly Dictionary<string, HashSet<MethodDefinitionHandle>> _fieldReaders = [];
        private readonly Dictionary<MethodDefinitionHandle, HashSet<MethodDefinitionHandle>> _callers = [];
        private readonly Dictionary<MethodDefinitionHandle, HashSet<Change>> _changes = [];

        // The parameters that a method changes what they hold of: a helper handed a record's array or list.
        private readonly Dictionary<MethodDefinitionHandle, HashSet<int>> _changedParameters = [];
        private readonly Dictionary<EntityHandle, Callee> _callees = [];

        public List<Change> Changes => [.. _changes.Values.SelectMany(changes => changes).Distinct()];

        public void Run()
        {
            foreach (var handle in reader.MethodDefinitions)
                Reopen(handle);
            while (_open.TryDequeue(out var handle))
            {
                _queued.Remove(handle);
                Method(handle);
            }
        }

        private void Reopen(MethodDefinitionHandle handle)
        {
            if (_queued.Add(handle))
                _open.Enqueue(handle);
        }

        public void Method(MethodDefinitionHandle handle)
        {
            var method = reader.GetMethodDefinition(handle);
            if (method.RelativeVirtualAddress == 0)
                return;
            var declaring = method.GetDeclaringType();
            var outer = Outermost(declaring);
            var state = new State(
                handle,
                MetadataTokens.GetToken(outer),
                MetadataTokens.GetToken(reader.Written(declaring)),
                reader.Origin(method),
                place =>
                {
                    // What a field is learnt to hold later reopens a method that read it through its place.
                    var key = _placedFields[place];
                    Depend(_fieldReaders, key, handle);
                    return _fields.GetValueOrDefault(key);
                }
            );
            var signature = method.DecodeSignature(_names, null);
            var isInstance = signature.Header.IsInstance;
            state.Arguments = new string?[signature.ParameterTypes.Length + (isInstance ? 1 : 0)];
            if (isInstance && isRecord(MetadataTokens.GetToken(outer)))
                state.Arguments[0] = Named(outer);
            for (var i = isInstance ? 1 : 0; i < state.Arguments.Length; i++)
                if ((state.Arguments[i] = _parameters.GetValueOrDefault((handle, i))) is { } given)
                    state.Given[i] = given;
            _changes[handle] = [];
            var body = pe.GetMethodBody(method.RelativeVirtualAddress);
            foreach (var region in body.ExceptionRegions)
                state.Entries[region.HandlerOffset] = region.Kind
                    is ExceptionRegionKind.Catch
                        or ExceptionRegionKind.Filter
                    ? [null]
                    : [];
            // Twice, so that a local stored further down a loop is known where the loop reads it.
            for (var pass = 0; pass < 2; pass++)
                Il(body.GetILReader(), state);
        }

        private void Il(BlobReader il, State state)
        {
            var stack = new List<string?>();
            var fallsThrough = true;
            while (il.RemainingBytes > 0)
            {
                var at = state.At = il.Offset;
                if (state.Entries.TryGetValue(at, out var entry))
                    stack = fallsThrough ? Merge(stack, entry) : [.. entry];
                else if (!fallsThrough)
                    stack = [];
                var first = il.ReadByte();
                var code = first == 0xfe ? TwoByte[il.ReadByte()] : OneByte[first];
                if (code is not { } known)
                    throw new InvalidOperationException($"Unknown IL opcode 0x{first:x2} at {at}.");
                fallsThrough =
                    known.Op.FlowControl is not (FlowControl.Branch or FlowControl.Return or FlowControl.Throw);
                Step(known, ref il, stack, state);
            }
        }

        private void Step(Code code, ref BlobReader il, List<string?> stack, State state)
        {
            var op = code.Op;
            switch (op.OperandType)
            {
                case OperandType.InlineMethod:
                    Call(op, MetadataTokens.EntityHandle(il.ReadInt32()), stack, state);
                    return;
                case OperandType.InlineField:
                    Field(op.Name!, MetadataTokens.EntityHandle(il.ReadInt32()), stack, state);
                    return;
                case OperandType.ShortInlineBrTarget:
                    var shortOffset = il.ReadSByte();
                    Pop(stack, Pops(op));
                    Enter(state, il.Offset + shortOffset, stack);
                    return;
                case OperandType.InlineBrTarget:
                    var offset = il.ReadInt32();
                    Pop(stack, Pops(op));
                    Enter(state, il.Offset + offset, stack);
                    return;
                case OperandType.InlineSwitch:
                    var cases = il.ReadInt32();
                    var targets = new int[cases];
                    for (var i = 0; i < cases; i++)
                        targets[i] = il.ReadInt32();
                    Pop(stack, 1);
                    foreach (var target in targets)
                        Enter(state, il.Offset + target, stack);
                    return;
            }
            var operandAt = il.Offset;
            var index = op.OperandType switch
            {
                OperandType.ShortInlineVar => il.ReadByte(),
                OperandType.InlineVar => il.ReadUInt16(),
                _ => code.Index,
            };
            if (op.OperandType is not (OperandType.ShortInlineVar or OperandType.InlineVar))
                Skip(op.OperandType, ref il);
            switch (code.Kind)
            {
                case Kind.NewArray:
                    // A new array is known by where it was made, so that what is stored in it is known where it is read.
                    Pop(stack, 1);
                    stack.Add($"{NEW}{operandAt}");
                    return;
                case Kind.LoadLocal:
                    stack.Add(state.Locals.GetValueOrDefault(index));
                    return;
                case Kind.LoadLocalAddress:
                    stack.Add(index < Addresses.Length ? Addresses[index] : LOCAL + (char)index);
                    return;
                case Kind.StoreLocal:
                    // A place does not take the local from the data that it held on another way (record.List ?? []).
                    var value = Pop1(stack);
                    if (
                        value is not null
                        && !(IsPlace(value) && state.Locals.GetValueOrDefault(index) is { } held && !IsPlace(held))
                    )
                        state.Locals[index] = value;
                    return;
                case Kind.LoadArgument:
                    stack.Add(index < state.Arguments.Length ? state.Arguments[index] : null);
                    return;
                case Kind.StoreArgument:
                    var argument = state.Resolve(Pop1(stack));
                    if (argument is not null && index < state.Arguments.Length)
                        state.Arguments[index] = argument;
                    return;
                case Kind.Duplicate:
                    stack.Add(stack.Count > 0 ? stack[^1] : null);
                    return;
                case Kind.Return:
                    Return(stack, state);
                    return;
                case Kind.StoreElement:
                    StoreElement(stack, state);
                    return;
                case Kind.LoadElement or Kind.LoadElementAddress:
                    LoadElement(code.Kind == Kind.LoadElementAddress, stack, state);
                    return;
                case Kind.StoreIndirect:
                    StoreIndirect(Pops(op), stack, state);
                    return;
                case Kind.LoadIndirect:
                    LoadIndirect(stack, state);
                    return;
                default:
                    Pop(stack, Pops(op));
                    for (var i = Pushes(op); i > 0; i--)
                        stack.Add(null);
                    return;
            }
        }

        private void StoreElement(List<string?> stack, State state)
        {
            var array = stack.Count >= 3 ? state.Place(stack[^3]) : null;
            var stored = stack.Count >= 3 ? state.Resolve(stack[^1]) : null;
            Pop(stack, 3);
            // A record's list put into an array of the method's own is the record's list where it is read back.
            if (IsOwn(array))
                Hold(state, array!, stored);
            else if (state.Resolve(array) is { } written)
                Changed(state, $"{written}[]");
        }

        private static void LoadElement(bool address, List<string?> stack, State state)
        {
            var place = stack.Count >= 2 ? state.Place(stack[^2]) : null;
            var array = state.Resolve(place);
            Pop(stack, 2);
            // The address of an element is known as such, for a store through it.
            stack.Add(
                address
                    ? (IsOwn(place) ? place : array) is { } whole
                        ? whole + ELEMENT
                        : null
                    : array is not null
                        ? Element(array)
                        : null
            );
        }

        private void StoreIndirect(int pops, List<string?> stack, State state)
        {
            // A store through a reference to an element: ref var first = ref steps[0]; first = 7. Into an element of an
            // array or collection of the method's own, it makes that a holder of what is stored.
            var place = stack.Count >= pops ? state.Place(stack[^pops]) : null;
            var stored = pops == 2 && stack.Count >= 2 ? state.Resolve(stack[^1]) : null;
            Pop(stack, pops);
            if (place?.EndsWith(ELEMENT, StringComparison.Ordinal) == true && IsOwn(place[..^ELEMENT.Length]))
                Hold(state, place[..^ELEMENT.Length], stored);
            else if (state.Resolve(place) is { } address && address.EndsWith(ELEMENT, StringComparison.Ordinal))
                Changed(state, address);
        }

        private static void LoadIndirect(List<string?> stack, State state)
        {
            // What is read through a reference: a local's value, or an element of what the reference is into.
            var place = Pop1(stack);
            var address = state.Resolve(place);
            stack.Add(
                IsPlace(place) && place!.StartsWith(LOCAL, StringComparison.Ordinal) ? address
                : address?.EndsWith(ELEMENT, StringComparison.Ordinal) == true ? Element(address[..^ELEMENT.Length])
                : null
            );
        }

        private void Field(string name, EntityHandle handle, List<string?> stack, State state)
        {
            var (owner, field, fromData, key, place) = FieldOf(handle);
            if (name.StartsWith("ld", StringComparison.Ordinal))
                Depend(_fieldReaders, key, state.Handle);
            switch (name)
            {
                case "ldfld" or "ldflda":
                    var target = state.Resolve(Pop1(stack));
                    stack.Add(
                        IsHolder(target) ? null
                        : target is not null ? $"{target}.{field}"
                        : fromData ? $"{owner}.{field}"
                        : _fields.GetValueOrDefault(key) ?? place
                    );
                    break;
                case "ldsfld" or "ldsflda":
                    stack.Add(fromData ? $"{owner}.{field}" : _fields.GetValueOrDefault(key) ?? place);
                    break;
                case "stfld":
                    var value = state.Resolve(Pop1(stack));
                    var into = state.Resolve(Pop1(stack));
                    Learn(_fields, key, value, _fieldReaders);
                    if (into is not null && !fromData && !owner.StartsWith('<'))
                        Changed(state, $"{into}.{field}");
                    break;
                case "stsfld":
                    Learn(_fields, key, state.Resolve(Pop1(stack)), _fieldReaders);
                    break;
            }
        }

        private void Call(OpCode op, EntityHandle handle, List<string?> stack, State state)
        {
            var callee = MethodOf(handle);
            if (op.Name is "ldftn" or "ldvirtftn")
            {
                // A delegate made of a method hands out what the method answers.
                if (op.Name == "ldvirtftn")
                    Pop(stack, 1);
                if (callee.Definition is { } function)
                    Depend(_callers, function, state.Handle);
                stack.Add(callee.Definition is { } known ? _answers.GetValueOrDefault(known) : null);
                return;
            }
            var count = callee.Parameters + (callee.IsInstance && op.Name != "newobj" ? 1 : 0);
            // What was given, before a place stands for what it holds, tells an out parameter's local.
            if (_given.Length < count)
                _given = new string?[count * 2];
            var (given, arguments) = (_given, new string?[count]);
            for (var i = count - 1; i >= 0; i--)
                arguments[i] = state.Resolve(given[i] = Pop1(stack));
            if (op.Name == "calli")
                Pop(stack, 1);
            var receiver = callee.IsInstance && op.Name != "newobj" && count > 0 ? arguments[0] : null;
            if (callee.Definition is { } definition)
            {
                Depend(_callers, definition, state.Handle);
                if (_changedParameters.TryGetValue(definition, out var changedParameters))
                    foreach (var index in changedParameters)
                        if (
                            index - (op.Name == "newobj" ? 1 : 0) is >= 0 and var at
                            && at < count
                            && arguments[at] is { } handed
                        )
                            Changed(state, $"{Root(handed)}.{callee.Name}");
                for (var i = 0; i < count; i++)
                    if (
                        arguments[i] is { } argument
                        && _parameters.TryAdd((definition, i + (op.Name == "newobj" ? 1 : 0)), argument)
                    )
                        Reopen(definition);
            }

            var isFramework = callee.Namespace.StartsWith("System", StringComparison.Ordinal);
            var member = callee.Name.StartsWith("get_", StringComparison.Ordinal) ? callee.Name[4..] : callee.Name;
            if (receiver is not null && isFramework && IsCollection(callee.Namespace) && Mutators.Contains(callee.Name))
                Changed(state, $"{receiver}.{member}");
            else if (receiver is not null && callee.Name.StartsWith("set_", StringComparison.Ordinal) && !callee.IsData)
                Changed(state, $"{receiver}.{callee.Name[4..]}");
            else if (
                receiver is not null
                && isFramework
                && (callee.Type is "Span" or "Memory")
                && ArrayMutators.Contains(callee.Name)
            )
                Changed(state, $"{receiver}.{callee.Name}");
            else if (
                !callee.IsInstance
                && isFramework
                && count > 0
                && arguments[0] is { } first
                && (callee.Type is "Array" or "CollectionsMarshal" or "MemoryExtensions")
                && ArrayMutators.Contains(callee.Name)
            )
                Changed(state, $"{first}.{callee.Name}");
            // What is copied into an array of the data changes it: Array.Copy(from, into, ...), from.CopyTo(into, ...).
            if (isFramework && CopyTarget(callee, arguments) is { } target)
                Changed(state, $"{target}.{callee.Name}");

            // What is put into a collection of the method's own, or of a field not yet known, it holds from then on;
            // what a collection hands back through an out parameter is its element.
            var own = count > 0 && state.Place(given[0]) is var place && IsOwn(place) ? place : null;
            if (callee.Definition is null && callee.IsInstance && op.Name != "newobj" && own is not null)
            {
                if (Puts.Contains(callee.Name))
                    Hold(state, own, arguments[^1]);
                else if (PutsEach.Contains(callee.Name) && arguments[^1] is { } each)
                    Hold(state, own, Element(each));
            }
            if (callee.Definition is null && OutReads.Contains(callee.Name) && receiver is not null)
                for (var i = 1; i < count; i++)
                    if (IsPlace(given[i]) && given[i]!.StartsWith(LOCAL, StringComparison.Ordinal))
                        state.Locals[Local(given[i]!)] = Element(receiver);

            if (op.Name == "newobj")
                stack.Add(
                    IsDelegate(callee) && count == 2 ? arguments[1]
                    : callee.Definition is null && IsCollection(callee.Namespace) ? Made(state, arguments)
                    : null
                );
            else if (callee.Returns)
                stack.Add(Answer(callee, member, receiver, count > 0 ? arguments[0] : null, own));
        }

        /// <summary>A new collection, known by where it was made, that holds the elements of one it was made from.</summary>
        private string Made(State state, string?[] arguments)
        {
            var made = $"{NEW}{state.At}";
            if (arguments.LastOrDefault(argument => argument is not null) is { } from)
                Hold(state, made, Element(from));
            return made;
        }

        private static bool IsDelegate(Callee callee) =>
            callee.Namespace == "System"
            && (
                callee.Type.StartsWith("Func", StringComparison.Ordinal)
                || callee.Type is "Action" or "Predicate" or "Converter" or "Comparison"
            );

        private static string? CopyTarget(Callee callee, string?[] arguments) =>
            (callee.Type, callee.Name, arguments.Length) switch
            {
                ("Array", "Copy" or "ConstrainedCopy", 3) => arguments[1],
                ("Array", "Copy" or "ConstrainedCopy", 5) => arguments[2],
                (_, "CopyTo", >= 2) when callee.IsInstance => arguments[1],
                ("MemoryExtensions", "CopyTo", 2) => arguments[1],
                _ => null,
            };

        /// <summary>
        /// Where a call's answer comes from: the player's data, or what it was asked of. <paramref name="own"/> is the
        /// new collection or the field not yet known that it was asked of, if it was, for a span or an element of it.
        /// </summary>
        private string? Answer(Callee callee, string member, string? receiver, string? first, string? own)
        {
            if (callee.IsData)
                return $"{callee.Type}.{member}";
            // A delegate called answers what its method does.
            if (IsDelegate(callee) && callee.Name == "Invoke")
                return receiver;
            if (callee.Type is "MemoryExtensions" or "CollectionsMarshal" && callee.Name is "AsSpan" or "AsMemory")
                return own ?? first;
            // A span's indexer answers the address of an element of what it spans.
            if (callee.Type is "Span" && callee.Name == "get_Item" && (own ?? receiver) is { } spanned)
                return spanned + ELEMENT;
            if (callee.Definition is { } definition && _answers.TryGetValue(definition, out var answer))
                return answer;
            // A query or a copy holds the elements of what it reads, as a holder of them.
            if (callee.Namespace == "System.Linq")
                return first is null ? null
                    : Elements.Contains(callee.Name) ? Element(first)
                    : Keeps.Contains(callee.Name) ? HOLDS + Element(first)
                    : null;
            if (Copies.Contains(callee.Name))
                return CopiesOfElements.Contains(callee.Name) && receiver is not null
                    ? HOLDS + Element(receiver)
                    : null;
            if (callee.Definition is null && !callee.IsInstance && callee.Name == "GetValueOrDefault")
                return first is not null ? Element(first) : null;
            if (IsHolder(receiver) && callee.Definition is null)
                return ElementReads.Contains(callee.Name) ? Element(receiver!)
                    : Views.Contains(callee.Name) ? receiver
                    : null;
            return receiver is not null ? $"{receiver}.{member}" : null;
        }

        private void Return(List<string?> stack, State state)
        {
            // A field not yet known is answered as its place, so that what a caller puts into it is known where the
            // field is read (row.Shown.Add(record.List)).
            if (
                stack.Count > 0
                && (
                    state.Resolve(stack[^1])
                    ?? (
                        state.Place(stack[^1]) is var place
                        && IsOwn(place)
                        && place!.StartsWith(FIELD, StringComparison.Ordinal)
                            ? place
                            : null
                    )
                )
                    is { } value
            )
                Learn(_answers, state.Handle, value, _callers);
            stack.Clear();
        }

        private void Learn<TKey>(
            Dictionary<TKey, string> known,
            TKey key,
            string? value,
            Dictionary<TKey, HashSet<MethodDefinitionHandle>> readers
        )
            where TKey : notnull
        {
            if (value is not null && known.TryAdd(key, value) && readers.TryGetValue(key, out var reading))
                foreach (var handle in reading)
                    Reopen(handle);
        }

        private static void Depend<TKey>(
            Dictionary<TKey, HashSet<MethodDefinitionHandle>> readers,
            TKey key,
            MethodDefinitionHandle handle
        )
            where TKey : notnull
        {
            if (!readers.TryGetValue(key, out var reading))
                readers[key] = reading = [];
            reading.Add(handle);
        }

        /// <summary>What is stored into a new array or collection, or a field not yet known, makes it a holder of that.</summary>
        private void Hold(State state, string place, string? stored)
        {
            if (stored is null)
                return;
            if (place.StartsWith(FIELD, StringComparison.Ordinal))
                Learn(_fields, _placedFields[place], HOLDS + stored, _fieldReaders);
            else
                state.Held[place] = HOLDS + stored;
        }

        private void Changed(State state, string what)
        {
            // What holds the data is the changer's own: only a change through what it holds is the data's.
            if (IsHolder(what))
                return;
            _changes[state.Handle].Add(new Change(state.User, state.UserType, state.UserMethod, what));
            // A change of what a parameter was handed, or of what a holder handed holds, is a change made by each caller
            // that hands it data.
            foreach (var (index, handed) in state.Given)
                if (
                    Root(handed) is var given
                    && (
                        what == given
                        || what.StartsWith(given + ".", StringComparison.Ordinal)
                        || what.StartsWith(given + "[", StringComparison.Ordinal)
                    )
                    && (
                        _changedParameters.TryGetValue(state.Handle, out var changed)
                            ? changed
                            : _changedParameters[state.Handle] = []
                    ).Add(index)
                    && _callers.TryGetValue(state.Handle, out var callers)
                )
                    foreach (var caller in callers)
                        Reopen(caller);
        }

        private static void Enter(State state, int offset, List<string?> stack) =>
            state.Entries[offset] = state.Entries.TryGetValue(offset, out var known) ? Merge(known, stack) : [.. stack];

        /// <summary>
        /// Two stacks that meet at a branch's target: a slot is the data's if it is on either way, rather than a place's
        /// (<c>record.List ?? []</c>).
        /// </summary>
        private static List<string?> Merge(List<string?> one, List<string?> other) =>
            [
                .. Enumerable
                    .Range(0, Math.Max(one.Count, other.Count))
                    .Select(i =>
                        (
                            Slot(one, i, Math.Max(one.Count, other.Count)),
                            Slot(other, i, Math.Max(one.Count, other.Count))
                        )
                            is var (first, second)
                        && (first is null || IsPlace(first) && second is not null && !IsPlace(second))
                            ? second
                            : first
                    ),
            ];

        private static string? Slot(List<string?> stack, int i, int depth)
        {
            var at = i - (depth - stack.Count);
            return at >= 0 ? stack[at] : null;
        }

        private static bool IsCollection(string ns) => ns.StartsWith("System.Collections", StringComparison.Ordinal);

        private static string? Pop1(List<string?> stack)
        {
            if (stack.Count == 0)
                return null;
            var top = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            return top;
        }

        private static void Pop(List<string?> stack, int count)
        {
            for (; count > 0; count--)
                Pop1(stack);
        }

        private static int Pops(OpCode op) =>
            op.StackBehaviourPop switch
            {
                StackBehaviour.Pop0 or StackBehaviour.Varpop => 0,
                StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
                StackBehaviour.Popi_popi_popi
                or StackBehaviour.Popref_popi_popi
                or StackBehaviour.Popref_popi_popi8
                or StackBehaviour.Popref_popi_popr4
                or StackBehaviour.Popref_popi_popr8
                or StackBehaviour.Popref_popi_popref
                or StackBehaviour.Popref_popi_pop1 => 3,
                _ => 2,
            };

        private static int Pushes(OpCode op) =>
            op.StackBehaviourPush switch
            {
                StackBehaviour.Push0 or StackBehaviour.Varpush => 0,
                StackBehaviour.Push1_push1 => 2,
                _ => 1,
            };

        private static void Skip(OperandType operand, ref BlobReader il) =>
            il.Offset += operand switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                _ => 4,
            };

        private readonly record struct Callee(
            string Namespace,
            string Type,
            string Name,
            int Parameters,
            bool IsInstance,
            bool Returns,
            bool IsData,
            MethodDefinitionHandle? Definition
        );

        private Callee MethodOf(EntityHandle handle)
        {
            if (!_callees.TryGetValue(handle, out var callee))
                _callees[handle] = callee = Resolve(handle);
            return callee;
        }

        private Callee Resolve(EntityHandle handle)
        {
            switch (handle.Kind)
            {
                case HandleKind.MethodDefinition:
                    var definition = (MethodDefinitionHandle)handle;
                    var method = reader.GetMethodDefinition(definition);
                    var declaring = method.GetDeclaringType();
                    var outer = Outermost(declaring);
                    var signature = method.DecodeSignature(_names, null);
                    return new Callee(
                        reader.GetString(reader.GetTypeDefinition(outer).Namespace),
                        Named(reader.Written(declaring)),
                        reader.GetString(method.Name),
                        signature.ParameterTypes.Length,
                        signature.Header.IsInstance,
                        signature.ReturnType != "void",
                        isData(MetadataTokens.GetToken(outer)),
                        definition
                    );
                case HandleKind.MethodSpecification:
                    return MethodOf(reader.GetMethodSpecification((MethodSpecificationHandle)handle).Method);
                default:
                    var reference = reader.GetMemberReference((MemberReferenceHandle)handle);
                    var referenced = reference.DecodeMethodSignature(_names, null);
                    var (ns, type, token) = Parent(reference.Parent);
                    return new Callee(
                        ns,
                        type,
                        reader.GetString(reference.Name),
                        referenced.ParameterTypes.Length,
                        referenced.Header.IsInstance,
                        referenced.ReturnType != "void",
                        token is { } t && isData(t),
                        null
                    );
            }
        }

        /// <summary>
        /// A field as the walk knows it: its type's name and its own, whether what it holds is the player's data, the key
        /// that what it is learnt to hold is kept by, and, for an array or a collection of the game's own, the place that
        /// stands for it until then.
        /// </summary>
        private readonly record struct KnownField(string Owner, string Field, bool FromData, string Key, string? Place);

        private KnownField FieldOf(EntityHandle handle)
        {
            if (_knownFields.TryGetValue(handle, out var known))
                return known;
            string owner,
                name,
                type;
            int? token;
            if (handle.Kind == HandleKind.FieldDefinition)
            {
                var field = reader.GetFieldDefinition((FieldDefinitionHandle)handle);
                var declaring = field.GetDeclaringType();
                (owner, name, token, type) = (
                    reader.GetString(reader.GetTypeDefinition(declaring).Name),
                    reader.GetString(field.Name),
                    MetadataTokens.GetToken(Outermost(declaring)),
                    field.DecodeSignature(_names, null)
                );
            }
            else
            {
                var reference = reader.GetMemberReference((MemberReferenceHandle)handle);
                (_, owner, token) = Parent(reference.Parent);
                (name, type) = (reader.GetString(reference.Name), reference.DecodeFieldSignature(_names, null));
            }
            // A closure's or an async machine's field is one of its method's locals: known by its token, as such
            // types of the same name lie inside many of the game's.
            var key =
                handle.Kind == HandleKind.FieldDefinition
                    ? MetadataTokens.GetToken(handle).ToString(CultureInfo.InvariantCulture)
                    : $"{owner}::{name}";
            var many = type.EndsWith("[]", StringComparison.Ordinal) || IsCollection(type);
            string? place = null;
            if (many)
                _placedFields[place = FIELD + key] = key;
            return _knownFields[handle] = new KnownField(owner, name, token is { } t && isData(t), key, place);
        }

        /// <summary>A member reference's type: its namespace, its name and, for one of the game's own, its outermost type's token.</summary>
        private (string Namespace, string Type, int? Token) Parent(EntityHandle parent)
        {
            switch (parent.Kind)
            {
                case HandleKind.TypeDefinition:
                    var outer = Outermost((TypeDefinitionHandle)parent);
                    return (
                        reader.GetString(reader.GetTypeDefinition(outer).Namespace),
                        Named((TypeDefinitionHandle)parent),
                        MetadataTokens.GetToken(outer)
                    );
                case HandleKind.TypeReference:
                    var reference = reader.GetTypeReference((TypeReferenceHandle)parent);
                    return (reader.GetString(reference.Namespace), Plain(reader.GetString(reference.Name)), null);
                case HandleKind.TypeSpecification:
                    var generic = reader
                        .GetTypeSpecification((TypeSpecificationHandle)parent)
                        .DecodeSignature(_names, null);
                    var dot = generic.LastIndexOf('.');
                    return (dot > 0 ? generic[..dot] : "", generic[(dot + 1)..], Games.GetValueOrDefault(generic));
                default:
                    return ("", "", null);
            }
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

        private string Named(TypeDefinitionHandle handle) =>
            Plain(reader.GetString(reader.GetTypeDefinition(handle).Name));

        private static string Plain(string name) =>
            name.IndexOf('`', StringComparison.Ordinal) is > 0 and var arity ? name[..arity] : name;

        private sealed class State(
            MethodDefinitionHandle handle,
            int user,
            int userType,
            string userMethod,
            Func<string, string?> field
        )
        {
            public MethodDefinitionHandle Handle { get; } = handle;
            public int User { get; } = user;
            public int UserType { get; } = userType;
            public string UserMethod { get; } = userMethod;
            public string?[] Arguments { get; set; } = [];
            public Dictionary<int, string> Locals { get; } = [];

            /// <summary>What each parameter was handed, by its index, as the method began.</summary>
            public Dictionary<int, string> Given { get; } = [];
            public Dictionary<int, List<string?>> Entries { get; } = [];

            /// <summary>The offset of the instruction being read.</summary>
            public int At { get; set; }

            /// <summary>Each new array or collection of the method that holds the player's data, as a holder of it, by where it was made.</summary>
            public Dictionary<string, string> Held { get; } = [];

            /// <summary>What a value on the stack is the place of: through a local's address, the local's own value.</summary>
            public string? Place(string? value)
            {
                for (
                    var depth = 0;
                    depth < 4 && IsPlace(value) && value!.StartsWith(LOCAL, StringComparison.Ordinal);
                    depth++
                )
                    value = Locals.GetValueOrDefault(Local(value));
                return value;
            }

            /// <summary>
            /// A place stands for what it holds wherever it leaves the stack: a new array or collection for a holder of
            /// the data that it holds, or for nothing; a field for what it is known to hold.
            /// </summary>
            public string? Resolve(string? value)
            {
                if (!IsPlace(value))
                    return value;
                value = Place(value);
                if (!IsPlace(value))
                    return value;
                if (value!.EndsWith(ELEMENT, StringComparison.Ordinal))
                    return Resolve(value[..^ELEMENT.Length]) is { } whole ? whole + ELEMENT : null;
                if (value.StartsWith(FIELD, StringComparison.Ordinal))
                    return field(value);
                return Held.GetValueOrDefault(value);
            }
        }

        /// <summary>A type's name with its namespace as a signature gives it; "void" for none.</summary>
        private sealed class Names : ISignatureTypeProvider<string, object?>
        {
            public string GetPrimitiveType(PrimitiveTypeCode typeCode) =>
                typeCode == PrimitiveTypeCode.Void ? "void" : typeCode.ToString();

            public string GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
            {
                var type = reader.GetTypeDefinition(handle);
                return $"{reader.GetString(type.Namespace)}.{Plain(reader.GetString(type.Name))}";
            }

            public string GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind)
            {
                var type = reader.GetTypeReference(handle);
                return $"{reader.GetString(type.Namespace)}.{Plain(reader.GetString(type.Name))}";
            }

            public string GetTypeFromSpecification(
                MetadataReader reader,
                object? context,
                TypeSpecificationHandle handle,
                byte rawTypeKind
            ) => reader.GetTypeSpecification(handle).DecodeSignature(this, context);

            public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) =>
                genericType;

            public string GetSZArrayType(string elementType) => elementType + "[]";

            public string GetArrayType(string elementType, ArrayShape shape) => elementType + "[,]";

            public string GetByReferenceType(string elementType) => elementType + "&";

            public string GetPointerType(string elementType) => elementType + "*";

            public string GetPinnedType(string elementType) => elementType;

            public string GetGenericMethodParameter(object? context, int index) => "!!" + index;

            public string GetGenericTypeParameter(object? context, int index) => "!" + index;

            public string GetFunctionPointerType(MethodSignature<string> signature) => "method";

            public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => unmodifiedType;
        }
    }
}
