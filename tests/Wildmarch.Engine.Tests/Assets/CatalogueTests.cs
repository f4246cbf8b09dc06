/*
 * Checks that templates and registrations found by reading an assembly in the background end up in
 * the catalogue once it is scanned. The nested classes are the material: one node marked on its
 * class, one made by a marked method, and two families that claim the same addresses.
 * Registrations counts its runs to show repeats.
 */
using Wildmarch.Engine.Assets;
using Wildmarch.Engine.Scenes;
using Wildmarch.Engine.Timing;

namespace Wildmarch.Engine.Tests.Assets;

public sealed class CatalogueTests
{
    private const string FAMILY = "catalogue-tests/family/";

    public CatalogueTests() => GameLoop.Reset();

    [Fact]
    public void Templates_read_on_another_thread_are_entered_by_the_scan_as_they_stand_in_the_assembly()
    {
        var assembly = typeof(CatalogueTests).Assembly;
        Catalogue.ReadInBackground(assembly);
        Catalogue.Scan(assembly);
        // A second round over the same assembly must change nothing, which the run count of one at
        // the end shows.
        Catalogue.ReadInBackground(assembly);
        Catalogue.Scan(assembly);

        Assert.IsType<MarkedNode>(Catalogue.Create(MarkedNode.Key));
        Assert.Equal(typeof(MarkedNode), Catalogue.ClassOf(MarkedNode.Key));
        Assert.IsType<MadeNode>(Catalogue.Create(MadeNode.Key));
        // Both families answer; the one registered first is asked first.
        Assert.IsType<MarkedNode>(Catalogue.Create(FAMILY + "any"));
        Assert.Equal(1, Registrations.Runs);
    }

    [Template(Key)]
    private sealed class MarkedNode : Node
    {
        public const string Key = "catalogue-tests/marked";
    }

    private sealed class MadeNode : Node
    {
        public const string Key = "catalogue-tests/made";

        [Template(Key)]
        private static Node Make() => new MadeNode();
    }

    private static class Registrations
    {
        public static int Runs { get; private set; }

        [Registration]
        private static void First()
        {
            Runs++;
            // Answers null outside its prefix, so other addresses are left to other families.
            Catalogue.RegisterFamily(address => address.StartsWith(FAMILY) ? () => new MarkedNode() : null);
        }

        [Registration]
        private static void Second() =>
            Catalogue.RegisterFamily(address => address.StartsWith(FAMILY) ? () => new MadeNode() : null);
    }
}
