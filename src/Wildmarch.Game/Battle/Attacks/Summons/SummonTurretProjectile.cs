/*
 * Fires a timed burst on behalf of the character that made it. Init records the creator and the
 * offset, then loops: wait, pick a target, create a shot. Meanwhile OnLateUpdate moves the turret
 * after the creator through the shared follower. When the loop ends the turret removes itself, and
 * OnDisabled drops the followed model.
 */
namespace Wildmarch.Battle.Attacks;

/// <summary>A small turret that hovers beside its creator, fires a burst at nearby opponents, and goes.</summary>
public sealed class SummonTurretProjectile : Node
{
    public const string ADDRESS = "summon_turret_vfx";
    public const string PROJECTILE_NAME = "summon_turret_projectile";
    private const float SHOT_INTERVAL = 0.1f;
    private const float SHOT_DISTANCE = 40;
    private const float APPEAR_SECONDS = 0.2f;

    private readonly BobbingFollower _follower = new(amplitude: 0.2f, smoothTime: 0.3f, maxSpeed: 15);
    private readonly SpriteVisual _body;
    private CharacterModel? _followed;
    private Vector2 _offset;

    private SummonTurretProjectile() =>
        _body = Add(new SpriteVisual("projectiles/turret") { Layer = SortLayer.Effects });

    /// <summary>Call it once the turret is placed: it keeps that offset from its creator.</summary>
    /// <param name="damageRange">How far from the creator it finds targets; 0 is no limit.</param>
    public async Task Init(CharacterEntity creator, int projectileCount, float damageRange, float damageByAttackPercent)
    {
        // Both waits below take this one token, so a single cancellation ends the burst wherever
        // it stands.
        var token = DisableToken;
        (_followed, _offset) = (creator.Model, Position - creator.Position);
        _follower.Move(this, WorldPosition, isInstant: true);
        (_body.FlipX, _body.Scale) = (!creator.Model.FaceRight, Vector2.Zero);
        // Not awaited: the first shot is due at 0.1 s, while the turret is still growing until 0.2
        // s.
        _ = _body.ScaleTo(1, APPEAR_SECONDS).SetEase(Ease.OutBack);

        for (var round = 0; round < projectileCount; round++)
        {
            await Wait.Seconds(SHOT_INTERVAL, token);
            var entities = creator.EntitiesManager;
            // The target is picked afresh in each round. A round that finds nobody is spent, not
            // made up for: 5 rounds take about 0.5 s, however many shots leave.
            if (entities.GetRandomClosestTarget(creator.Model, creator.Position, null, damageRange) is { } target)
                entities
                    .CreateProjectile(PROJECTILE_NAME, Position, creator)
                    .Init(
                        new(
                            SHOT_DISTANCE,
                            damageByAttackPercent,
                            DamageSource.FromSkill,
                            target.MiddlePos - Position,
                            target
                        )
                    );
        }
        await Wait.NextFrame(token);
        BattleEffects.Remove(this);
    }

    protected override void OnLateUpdate()
    {
        // A null model fails this test too, so nothing is followed before Init or after
        // OnDisabled.
        if (_followed is { IsDead: false })
            _follower.Move(this, _followed.Position + _offset, isInstant: false);
    }

    protected override void OnDisabled() => _followed = null;

    [Template(ADDRESS)]
    private static Node Turret() => new SummonTurretProjectile();

    [Template(PROJECTILE_NAME)]
    private static Node Shot() => new Projectile { Look = new("bullet", FxElement.Power), MoveSpeed = 55 };
}
