/*
 * Reads the calls out of the compiled game assembly, keeps those that reach a balance-changing
 * method of LocalDataManager, and fails with the names of the calling types that are windows.
 */
namespace Wildmarch.Tests.Layers;

/// <summary>A window lays out, listens and calls: the balance is changed by the rules it calls, never by itself.</summary>
public sealed class WindowRulesTests
{
    private static readonly string[] BalanceChanges = ["AddResource", "RemoveResource", "SetResource"];

    [Fact]
    public void No_window_adds_spends_or_sets_a_balance_itself()
    {
        var game = typeof(DataManager).Assembly;
        // Methods are matched by name alone, so a new method that changes a balance must be added
        // to the list above to be caught.
        var direct = FolderEdges
            .ReadCalls(game.Location)
            .Where(call => call.Owner == nameof(LocalDataManager) && BalanceChanges.Contains(call.Method))
            .Select(call => game.ManifestModule.ResolveType(call.User))
            .Where(IsWindow)
            .Select(type => type.Name)
            .Distinct()
            .Order(StringComparer.Ordinal);
        Assert.True(
            !direct.Any(),
            "These windows change a balance themselves; move the check, the spending and the granting to a rule "
                + "class (docs/live-operations.md) and call it:\n"
                + string.Join("\n", direct)
        );
    }

    /// <summary>
    /// Climbs the whole base chain, so a window that inherits from another window counts too.
    /// Comparing the generic definition matches Modal&lt;&gt; whatever its type argument.
    /// </summary>
    private static bool IsWindow(Type type)
    {
        for (var at = type.BaseType; at is not null; at = at.BaseType)
            if (at.IsGenericType && at.GetGenericTypeDefinition() == typeof(Modal<>))
                return true;
        return false;
    }
}
