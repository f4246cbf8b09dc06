/*
 * Links names to values in a chain that is never changed: With puts a new link in front, so many
 * loop rounds can share the same outer links. Find walks outward from the newest link, which lets
 * an inner name hide an outer one, and asks the shared definitions last.
 */
namespace Wildmarch.Config;

/// <summary>The names that a formula can see: loop variables and parameters, then the shared definitions.</summary>
internal sealed class Scope
{
    private readonly RecipeDefinitions _definitions;
    private readonly Scope? _outer;
    private readonly string? _name;
    private readonly Cell _value;

    public Scope(RecipeDefinitions definitions) => _definitions = definitions;

    private Scope(Scope outer, string name, Cell value)
    {
        _definitions = outer._definitions;
        _outer = outer;
        _name = name;
        _value = value;
    }

    public Scope With(string name, Cell value) => new(this, name, value);

    public Cell Find(string name, Place place)
    {
        for (var scope = this; scope is not null; scope = scope._outer)
            if (scope._name == name)
                return scope._value;
        return _definitions.Constant(name, place);
    }

    public Cell Call(string name, Cell[] arguments, Place place) => _definitions.Call(name, arguments, place);
}
