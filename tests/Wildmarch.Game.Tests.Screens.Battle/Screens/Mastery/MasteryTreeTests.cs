/*
 * Checks the rules by which mastery nodes open and gain levels, mostly by calling MasteryTree
 * directly on state written to Local. Levels and points are set first, then MasteryTree is asked
 * whether a node is open or told to buy, and the resulting level and remaining points are
 * compared. One test also swaps the config tables and opens the mastery window, so that the node
 * element and the red dots are held to the same rule.
 */
using Wildmarch.Screens.Mastery;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Mastery;

public sealed class MasteryTreeTests : BootedGame
{
    private const int EVERY_GATE_OPEN = 25;

    private static MasteryConfigItem Node(string id) => Config.GetMasteryConfigItem(id)!;

    /// <summary>
    /// Writes levels directly instead of buying them through MasteryTree.LevelUp, so a test can
    /// start from any tree.
    /// </summary>
    private static void Set(params (string Id, int Level)[] levels)
    {
        foreach (var (id, level) in levels)
            Local.Mastery_SetLevel(id, level);
    }

    [Fact]
    public void A_node_opens_once_every_parent_stands_at_its_highest_level()
    {
        Assert.True(MasteryTree.IsOpen(Node("root")));
        Set(("root", 9));
        Assert.False(MasteryTree.IsOpen(Node("vigour")));
        Set(("root", 10), ("vigour", 10), ("storms", 5), ("blades", 5), ("flames", 5));
        // Vigour has level 10 itself by now and still counts as open, since the question is about
        // its parents.
        Assert.True(MasteryTree.IsOpen(Node("vigour")));

        // Two of three parents, each done at level 1, are not enough.
        Set(("dagger_fan", 1), ("twin_lightning", 1));
        Assert.False(MasteryTree.IsOpen(Node("veteran")));
        Set(("double_burst", 1));
        Assert.True(MasteryTree.IsOpen(Node("veteran")));
    }

    [Fact]
    public void A_node_after_a_parent_the_table_lacks_stays_shut_and_lights_no_dot()
    {
        // The replacement needs this exact text, spacing included. If the table's layout changes,
        // root keeps its empty parent list and the assertions below fail.
        var files = TableLibrary
            .ShippedFiles()
            .Select(file =>
                (
                    file.Path,
                    file.Json.Replace(
                        "\"id\": \"root\", \"at\": [1, 2], \"after\": []",
                        "\"id\": \"root\", \"at\": [1, 2], \"after\": [\"gone\"]"
                    )
                )
            );
        ConfigDataManager.Instance = new(new TableLibrary(files));
        Local.ForceSetChapterCompletedHighest(EVERY_GATE_OPEN);
        // Plenty of points, so a refused level comes from the missing parent and not from the
        // price.
        Local.SetResource(ResourceType.MasteryPoint, 0, 100);
        Game.OpenMenu();
        ScreenNavigator.Open(ModalId.MASTERY_MODAL);
        GameLoop.RunFor(1);

        var shown = Stage.Scene.FindAll<MasteryNodeElement>().Single(element => element.Node.NodeId == "root");
        Assert.Equal(
            (false, false, false, false),
            (
                shown.IsOpen,
                shown.FindAll<RedDot>().Single().Active,
                RedDots.IsLit(NotificationType.CanUpgradeMastery),
                MasteryTree.LevelUp(Node("root"))
            )
        );
    }

    [Fact]
    public void A_level_is_bought_only_when_open_and_paid_for()
    {
        // Vigour is refused while root is unlearnt. Root's first level takes 2 of the 3 points,
        // and the 1 left does not pay for the second.
        Local.SetResource(ResourceType.MasteryPoint, 0, 3);

        Assert.False(MasteryTree.LevelUp(Node("vigour")));
        Assert.True(MasteryTree.LevelUp(Node("root")));
        Assert.False(MasteryTree.LevelUp(Node("root")));

        Assert.Equal((1, 1L), (MasteryTree.LevelOf("root"), Held(ResourceType.MasteryPoint)));
    }

    /// <summary>
    /// From level 3, two levels cost 10 together, so 35 leaves 25 and 14 leaves 4. With only 4
    /// points not even one level is bought, and at level 5 nothing is spent.
    /// </summary>
    [Theory]
    [InlineData(35, 3, 5, 25)]
    [InlineData(14, 3, 5, 4)]
    [InlineData(4, 3, 3, 4)]
    [InlineData(100, 5, 5, 100)]
    public void A_quick_upgrade_buys_what_the_points_pay_for_and_stops_at_the_highest_level(
        long points,
        int level,
        int reached,
        long left
    )
    {
        Set(("root", 10), ("vigour", 10), ("blades", level));
        Local.SetResource(ResourceType.MasteryPoint, 0, points);

        MasteryTree.LevelUpQuick(Node("blades"));

        Assert.Equal((reached, left), (MasteryTree.LevelOf("blades"), Held(ResourceType.MasteryPoint)));
        Assert.Equal(MasteryTree.IsMax(Node("blades")), reached == 5);
    }
}
