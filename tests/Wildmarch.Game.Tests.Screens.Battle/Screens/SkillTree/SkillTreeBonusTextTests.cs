using Wildmarch.Screens.SkillTree;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.SkillTree;

/// <summary>How the window of a new bonus of the tree words its value.</summary>
public sealed class SkillTreeBonusTextTests : BootedGame
{
    /// <summary>Idle time, kept in seconds, reads as the game's other times do, where it read "1800 seconds"; a rate reads in percent.</summary>
    [Theory]
    [InlineData(StatType.BonusAfkTime, 1800, "30m", "1800")]
    [InlineData(StatType.BonusAfkTime, 90, "1m 30s", "90")]
    [InlineData(StatType.BattleGoldGain, 0.05f, "5%", "0.05")]
    [InlineData(StatType.BonusLimitEnergy, 5, "5", "5.0")]
    public void A_bonus_reads_its_value_in_the_players_units(StatType type, float value, string reads, string not)
    {
        Game.OpenUnlockedMenu(ButtonTabType.SkillTree);
        ScreenNavigator.Open(
            ModalId.SKILL_TREE_SYSTEM_STAT_MODAL,
            new SkillTreeSystemStatInfoModalData(new BuffStatItem(type, value))
        );
        GameLoop.RunFor(1);

        var window = ScreenNavigator.Instance.Modals[^1];
        var texts = window.FindAll<Label>().Where(label => label.ActiveInTree).Select(label => label.Text).ToList();
        var description = Assert.Single(texts, text => text.Contains(reads, StringComparison.Ordinal));
        Assert.DoesNotContain(not, description.Replace(reads, "", StringComparison.Ordinal), StringComparison.Ordinal);
    }
}
