namespace Wildmarch.Battle.Entities;

/// <summary>Finds the actors behind colliders.</summary>
public static class ColliderExtensions
{
    /// <summary>The actor that the node is, or is any part of.</summary>
    public static Entity? GetInteractable(this Node node) => node.FindInParents<Entity>();

    /// <summary>The actor whose body this collider is; none for a sensor that merely hangs on an actor.</summary>
    public static Entity? GetOwnEntity(this Collider collider) =>
        collider.Parent is Entity entity && entity.Collider == collider ? entity : null;

    /// <summary>A new list of the actors whose bodies reach into a circle, so the caller may hit them as it walks it.</summary>
    public static List<Entity> EntitiesInCircle(Vector2 center, float radius, int layerMask = Physics2D.AllLayers) =>
        [.. Physics2D.OverlapCircle(center, radius, layerMask).Select(GetOwnEntity).OfType<Entity>()];
}
