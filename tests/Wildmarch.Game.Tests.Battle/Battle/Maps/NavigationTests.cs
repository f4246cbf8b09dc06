/*
 * Checks the ground that characters walk on, from polygons and corner nodes up to agents steering
 * round obstacles. The first tests build a CustomNavigationMap directly and ask it for paths,
 * sight lines and edge points. The walking tests go through NavigationManager, which must generate
 * its map from an arena before any agent is asked to move. The last test covers the places a
 * formation gives its units.
 */
namespace Wildmarch.Tests.Battle;

public sealed class NavigationTests
{
    private static readonly Polygon Field = Box(-20, -10, 20, 10);

    [Fact]
    public void Path_takes_the_shorter_way_round_each_obstacle_whatever_its_winding()
    {
        // The straight line along y = 0 is blocked twice. The first box reaches from -8 to 2, so
        // going over it is shorter; the second reaches from -3 to 8, so going under it is.
        var map = new CustomNavigationMap(Field, [Box(-6, -8, -4, 2), Box(4, -3, 6, 8).Wound(clockwise: true)]);
        List<Vector2> path = [];

        Assert.True(map.FindPath(new(-10, 0), new(10, 0), path));
        // Rounding hides the small gap that nodes keep from the corners.
        Assert.Equal(
            [(-10, 0), (-6, 2), (-4, 2), (4, -3), (6, -3), (10, 0)],
            path.Select(point => (MathF.Round(point.X), MathF.Round(point.Y)))
        );
        Assert.All(path.Zip(path.Skip(1)), leg => Assert.True(map.CheckLOS(leg.First, leg.Second)));
    }

    [Fact]
    public void Corner_nodes_stand_just_inside_the_corners_of_the_field_and_just_outside_those_of_an_obstacle()
    {
        // Sorted, so that the order in which the map makes its nodes does not matter.
        static (float, float)[] Rounded(CustomNavigationMap map) =>
            [.. map.Nodes.Select(node => (MathF.Round(node.X, 2), MathF.Round(node.Y, 2))).Order()];

        // The field's corners at 20 and 10 move inwards by 0.06; the obstacle's corners at 2 move
        // outwards by 0.05.
        Assert.Equal(
            [(-19.94f, -9.94f), (-19.94f, 9.94f), (19.94f, -9.94f), (19.94f, 9.94f)],
            Rounded(new CustomNavigationMap(Field, []))
        );
        Assert.Equal(
            [
                (-19.94f, -9.94f),
                (-19.94f, 9.94f),
                (-2.05f, -2.05f),
                (-2.05f, 2.05f),
                (2.05f, -2.05f),
                (2.05f, 2.05f),
                (19.94f, -9.94f),
                (19.94f, 9.94f),
            ],
            Rounded(new CustomNavigationMap(Field, [Box(-2, -2, 2, 2)]))
        );
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, true)]
    [InlineData(2, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(3, 1, false)]
    [InlineData(-0.5f, 1, false)]
    public void A_point_on_the_top_edge_is_outside_and_one_on_another_edge_inside(float x, float y, bool isInside) =>
        Assert.Equal(isInside, new Polygon([new(0, 0), new(0, 2), new(2, 2), new(2, 0)]).Contains(new(x, y)));

    [Theory]
    [InlineData(10, 0)]
    [InlineData(0, 0)]
    [InlineData(-10, 30)]
    public void No_path_leads_past_a_wall_into_it_or_off_the_field(float x, float y)
    {
        // The wall runs from -11 to 11, past the field's edges at -10 and 10, so there is no gap
        // to slip through. The three goals lie behind it, inside it and off the field.
        var map = new CustomNavigationMap(Field, [Box(-1, -11, 1, 11)]);
        // Starts with a point in it, to show that a failed search empties the caller's list.
        List<Vector2> path = [Vector2.One];

        Assert.False(map.FindPath(new(-10, 0), new(x, y), path));
        Assert.Empty(path);
    }

    [Fact]
    public void Points_off_the_ground_snap_to_its_edge_even_on_an_outline_with_a_straight_corner()
    {
        // The point (0, 0) lies on the straight left side between (0, -2) and (0, 2), a corner
        // with no turn.
        var map = new CustomNavigationMap(Field, [new([new(0, -2), new(0, 0), new(0, 2), new(4, 2), new(4, -2)])]);
        List<Vector2> path = [];

        // The left edge is the nearest, 1 unit away, so x becomes 0. The point at x = 23 is 3
        // units off the field, too far for nearOnly.
        Assert.Equal(0, map.GetCloserEdgePoint(new(1, 0.5f), nearOnly: true)!.Value.X, 1);
        Assert.Null(map.GetCloserEdgePoint(new(23, 0), nearOnly: true));
        Assert.True(map.FindPath(new(1, 0.5f), new(10, 0), path));
        Assert.All(path, point => Assert.True(map.IsPointValid(point)));
    }

    [Fact]
    public void Hero_walks_round_an_obstacle_and_cannot_reach_into_it()
    {
        using var fight = new Fight();
        var arena = new BattleMapArena("arena") { HeroArenaStandPositions = [], OpponentStandPositions = [] };
        // The box is relative to its position, so the obstacle covers x from 5 to 7 and y from -4
        // to 3.
        arena.Add(new CustomNavigationObstacle(Box(-1, -4, 1, 3)) { Position = new(6, 0) });
        NavigationManager.Instance.GenerateNavigation(arena);
        var hero = fight.Hero((StatType.MoveSpeed, 4));
        hero.Model.IsBlockControl = true;
        Assert.False(hero.Find<INavigationAgent>()!.CanReach(new(6, 0)));

        var walk = hero.MoveToPos(new(12, 0));
        // Also stops as soon as the hero stands on blocked ground, which leaves the walk
        // unfinished and fails the assertion below.
        GameLoop.RunUntil(() => walk.IsCompleted || !NavigationManager.Instance.IsWalkable(hero.Position), 15);
        Assert.True(hero.IsCompletedMoveToPos(new(12, 0)));
    }

    [Fact]
    public void Only_a_hero_sent_into_an_obstacle_makes_for_its_edge()
    {
        using var fight = new Fight();
        var arena = new BattleMapArena("arena") { HeroArenaStandPositions = [], OpponentStandPositions = [] };
        arena.Add(new CustomNavigationObstacle(Box(-1, -4, 1, 3)) { Position = new(6, 0) });
        NavigationManager.Instance.GenerateNavigation(arena);
        var hero = fight.Hero((StatType.MoveSpeed, 4));
        var enemy = fight.Enemy(new Vector2(0, -6), AttackType.None);
        (hero.Model.IsBlockControl, enemy.Model.IsBlockControl) = (true, true);
        var (heroAgent, enemyAgent) = (Agent(hero), Agent(enemy));

        enemyAgent.SetDestination(new(6, 0));
        heroAgent.SetDestination(new(6, 0));

        Assert.False(enemyAgent.HasPath);
        Assert.True(heroAgent.HasPath);
        GameLoop.RunUntil(
            () =>
            {
                // The agent is moved on by hand at each check until it has used up its path.
                heroAgent.UpdateAgent();
                return !heroAgent.HasPath;
            },
            5
        );
        Assert.True(NavigationManager.Instance.IsWalkable(hero.Position));
        // The nearest edge, at x = 5, is 1 unit from the obstacle's middle.
        Assert.InRange(Vector2.Distance(hero.Position, new(6, 0)), 0.9f, 1.2f);
    }

    /// <summary>
    /// Five units in rows of three leave two for the last row, and index 3 is the first of them.
    /// Centring shifts it half a step in x, from -1 to -0.5; the middle pivot raises y by half a
    /// step.
    /// </summary>
    [Theory]
    [InlineData(false, false, -1, -1)]
    [InlineData(true, false, -0.5f, -1)]
    [InlineData(true, true, -0.5f, -0.5f)]
    public void Grid_places_its_short_last_row(bool centerUnits, bool pivotInMiddle, float x, float y) =>
        Assert.Equal(
            new Vector2(x, y),
            new RectangleFormationShape(3, 1, centerUnits, pivotInMiddle).GetPositions(5)[3]
        );

    private static CustomNavigationAgent Agent(CharacterEntity character) =>
        (CustomNavigationAgent)character.Find<INavigationAgent>()!;

    private static Polygon Box(float left, float bottom, float right, float top) =>
        Polygon.Of(Rect.FromCorners(new(left, bottom), new(right, top)));
}
