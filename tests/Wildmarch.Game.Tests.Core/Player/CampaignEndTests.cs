/*
 * Exercises the bookkeeping after a campaign battle: the win and loss counters, the chapter record
 * and the defeat sale. The constructor boots the game, then each test calls the CampaignEnd steps
 * directly and reads the outcome back through Local.
 */
namespace Wildmarch.Tests.Players;

public sealed class CampaignEndTests : PlayerTest
{
    public CampaignEndTests() => Game.Boot();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Any_first_end_completes_the_first_battles_lesson_and_each_end_counts_once(bool isWin)
    {
        Assert.False(Local.IsCompleteHardTutorial(HardTutorialStep.StartBattle));

        // The second call shows that the counter rises with each end, while the lesson simply
        // stays complete.
        CampaignEnd.Count(isWin);
        CampaignEnd.Count(isWin);

        Assert.True(Local.IsCompleteHardTutorial(HardTutorialStep.StartBattle));
        Assert.Equal(isWin ? (2, 0) : (0, 2), (Local.NumberWin, Local.NumberLose));
    }

    [Fact]
    public void A_win_completes_its_chapter_with_its_time_and_the_tries_start_again()
    {
        Local.CountPlayCurrentChapter = 3;
        Local.CompletedStage(0, 50);

        CampaignEnd.Won();
        // The stage value saved above is 50, so ending at 40 shows that completing replaces it
        // even when lower.
        CampaignEnd.Complete(0, 40);

        Assert.Equal(
            (0, 1, 40),
            (Local.CountPlayCurrentChapter, Local.ChapterHighest, Local.GetHighestStageNumberPassed(0))
        );
    }

    [Fact]
    public void A_loss_starts_the_defeat_sale_of_the_first_open_chapter_whichever_chapter_was_lost()
    {
        var defeatChapter = Tables.GetFlashSaleConfig().FirstOnlyConfig.TriggerDefeatPackChapters[0];
        var sale = Local.GetFlashSaleConfigItem(FlashSaleType.FlashSaleDefeat, $"{defeatChapter}")!;
        // The sale's chapters are counted from 1: the first open chapter is the number of those completed, plus one.
        for (var chapter = 0; chapter < defeatChapter - 2; chapter++)
            Local.CompleteChapter(chapter, 60);

        // With a trigger chapter of 5, chapters 0 to 2 are complete here, so the first open one is
        // number 4 and no sale may start.
        CampaignEnd.Lost(defeatChapter - 2, 10);
        CampaignEnd.OfferDefeatSale();
        Assert.False(Local.IsFlashSaleStartedDictionary(sale.UniquePackId));

        Local.CompleteChapter(defeatChapter - 2, 60);
        CampaignEnd.Lost(0, 10);
        CampaignEnd.Lost(defeatChapter - 1, 10);
        CampaignEnd.OfferDefeatSale();

        Assert.True(Local.GetFlashSaleRemainingTime(sale.UniquePackId) > 0);
        Assert.Equal(
            (60, 10),
            (Local.GetHighestStageNumberPassed(0), Local.GetHighestStageNumberPassed(defeatChapter - 1))
        );
    }
}
