/*
 * Runs the named countdowns of the game clock, one TimeCounter per kind and id, kept in _counters
 * and reused. A start method reads or receives the seconds left, adds them to NowInSeconds and
 * arms the counter; its end calls the player's data or publishes a message. Blessing ticks also
 * write the time left back and set _isBlessingCounting, which makes OnAppPaused save.
 */
namespace Wildmarch.Players;

public sealed partial class TimeManager
{
    private readonly Dictionary<(Countdown Kind, int Id), TimeCounter> _counters = [];
    private bool _isBlessingCounting;

    private enum Countdown
    {
        Chest,
        Blessing,
        BlessingUpgrade,
        HeroQuest,
        Planting,
        PlantStore,
    }

    public void StartTickHeroQuestTime(int slotIndex) =>
        StartTickHeroQuestTime(slotIndex, Local.GetHeroQuestRemainTimeProcessing(slotIndex));

    public void StartTickHeroQuestTime(int slotIndex, long remainTime) =>
        ArmOrStop(Countdown.HeroQuest, slotIndex, remainTime, () => Local.CheckAndCompleted_HeroQuest());

    public void StartTickPlantHarvestTime(int slotIndex) =>
        StartTickPlantHarvestTime(slotIndex, Local.GetRemainTimePlanting(slotIndex));

    public void StartTickPlantHarvestTime(int slotIndex, long remainTime) =>
        ArmOrStop(Countdown.Planting, slotIndex, remainTime, () => Local.CheckAndHarvest_PlantHarvest());

    public void StartTickRefreshStorePlantHarvestTime() => ArmPlantStore(Local.GetRemainTimeRefreshStorePlantHarvest());

    /// <summary>With no time left, the store is refreshed at once.</summary>
    public void StartTickRefreshStorePlantHarvestTime(long remainTime)
    {
        // Runs first because it cancels the old countdown when no time is left, so that one cannot
        // refresh the store a second time.
        ArmPlantStore(remainTime);
        if (remainTime < 1)
            Local.RefreshStore_PlantHarvest();
    }

    /// <summary>
    /// Bypasses ArmOrStop, so a blessing with no time left still publishes both messages, about 0.1
    /// seconds later.
    /// </summary>
    public void StartLoadBlessingTime(int id) =>
        GetCounter(Countdown.Blessing, id)
            .Tick(
                NowInSeconds + Local.GetBlessingRemainingTime(id),
                () =>
                {
                    Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.Blessings));
                    Messenger.Publish(new EndBlessingsMessage(id));
                },
                remaining =>
                {
                    _isBlessingCounting = true;
                    // The cast drops the fraction, so a last tick of -0.4 is passed on as 0.
                    Local.SetBlessingRemainingTime(id, (long)remaining, false);
                }
            );

    public void StartLoadBlessingUpgradeTime() =>
        ArmOrStop(
            Countdown.BlessingUpgrade,
            0,
            Local.GetUpgradeBlessingRemainingTime(),
            UpgradeBlessings,
            remaining =>
            {
                _isBlessingCounting = true;
                Local.SetBlessingUpgradeRemainingTime((long)remaining, false);
            }
        );

    /// <summary>
    /// Leaves the upgrade countdown running; its next tick sets the flag again.
    /// </summary>
    public void CancelLoadTimeBlessings()
    {
        _isBlessingCounting = false;
        foreach (int id in Constant.LIST_BLESSINGS_ID)
            GetCounter(Countdown.Blessing, id).Cancel();
    }

    /// <summary>Countdowns write to whoever is the player, so they must not outlive the one they were started for.</summary>
    public void StopCountdowns()
    {
        _isBlessingCounting = false;
        // The midnight countdown is not in this dictionary, so it goes on.
        foreach (var counter in _counters.Values)
            counter.Cancel();
    }

    /// <summary>
    /// Runs when the upgrade countdown ends and arms it again, until all blessings are at their
    /// highest level. The message goes out either way.
    /// </summary>
    private void UpgradeBlessings()
    {
        if (!Local.IsAllMaxLevelBlessing())
        {
            foreach (int id in Constant.LIST_BLESSINGS_ID)
                Local.StackBlessing(id);
            Local.StartUpgradeAutoBlessings();
            // Comes after the new upgrade has started, because it reads the remaining time.
            StartLoadBlessingUpgradeTime();
        }
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.FinishUpgradeBlessingsTimeCounter));
    }

    private void ResumeBlessings()
    {
        if (!FeatureUnlockChecker.IsBlessingsUnlocked())
            return;
        // Auto blessings run on the single upgrade countdown, so the countdowns per blessing are
        // not started.
        if (Local.HasAutoBlessings)
        {
            StartLoadBlessingUpgradeTime();
            return;
        }
        foreach (int id in Constant.LIST_BLESSINGS_ID.Where(Local.IsBlessingAvailable))
            StartLoadBlessingTime(id);
    }

    private void StartChestCountdowns()
    {
        foreach (int packId in DataManager.Config.GetShopResourceItems(ShopPackType.Chest).Select(row => row.PackId))
        {
            GetCounter(Countdown.Chest, packId)
                .Tick(
                    NowInSeconds + Local.GetChestRemainingTime(packId),
                    () => Messenger.Publish(new FinishTimeCounterResourceMessage(packId))
                );
        }
    }

    private void ArmPlantStore(long remainTime) =>
        ArmOrStop(Countdown.PlantStore, 0, remainTime, () => Local.RefreshStore_PlantHarvest());

    /// <summary>
    /// Time left below 1 cancels the counter without calling onFinish. With 90 seconds left at
    /// second 1000, the counter ends at 1090 and onFinish runs one to two seconds later.
    /// </summary>
    private void ArmOrStop(Countdown kind, int id, long remainTime, Action onFinish, Action<double>? onTick = null)
    {
        var counter = GetCounter(kind, id);
        // The largest long stands for an empty slot, which never ends.
        if (remainTime is < 1 or long.MaxValue)
            counter.Cancel();
        else
            counter.Tick(NowInSeconds + remainTime, onFinish, onTick);
    }

    /// <summary>
    /// One counter per key means that arming again replaces the old countdown.
    /// </summary>
    private TimeCounter GetCounter(Countdown kind, int id)
    {
        if (!_counters.TryGetValue((kind, id), out var counter))
            _counters[(kind, id)] = counter = new TimeCounter(DestroyToken);
        return counter;
    }
}
