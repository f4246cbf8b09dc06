namespace Wildmarch.Players;

public enum AdvanceFeed
{
    /// <summary>Fed, and the level stayed.</summary>
    Fed,
    LevelledUp,

    /// <summary>Too few to feed; nothing spent.</summary>
    Lacking,

    /// <summary>The last level, or no level row; nothing spent.</summary>
    AtTop,
}

public enum AdvanceStep
{
    Done,

    /// <summary>Too few fragments, the last star, the basic form or no such form; nothing spent.</summary>
    Refused,
}

/// <summary>
/// Feeding the artifact's or the glow's level, and unlocking, starring up and equipping their advanced forms. Each
/// checks again before it spends, so a second press on a stale button spends nothing.
/// </summary>
public static class AdvanceBench
{
    private static LocalDataManager Local => DataManager.Local;

    /// <summary>What is left to leave the current level; -1 without a row, 0 or less at the last.</summary>
    public static long NextCost(AdvanceKind kind) => kind.CurrentRow?.Cost - kind.Exp() ?? -1;

    public static bool IsAtTop(AdvanceKind kind) => kind.Level() >= (kind.Rows().LastOrDefault()?.Level ?? 0);

    public static long Balance(AdvanceKind kind) => Local.GetResource(kind.LevelResource);

    /// <summary>The red dot of the level: the rest of the level is affordable.</summary>
    public static bool CanLevelUp(AdvanceKind kind) =>
        kind.Gate() && NextCost(kind) is > 0 and var cost && Local.EnoughResource(kind.LevelResource, 0, cost);

    /// <summary>Feeds an amount; the experience carries over into as many levels as it covers.</summary>
    public static AdvanceFeed Feed(AdvanceKind kind, int amount)
    {
        if (IsAtTop(kind) || kind.CurrentRow is null)
            return AdvanceFeed.AtTop;
        if (amount < 1 || !Local.EnoughResource(kind.LevelResource, 0, amount))
            return AdvanceFeed.Lacking;
        int before = kind.Level();
        Local.RemoveResource(kind.LevelResource, kind.LevelSpend, 0, amount);
        kind.FeedExp(amount);
        if (kind.LevelAction is { } action)
            Messenger.Publish(new GameActionNotifiedMessage(action, "", amount));
        if (kind.PointsEvent is { } contest)
            Messenger.Publish(new ContestPointsMessage(contest, ResourceEarnSourceType.GlowUpgrade, amount));
        if (kind.Level() == before)
            return AdvanceFeed.Fed;
        PowerChanged();
        return AdvanceFeed.LevelledUp;
    }

    /// <summary>Feeds what the level still needs, or the whole balance when it is less.</summary>
    public static AdvanceFeed QuickFeed(AdvanceKind kind)
    {
        long rest = NextCost(kind);
        if (rest <= 0 || IsAtTop(kind))
            return AdvanceFeed.AtTop;
        long balance = Balance(kind);
        return balance < 1 ? AdvanceFeed.Lacking : Feed(kind, (int)Math.Min(balance, rest));
    }

    /// <summary>The fragments of the unlock, or of the next star once unlocked; 0 when nothing is for sale.</summary>
    public static int StepCost(AdvanceKind kind, int id)
    {
        if (kind.AdvanceRow(id) is not { } row)
            return 0;
        if (!kind.IsActived(id))
            return Math.Max(0, row.CostUnlock);
        return Math.Max(0, row.GetLevelConfig(kind.LevelOf(id) + 1)?.Cost ?? 0);
    }

    public static ResourceData StepPrice(AdvanceKind kind, int id) =>
        new(kind.FragmentType, 0, 0, 0, id, StepCost(kind, id));

    public static bool CanStep(AdvanceKind kind, int id) => kind.Get(id)?.CheckCanUpgradeOrActive() == true;

    /// <summary>The red dot of the collection: some form can be unlocked or starred up.</summary>
    public static bool AnyCanStep(AdvanceKind kind) =>
        kind.Gate() && kind.Items().Any(item => item.CheckCanUpgradeOrActive());

    public static AdvanceStep Unlock(AdvanceKind kind, int id) =>
        kind.Get(id) is { IsActived: false } ? Step(kind, id, kind.Unlock) : AdvanceStep.Refused;

    public static AdvanceStep StarUp(AdvanceKind kind, int id) =>
        kind.Get(id) is { IsActived: true } ? Step(kind, id, kind.StarUp) : AdvanceStep.Refused;

    /// <summary>Equips an unlocked form, whose skill then fights beside the hero.</summary>
    public static AdvanceStep Equip(AdvanceKind kind, int id)
    {
        if (!kind.IsActived(id) || kind.EquippedId() == id)
            return AdvanceStep.Refused;
        kind.Equip(id);
        return AdvanceStep.Done;
    }

    public static AdvanceStep Unequip(AdvanceKind kind)
    {
        if (kind.EquippedId() < 1)
            return AdvanceStep.Refused;
        kind.Unequip();
        return AdvanceStep.Done;
    }

    private static AdvanceStep Step(AdvanceKind kind, int id, Action<int> raise)
    {
        if (!CanStep(kind, id))
            return AdvanceStep.Refused;
        Local.RemoveResource([StepPrice(kind, id)], kind.FragmentSpend, kind.FragmentSpendId);
        raise(id);
        PowerChanged();
        return AdvanceStep.Done;
    }

    private static void PowerChanged() =>
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.PowerChanged));
}
