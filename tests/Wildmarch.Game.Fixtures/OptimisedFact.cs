namespace Wildmarch.Tests;

/// <summary>
/// A fact about what the optimised build allocates. A debug build keeps the state of every async method on the heap,
/// so it would measure something else; CI runs these facts again in Release.
/// </summary>
public sealed class OptimisedFactAttribute : FactAttribute
{
    public OptimisedFactAttribute()
    {
#if DEBUG
        Skip = "It measures the optimised build: run it with -c Release.";
#endif
    }
}
