namespace Wildmarch.Workbench.Play;

/// <summary>Steps that check the player's collectibles and their sets.</summary>
public static class CollectibleSteps
{
    /// <summary>Checks that the collectible is activated or not (1 or 0), at this star.</summary>
    [Step("expect-collectible")]
    public static void ExpectCollectible(HeadlessGame game, string id, int activated, int star)
    {
        var record = DataManager.Local.GetCollectibleFragmentData(id);
        if ((record?.IsActived ?? false, record?.Star ?? 0) != (activated == 1, star))
            throw new InvalidOperationException(
                $"Collectible {id} is {(record is { IsActived: true } ? "" : "not ")}activated at star {record?.Star ?? 0}."
            );
    }

    /// <summary>Checks whether a set's bonus of this star is reached (1) or not (0).</summary>
    [Step("expect-set-bonus")]
    public static void ExpectSetBonus(HeadlessGame game, CollectibleSetType set, int upgradedLevel, int reached)
    {
        if (CollectibleSets.IsReached(CollectibleSets.Members(set), upgradedLevel) != (reached == 1))
            throw new InvalidOperationException(
                $"The {upgradedLevel}-star bonus of {set} is {(reached == 1 ? "not " : "")}reached."
            );
    }
}
