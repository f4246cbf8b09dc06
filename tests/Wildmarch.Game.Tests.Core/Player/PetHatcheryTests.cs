/*
 * Exercises PetHatchery through the resources and counters of the local player: paid hatches,
 * hatches for watched videos, the egg level bar and the time the videos return. The constructor
 * boots the game before each test, because the helpers read the hatch options from it. Most
 * expected numbers are computed from those options and tables, so a change of prices does not
 * break the tests.
 */
namespace Wildmarch.Tests.Players;

public sealed class PetHatcheryTests : PlayerTest
{
    public PetHatcheryTests() => Game.Boot();

    private static RequiredPetGachaItem Video => PetHatchery.Options[0];
    private static RequiredPetGachaItem Plain => PetHatchery.Options[1];

    private static long Held(ResourceType type) => Local.GetResource(type);

    [Fact]
    public void A_hatch_spends_eggs_while_they_last_then_gems_and_nothing_when_both_are_short()
    {
        var opened = Heard<GameActionNotifiedMessage>();
        // Eggs and gems each cover exactly one hatch, so three attempts in a row must go through
        // Eggs, Gems and Lacking, and each payment may drain only its own resource.
        Local.SetResource(ResourceType.EggPet, 0, Plain.RequiredEgg);
        Local.SetResource(ResourceType.Gem, 0, Plain.RequiredGem);

        Assert.Equal(HatchPayment.Eggs, PetHatchery.PaymentFor(Plain));
        Assert.Equal(Plain.ReturnPet, PetHatchery.HatchPaid(Plain)!.Count);
        Assert.Equal((0L, (long)Plain.RequiredGem), (Held(ResourceType.EggPet), Held(ResourceType.Gem)));

        Assert.Equal(HatchPayment.Gems, PetHatchery.PaymentFor(Plain));
        Assert.Equal(Plain.ReturnPet, PetHatchery.HatchPaid(Plain)!.Count);
        Assert.Equal((0L, 0L), (Held(ResourceType.EggPet), Held(ResourceType.Gem)));

        Assert.Equal(HatchPayment.Lacking, PetHatchery.PaymentFor(Plain));
        Assert.Null(PetHatchery.HatchPaid(Plain));
        Assert.Equal(2L * Plain.ReturnPet, Local.TotalRecruitPet);
        Assert.Equal(
            [Plain.ReturnPet, Plain.ReturnPet],
            opened.Where(action => action.GameActionType == GameActionType.OpenEgg).Select(action => action.Value)
        );
        // Each hatched pet counts as one fragment, so the sum over all kinds is known although the
        // kinds drawn are not.
        Assert.Equal(2L * Plain.ReturnPet, Local.PetFragments.Sum(pet => (long)pet.FragmentsCount));
    }

    [Fact]
    public void Each_video_opens_one_egg_more_than_the_last_up_to_the_most_and_only_so_many_a_day()
    {
        var counts = new List<long>();
        for (int i = 0; i < Video.LimitAds; i++)
        {
            // The count has to be read before the hatch, since every watched video raises the next
            // one.
            long shown = PetHatchery.EggsOpened(Video);
            counts.Add(shown);
            Assert.Equal(shown, PetHatchery.HatchWatched(Video, shown)!.Count);
        }

        // Range takes a start and a count: a first video of 10 eggs and a limit of 3 would give
        // 10, 11, 12.
        Assert.Equal(Enumerable.Range(Video.ReturnPet, Video.LimitAds).Select(n => (long)n), counts);
        Assert.Equal(0, PetHatchery.VideosLeft(Video));
        Assert.Null(PetHatchery.HatchWatched(Video, 1));
        Assert.Equal(Video.LimitAds, Local.CountWatchAdsPetGacha);

        Service.Player.Heroes.BonusEggGachaAds = Tables.GetMaxReturnByAdsGachaPet();
        Assert.Equal(Tables.GetMaxReturnByAdsGachaPet(), PetHatchery.EggsOpened(Video));
    }

    /// <summary>
    /// A done of -1 stands for "recruits minus the floor of the level", worked out in the test; 59
    /// and 60 sit on either side of the first level-up.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(59, 1, 59)]
    [InlineData(60, 2, 0)]
    [InlineData(1_000_000, 7, -1)]
    public void The_egg_level_and_its_bar_follow_the_eggs_opened(long recruits, int level, long done)
    {
        var rows = Tables.GetPetGachaRateConfig().Items;
        Service.Player.Heroes.TotalRecruitPet = recruits;

        var (inLevel, span) = PetHatchery.LevelProgress();

        Assert.Equal(level, Local.GetLevelPetGacha());
        // A level begins where the row before it ends, so level 2 takes rows[0] as its floor, and
        // level 1 begins at 0.
        long floor = level > 1 ? rows[level - 2].TotalRecruit : 0;
        Assert.Equal(rows[level - 1].TotalRecruit - floor, span);
        Assert.Equal(done < 0 ? recruits - floor : done, inLevel);
    }

    /// <summary>
    /// Five seconds into the second day, the next midnight is 172800.
    /// </summary>
    [Fact]
    public void The_videos_come_back_at_the_next_midnight() =>
        Assert.Equal(2 * 86400L, PetHatchery.VideosBackAt(86400 + 5));
}
