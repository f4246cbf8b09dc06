namespace Wildmarch.LiveOps;

/// <summary>One thing that came out of a chest, as it is to be shown.</summary>
public sealed record ChestFind(ResourceData Reward, bool IsNew);

/// <summary>The rules of the Chests tab: what an opening costs, what it earns and what it finds.</summary>
public static class ChestOpening
{
    public static readonly ResourceType[] Kinds =
    [
        ResourceType.BronzeChest,
        ResourceType.SilverChest,
        ResourceType.GoldChest,
        ResourceType.PetChest,
        ResourceType.GemChest,
    ];

    private static LocalDataManager Local => DataManager.Local;
    private static ConfigDataManager Config => DataManager.Config;

    public static long GetTotalChest() => Kinds.Sum(kind => Local.GetResource(kind));

    /// <summary>How many chests one press opens.</summary>
    public static int CountToOpen(ResourceType kind) =>
        (int)Math.Min(Config.GetMaxChestsCanOpen(kind), Local.GetResource(kind));

    /// <summary>
    /// Opens chests of the tab: takes them, gives their points and grants what they hold, all at once, so that nothing
    /// waits for the window that shows it. Answers the finds as they are shown, and keeps them with the grant until
    /// <see cref="Shown"/>, so that a game closed before the window showed them can show them later.
    /// </summary>
    public static List<ChestFind> Open(ResourceType kind, int count)
    {
        Spend(kind, count);
        var finds = Stacked(Draw(kind, count));
        Local.SetUnshownChestOpening(
            new()
            {
                ChestType = kind,
                Finds = finds.ConvertAll(find => new ResourceData(find.Reward)),
                NewAt = [.. finds.Index().Where(pair => pair.Item.IsNew).Select(pair => pair.Index)],
            }
        );
        return finds;
    }

    /// <summary>The kind and finds of the tab's last opening, when they were granted and never shown; else null.</summary>
    public static (ResourceType Kind, List<ChestFind> Finds)? Unshown() =>
        Local.UnshownChestOpening is { } opening && Kinds.Contains(opening.ChestType)
            ? (
                opening.ChestType,
                [
                    .. opening.Finds.Select(
                        (reward, index) => new ChestFind(new ResourceData(reward), opening.NewAt.Contains(index))
                    ),
                ]
            )
            : null;

    /// <summary>
    /// Coffers of the shop are granted as they are opened, before their window shows them: what they held is kept in
    /// the same place as the tab's finds, as chests of the kind that the shop grants, until <see cref="Shown"/>.
    /// </summary>
    public static void KeepCofferOpening(List<ResourceData> rewards) =>
        Local.SetUnshownChestOpening(
            new() { ChestType = ResourceType.Chest, Finds = rewards.ConvertAll(reward => new ResourceData(reward)) }
        );

    /// <summary>What the last coffer opening held, when it was granted and never shown; else null.</summary>
    public static List<ResourceData>? UnshownCoffer() =>
        Local.UnshownChestOpening is { ChestType: ResourceType.Chest } opening
            ? opening.Finds.ConvertAll(reward => new ResourceData(reward))
            : null;

    /// <summary>The finds of the last opening are before the player's eyes: they are not shown again.</summary>
    public static void Shown() => Local.ClearUnshownChestOpening();

    /// <summary>Takes the chests and gives their points.</summary>
    public static void Spend(ResourceType kind, int count)
    {
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.OpenChest, "", count));
        Local.RemoveResource(kind, ResourceSpendSourceType.ChestInMain, 0, count);

        int points = count * Config.GetRewardPointsPerChest(kind);
        Local.AddResource(ResourceType.ChestPoint, ResourceEarnSourceType.Chest, 0, points);
        ContestPoints.Grant(EventLimitedTimeType.CollectibleChest, ResourceEarnSourceType.Chest, points);
        Local.Save(false, false);
        Messenger.Publish(new UpdateChestPointsMessage(points));
    }

    /// <summary>
    /// Draws and grants what the chests hold. Only an opening that has taken its chests grants, so that nothing grants
    /// what a chest did not hold.
    /// </summary>
    private static List<ChestFind> Draw(ResourceType kind, int count)
    {
        var rewards = Config.GetRandomRewardsBy(kind, count);
        // Described first: once they are granted, every collectible is an owned one.
        var finds = Described(rewards);
        Local.AddResource(rewards, ResourceEarnSourceType.Chest);
        return finds;
    }

    /// <summary>
    /// Finds as they are shown, before they are granted: a collectible not owned is new the first time it is found,
    /// and one owned shows as the fragments it turns into.
    /// </summary>
    public static List<ChestFind> Described(List<ResourceData> rewards)
    {
        HashSet<int> announced = [];
        return rewards.ConvertAll(reward => Describe(reward, announced));
    }

    /// <summary>
    /// Like finds as one, their amounts summed, in the order they were first found. Gear stays a cell a piece, since
    /// each piece is an item of its own, and so does a new collectible.
    /// </summary>
    public static List<ChestFind> Stacked(IEnumerable<ChestFind> finds)
    {
        List<ChestFind> stacked = [];
        foreach (var find in finds)
        {
            var reward = find.Reward;
            int same =
                reward.ResourceType == ResourceType.Equipment || find.IsNew
                    ? -1
                    : stacked.FindIndex(other =>
                        !other.IsNew
                        && other.Reward.ResourceType == reward.ResourceType
                        && other.Reward.ResourceId == reward.ResourceId
                        && other.Reward.RarityLevel == reward.RarityLevel
                    );
            if (same < 0)
                stacked.Add(find with { Reward = new ResourceData(reward) });
            else
                stacked[same].Reward.ResourceNumber += reward.ResourceNumber;
        }
        return stacked;
    }

    private static ChestFind Describe(ResourceData reward, HashSet<int> announced)
    {
        if (reward.ResourceType != ResourceType.Collectible)
            return new(reward, IsNew: false);
        if (!Local.HasCollectible($"{reward.ResourceId}"))
            return new(reward, announced.Add(reward.ResourceId));
        return Config.TryGetFragmentRequiredConvertCollectible($"{reward.ResourceId}", out var fragments)
            ? new(new(ResourceType.CollectibleFragment, reward.ResourceId, fragments), IsNew: false)
            : new(reward, IsNew: false);
    }
}
