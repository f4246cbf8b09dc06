namespace Wildmarch.Battle.Skills;

/// <summary>
/// A plainer form of the daggers, which circle their owner in rings and cut whoever comes near. No skill is made of
/// it yet.
/// </summary>
public sealed class DaggerSkillAction2 : DaggerSkillAction
{
    public const string OrbitSuffix = "_orbit";

    private const float BASE_RADIUS = 5;
    private const float RADIUS_INCREMENT = 1.5f;
    private const float DEGREES_PER_SECOND = 200;
    private const int ROTATIONS = 3;

    /// <summary>A ring's slots, each as far as can be from those before it.</summary>
    private static readonly int[] SlotOrder = [0, 4, 2, 6, 1, 3, 5, 7];

    private readonly HashSet<(int Ring, int Slot)> _taken = [];

    protected override bool IsPlain => true;

    protected override void Release(string key, Vector2 from, ProjectileLaunch flight)
    {
        var (ring, slot) = TakeSlot();
        var dagger = (RotatingFollowProjectile)Shoot(key + OrbitSuffix, Caster.Position, flight);
        dagger.InitRotateFollow(
            Caster.IsHero ? Caster.MiddleAnchor : Caster,
            BASE_RADIUS + RADIUS_INCREMENT * ring,
            DEGREES_PER_SECOND,
            ROTATIONS,
            ring,
            slot,
            SlotOrder.Length,
            (freedRing, freedSlot) => _taken.Remove((freedRing, freedSlot))
        );
    }

    private (int Ring, int Slot) TakeSlot()
    {
        for (var place = 0; ; place++)
        {
            var free = (place / SlotOrder.Length, SlotOrder[place % SlotOrder.Length]);
            if (_taken.Add(free))
                return free;
        }
    }
}
