namespace Wildmarch.Battle.Maps;

/// <summary>Owns the scene's navigation map, and keeps it under the main hero as it marches on.</summary>
public sealed class NavigationManager : MonoSingleton<NavigationManager>
{
    private const float TARGET_DISTANCE_THRESHOLD = 50;
    private static readonly Vector2 WalkableSize = new(300, 100);
    private static readonly Vector2 BoundSize = WalkableSize + new Vector2(20);

    private CustomNavigationMap? _map;
    private BattleMapArena? _arena;
    private Vector2 _centre;

    [Inject]
    private EntitiesManager EntitiesManager { get; set; } = null!;

    /// <summary>Builds the map round an arena's centre, with its obstacles.</summary>
    public void GenerateNavigation(BattleMapArena arena)
    {
        _arena = arena;
        GenerateNavigationAtPosition(arena.CenterPosition);
    }

    public void GenerateNavigationAtPosition(Vector2 position)
    {
        var obstacles = _arena?.FindAll<CustomNavigationObstacle>() ?? [];
        _centre = position;
        _map = new CustomNavigationMap(
            Polygon.Of(Rect.FromCenter(position, WalkableSize)),
            obstacles
                .Where(obstacle => obstacle is { IsDisabled: false, Active: true })
                .SelectMany(obstacle => obstacle.WorldOutlines)
        );
    }

    /// <summary>The map applies only strictly within a bound, a little larger than its walkable area.</summary>
    public CustomNavigationMap? GetNavigationMap(Vector2 point) =>
        MathUtility.TargetInBoundCheck(point - _centre, BoundSize / 2) ? _map : null;

    public bool IsWalkable(Vector2 point) => GetNavigationMap(point)?.IsPointValid(point) == true;

    protected override void OnUpdate()
    {
        if (
            _map is not null
            && EntitiesManager.MainHeroEntity is { } hero
            && Vector2.Distance(hero.Position, _centre) >= TARGET_DISTANCE_THRESHOLD
        )
            GenerateNavigationAtPosition(hero.Position);
    }
}
