namespace Wildmarch.Screens.Battle;

/// <summary>
/// Lets the player aim a ranged hero: while the pointer is held ahead of the hero, it shoots that way, at the first
/// enemy on the line.
/// </summary>
public sealed class CannonInputAttackController : Node
{
    private const float RANGE_FIRE = 35;
    private const float UNPAUSE_SECONDS = 0.1f;
    private const float MARKER_STAND_OFF = 0.12f;
    private const string CLICK_EFFECT = "cannon_aim_click";

    private readonly SpriteVisual _marker = new(HudIcons.Target)
    {
        Size = new(2),
        Layer = SortLayer.Overlay,
        Active = false,
    };
    private bool _isAiming;
    private float _deadTime;

    [Inject]
    private readonly EntitiesManager _entities = null!;

    protected override void OnStarted() => Stage.Scene.Add(_marker);

    protected override void OnUpdate()
    {
        if (_entities.MainHeroEntity is not { IsInitSuccess: true, Model.IsRangedAttack: true } hero)
        {
            Interrupt();
            return;
        }
        if (GameManager.Instance.IsGameOver || hero.IsDead)
            EndFiring(hero);
        else if (DataManager.Transitioned.OnPause || HardTutorialPanel.Existing is { IsShowing: true })
            _deadTime = UNPAUSE_SECONDS;
        else if (_deadTime > 0)
            _deadTime -= Time.DeltaTime;
        else
            FollowPointer(hero);
    }

    [Template(CLICK_EFFECT)]
    private static Node Click() => Fx.Once(Fx.Shockwave(FxElement.Light, 1.4f));

    private void FollowPointer(HeroEntity hero)
    {
        var muzzle = hero.TranCannon?.WorldPosition ?? hero.CenterPosition;
        var point = Camera.Main.CanvasToWorld(Input.PointerPosition);
        var isAhead = point.X > muzzle.X;
        if (Input.PointerPressed && isAhead && !Input.IsPointerOverUi)
        {
            _isAiming = true;
            BattleEffects.Spawn(CLICK_EFFECT, point);
        }

        // Tested by state, not by the release itself, which may have come during a pause.
        if (!Input.IsPointerDown)
            EndFiring(hero);
        else if (!isAhead)
            Interrupt();
        else if (_isAiming)
            Aim(hero, muzzle, point);
    }

    private void Aim(HeroEntity hero, Vector2 muzzle, Vector2 point)
    {
        var direction = (point - muzzle).Normalized();
        if (
            Physics2D.Raycast(muzzle, direction, RANGE_FIRE, Layer.ENEMY_LAYER_MASK) is not { } hit
            || hit.Collider.GetOwnEntity() is not EnemyEntity enemy
        )
        {
            _marker.Active = false;
            hero.ForceControlCannon(point, null);
        }
        else if (!enemy.IsDead)
        {
            (_marker.Active, _marker.Position) = (true, hit.Point - direction * MARKER_STAND_OFF);
            hero.ForceControlCannon(_marker.Position, enemy);
        }
    }

    /// <summary>Ends the aim. The hero stays the player's until the pointer is released.</summary>
    private void Interrupt() => _isAiming = _marker.Active = false;

    private void EndFiring(HeroEntity hero)
    {
        Interrupt();
        hero.UserEndControl();
    }
}
