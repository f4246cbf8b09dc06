/*
 * Gives artifact skills their shared parts: damage marked as coming from both artifact and skill,
 * and a cast and fire point taken from the artifact's side figure.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>A hero's skill that its artifact acts out.</summary>
public abstract class ArtifactSkillAction<TRow> : RowSkillAction<TRow>
    where TRow : SkillDataConfigItem
{
    protected sealed override DamageSource Source => DamageSource.FromArtifact | DamageSource.FromSkill;

    protected CharacterSideEntity? Artifact => SideFigure(CharacterSideEntityType.Artifact);
    /// <summary>
    /// Falls back to SpawnPoint when the hero has no artifact figure.
    /// </summary>
    protected Vector2 FirePoint => Artifact?.GetFirePointPosition() ?? SpawnPoint;

    protected Task CastOnArtifactAsync(Action onCastPoint, CancellationToken token) =>
        CastOnSideFigureAsync(CharacterSideEntityType.Artifact, onCastPoint, token);
}
