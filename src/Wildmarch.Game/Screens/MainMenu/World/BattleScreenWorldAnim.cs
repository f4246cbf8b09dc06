/*
 * Reuses a fixed pool of figures, one per entry of Enemies, whose Active flag alone marks them as
 * in flight. OnUpdate counts down to each round and hands free figures to EnemyStart, which sets
 * them on the circle and sends them inwards. Burst then hides the figure, which frees it for a
 * later round, and leaves two puffs that destroy themselves.
 */
namespace Wildmarch.Screens.MainMenu;

/// <summary>A decoration for an emblem: little enemies fly at it from all around, and burst on reaching it.</summary>
public sealed class BattleScreenWorldAnim : Widget
{
    private const float FIRST_DELAY = 1;
    private const float DELAY_SPAWN = 3;
    private const float FADE_SECONDS = 1;
    /// <summary>
    /// A flight ends 0.35 + 1.2 = 1.55 seconds after its start, within DELAY_SPAWN, so a round's
    /// figures are normally free again by the next.
    /// </summary>
    private const float FLIGHT_DELAY = 0.35f;
    private const float FLIGHT_SECONDS = 1.2f;
    private const int SPAWN_MIN = 1;
    private const int SPAWN_MAX_EXCLUSIVE = 3;

    // As shares of the radius on which the figures start.
    private const float HIT_SHARE = 0.3f;
    private const float FIGURE_SHARE = 0.55f;

    /// <summary>In radians: several turns, which leaves two starts about a quarter of a turn further apart.</summary>
    private const float ANGLE_PUSH = 30;

    /// <summary>
    /// Burst looks colours up by a figure's index, so _figures must keep this order and length.
    /// </summary>
    private static readonly (string Id, Palette Colors)[] Enemies =
    [
        ("2005", Theme.Yellow),
        ("2012", Theme.Purple),
        ("2021", Theme.Pink),
        ("2028", Theme.Blue),
    ];

    private readonly float _radius;
    private readonly Widget[] _figures;
    private float _delay = FIRST_DELAY;
    private float _lastAngle;

    public BattleScreenWorldAnim(float radius)
    {
        _radius = radius;
        _figures =
        [
            .. Enemies.Select(enemy => new SkeletonWidget(enemy.Id).Size(radius * FIGURE_SHARE).At(0, 0).Hidden()),
        ];
        this.Fill().PassThrough().With(_figures);
    }

    protected override void OnUpdate()
    {
        if ((_delay -= Time.DeltaTime) > 0)
            return;
        _delay = DELAY_SPAWN;
        var free = _figures.Where(figure => !figure.Active).ToList();
        // Starts one or two figures, or fewer if not enough are free.
        for (var left = Rng.Range(SPAWN_MIN, SPAWN_MAX_EXCLUSIVE); left > 0 && free.Count > 0; left--)
        {
            var figure = free[Rng.Range(0, free.Count)];
            // The list was taken before the round, so without this the same figure could be
            // started twice.
            free.Remove(figure);
            EnemyStart(figure);
        }
    }

    private void EnemyStart(Widget figure)
    {
        var angle = Rng.Range(0, MathF.Tau);
        // With _lastAngle at 31, a draw of 2 is 29 away and becomes -28, while a draw of 0.5 is
        // 30.5 away and stays.
        if (Math.Abs(angle - _lastAngle) < ANGLE_PUSH)
            angle += angle >= _lastAngle ? ANGLE_PUSH : -ANGLE_PUSH;
        _lastAngle = angle;
        var outwards = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // The figures are drawn from the side, so they turn to the centre by mirroring.
        figure.Scale = new(outwards.X > 0 ? -1 : 1, 1);
        (figure.Position, figure.Opacity, figure.Active) = (outwards * _radius, 0, true);
        figure.FadeTo(1, FADE_SECONDS);
        // With a radius of 100, a figure starts 100 from the centre and bursts at 30.
        figure
            .MoveTo(outwards * _radius * HIT_SHARE, FLIGHT_SECONDS)
            .SetDelay(FLIGHT_DELAY)
            .SetEase(Ease.InCubic)
            .OnComplete(() => Burst(figure));
    }

    private void Burst(Widget figure)
    {
        figure.Active = false;
        Puff(figure.Position, Color.White, _radius * FIGURE_SHARE);
        Puff(figure.Position, Enemies[Array.IndexOf(_figures, figure)].Colors.Base, _radius * FIGURE_SHARE / 2);
    }

    private void Puff(Vector2 position, Color color, float size)
    {
        const float SECONDS = 0.35f;
        var puff = Add(Kit.Icon(Icons.Sparkle, size).At(0, 0));
        (puff.Position, puff.Color) = (position, color);
        puff.ScaleTo(2, SECONDS);
        // Each burst adds new puffs, which would pile up as invisible children if they were not
        // destroyed.
        puff.FadeTo(0, SECONDS).OnComplete(puff.Destroy);
    }
}
