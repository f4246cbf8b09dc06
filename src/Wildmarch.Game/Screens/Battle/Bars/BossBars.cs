namespace Wildmarch.Screens.Battle;

/// <summary>The bars of the bosses on the field.</summary>
public sealed class BossBars : Column
{
    private const int BAR_COUNT = 3;

    private readonly List<BossHPProgressBarElement> _bars = [];

    public BossBars()
    {
        Gap = 0;
        while (_bars.Count < BAR_COUNT)
            _bars.Add(Add(new BossHPProgressBarElement()));
    }

    public void Clear() => _bars.ForEach(bar => bar.Clear());

    /// <summary>Shows a boss's health. For a boss that is new, answers whether a bar was free; otherwise null.</summary>
    public bool? Track(CharacterEntity boss)
    {
        foreach (var bar in _bars)
        {
            if (!bar.CheckBoss(boss))
                continue;
            bar.UpdateHealthBar();
            return null;
        }
        if (boss.IsDead || boss.Model.CurrentHp <= 0)
            return null;
        var free = _bars.Find(bar => !bar.Active);
        free?.SetBossProgressBar(boss);
        return free is not null;
    }
}
