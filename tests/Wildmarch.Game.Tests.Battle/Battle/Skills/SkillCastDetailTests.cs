/*
 * Tests skills at moments and in situations that one plain cast does not show: between two
 * strikes, across two casts, against a fallen target, or with a single action run by itself. Each
 * test gives a skill to the hero, a pet or an opponent, starts it, steps the game loop to the
 * moment in question, and reads damage, shown effects and control states. A cast whose task is
 * discarded goes on during those steps. xUnit creates the class anew for each test, so the field
 * is never shared between tests, and Dispose clears it away afterwards.
 */
namespace Wildmarch.Tests.Battle.Skills;

/// <summary>What holds in the middle of a cast, and the actions that no table row reaches.</summary>
public sealed class SkillCastDetailTests : IDisposable
{
    private readonly SkillField _field = new();

    private static bool IsClockPaused => DataManager.Transitioned.BattleData!.PauseBattleTime;

    public void Dispose() => _field.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_frost_is_complete_one_step_after_its_last_strike_and_never_when_cut_short(bool cutShort)
    {
        // The pet's id is built from the skill's enum value, so renumbering BabyDragon would break
        // this lookup.
        var pet = _field.Pet($"{(int)SkillType.BabyDragon + 3000}");
        var frost = pet.AddSkill(SkillType.BabyDragon, 1, SkillGroup.Default, default, null)!;
        frost.OwnerSkillModel.CastRate = 0;
        var row = (BabyDragonSkillDataConfigItem)frost.OwnerSkillModel.ConfigItem;
        var completedAt = (double?)null;

        // The ??= keeps the time of the first completion, even if the callback came again.
        var cast = pet.RunSkillAsync(frost, null, new() { OnCompletedExecute = () => completedAt ??= Time.Now });
        GameLoop.RunUntil(() => SkillField.Lost(_field.Near) > 0);
        // Times are measured from the first strike, so that the time the cast needs to get there
        // does not matter.
        var firstStrike = Time.Now;
        GameLoop.RunFor(1);
        // The cast itself is long over, and the frost goes on.
        Assert.True(cast.IsCompletedSuccessfully);
        Assert.Null(completedAt);
        if (cutShort)
            frost.Cancel();
        // Together with the second above, this reaches Duration + 1 s after the first strike. That
        // lies past the completion as long as StepTime is below 1 s.
        GameLoop.RunFor(row.Duration);

        // Strikes fall at 0, StepTime, 2 * StepTime and so on, before Duration is up. With 3.2 s
        // and steps of 0.5 s there are 7, the last at 3.0 s, and completion is due at 3.5 s; with
        // 3 s the last is at 2.5 s and completion at 3 s.
        var lastStrike = (MathF.Ceiling(row.Duration / row.StepTime) - 1) * row.StepTime;
        if (cutShort)
            Assert.Null(completedAt);
        else
            Assert.Equal(lastStrike + row.StepTime, completedAt!.Value - firstStrike, 2 * GameLoop.FrameSeconds);
    }

    [Fact]
    public void An_interrupted_bomb_is_gone_at_once_and_ready_again()
    {
        var bomb = _field.Give(SkillType.ExplodeBomb);
        _ = _field.Hero.RunSkillAsync(bomb);
        GameLoop.RunFor(0.3f);
        // Proves that the bomb was there, without which the empty list after the interruption
        // would mean nothing.
        Assert.Contains(SkillField.ShownEffects(), effect => effect.Name == ExplodeBombSkillAction.BOMB_VFX);

        _field.Hero.StopActionByAllMeans();

        Assert.Empty(SkillField.ShownEffects());
        Assert.Equal(0, bomb.CurrentCooldown);
        GameLoop.RunFor(1);
        // Without arguments no enemy may have lost health, though the bomb had a further second to
        // go off.
        _field.AssertDamage();
    }

    [Fact]
    public void The_duellist_lets_his_victims_and_the_clock_go_when_interrupted_but_not_those_of_his_next_cast()
    {
        var duel = _field.Give(SkillType.YasuoActive);
        _ = _field.Hero.RunSkillAsync(duel);
        GameLoop.RunUntil(() => _field.Near.Model.IsInHardCCStatus);
        Assert.Equal((true, false), (IsClockPaused, _field.Far.Model.IsInHardCCStatus));

        _field.Hero.StopActionByAllMeans();
        // No step lies between the interruption and this check, so the release must happen within
        // the call itself.
        Assert.Equal((false, false), (IsClockPaused, _field.Near.Model.IsInHardCCStatus));

        _ = _field.Hero.RunSkillAsync(duel);
        GameLoop.RunFor(0.1f);
        // The first cast's clean-up must not reach into the second: the clock is still paused, and
        // the hero is still drawn one place above his resting order.
        Assert.Equal((true, _field.Hero.RestingOrder + 1), (IsClockPaused, _field.Hero.GroupOrder));
    }

    [Fact]
    public void A_teammate_in_the_beam_of_a_sacrifice_is_drained_even_when_the_caster_is_stunned()
    {
        var caster = _field.Opponent("2027", new(6, 0));
        var sacrifice = caster.AddSkill(SkillType.Sacrifice, 1, SkillGroup.Skill, default, null)!;
        sacrifice.OwnerSkillModel.CastRate = 0;
        // The wound gives the drain something to heal. At the end the caster must have lost
        // nothing, so the whole 500 has come back.
        caster.Model.DebuffHp(new DamageInfo(DamageSource.FromSkill, 500, null, null, caster));
        GameLoop.Step();

        var cast = caster.RunSkillAsync(sacrifice);
        // Lets the cast begin before the stun arrives.
        GameLoop.Step();
        caster.StartGettingStun();
        GameLoop.RunUntil(() => cast.IsCompleted);
        GameLoop.RunFor(0.3f);
        caster.StopGettingStun();

        // Which teammate is drained is left open, but exactly one of the four must die.
        Assert.Single([_field.Near, _field.Middle, _field.Far, _field.Behind], enemy => enemy.IsDead);
        SkillField.AssertLost(caster, 0);
    }

    [Fact]
    public void A_pet_whose_animation_brings_no_cast_point_still_lays_its_pool_as_the_animation_ends()
    {
        var pet = _field.Pet("5021");
        var pool = pet.AddSkill(SkillType.Monopoly, 1, SkillGroup.Default, default, null)!;
        pool.OwnerSkillModel.CastRate = 0;
        var player = Assert.IsType<CharacterSkillSpineAnimationActionPlayer>(pet.SkillActionPlayer);
        // The clip waits for an event that the animation never raises, so only the animation's end
        // can bring the cast point.
        player.Author(SkillType.Monopoly, SkillActionPhase.Cast, new ActionClip(FigureClips.Cast, "no_such_event"));

        GameLoop.Run(pet.RunSkillAsync(pool));
        GameLoop.RunFor(0.5f);

        // Exactly one, so the pool is neither left out nor laid twice.
        Assert.Equal(1, SkillField.Shown(MonopolySkillAction.AREA_AFFECT_SLOW));
    }

    [Fact]
    public void Without_the_artifact_no_serpent_comes_and_the_cast_ends()
    {
        var fire = _field.Give(SkillType.FireStrike);
        // With a cooldown of 1 the very first burst would bring the serpent, so the artifact is
        // the only thing missing.
        _field.Upgrade(
            fire.SkillType,
            (StatType.FireStrikeLeviathanCooldown, 1),
            (StatType.FireStrikeLeviathanLengthZone, 15),
            (StatType.FireStrikeLeviathanWideZone, 4),
            (StatType.FireStrikeLeviathanDamageZone, 2),
            (StatType.FireStrikeLeviathanMarkDuration, 3)
        );

        // IsCompleted is read without a step in between, so the call must return an already
        // finished task.
        Assert.True(_field.Hero.RunSkillSpecialAsync(fire, 1, null).IsCompleted);
        GameLoop.RunFor(1);

        Assert.False(_field.Middle.IsHaveEffect(StatusEffectType.LeviathanMark));
    }

    [Fact]
    public void Circling_daggers_fill_a_ring_evenly_before_they_open_the_next()
    {
        // Takes these enemies out of reach of the rings, so that hits do not disturb the daggers
        // before they are counted.
        foreach (var enemy in new[] { _field.Near, _field.Middle, _field.Behind })
            enemy.SetTransformMovePositionY(15);

        Run(SkillType.Dagger, new DaggerSkillAction2(), new() { NumberAttack = 9 });
        GameLoop.RunFor(1);

        // The rings are drawn flattened on the ground. Dividing the vertical part by GroundFlatten
        // turns the ellipse back into a circle, so that the length of the offset is the true
        // radius.
        var radii = SkillField
            .ShownEffects()
            .OfType<RotatingFollowProjectile>()
            .Select(dagger => (dagger.Position - _field.Hero.MiddlePos) / new Vector2(1, Fx.GroundFlatten));
        // Eight of the nine daggers fill the ring at 5, and the ninth opens the one at 6.5.
        Assert.Equal(
            [.. Enumerable.Repeat(5f, 8), 6.5f],
            radii.Select(offset => MathF.Round(offset.Length(), 1)).Order()
        );
    }

    [Fact]
    public void The_leap_aims_the_run_and_the_empty_cast_only_counts_as_used()
    {
        // Both actions get the same data object, as the precast leaves the target position there
        // for what follows.
        var (data, show) = (new SkillActionTransitionedData(), new SplashCannonSkillAction());

        Run(SkillType.RageTheodric, new RageTheodricPrecastSkillAction(), data);
        Run(SkillType.RageTheodric, show, data);

        Assert.Equal((_field.Near.Position, true), (data.CastPosition, show.HasOperatedCastPoint));
        _field.AssertDamage();
    }

    // Spears fall where the fallen stands and a chain leaps on from it once; the others show and throw nothing.
    [Theory]
    [InlineData(SkillType.LightSpear, 3)]
    [InlineData(SkillType.LightningBolt, 1)]
    [InlineData(SkillType.LightningBoltReal, 0)]
    [InlineData(SkillType.Dagger, 0)]
    [InlineData(SkillType.Firecracker, 0)]
    public void A_run_called_on_one_who_has_fallen_strikes_only_as_its_kind_does(SkillType type, int middleHits)
    {
        var skill = _field.Give(type);
        if (type == SkillType.LightSpear)
            _field.Upgrade(type, (StatType.LightSpearAoeRange, 5));
        _field.Near.Model.KillOutright();
        var shown = new HashSet<string>();

        _ = _field.Hero.RunSkillSpecialAsync(skill, 3, _field.Near);
        // Looks at each frame, since an effect may come and go before the end of the wait.
        for (var end = Time.Now + 1.5f; Time.Now < end; GameLoop.Step())
            shown.UnionWith(SkillField.ShownEffects().Select(effect => effect.Name));

        var factor = skill.OwnerSkillModel switch
        {
            LightSpearSkillModel spears => spears.DamageByAttackPercent,
            BoltSkillModel bolts => bolts.DamageByAttackPercent,
            _ => 0,
        };
        // The near enemy's loss comes from being killed outright, so it is compared with itself
        // and drops out. The middle one must lose, for example, three spears' worth or one bolt's.
        _field.AssertDamage(near: SkillField.Lost(_field.Near), middle: middleHits * factor);
        Assert.Equal(middleHits == 0, shown.Count == 0);
    }

    // Every third burst brings the serpent, though each cast has only two.
    [Theory]
    [InlineData(SkillType.FireStrike)]
    [InlineData(SkillType.Pinky)]
    public void The_serpents_bursts_are_counted_from_one_cast_to_the_next(SkillType type)
    {
        var isPet = type == SkillType.Pinky;
        CharacterEntity caster = isPet ? _field.Pet("5007") : _field.Hero;
        var skill = caster.AddSkill(type, 1, isPet ? SkillGroup.Default : SkillGroup.Special)!;
        skill.OwnerSkillModel.CastRate = 0;
        // The hero wears the artifact even when the pet is the one who casts.
        _field.Hero.InitArtifact(8);
        (StatType, float)[] serpent =
        [
            (StatType.FireStrikeLeviathanCooldown, 3),
            (StatType.FireStrikeLeviathanLengthZone, 15),
            (StatType.FireStrikeLeviathanWideZone, 4),
            (StatType.FireStrikeLeviathanDamageZone, 2),
            (StatType.FireStrikeLeviathanMarkDuration, 3),
        ];
        // Upgrades go through the caster, because in one of the two cases the skill belongs to the
        // pet.
        foreach (var (stat, value) in serpent)
            caster.BuffSkill(new(new(stat, value), type, skill.SkillDataId), default, null);

        foreach (var isMarked in new[] { false, true })
        {
            // Bursts 1 and 2 leave no mark, and the second run brings bursts 3 and 4, the third of
            // which marks. A count that started over with each cast would never get past 2.
            GameLoop.Run(caster.RunSkillSpecialAsync(skill, 2, null));
            GameLoop.RunFor(1);
            Assert.Equal(isMarked, _field.Near.IsHaveEffect(StatusEffectType.LeviathanMark));
        }
    }

    [Fact]
    public void The_angels_heal_counts_its_daggers_from_one_cast_to_the_next()
    {
        var daggers = _field.Give(SkillType.Dagger);
        var row = ((DaggerSkillModel)daggers.OwnerSkillModel).Row;
        _field.Hero.Model.AddBuff(new(StatType.DaggerAngelChance, 1), StatSourceType.CardBuff, "1");
        _field.Hero.Model.SetCurrentHp(Fight.Health / 2);

        foreach (var healed in new[] { 0, row.AngelHeal })
        {
            // Each run throws half the daggers that the heal needs: with a trigger of 10, 5 bring
            // nothing and the next 5 heal. The trigger must be even, since an odd one is rounded
            // down and both runs together would fall one short.
            GameLoop.Run(_field.Hero.RunSkillSpecialAsync(daggers, row.AngelHealTrigger / 2, _field.Near));
            GameLoop.RunFor(1);
            Assert.Equal(0.5f + healed, _field.Hero.Model.CurrentHpPercent, 0.001f);
        }
    }

    [Fact]
    public void Snowballs_fan_out_by_eight_degrees_to_either_side_of_the_line_of_attack()
    {
        var snowy = _field.Pet("5015");
        snowy.UpdateAttackStrategy(AttackType.RangedAttack);
        snowy.Model.IsBlockControl = true;
        var skill = snowy.AddSkill(SkillType.Snowy, 3, SkillGroup.Default)!;
        skill.OwnerSkillModel.CastRate = 0;

        _ = snowy.RunSkillAsync(skill);
        GameLoop.Step();
        // Records where each ball in play starts, so that its direction can be taken from the way
        // it has really flown.
        var starts = Stage
            .Scene.FindAll<PierceProjectile>()
            .Where(ball => ball.ActiveInTree)
            .ToDictionary(ball => ball, ball => ball.Position);
        GameLoop.RunFor(0.05f);

        var line = snowy.AttackDirection.Angle();
        // Five balls, 8 degrees apart, with the middle one on the line itself.
        Assert.Equal(
            [-16f, -8, 0, 8, 16],
            starts.Select(ball => MathF.Round((ball.Key.Position - ball.Value).Angle() - line)).Order()
        );
    }

    [Theory]
    [InlineData(SkillType.SwordChi)]
    [InlineData(SkillType.WarwickActive)]
    public void A_hero_who_faces_left_strikes_only_those_on_the_left(SkillType type)
    {
        var skill = _field.Give(type);
        _field.Hero.UpdateFaceRight(false);

        GameLoop.Run(_field.Hero.RunSkillSpecialAsync(skill, 1, null));
        GameLoop.RunFor(1);

        // A further skill type needs its own arm here, since the default of 0 would make the test
        // expect no damage.
        var factor = skill.OwnerSkillModel.ConfigItem switch
        {
            SwordChiSkillDataConfigItem wind => wind.DamageByAttackPercent,
            WarwickActiveSkillDataConfigItem hunt => hunt.DamageByAttackPercent,
            _ => 0,
        };
        // Only the enemy behind stands to the left, so the others must stay unhurt.
        _field.AssertDamage(behind: factor);
    }

    [Fact]
    public void The_serpents_strip_lies_on_the_side_that_the_hero_faces()
    {
        var fire = _field.Give(SkillType.FireStrike);
        _field.Hero.InitArtifact(8);
        // The cooldown of 1 makes the single burst of this cast bring the serpent.
        _field.Upgrade(
            fire.SkillType,
            (StatType.FireStrikeLeviathanCooldown, 1),
            (StatType.FireStrikeLeviathanLengthZone, 15),
            (StatType.FireStrikeLeviathanWideZone, 4),
            (StatType.FireStrikeLeviathanMarkDuration, 3)
        );
        _field.Hero.UpdateFaceRight(false);

        GameLoop.Run(_field.Hero.RunSkillSpecialAsync(fire, 1, null));
        GameLoop.RunFor(1);

        Assert.Equal(
            (false, true),
            (
                _field.Near.IsHaveEffect(StatusEffectType.LeviathanMark),
                _field.Behind.IsHaveEffect(StatusEffectType.LeviathanMark)
            )
        );
    }

    [Fact]
    public void A_spear_stuns_a_boss_for_a_tenth_as_long()
    {
        var spears = _field.Give(SkillType.LightSpear);
        _field.Upgrade(spears.SkillType, (StatType.LightSpearStunChance, 1));
        var boss = _field.Fight.Boss((StatType.HealthPoint, SkillField.EnemyHealth));
        GameLoop.Step();

        _ = _field.Hero.RunSkillSpecialAsync(spears, 1, boss);
        GameLoop.RunFor(0.05f);
        // The spear is aimed at the boss but stuns the near enemy too, which gives an ordinary
        // stun to compare with.
        Assert.Equal((true, true), (boss.Model.IsInHardCCStatus, _field.Near.Model.IsInHardCCStatus));
        GameLoop.RunFor(0.25f);
        // After 0.3 s a stun of 1 s would still hold the near enemy, while the boss's tenth of it,
        // 0.1 s, is over.
        Assert.Equal((false, true), (boss.Model.IsInHardCCStatus, _field.Near.Model.IsInHardCCStatus));
    }

    [Fact]
    public void A_bed_of_spikes_has_finished_when_its_last_spike_has()
    {
        // Five frames at 10 per second last 0.5 s. One run of the clip is thus over at the first
        // check, where the bed must not yet count as finished, while at 1.1 s it must.
        var clip = new SpriteAnimation("rise", [.. Enumerable.Repeat(Sprites.Get("effects/burst"), 5)], fps: 10);
        var bed = Stage.Scene.Add(new SandStormAnimators([Spike(), Spike()], clip.Name, clip.Name));

        bed.PlaySpikeAnimations();
        GameLoop.RunFor(0.5f);
        Assert.False(bed.IsFinishedAnimation);
        GameLoop.RunFor(0.6f);
        Assert.True(bed.IsFinishedAnimation);

        SpriteAnimator Spike() => Stage.Scene.Add(new ObjectSpriteAnimator(clip) { Active = false });
    }

    /// <summary>
    /// Runs one action by itself, without the skill's usual cast around it. Init must come first,
    /// as it hands the action its model and caster. The caller keeps the data object and can read
    /// from it what the action wrote.
    /// </summary>
    private void Run(SkillType type, SkillAction action, SkillActionTransitionedData data)
    {
        action.Init(_field.Give(type).OwnerSkillModel, _field.Hero, SkillActionPhase.Cast);
        GameLoop.Run(action.ExecuteActionAsync(data, default));
    }
}
