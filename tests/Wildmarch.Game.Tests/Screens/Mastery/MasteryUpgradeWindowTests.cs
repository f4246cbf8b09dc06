/*
 * Checks the words of the mastery upgrade window: what it says before and after a node's first
 * level, and how gains are written. The first test opens the window on the "root" node and buys a
 * level through it, while the second asks MasteryLook for the text directly and needs no window.
 */
using Wildmarch.Screens.Mastery;

namespace Wildmarch.Tests.Screens.Mastery;

public sealed class MasteryUpgradeWindowTests : WidgetTest
{
    /// <summary>
    /// The config lookup must find the id, as its result is used without a null check; the wait
    /// lets the window settle before its labels are read.
    /// </summary>
    private void Open(string id)
    {
        ScreenNavigator.Open(
            ModalId.MASTERY_UPGRADE_MODAL,
            new MasteryUpgradeModalData(DataManager.Config.GetMasteryConfigItem(id)!)
        );
        GameLoop.RunFor(0.6f);
    }

    [Fact]
    public void A_node_not_yet_learnt_tells_what_its_first_level_gives_and_not_that_it_gives_it_now()
    {
        // Points must be in hand before the window opens, or the level-up tap could not raise the
        // node to level 1.
        Local.SetResource(ResourceType.MasteryPoint, 0, 100);
        Open("root");
        Assert.True(Game.Shows(Tr("mastery_first_level")));
        Assert.False(Game.Shows(Tr("mastery_now")));
        Assert.False(Game.Shows(Tr("mastery_next_level")));

        Game.Tap("mastery_level_up");
        GameLoop.RunFor(0.6f);

        Assert.Equal(1, MasteryTree.LevelOf("root"));
        Assert.True(Game.Shows(Tr("mastery_now")));
        Assert.True(Game.Shows(Tr("mastery_next_level")));
        Assert.False(Game.Shows(Tr("mastery_first_level")));
    }

    /// <summary>A node's gain is written with its plus, "Attack +1%", as every gain of the game is.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Every_node_writes_its_gain_with_its_plus(int level)
    {
        var nodes = DataManager.Config.GetMasteryConfigItems().Where(node => node.BuffItems is [_, ..]).ToList();
        // Without this an empty list would let the loop pass having checked nothing.
        Assert.NotEmpty(nodes);
        foreach (var node in nodes)
        {
            // The value is asked for without its plus, so a gain of "1%" is sought as "+1%" and
            // the sign has to come from the description.
            var gain = node.BuffItems[0].GetStringValue(level, allowPlus: false);
            Assert.Contains($"+{gain}", MasteryLook.DescriptionAt(node, level), StringComparison.Ordinal);
        }
    }
}
