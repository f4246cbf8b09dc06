namespace Wildmarch.LiveOps;

/// <summary>
/// The brand draw, and what it gathers beside its rewards. A draw of one or ten is paid in tickets, or wholly in gems
/// when the tickets are short; each reward may carry an orb, and four orbs buy a choice of two rewards. Pity, which
/// some rewards are, turns the lucky reel. Everything is granted and saved before any window shows it.
/// </summary>
public static class BrandDraws
{
    public const int ONE = 1;
    public const int TEN = 10;
    public const int ORBS_PER_CHOICE = LocalDataManager.BrandOrbsPerReward;
    private const int PERCENT = 100;

    private static LocalDataManager Local => DataManager.Local;

    private static BrandGachaConfig Table => DataManager.Config.GetBrandGachaConfig();

    public static long GemPrice(int count) =>
        (count >= TEN ? Table.CommonConfig.BuyTenGacha : Table.CommonConfig.BuyOneGacha).ResourceNumber;

    /// <summary>Tickets pay when there are enough of them for the whole draw; gems pay the whole draw otherwise.</summary>
    public static BrandDrawPayment PaymentFor(int count) =>
        Local.EnoughResource(ResourceType.BrandGachaResource, 0, count) ? BrandDrawPayment.Tickets
        : Local.EnoughResource(ResourceType.Gem, 0, GemPrice(count)) ? BrandDrawPayment.Gems
        : BrandDrawPayment.Lacking;

    /// <summary>
    /// Draws <paramref name="count"/> rewards paid as agreed, grants them and keeps their orbs. Null, with nothing
    /// spent, when that payment can no longer be made (a second press, or a balance that moved meanwhile).
    /// </summary>
    public static BrandDraw? Draw(int count, BrandDrawPayment payment)
    {
        if (count < 1 || payment == BrandDrawPayment.Lacking || PaymentFor(count) != payment)
            return null;
        var table = Table;
        var weights = Array.ConvertAll(table.RewardsData, row => row.Rate);
        List<ResourceData> rewards = [];
        List<bool> orbs = [];
        for (var i = 0; i < count; i++)
        {
            var index = weights.ChooseRandomItem(RandomType.Brand);
            if (index < 0)
                return null;
            rewards.Add(new ResourceData(table.RewardsData[index].ResourceData));
            // Orbs are rolled apart from the saved stream, so they are not the same after a reload.
            orbs.Add(Rng.Range(0, PERCENT) < table.CommonConfig.RateOrb);
        }
        var orbsBefore = Local.BrandOrbs;
        Local.AddResource(rewards, ResourceEarnSourceType.Brand);
        if (payment == BrandDrawPayment.Tickets)
            Local.RemoveResource(ResourceType.BrandGachaResource, ResourceSpendSourceType.Brand, 0, count, "Brand");
        else
            Local.RemoveResource(ResourceType.Gem, ResourceSpendSourceType.Brand, 0, GemPrice(count), "Brand");
        Local.AddBrandOrb(orbs.Count(orb => orb));
        Local.Save();
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.BrandGacha));
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.BrandGacha, "", count));
        return new BrandDraw(rewards, orbs, orbsBefore);
    }

    /// <summary>The pity that one turn of the reel costs, and whether the player holds it.</summary>
    public static int TurnPrice => Table.CommonConfig.CountDrawReward;

    public static bool CanTurn => TurnPrice > 0 && Local.EnoughResource(ResourceType.BrandPity, 0, TurnPrice);

    /// <summary>Spends one turn's pity and grants the prize that the reel will stop on. Null when the pity is short.</summary>
    public static BrandTurn? Turn()
    {
        var table = Table;
        if (!CanTurn || table.TurnRewardData.Length == 0)
            return null;
        var index = Array
            .ConvertAll(table.TurnRewardData, row => row.Rate)
            .ChooseRandomItem(RandomType.BrandLuckyPrize);
        if (index < 0)
            return null;
        Local.RemoveResource(ResourceType.BrandPity, ResourceSpendSourceType.Brand, 0, TurnPrice, "Brand");
        var prize = new ResourceData(table.TurnRewardData[index].ResourceData);
        Local.AddResource(prize, ResourceEarnSourceType.Brand);
        Local.Save();
        return new BrandTurn(index, prize);
    }

    public static bool IsChoiceDue => Local.BrandOrbs >= ORBS_PER_CHOICE;

    /// <summary>The pair that the next choice offers, as the last order drawn says.</summary>
    public static BrandGachaChooseReward? ChoicePair()
    {
        var pairs = Table.ChooseRewardData;
        return pairs.Length == 0 ? null : pairs[Math.Clamp(Local.BrandOrbsOrder, 0, pairs.Length - 1)];
    }

    /// <summary>Draws the pair that a choice now due offers, and saves it. False when no choice is due.</summary>
    public static bool DrawChoicePair()
    {
        if (!IsChoiceDue || Table.ChooseRewardData.Length == 0)
            return false;
        var order = Array.ConvertAll(Table.ChooseRewardData, row => row.Rate).ChooseRandomItem(RandomType.Brand);
        Local.BrandOrbsOrder = Math.Max(0, order);
        Local.Save();
        return true;
    }

    /// <summary>
    /// Grants one of the pair on offer for four orbs. Refused, granting nothing, when fewer than four orbs are kept
    /// (such as after the first press of a double click) or when the reward is not one of the pair.
    /// </summary>
    public static bool TakeChoice(ResourceData pick)
    {
        if (
            !IsChoiceDue
            || ChoicePair() is not { } pair
            || !(IsOf(pick, pair.CardResourceData) || IsOf(pick, pair.HeroResourceData))
        )
            return false;
        var reward = new ResourceData(
            IsOf(pick, pair.CardResourceData) ? pair.CardResourceData : pair.HeroResourceData
        );
        Local.ResetBrandOrb();
        Local.AddResource(reward, ResourceEarnSourceType.Brand, isDelayAdd: true);
        Local.Save();
        return true;
    }

    private static bool IsOf(ResourceData pick, ResourceData offered) =>
        pick.ResourceType == offered.ResourceType
        && pick.ResourceId == offered.ResourceId
        && pick.ResourceNumber == offered.ResourceNumber;
}

public enum BrandDrawPayment
{
    Tickets,
    Gems,
    Lacking,
}

/// <summary>A draw's rewards in draw order, which of them carry an orb, and the orbs kept before it.</summary>
public sealed record BrandDraw(List<ResourceData> Rewards, List<bool> HaveOrb, int OrbsBefore);

/// <summary>The slot of the lucky reel that a turn stops on, and the prize there.</summary>
public sealed record BrandTurn(int Slot, ResourceData Prize);
