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
/// or what a method returns (<c>var record = Record; record.SoftTutComplete.Add(1)</c>). What a record's own types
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

    // What makes a new collection out of one, which is the caller's own to change.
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

    // How a new array of a method is known on its stack: by the offset of its making.
    private const string NEW = "\u0001new@";

    private static bool IsNew(string? value) => value?.StartsWith(NEW, StringComparison.Ordinal) == true;

    // How the address of an array's, a list's or a span's element is written.
    private const string ELEMENT = "[]";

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
        private static readonly OpCode?[] OneByte = new OpCode?[256];
        private static readonly OpCode?[] TwoByte = new OpCode?[256];
        private readonly Dictionary<string, string> _fields = [];
        private readonly Dictionary<(MethodDefinitionHandle, int), string> _parameters = [];
        private readonly Dictionary<MethodDefinitionHandle, string> _answers = [];
        private readonly Names _names = new();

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
                var code = (OpCode)field.GetValue(null)!;
                var value = (ushort)code.Value;
                if (code.Size == 1)
                    OneByte[value] = code;
                else
                    TwoByte[value & 0xff] = code;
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
                reader.Origin(method)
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
                var at = il.Offset;
                if (state.Entries.TryGetValue(at, out var entry))
                    stack = fallsThrough ? Merge(stack, entry) : [.. entry];
                else if (!fallsThrough)
                    stack = [];
                var first = il.ReadByte();
                var code = first == 0xfe ? TwoByte[il.ReadByte()] : OneByte[first];
                if (code is not { } op)
                    throw new InvalidOperationException($"Unknown IL opcode 0x{first:x2} at {at}.");
                fallsThrough = op.FlowControl is not (FlowControl.Branch or FlowControl.Return or FlowControl.Throw);
                Step(op, ref il, stack, state);
            }
        }

        private void Step(OpCode op, ref BlobReader il, List<string?> stack, State state)
        {
            var name = op.Name!;
            switch (op.OperandType)
            {
                case OperandType.InlineMethod:
                    Call(op, MetadataTokens.EntityHandle(il.ReadInt32()), stack, state);
                    return;
                case OperandType.InlineField:
                    Field(name, MetadataTokens.EntityHandle(il.ReadInt32()), stack, state);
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
                case OperandType.ShortInlineVar or OperandType.InlineVar:
                    var index = op.OperandType == OperandType.ShortInlineVar ? il.ReadByte() : il.ReadUInt16();
                    Variable(name, index, stack, state);
                    return;
            }
            var operandAt = il.Offset;
            Skip(op.OperandType, ref il);
            if (name == "newarr")
            {
                // A new array is known by where it was made, so that what is stored in it is known where it is read.
                Pop(stack, 1);
                stack.Add($"{NEW}{operandAt}");
            }
            else if (
                name.StartsWith("ldloc.", StringComparison.Ordinal)
                || name.StartsWith("stloc.", StringComparison.Ordinal)
            )
                Variable(name[..5], name[6] - '0', stack, state);
            else if (name.StartsWith("ldarg.", StringComparison.Ordinal))
                Variable("ldarg", name[6] - '0', stack, state);
            else if (name == "dup")
                stack.Add(stack.Count > 0 ? stack[^1] : null);
            else if (name == "ret")
                Return(stack, state);
            else if (name.StartsWith("stelem", StringComparison.Ordinal))
            {
                var array = stack.Count >= 3 ? stack[^3] : null;
                var stored = stack.Count >= 3 ? state.Resolve(stack[^1]) : null;
                Pop(stack, 3);
                // A record's list put into an array of the method's own is the record's list where it is read back.
                if (IsNew(array))
                {
                    if (stored is not null)
                        state.Held[array!] = stored;
                }
                else if (array is not null)
                    Changed(state, $"{array}[]");
            }
            else if (name.StartsWith("ldelem", StringComparison.Ordinal))
            {
                var array = stack.Count >= 2 ? state.Resolve(stack[^2]) : null;
                Pop(stack, 2);
                // The address of an element is known as such, for a store through it.
                stack.Add(name == "ldelema" && array is not null ? $"{array}{ELEMENT}" : array);
            }
            else if (name.StartsWith("stind", StringComparison.Ordinal) || name is "stobj" or "initobj")
            {
                // A store through a reference to an element: ref var first = ref steps[0]; first = 7.
                var address = stack.Count >= Pops(op) ? state.Resolve(stack[^Pops(op)]) : null;
                Pop(stack, Pops(op));
                if (address?.EndsWith(ELEMENT, StringComparison.Ordinal) == true)
                    Changed(state, address);
            }
            else
            {
                Pop(stack, Pops(op));
                for (var i = Pushes(op); i > 0; i--)
                    stack.Add(null);
            }
        }

        private void Variable(string name, int index, List<string?> stack, State state)
        {
            var kind = name.TrimEnd('.', 's');
            switch (kind)
            {
                case "ldloc" or "ldloca":
                    stack.Add(state.Locals.GetValueOrDefault(index));
                    break;
                case "stloc":
                    var value = Pop1(stack);
                    if (value is not null)
                        state.Locals[index] = value;
                    break;
                case "ldarg" or "ldarga":
                    stack.Add(index < state.Arguments.Length ? state.Arguments[index] : null);
                    break;
                case "starg":
                    var argument = state.Resolve(Pop1(stack));
                    if (argument is not null && index < state.Arguments.Length)
                        state.Arguments[index] = argument;
                    break;
            }
        }

        private void Field(string name, EntityHandle handle, List<string?> stack, State state)
        {
            var (owner, field, ownerToken) = FieldOf(handle);
            // A closure's or an async machine's field is one of its method's locals: known by its token, as such
            // types of the same name lie inside many of the game's.
            var key =
                handle.Kind == HandleKind.FieldDefinition
                    ? MetadataTokens.GetToken(handle).ToString(CultureInfo.InvariantCulture)
                    : $"{owner}::{field}";
            var fromData = ownerToken is { } token && isData(token);
            if (name.StartsWith("ld", StringComparison.Ordinal))
                Depend(_fieldReaders, key, state.Handle);
            switch (name)
            {
                case "ldfld" or "ldflda":
                    var target = state.Resolve(Pop1(stack));
                    stack.Add(
                        target is not null ? $"{target}.{field}"
                        : fromData ? $"{owner}.{field}"
                        : _fields.GetValueOrDefault(key)
                    );
                    break;
                case "ldsfld" or "ldsflda":
                    stack.Add(fromData ? $"{owner}.{field}" : _fields.GetValueOrDefault(key));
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
            var arguments = new string?[count];
            for (var i = count - 1; i >= 0; i--)
                arguments[i] = state.Resolve(Pop1(stack));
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
                            Changed(state, $"{handed}.{callee.Name}");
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

            if (op.Name == "newobj")
                stack.Add(IsDelegate(callee) && count == 2 ? arguments[1] : null);
            else if (callee.Returns)
                stack.Add(Answer(callee, member, receiver, count > 0 ? arguments[0] : null));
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

        /// <summary>Where a call's answer comes from: the player's data, or what it was asked of.</summary>
        private string? Answer(Callee callee, string member, string? receiver, string? first)
        {
            if (callee.IsData)
                return $"{callee.Type}.{member}";
            // A delegate called answers what its method does.
            if (IsDelegate(callee) && callee.Name == "Invoke")
                return receiver;
            if (callee.Type is "MemoryExtensions" or "CollectionsMarshal" && callee.Name is "AsSpan" or "AsMemory")
                return first;
            // A span's indexer answers the address of an element of what it spans.
            if (callee.Type is "Span" && callee.Name == "get_Item" && receiver is not null)
                return receiver + ELEMENT;
            if (callee.Definition is { } definition && _answers.TryGetValue(definition, out var answer))
                return answer;
            if (Copies.Contains(callee.Name))
                return null;
            if (callee.Namespace == "System.Linq")
                return Elements.Contains(callee.Name) && first is not null ? first : null;
            return receiver is not null ? $"{receiver}.{member}" : null;
        }

        private void Return(List<string?> stack, State state)
        {
            if (stack.Count > 0 && state.Resolve(stack[^1]) is { } value)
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

        private void Changed(State state, string what)
        {
            _changes[state.Handle].Add(new Change(state.User, state.UserType, state.UserMethod, what));
            // A change of what a parameter was handed is a change made by each caller that hands it data.
            foreach (var (index, given) in state.Given)
                if (
                    (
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

        /// <summary>Two stacks that meet at a branch's target: a slot is the data's if it is on either way.</summary>
        private static List<string?> Merge(List<string?> one, List<string?> other) =>
            [
                .. Enumerable
                    .Range(0, Math.Max(one.Count, other.Count))
                    .Select(i =>
                        Slot(one, i, Math.Max(one.Count, other.Count))
                        ?? Slot(other, i, Math.Max(one.Count, other.Count))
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

        private (string Owner, string Field, int? OwnerToken) FieldOf(EntityHandle handle)
        {
            if (handle.Kind == HandleKind.FieldDefinition)
            {
                var field = reader.GetFieldDefinition((FieldDefinitionHandle)handle);
                var declaring = field.GetDeclaringType();
                return (
                    reader.GetString(reader.GetTypeDefinition(declaring).Name),
                    reader.GetString(field.Name),
                    MetadataTokens.GetToken(Outermost(declaring))
                );
            }
            var reference = reader.GetMemberReference((MemberReferenceHandle)handle);
            var (_, type, token) = Parent(reference.Parent);
            return (type, reader.GetString(reference.Name), token);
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

        private sealed class State(MethodDefinitionHandle handle, int user, int userType, string userMethod)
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

            /// <summary>The player's data that each new array of the method holds, by where the array was made.</summary>
            public Dictionary<string, string> Held { get; } = [];

            /// <summary>A new array stands for the data that it holds, or for nothing, wherever it leaves the stack.</summary>
            public string? Resolve(string? value) => IsNew(value) ? Held.GetValueOrDefault(value!) : value;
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
