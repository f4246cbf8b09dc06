/*
 * Checks mail and idle income against a game clock that the tests move forward themselves. Each
 * test sets up the local player, lets time pass, has the game recompute, then compares what is
 * held or pending. PendingGoldAfter joins these steps for idle income, and the time of its calls
 * adds up, so their order matters.
 */
namespace Wildmarch.Tests.LiveOps;

public sealed class RewardTests : BootedGame
{
    private const int HOUR = 3600;

    [Fact]
    public void Mail_pays_once_and_is_lost_when_it_expires()
    {
        Local.Mails.Clear();
        var gems = Held(ResourceType.Gem);
        Local.AddNewMail("a", "a", 0.5f, [new(ResourceType.Gem, 0, 1)]);
        Local.AddNewMail("b", "b", 1, [new(ResourceType.Gem, 0, 10)]);
        // Half a day is 43200 seconds and 43201 pass, so mail a has expired with its 1 gem while
        // mail b still has its 10.
        Pass(12 * HOUR + 1);
        Local.RemoveAllExpiredMails();
        // Mail b is unclaimed here and has to survive this call, or the claim below would pay
        // nothing.
        Local.DeleteAllMails();

        Local.ClaimAllMails();
        Local.ClaimAllMails();
        Assert.Equal(gems + 10, Held(ResourceType.Gem));

        Local.DeleteAllMails();
        Assert.False(Local.HasMail);
    }

    [Fact]
    public void Idle_income_carries_odd_seconds_over_and_stops_at_the_cap()
    {
        Pass(HOUR);
        IdleIncome.CalculateReward();
        Assert.Empty(IdleIncome.Claim());

        Local.SetTimeStartAfkNow();
        var perMinute = IdleIncome.ChapterRates!.GetResourceDataByType(ResourceType.Gold)!.ResourceNumber;
        // 59 seconds pay nothing and one more completes the minute. Ten hours then stop at 480
        // minutes, and a further hour adds nothing.
        Assert.Equal(0, PendingGoldAfter(59));
        Assert.Equal(perMinute, PendingGoldAfter(1));
        Assert.Equal(480 * perMinute, PendingGoldAfter(10 * HOUR));
        Assert.Equal(480 * perMinute, PendingGoldAfter(HOUR));

        var gold = Held(ResourceType.Gold);
        Assert.NotEmpty(IdleIncome.Claim());
        Assert.Empty(IdleIncome.Claim());
        Assert.Equal(gold + 480 * perMinute, Held(ResourceType.Gold));
        Assert.Equal(perMinute, PendingGoldAfter(60));
    }

    [Fact]
    public void Idle_income_starts_by_itself_only_past_the_travel_lesson_and_only_once()
    {
        IdleIncome.StartIfDue();
        Assert.Equal(0, Local.PlayerAfk.TimeStart);

        Local.CompleteHardTutorial(HardTutorialStep.Travel);
        IdleIncome.StartIfDue();
        var started = Local.PlayerAfk.TimeStart;
        Assert.Equal(TimeManager.NowInSeconds, started);

        Pass(HOUR);
        IdleIncome.StartIfDue();
        Assert.Equal(started, Local.PlayerAfk.TimeStart);
    }

    [Fact]
    public void Idle_pet_fragments_are_of_pets_that_the_player_has()
    {
        var table = Config.GetAfkRandomRewardConfig();
        var pet = Config.GetPetFragmentItems().First(row => table.GetRateByRarityPet(row.RarityType) > 0);
        Local.AddPetFragmentCount(pet.FragmentId, 1);
        Local.SetTimeStartAfkNow();

        // The returned gold is not needed; the call is made to pass the time and recalculate.
        PendingGoldAfter(Constant.TIME_MAX_AFK);

        var fragments = Assert.Single(Local.PlayerAfk.Items, item => item.ResourceType == ResourceType.PetFragment);
        Assert.Equal(
            (int.Parse(pet.FragmentId), Constant.TIME_MAX_AFK / table.TimePet),
            (fragments.ResourceId, (int)fragments.ResourceNumber)
        );
    }

    private long PendingGoldAfter(int seconds)
    {
        Pass(seconds);
        IdleIncome.CalculateReward();
        // No gold entry among the pending items counts as 0.
        return Local.PlayerAfk.Items.Find(item => item.ResourceType == ResourceType.Gold)?.ResourceNumber ?? 0;
    }
}
