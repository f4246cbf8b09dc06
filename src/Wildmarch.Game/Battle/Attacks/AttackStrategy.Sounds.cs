namespace Wildmarch.Battle.Attacks;

// A character's own attack sounds where it has them, the general ones otherwise.
public abstract partial class AttackStrategy
{
    /// <summary>Plays the wind-up sound, if the character has one. A swing that had it makes no sound at its hit.</summary>
    protected virtual bool PlaySoundBeforeAtk(CancellationToken token) =>
        BattleSounds.TryPlay($"sfx_{Owner.Model.EntityId}_before_attack", token);

    protected virtual string GetNameSoundAtk() => $"sfx_{Owner.Model.EntityId}_attack";

    protected virtual void PlaySoundAtk(CancellationToken token)
    {
        if (Owner.IsEnemyOrBoss || BattleSounds.TryPlay(GetNameSoundAtk(), token))
            return;

        var general =
            Owner.Model.EntityType.IsPet() ? "sfx_general_atk_pet_range"
            : Owner.Model.IsRangedAttack ? "sfx_general_atk_range"
            : "sfx_general_atk_melee";
        AudioController.Play(general, token);
    }
}
