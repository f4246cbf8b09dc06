namespace Wildmarch.Battle.Entities;

// Answering a hit with one's own, and the side figure that shows a hero's extra swings.
public abstract partial class CharacterEntity
{
    public const string VFX_COUNTER = "vfx_counter";
    private const float COUNTER_SWING_DISTANCE = 1.5f;

    private static readonly Color CounterSwingColor = new(1, 0.2039216f, 0.3275705f, 0.7607843f);

    /// <summary>Shows a ghost of the character swinging once at a place. Without such a figure the swing lands at once.</summary>
    public void PlayHeroSideEntityMultiAttack(
        Vector2 position,
        Vector2 attackDirection,
        CharacterWeaponPlayedData swing,
        Color? color = null
    )
    {
        var key = $"{Model.EntityId}_side";
        if (!Catalogue.Exists(key) || BattleEffects.Spawn(key, position) is not ISwingFigure figure)
        {
            swing.AnswerAtOnce();
            return;
        }

        var node = (Node)figure;
        node.Scale = new Vector2(attackDirection.X >= 0 ? -1 : 1, 1);
        figure.Swing(
            this,
            swing with
            {
                EndActionCallbackAction = swing.EndActionCallbackAction + (() => BattleEffects.Remove(node)),
            },
            color
        );
    }

    public void TriggerCounterAttack(Entity target)
    {
        OnCounterAttacked();
        _floatingVisuals?.DislayBonusVisual(LocalizationUtils.GetLocalized("counter_attack"), TopPosition);

        var (token, targetModel) = (LifeToken, target.ModelEntity);
        if (!IsHero || AttackStrategy is null)
        {
            Strike();
            return;
        }

        // The swing comes from behind the target.
        var direction = targetModel.Direction.X > 0 ? Vector2.UnitX : -Vector2.UnitX;
        var swing = new CharacterWeaponPlayedData(
            CharacterWeaponAnimationType.MeleeAttack,
            AttackStrategy.NormalAttackAnimationSpeedMultiplier,
            Strike
        );
        PlayHeroSideEntityMultiAttack(
            target.Position - direction * COUNTER_SWING_DISTANCE,
            direction,
            swing,
            CounterSwingColor
        );

        void Strike()
        {
            // By now the target may be back in the pool, and even serving as another actor.
            if (token.IsCancellationRequested || target.HasDisposed || target.ModelEntity != targetModel)
                return;
            target.GetHit(GetDamageInfo(DamageSource.FromCounterAttack, 1, null, target));
            SpawnEffect(VFX_COUNTER, target.Position);
        }
    }

    /// <summary>Only a plain or multi-attack provokes a counter, so counters never answer each other.</summary>
    protected virtual void GetCounter(DamageInfo hit)
    {
        if (!Model.CheckCanDoSomeThing || !hit.Has(DamageSource.FromAttack | DamageSource.FromMultiAttack))
            return;
        if (hit.CreatorEntity is not { IsDead: false } attacker)
            return;

        var chance =
            Model.GetTotalStatValue(StatType.CounterAttackChance)
            - attacker.Model.GetTotalStatValue(StatType.IgnoreCounterRate);
        if (Chance.Roll(chance))
            TriggerCounterAttack(attacker);
    }
}
