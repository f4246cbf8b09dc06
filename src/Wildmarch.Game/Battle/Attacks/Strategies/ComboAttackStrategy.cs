/*
 * Runs one whole attack as a chain of blows: the basic ones are awaited in turn, then those of a
 * multi-attack that was rolled before the first of them. Each blow is a copy of one template with
 * its own index, damage and speed, and goes through DoAttackAsync to an animation whose attack
 * points call back into Strike. Strike belongs to the subclass and reports its victims to a
 * callback, and the first of them makes the blow split to neighbours through SplitTo. Cancellation
 * throws between blows, and a late attack point of a cancelled blow does nothing.
 */
namespace Wildmarch.Battle.Attacks;

/// <summary>The sequence that melee and ranged attacks share: the basic blows, then those of a multi-attack.</summary>
public abstract class ComboAttackStrategy : AttackStrategy
{
    private const float MULTI_ATTACK_FACTOR = 0.5f;
    private const float SPEED_BONUS_BEFORE_MULTI_ATTACK = 0.5f;
    private const float MULTI_ATTACK_SPEED_BONUS = 1;

    protected override async Task TriggerAttackAsync(CancellationToken token)
    {
        // Read once, so every blow of the sequence keeps the direction and target that held when
        // it began.
        var aim = Owner.FlagUserControllingData;
        var rage = IsRageAttack ? DamageSource.FromRage : default;
        var basic = new Blow(
            DamageSource | rage,
            1 + (IsRageAttack ? Stat(StatType.RageDamageBasicBonus) : 0),
            aim is null ? Owner.AttackDirection : aim.TargetPos - GetAttackPosition(),
            aim is null ? Owner.CurrentTargetedTarget : aim.CurrentTargetedTarget,
            token
        )
        {
            IsDouble = Roll(StatType.DoubleShotChance),
        };
        var (count, consecutive) = (Owner.GetAttackCount(), Stat(StatType.ConsecutiveBulletAtack));
        // Rolled ahead of the loop because a multi-attack speeds up the basic blows before it and
        // cuts the last of them short.
        var combos = RollMultiAttack();

        for (var i = 0; i < count; i++)
        {
            Owner.OnAttacked(basic.Source);
            Owner.OneAttackDone();
            token.ThrowIfCancellationRequested();
            // With a consecutive bonus of 0.2 and three blows the damage runs 1, 1.2, 1.4, and
            // without a multi-attack only the third plays its animation to the end.
            var blow = basic with
            {
                Index = i,
                BonusDamage = basic.BonusDamage + consecutive * i,
                CancelAtTrigger = i + 1 < count || combos > 0,
                SpeedBonus = combos > 0 ? SPEED_BONUS_BEFORE_MULTI_ATTACK : 0,
            };
            await DoAttackAsync(blow);
        }

        if (combos > 0)
            await MultiAttackAsync(basic with { Source = DamageSource.FromMultiAttack | rage }, combos);
        if (aim is not null)
            Owner.FlagUserControllingData = null;
    }

    /// <summary>What a blow does at each attack point of its animation.</summary>
    /// <param name="split">To call with each victim; it splits off the first one only.</param>
    protected abstract void Strike(Blow blow, Action<Entity> split);

    /// <summary>One hit of a split, from the first victim to one of its neighbours.</summary>
    protected abstract void SplitTo(Blow blow, Entity victim, Entity neighbour);

    protected virtual Task DoAttackAsync(Blow blow) =>
        PlayAttackAsync(BeginBlow(blow), blow.Token, blow.SpeedBonus, blow.CancelAtTrigger);

    protected virtual Task DoMultiAttackAsync(Blow blow) => DoAttackAsync(blow);

    /// <summary>Plays the wind-up sound, and answers what is to happen at the attack point.</summary>
    protected Action BeginBlow(Blow blow)
    {
        // The wind-up sound plays as soon as the blow begins; the attack sound is the fallback at
        // the attack point when there was none.
        var hadWindUpSound = PlaySoundBeforeAtk(blow.Token);
        // Shared by all attack points of this blow, so it splits once at most, however many
        // victims are reported.
        var hasSplit = false;
        return () =>
        {
            if (blow.Token.IsCancellationRequested)
                return;
            if (!hadWindUpSound)
                PlaySoundAtk(blow.Token);
            Strike(blow, SplitOnce);
        };

        void SplitOnce(Entity victim)
        {
            if (hasSplit)
                return;
            hasSplit = true;
            Split(blow, victim);
        }
    }

    /// <summary>The other opponents, nearest to this one first.</summary>
    protected List<SortIdentiy> NeighboursOf(Entity victim) =>
        EntitiesManager.GetClosestTargets(Owner.Model, victim.Position, [victim.ModelEntity]);

    private void Split(Blow blow, Entity victim)
    {
        var (count, factor) = ((int)Stat(StatType.SplitShot), Stat(StatType.SplitShotDamage));
        if (count <= 0 || factor <= 0)
            return;

        // The override is dropped, so a split from a special projectile flies as an ordinary one.
        var weaker = blow with { BonusDamage = blow.BonusDamage * factor, OverrideProjectileId = null };
        foreach (var (neighbour, _) in NeighboursOf(victim).Take(count))
        {
            if (!blow.Token.IsCancellationRequested)
                SplitTo(weaker, victim, neighbour);
        }
    }

    private async Task MultiAttackAsync(Blow basic, int combos)
    {
        Owner.ShowBonusText("multi_attack");
        // Trades the basic 1 for 0.5 plus the stat and keeps a rage bonus: with a stat of 0.2 and
        // no rage, 1 - 1 + 0.2 + 0.5 = 0.7. It is the same for each blow of the multi-attack.
        var bonusDamage = basic.BonusDamage - 1 + Stat(StatType.MultiAttackBase) + MULTI_ATTACK_FACTOR;
        for (var i = 0; i < combos; i++)
        {
            Owner.OnMultiAttacked();
            basic.Token.ThrowIfCancellationRequested();
            var blow = basic with
            {
                Index = i,
                BonusDamage = bonusDamage,
                CancelAtTrigger = i + 1 < combos,
                SpeedBonus = MULTI_ATTACK_SPEED_BONUS,
            };
            await DoMultiAttackAsync(blow);
        }
        if ((int)Stat(StatType.SwordChiDuringMultiAttack) is > 0 and var waves)
            Owner.TriggerAttackSkillSpecial(SkillType.SwordChi, waves, Owner.CurrentAttackedTarget);
    }

    private int RollMultiAttack()
    {
        var chance = Stat(StatType.MultiAttackChance);
        if (Owner.CurrentTargetedTarget is { IsDead: false } target)
        {
            if (target.IsHaveEffect(StatusEffectType.Judgement))
                chance += Stat(StatType.JudgementGetMoreComboChance);
            chance -= target.ModelEntity.GetTotalStatValue(StatType.IgnoreMultiAttackRate);
        }

        // Each success allows the next roll and the first failure ends them. A hit bonus of 2
        // gives three attempts, so success, success, failure makes two blows.
        var (combos, attempts) = (0, (int)Stat(StatType.MultiAttackHitBonus) + 1);
        while (combos < attempts && Chance.Roll(chance))
            combos++;
        return combos;
    }
}
