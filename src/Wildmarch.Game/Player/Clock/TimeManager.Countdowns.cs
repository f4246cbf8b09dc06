namespace Wildmarch.Players;

public sealed partial class TimeManager
{
    // TODO: the members that need the tables, the online services or the live-operations records.
    private readonly Dictionary<(Countdown Kind, int Id), TimeCounter> _counters = [];

    private enum Countdown
    {
        Chest,
        Blessing,
        BlessingUpgrade,
        HeroQuest,
        Planting,
        PlantStore,
    }

    private void ArmOrStop(Countdown kind, int id, long remainTime, Action onFinish, Action<double>? onTick = null)
    {
        var counter = GetCounter(kind, id);
        // The largest long stands for an empty slot, which never ends.
        if (remainTime is < 1 or long.MaxValue)
            counter.Cancel();
        else
            counter.Tick(NowInSeconds + remainTime, onFinish, onTick);
    }

    private TimeCounter GetCounter(Countdown kind, int id)
    {
        if (!_counters.TryGetValue((kind, id), out var counter))
            _counters[(kind, id)] = counter = new TimeCounter(DestroyToken);
        return counter;
    }
}
