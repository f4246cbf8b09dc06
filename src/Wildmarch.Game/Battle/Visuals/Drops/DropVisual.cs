namespace Wildmarch.Battle.Visuals;

/// <summary>What a drop looks like, and whether it may land off the line it came from.</summary>
public readonly record struct Drop(Sprite Icon, bool IsDynamic, RarityType Rarity = RarityType.Common);

/// <summary>A won thing's icon, which is tossed out of its place to one side, spinning.</summary>
public abstract class DropVisual : AnimatedVisual
{
    protected const float IconSize = 1.9f;
    protected const float MaxOffset = 2;

    private const float MIN_OFFSET = 1.5f;
    private const float JUMP_HEIGHT = 3;
    private const float JUMP_SECONDS = 1;
    private const float DYNAMIC_RANGE = 0.3f;

    protected DropVisual()
    {
        Trail = Add(Fx.Trail(FxElement.Light));
        Icon = Add(
            new SpriteVisual
            {
                Size = new(IconSize),
                Layer = SortLayer.Effects,
                Order = 5,
            }
        );
    }

    protected SpriteVisual Icon { get; }
    protected TrailVisual Trail { get; }

    protected override float HeightOffset => 1;

    /// <param name="depthSpread">How far in front of or behind its line it may land.</param>
    protected Tween Toss(Vector2 spawnPosition, Drop drop, float depthSpread = 0)
    {
        Place(spawnPosition);
        (Icon.Sprite, Icon.Color, Icon.Position, Icon.Rotation) = (drop.Icon, Color.White, Vector2.Zero, 0);
        (Trail.Active, Trail.Color) = (true, Theme.Of(drop.Rarity).Light);

        var side = Rng.Range(-MaxOffset, MaxOffset);
        var depth =
            (drop.IsDynamic ? Rng.Range(-DYNAMIC_RANGE, DYNAMIC_RANGE) : 0) + Rng.Range(-depthSpread, depthSpread);
        var landing = spawnPosition + new Vector2(side + (side > 0 ? MIN_OFFSET : -MIN_OFFSET), depth);
        Icon.RotateTo(360, JUMP_SECONDS).SetTarget(this);
        return this.JumpTo(landing, JUMP_HEIGHT, 1, JUMP_SECONDS).SetEase(Ease.OutQuad);
    }
}
