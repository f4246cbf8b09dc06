/*
 * Tosses a drop to its resting place and leaves it there until OnCollect sends it to the heroes.
 * Init sets it up for each use, and OnUpdate turns the icon meanwhile if it is gold. The callback
 * given to Init is kept until the flight has ended.
 */
namespace Wildmarch.Battle.Visuals;

/// <summary>A drop that lies where it lands until its owner collects it. Gold turns; a precious item glows.</summary>
[Template(VFXKey.REWARD_HOLD_VISUAL)]
public sealed class RewardResourceHoldVisual : DropVisual
{
    private const float COLLECT_SECONDS = 0.2f;
    private const float COIN_TURNS_PER_SECOND = 0.8f;

    private readonly SpriteVisual _glow;
    private Action? _onCollect;
    private bool _isGold;

    public RewardResourceHoldVisual() =>
        _glow = Add(new SpriteVisual(Icons.Rays) { Size = new(2.4f * IconSize), Layer = SortLayer.Effects });

    public void Init(Vector2 spawnPosition, Drop drop, Action? onCollect, bool isGold)
    {
        (_onCollect, _isGold) = (onCollect, isGold);
        (_glow.Active, _glow.Color) = (drop.Rarity != RarityType.Common, Theme.Of(drop.Rarity).Base);
        Toss(spawnPosition, drop, MaxOffset).OnComplete(() => Trail.Active = false);
    }

    public void OnCollect(Vector2 centerPositionHeroes)
    {
        // Stops a toss that is still running, which would otherwise pull the drop against the
        // flight.
        this.KillTweens();
        // The flight takes a random 0.2 to 0.4 seconds, so drops collected together arrive one
        // after another.
        this.MoveTo(centerPositionHeroes, Rng.Range(COLLECT_SECONDS, 2 * COLLECT_SECONDS))
            .SetRealTime()
            .OnComplete(() =>
            {
                _onCollect?.Invoke();
                OnCompletedAnimation();
            });
    }

    /// <summary>
    /// The cosine swings the width from 1 through 0 to -1 and back, a full turn every 1.25 seconds.
    /// Other drops get 1, which also undoes the width left by a coin.
    /// </summary>
    protected override void OnUpdate() =>
        Icon.Scale = new(_isGold ? (float)Math.Cos(Time.Now * COIN_TURNS_PER_SECOND * Math.Tau) : 1, 1);
}
