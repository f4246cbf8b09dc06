namespace Wildmarch.Tests.Battle;

/// <summary>The hits that a character takes, in order.</summary>
internal sealed class HitLog : List<(float Damage, DamageSource Source)>
{
    public HitLog(CharacterEntity victim)
    {
        Victim = victim;
        victim.Model.IsBlockControl = true;
        victim.HealthChangedEvent += (delta, source) => Add((-delta, source));
    }

    public CharacterEntity Victim { get; }
    public float[] Damages => [.. this.Select(hit => hit.Damage)];

    /// <summary>An enemy that stands still on the hero's line.</summary>
    public static HitLog Dummy(Fight fight, float x) => new(fight.Enemy(new Vector2(x, 0), AttackType.None));

    public static void AssertNothingLeftInFlight() =>
        Assert.DoesNotContain(
            Stage.Scene.FindAll<Node>(),
            node => node is IProjectile or AreaAffect or LazeVFX && node.ActiveInTree
        );
}
