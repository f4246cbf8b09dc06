/*
 * Keeps the shared definitions and evaluates them on demand. Declare stores a body unexpanded, so
 * definitions may refer to one another in any order. Scope sends names it does not hold to
 * Constant, which keeps each value after its first use, and calls to Call, which turns to
 * RecipeFunctions for names not declared here.
 */
namespace Wildmarch.Config;

/// <summary>The constants, curves and row templates that table files declare under "$define" and all share.</summary>
internal sealed class RecipeDefinitions
{
    private const int MAX_DEPTH = 64;

    private readonly Dictionary<string, (string[] Parameters, Cell Body)> _declared = [];
    private readonly Dictionary<string, Cell> _constants = [];
    private int _depth;

    public RecipeDefinitions() => Root = new Scope(this);

    public Scope Root { get; }

    /// <summary>Declares "name" or "name(a, b)".</summary>
    public void Declare(string signature, Cell body)
    {
        var words = signature.Split(['(', ',', ')', ' '], StringSplitOptions.RemoveEmptyEntries);
        // "scale(a, b)" has become "scale", "a" and "b" by now. Built-in names are refused because
        // Call would find the declared one first and hide the function.
        if (words.Length == 0 || RecipeFunctions.Has(words[0]) || !_declared.TryAdd(words[0], (words[1..], body)))
            throw body.Place.Fault($"\"{signature}\" is not a free name.");
    }

    public Cell Constant(string name, Place place) =>
        _constants.TryGetValue(name, out var value) ? value : _constants[name] = Call(name, [], place);

    public Cell Call(string name, Cell[] arguments, Place place)
    {
        if (!_declared.TryGetValue(name, out var declared))
            return RecipeFunctions.Call(name, arguments, place);
        if (declared.Parameters.Length != arguments.Length)
            throw place.Fault($"{name} takes {declared.Parameters.Length} arguments, not {arguments.Length}.");
        // The depth counts nested calls of all definitions together, so a 65th level faults even
        // if no name repeats. This turns endless recursion into a fault before the stack runs out.
        if (_depth == MAX_DEPTH)
            throw place.Fault($"{name} is defined in terms of itself.");

        // Starting from Root, not from the caller's scope, lets a body see only its parameters and
        // the shared definitions. That is also why a constant's value can be kept.
        var scope = Root;
        for (var i = 0; i < arguments.Length; i++)
            scope = scope.With(declared.Parameters[i], arguments[i]);
        _depth++;
        try
        {
            return Recipe.Expand(declared.Body, scope);
        }
        finally
        {
            _depth--;
        }
    }
}
