/*
 * Checks where quests and acquisition links lead, on a fresh game and on a late one. Each case
 * boots its own HeadlessGame, asks QuestRoutes or AcquisitionRoutes for a place, and reads two
 * outcomes: a GoToQuestMessage for that place, or a TextToast with the refusal. The routes are
 * called directly, without opening a window first.
 */
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens;

public sealed class QuestRouteTests
{
    /// <summary>
    /// MergeEquipment and UpgradeSkillTree are closed early and open late, while ChallengeArena and
    /// KillEnemy lead nowhere even in a late game.
    /// </summary>
    [Theory]
    [InlineData(GameActionType.PlayBattle, false, true)]
    [InlineData(GameActionType.MergeEquipment, false, false)]
    [InlineData(GameActionType.MergeEquipment, true, true)]
    [InlineData(GameActionType.UpgradeSkillTree, false, false)]
    [InlineData(GameActionType.UpgradeSkillTree, true, true)]
    [InlineData(GameActionType.ChallengeArena, true, false)]
    [InlineData(GameActionType.KillEnemy, true, false)]
    public void Quest_leads_to_its_place_only_when_it_has_one_that_is_open(GameActionType kind, bool isLate, bool goes)
    {
        using var game = new HeadlessGame();
        if (isLate)
            game.BootLateGame();
        else
            game.Boot();
        var went = false;
        Messenger.Subscribe<GoToQuestMessage>(message => went = message.GameActionType == kind);

        QuestRoutes.GoToQuest(new QuestConfigItem { QuestType = kind, Required = 3 });

        // Exactly one of the two must happen: the message when the quest goes, the toast when it
        // does not.
        Assert.Equal((goes, !goes), (went, Stage.Find<TextToast>() is not null));
    }

    /// <summary>
    /// PlayBattle is refused here even late, though a quest of the same kind leads there from the
    /// start, so the two routers do not accept the same places.
    /// </summary>
    [Theory]
    [InlineData(GameActionType.GoTravel, false, "travel_required_chapter")]
    [InlineData(GameActionType.BrandGacha, false, "brand_unlock_desc")]
    [InlineData(GameActionType.ChallengeArena, true, "coming_soon")]
    [InlineData(GameActionType.PlayBattle, true, "coming_soon")]
    [InlineData(GameActionType.CompleteChapter, false, null)]
    [InlineData(GameActionType.BrandGacha, true, null)]
    public void Link_to_a_place_says_why_it_is_closed_and_leads_nowhere_then(
        GameActionType place,
        bool isLate,
        string? refusal
    )
    {
        using var game = new HeadlessGame();
        if (isLate)
            game.BootLateGame();
        else
            game.Boot();
        var went = false;
        Messenger.Subscribe<GoToQuestMessage>(message => went = message.GameActionType == place);

        AcquisitionRoutes.GoToAcquisition(place);

        var toast = Stage.Find<TextToast>()?.FindAll<Label>().Select(label => label.Text).FirstOrDefault();
        // A null refusal expects the message and no toast; otherwise the toast's first label must
        // match the translated refusal and no message may come.
        Assert.Equal((refusal is null, refusal is null ? null : Tr(refusal, 3)), (went, toast));
    }
}
