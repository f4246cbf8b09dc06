namespace Wildmarch.Battle.Visuals;

/// <summary>A pooled thing that appears in the world, plays its motion, and hands itself back.</summary>
public abstract class AnimatedVisual : Node
{
    /// <summary>How far above its spawn point it appears.</summary>
    protected virtual float HeightOffset => 0;

    protected void Place(Vector2 spawnPosition) => Position = spawnPosition + new Vector2(0, HeightOffset);

    protected virtual void OnCompletedAnimation() => BattleEffects.Remove(this);

    protected override void OnDisabled() => this.KillTweens();
}
