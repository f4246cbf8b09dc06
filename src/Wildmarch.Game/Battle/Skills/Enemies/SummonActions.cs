namespace Wildmarch.Battle.Skills;

/// <summary>Brings more opponents onto the field, at the caster's own level and strength.</summary>
public abstract class SummonSkillAction<TRow> : RowSkillAction<TRow>
    where TRow : SkillDataConfigItem
{
    [Inject]
    protected MapManager Map { get; private set; } = null!;

    /// <summary>This caster's own copies: the row's entries are shared by all who have the skill.</summary>
    protected WaveSpawnedOpponentData[] Summons { get; private set; } = [];

    protected abstract WaveSpawnedOpponentData[] Entries { get; }

    protected override void OnInit() => Summons = Array.ConvertAll(Entries, AtCastersStrength);

    private WaveSpawnedOpponentData AtCastersStrength(WaveSpawnedOpponentData entry)
    {
        var copy = entry.Clone();
        copy.EntityLevel = Caster.Model.Level;
        copy.CharacterStatScaler = new(Caster.Model.CacheCharacterStats.CharacterStatScaler);
        return copy;
    }
}

/// <summary>Calls a few of its list, picked at random, to their slots.</summary>
public sealed class SummonMinionsSkillAction : SummonSkillAction<SummonMinionsSkillDataConfigItem>
{
    protected override WaveSpawnedOpponentData[] Entries => Row.WaveSpawnedOpponentsData;

    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        PlaySoundSkill(token);
        Summons.Shuffle();
        foreach (var minion in Summons.Take(Row.NumberMinion))
            Map.SpawnByWaveOpponentData(minion);
        return Task.CompletedTask;
    }
}

/// <summary>Launches its whole list at once, from where the caster stands.</summary>
public sealed class SummonMissileSkillAction : SummonSkillAction<SummonMissileSkillDataConfigItem>
{
    protected override WaveSpawnedOpponentData[] Entries => Row.WaveSpawnedOpponentsData;

    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        PlaySoundSkill(token);
        foreach (var missile in Summons)
            Map.SpawnByWaveOpponentData(missile, Caster.Position);
        return Task.CompletedTask;
    }
}

/// <summary>Calls its whole list in several volleys, and then catches its breath.</summary>
public sealed class SummonSwarmSkillAction : SummonSkillAction<SummonSwarmSkillDataConfigItem>
{
    private const float PATH_OFFSET = 2;
    private const float RECOVERY_SECONDS = 3.1f;

    protected override WaveSpawnedOpponentData[] Entries => Row.WaveSpawnedOpponentsData;

    public override async Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        var start = Caster.Position;
        await VolleyAsync(Row.TotalSummon, Row.Delay, _ => SummonAll(start), token);
        await Wait.Seconds(RECOVERY_SECONDS, token);
    }

    private bool SummonAll(Vector2 start)
    {
        PlaySoundSkill();
        var paths = (Caster as BossEntity)?.SummonPathCount ?? 0;
        foreach (var (index, summon) in Summons.Index())
        {
            if (paths == 0)
                Map.SpawnByWaveOpponentData(summon);
            else
                Map.SpawnByWaveOpponentData(
                    summon,
                    start + new Vector2(index % paths == 0 ? -PATH_OFFSET : PATH_OFFSET, 0)
                );
        }
        return true;
    }
}
