namespace Wildmarch.Tests.Battle.Skills;

/// <summary>What a skill that answers its owner's hits costs in garbage, as it runs several times a frame in a crowd.</summary>
public sealed class AnsweringHitsGarbageTests
{
    private const int HITS_A_RUN = 8;
    private const int RUNS = 40;
    private const float SECONDS_BETWEEN_HAILS = 0.5f;

    // A run made a task for each step of its way, a wait of frames before its bolt and after, a shot handed to a volley
    // and a count of its extra bolts: 3.0 KB optimised, 4.0 in a Debug build, where it now makes 2.6. Its hit and its
    // sound are most of what is left.
    private const long MOST_BYTES_A_RUN = 2800;

    /// <summary>
    /// The thunderbolt that strikes after every eighth hit of the hero, as the card gives it: hails of hits set it off
    /// again and again, every run strikes, and a run makes little garbage.
    /// </summary>
    [Fact]
    public void A_thunderbolt_answering_hits_strikes_at_each_run_and_makes_little_garbage()
    {
        using var field = new SkillField();
        var bolt = field.Give(SkillType.LightningBoltReal, group: SkillGroup.Special);
        field.Upgrade(SkillType.LightningBoltReal, (StatType.LightingBoltRealHitTrigger, HITS_A_RUN));
        var runs = 0;
        bolt.OnTriggered += () => runs++;
        void Hail(int count)
        {
            for (var hit = 0; hit < count; hit++)
                field.Hero.OnHitTheTarget(field.Near, DamageSource.FromAttack);
            GameLoop.RunFor(SECONDS_BETWEEN_HAILS);
        }

        // The first runs find their pools and their code cold.
        for (var warm = 0; warm < 5; warm++)
            Hail(HITS_A_RUN);
        var (runsBefore, lostBefore) = (runs, SkillField.Lost(field.Near));
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var hail = 0; hail < RUNS; hail++)
            Hail(HITS_A_RUN);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // The bolt's own hit counts towards the next run.
        var ran = runs - runsBefore;
        Assert.InRange(ran, RUNS, RUNS * HITS_A_RUN / (HITS_A_RUN - 1) + 1);
        var factor = ((BoltSkillModel)bolt.OwnerSkillModel).DamageByAttackPercent;
        Assert.Equal(ran * factor, SkillField.Lost(field.Near) - lostBefore, 0.01 * ran);
        Assert.InRange(bytes / ran, 0, MOST_BYTES_A_RUN);
        Assert.False(field.Hero.Model.IsUsingSkill);
        Assert.Empty(field.Fight.Game.TakeErrors());
    }
}
