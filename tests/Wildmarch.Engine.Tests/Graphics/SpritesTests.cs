namespace Wildmarch.Engine.Tests.Graphics;

public sealed class SpritesTests
{
    /// <summary>
    /// A picture asked for every frame that has no file, as an icon with a stand-in of its own, is looked for once,
    /// and a family that comes later still answers for it.
    /// </summary>
    [Fact]
    public void A_missing_picture_is_looked_for_once_until_a_family_may_answer_it()
    {
        const string ADDRESS = "nowhere/sprites_test_missing";
        Assert.Null(Sprites.Find(ADDRESS));

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var ask = 0; ask < 100; ask++)
            Assert.Null(Sprites.Find(ADDRESS));
        // Each search made the file's name and asked the families again.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var found = Sprites.Placeholder;
        Sprites.RegisterFamily(address => address == ADDRESS ? found : null);
        Assert.Same(found, Sprites.Find(ADDRESS));
    }
}
