using Wildmarch.Screens.Common;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens.Common;

public sealed class QuestWhereTests
{
    /// <summary>A quest whose go has no place of its own says where it counts; one whose go leads somewhere says nothing more.</summary>
    [Theory]
    [InlineData(GameActionType.KillEnemy, "quest_kill_enemy_where")]
    [InlineData(GameActionType.DefeatBoss, "quest_defeat_boss_where")]
    [InlineData(GameActionType.ConsumeEnergy, null)]
    [InlineData(GameActionType.PlayBattle, null)]
    [InlineData(GameActionType.ChallengeArena, null)]
    public void A_quest_with_no_place_of_its_own_says_where_it_counts(GameActionType kind, string? hint)
    {
        using var game = new HeadlessGame();
        game.BootLateGame();

        var where = QuestWhere.Of(new QuestConfigItem { QuestType = kind, Required = 600 });

        Assert.Equal(hint is null ? "" : Tr(hint), where);
    }
}
