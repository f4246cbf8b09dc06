/*
 * Keeps the stone in view while its dial shows only between Init and Hide. Each update copies the
 * timer into the dial, and an empty dial hides itself.
 */
namespace Wildmarch.Battle.Entities;

/// <summary>A gravestone under a dial that runs down with a timer.</summary>
[Template("hero_tomb")]
public sealed class HeroTomb : Node
{
    private readonly Node _timerVisual;
    private TickTimer? _timer;

    public HeroTomb()
    {
        Add(new SpriteVisual("battle/tomb") { Pivot = new Vector2(0.5f, 0.08f) });
        _timerVisual = Add(new Node { Position = new Vector2(0, 4.6f), Active = false });
        _timerVisual.Add(new SpriteVisual("battle/dial_face") { Layer = SortLayer.Foreground });
        Dial = _timerVisual.Add(
            new CustomFillProgress(Sprites.Get("battle/dial_fill"), isRadial: true) { Layer = SortLayer.Foreground }
        );
    }

    public CustomFillProgress Dial { get; }

    public void Init(TickTimer tickTimer) => (_timer, _timerVisual.Active) = (tickTimer, true);

    public void Hide() => (_timer, _timerVisual.Active) = (null, false);

    protected override void OnUpdate()
    {
        if (_timer is null)
            return;
        // The fill is what remains: a reading of 0.25 leaves the dial at 0.75.
        Dial.SetFill(1 - _timer.GetCurrentPercent());
        // Hide also drops the timer, so later updates return at once until the next Init.
        if (Dial.Fill <= 0)
            Hide();
    }
}
