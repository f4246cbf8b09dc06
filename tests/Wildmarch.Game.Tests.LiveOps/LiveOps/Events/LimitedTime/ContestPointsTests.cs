/*
 * Checks that hatching eggs and rolling a pet earn points in their own limited-time contests.
 * Enter opens a contest's season and runs the loop until the contest is open; only then is the
 * starting balance read, the action performed and the gain compared.
 */
using Wildmarch.Tests.Players;

namespace Wildmarch.Tests.LiveOps.Events.LimitedTime;

public sealed class ContestPointsTests : PlayerTest
{
    public ContestPointsTests() => Game.Boot();

    /// <summary>
    /// All contests share one resource type and are told apart by the id of their clock.
    /// </summary>
    private static long Points(EventLimitedTimeType contest) =>
        Local.GetResource(
            ResourceType.EventLimitedTimePoint,
            EventLimitedTimeUnlockDefinition.ClockOf(contest).GetResourceId()
        );

    private void Enter(string calendar, EventLimitedTimeType contest)
    {
        Game.EnterSeason(calendar);
        SeasonRollover.InitEvent();
        GameLoop.RunUntil(() => EventLimitedTimeUnlockDefinition.IsOpened(contest));
    }

    [Fact]
    public void A_hatch_earns_its_contest_a_point_an_egg_and_a_pets_roll_the_spirit_it_spent()
    {
        var plain = PetHatchery.Options[1];
        Local.SetResource(ResourceType.EggPet, 0, plain.RequiredEgg);
        string pet = Tables.GetPetFragmentItems()[0].FragmentId;
        Local.AddPetFragmentCount(pet, 1);
        Local.SetResource(ResourceType.PetBuildSpirit, 0, 10_000);
        Local.SetResource(ResourceType.PetBuildStone, 0, 100);

        Enter("event_limited_pet_egg", EventLimitedTimeType.PetEgg);
        long before = Points(EventLimitedTimeType.PetEgg);
        PetHatchery.HatchPaid(plain);
        Assert.Equal(before + plain.ReturnPet, Points(EventLimitedTimeType.PetEgg));

        Enter("event_limited_pet_build", EventLimitedTimeType.PetBuild);
        // The contest pays the spirit part of the cost only, so the stone spent adds nothing.
        // Single fails the test unless the cost has exactly one spirit entry.
        long spirit = PetBuildRoll
            .Cost(pet)
            .Single(entry => entry.ResourceType == ResourceType.PetBuildSpirit)
            .ResourceNumber;
        before = Points(EventLimitedTimeType.PetBuild);
        PetBuildRoll.Roll(pet, out _);
        Assert.Equal(before + spirit, Points(EventLimitedTimeType.PetBuild));
    }
}
