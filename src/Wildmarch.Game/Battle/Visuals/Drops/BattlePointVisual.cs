/*
 * Drops a coin at a scattered point near the spawn position, then leaves it there for Collect or
 * CollectUI to take away. IsDroping links the two halves: Init sets it, the end of the bounce
 * clears it, and both collecting paths wait on it, so a collection asked for in mid-air starts
 * after the landing. Both paths call OnCompletedAnimation before they invoke onCollected.
 */
namespace Wildmarch.Battle.Visuals;

/// <summary>A coin that bounces on the ground where an enemy fell, until it is collected.</summary>
[Template(VFXKey.BATTLE_POINT_VISUAL)]
public sealed class BattlePointVisual : AnimatedVisual
{
    private const float DROP_SECONDS = 0.8f;
    private const float JUMP_HEIGHT = 6;
    private const float JUMP_SECONDS = 0.3f;
    private const float FLIGHT_SECONDS = 0.9f;

    private static readonly Vector2 Scatter = new(1, 0.8f);

    public BattlePointVisual() =>
        Add(
            new SpriteVisual(SpriteAssetsLoader.GetResourceIcon(ResourceType.BattleCoin))
            {
                Size = new(1.5f),
                Layer = SortLayer.Effects,
            }
        );

    public bool IsDroping { get; private set; }

    protected override float HeightOffset => 3;

    public void Init(Vector2 spawnPosition)
    {
        // Scatter scales two rolls from -1 to 1: rolls of 0.5 and -1 land the coin 0.5 to the
        // right and 0.8 lower.
        var landing = spawnPosition + Scatter * new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        Place(landing);
        IsDroping = true;
        this.MoveYTo(landing.Y, DROP_SECONDS).SetEase(Ease.OutBounce).OnComplete(() => IsDroping = false);
    }

    /// <summary>Once it has landed, jumps to a place in the world.</summary>
    public void Collect(Vector2 target, Action? onCollected) => JumpAsync(target, onCollected).Forget();

    /// <summary>Once it has landed, flies to a place on the canvas.</summary>
    public void CollectUI(Vector2 canvasTarget, Action? onCollected) => FlyAsync(canvasTarget, onCollected).Forget();

    private async Task JumpAsync(Vector2 target, Action? onCollected)
    {
        await Wait.While(() => IsDroping, DisableToken);
        await this.JumpTo(target, JUMP_HEIGHT, 1, Rng.Range(JUMP_SECONDS, 2 * JUMP_SECONDS))
            .SetEase(Ease.InQuad)
            .AsTask(DisableToken);
        OnCompletedAnimation();
        onCollected?.Invoke();
    }

    private async Task FlyAsync(Vector2 canvasTarget, Action? onCollected)
    {
        await Wait.While(() => IsDroping, DisableToken);
        // The start is read while the coin still stands there, before OnCompletedAnimation, since
        // the displayer flies an icon in its place.
        var from = Camera.Main.WorldToCanvas(WorldPosition);
        OnCompletedAnimation();
        ResourceVisualDisplayer.Instance.FlyInBattle(
            SpriteAssetsLoader.GetResourceIcon(ResourceType.BattleCoin),
            from,
            canvasTarget,
            FLIGHT_SECONDS
        );
        // Waits as long as the icon flies, so the callback meets its arrival. DestroyToken, unlike
        // DisableToken, lets the wait outlast the coin being disabled.
        await Wait.Seconds(FLIGHT_SECONDS, DestroyToken);
        onCollected?.Invoke();
    }
}
