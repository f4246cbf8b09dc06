/*
 * Ties an area to the character that created it, through whose entities manager it is later
 * removed.
 */
namespace Wildmarch.Battle.Attacks;

/// <summary>An area that the entities manager keeps in its list.</summary>
public class AreaAffectEntity : Node
{
    public CharacterEntity CreatorCharacterEntity { get; private set; } = null!;

    public virtual void Build(CharacterEntity creator, Vector2 position) =>
        (CreatorCharacterEntity, Position) = (creator, position);

    /// <summary>
    /// Needs Build first, because both removals go through the creator.
    /// </summary>
    public virtual void DestroySelf()
    {
        CreatorCharacterEntity.EntitiesManager.RemoveAreaAffect(this);
        CreatorCharacterEntity.EntitiesManager.RemoveGameObject(this);
    }
}
