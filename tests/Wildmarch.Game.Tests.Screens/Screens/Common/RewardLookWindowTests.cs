namespace Wildmarch.Tests.Screens;

/// <summary>
/// Every window a reward's cell opens to show what the reward is behaves as an info box over the rewards: a press
/// beside it closes it and still reaches what it was aimed at, and one on empty ground only closes it.
/// </summary>
public sealed class RewardLookWindowTests : WidgetTest
{
    private static readonly Vector2 EmptyGround = new(40, 40);

    public static TheoryData<string> Kinds => ["gear", "pet", "curio", "curio fragment", "artifact", "glow"];

    private static int FirstCollectible => int.Parse(DataManager.Config.GetCollectibleFragmentItems()[0].FragmentId);

    private static ResourceData RewardOf(string kind) =>
        kind switch
        {
            "gear" => new(ResourceType.Equipment, EquipmentData.DEFAULT_WEAPON_ID, 1),
            "pet" => new(
                ResourceType.PetFragment,
                int.Parse(DataManager.Config.GetPetFragmentItems()[0].FragmentId),
                1
            ),
            "curio" => new(ResourceType.Collectible, FirstCollectible, 1),
            "curio fragment" => new(ResourceType.CollectibleFragment, FirstCollectible, 3),
            "artifact" => new(ResourceType.Artifact, Constant.ARTIFACT_DEFAULT_ID, 1),
            "glow" => new(ResourceType.Glow, Constant.GLOW_DEFAULT_ID, 1),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_press_beside_the_window_closes_it_and_reaches_what_it_was_aimed_at(string kind)
    {
        RewardModal.ShowReward([RewardOf(kind)]);
        GameLoop.RunFor(1);
        var rewards = ScreenNavigator.Instance.Modals[^1];
        // A control of the rewards' window that the reward's own window leaves clear, as a chest's skip box is.
        var aimed = 0;
        rewards.Add(Kit.NeutralButton("claim", () => aimed++).Named("aimed").Pin(Anchor.Bottom, 0, 40));
        GameLoop.RunFor(0.1f);

        var look = Look(rewards);
        Game.Tap(EmptyGround);
        GameLoop.RunFor(0.6f);
        Assert.DoesNotContain(look, ScreenNavigator.Instance.Modals);
        Assert.Equal(rewards, ScreenNavigator.Instance.Modals[^1]);
        Assert.Equal(0, aimed);

        look = Look(rewards);
        Game.Tap("aimed");
        GameLoop.RunFor(0.6f);
        Assert.DoesNotContain(look, ScreenNavigator.Instance.Modals);
        Assert.Equal(1, aimed);
    }

    // Opens the reward's own window from its cell.
    private View Look(View rewards)
    {
        var cell = rewards.FindAll<ReturnResourcesObj>().First(cell => cell.ActiveInTree);
        Game.Tap(cell.CanvasRect.Center);
        GameLoop.RunFor(1);
        var look = ScreenNavigator.Instance.Modals[^1];
        Assert.NotEqual(rewards, look);
        return look;
    }
}
