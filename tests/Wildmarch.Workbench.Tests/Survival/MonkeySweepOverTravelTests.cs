using Wildmarch.App;
using Wildmarch.Definitions;
using Wildmarch.Engine.Timing;
using Wildmarch.Screens.Challenges;
using Wildmarch.Screens.MainMenu;
using Wildmarch.Screens.Rewards;
using Wildmarch.Workbench.Survival;

namespace Wildmarch.Workbench.Tests.Survival;

/// <summary>
/// Over the travel window the back key is refused, so a window there is left by its own way out alone: the reward
/// window by its Claim, a run's result by its Continue. The sweep's random taps among a dozen cells missed it in one
/// try of ten, and took a window that closes as any player closes it for one that nothing closes.
/// </summary>
public sealed class MonkeySweepOverTravelTests : IDisposable
{
    private const int SEEDS = 20;

    // Seven cells beside the way out, as the trip's rewards had.
    private static readonly ResourceType[] Kinds =
    [
        ResourceType.Gold,
        ResourceType.Gem,
        ResourceType.Energy,
        ResourceType.Dust,
        ResourceType.RareKey,
        ResourceType.EpicKey,
        ResourceType.PetFood,
    ];

    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    public static TheoryData<string> Windows => ["reward", "run_result"];

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_sweep_leaves_a_window_over_travel_by_its_own_way_out(string window)
    {
        _game.BootLateGame().SkipLessons().OpenUnlockedMenu(ButtonTabType.Battle);
        for (var seed = 1; seed <= SEEDS; seed++)
        {
            ScreenNavigator.Open(ModalId.TRAVEL_MODAL);
            GameLoop.RunFor(1);
            List<ResourceData> rewards = [.. Kinds.Select(kind => new ResourceData(kind, 0, 5))];
            if (window == "reward")
                RewardModal.ShowReward(rewards);
            else
                ScreenNavigator.Open(ModalId.REWARD_DUNGEON_DIVE, new DungeonDiveRewadModalData(3, rewards));
            GameLoop.RunFor(1);

            new Monkey(_game, new MonkeyPlayer(_game, late: false, []), seed).CloseEveryWindow();

            Assert.True(_game.TakeErrors().Count == 0, $"seed {seed}");
            Assert.Empty(ScreenNavigator.Instance.Modals);
        }
    }
}
