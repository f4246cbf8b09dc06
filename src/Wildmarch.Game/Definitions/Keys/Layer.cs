/*
 * Pairs layer indices with bit masks made by shifting 1 by the index, so hero layer 7 gives mask
 * 128. An index says which layer an object is on, while a mask selects layers in a query, and the
 * two must not be swapped. Masks can be joined with the | operator to select several layers.
 */
namespace Wildmarch.Definitions;

/// <summary>The physics layers and their masks.</summary>
public static class Layer
{
    public const int OBSTACLE_LAYER = 6;
    public const int HERO_LAYER = 7;
    public const int OBJECT_LAYER = 9;
    public const int ENEMY_LAYER = 10;
    public const int BALL_LAYER = 21;
    /// <summary>
    /// Shares index 21 with BALL_LAYER, so BALL_LAYER_MASK selects both.
    /// </summary>
    public const int RAGDOLL2 = 21;
    public const int HITABLE_LAYER = 22;
    public const int PICKABLE_LAYER = 23;
    public const int PET_LAYER = 24;
    public const int GLOW_LAYER = 25;
    public const int SPRITE_RENDERER_BUTTON_LAYER = 13;
    public const int WORLD_CHUNK_BOUND_LAYER = 16;
    /// <summary>
    /// Shares index 25 with GLOW_LAYER, so GLOW_LAYER_MASK selects both.
    /// </summary>
    public const int WALLABLE_LAYER = 25;

    public const int HERO_LAYER_MASK = 1 << HERO_LAYER;
    public const int OBJECT_LAYER_MASK = 1 << OBJECT_LAYER;
    public const int ENEMY_LAYER_MASK = 1 << ENEMY_LAYER;
    public const int SPRITE_RENDERER_BUTTON_LAYER_MASK = 1 << SPRITE_RENDERER_BUTTON_LAYER;
    public const int WORLD_CHUNK_BOUND_LAYER_LAYER_MASK = 1 << WORLD_CHUNK_BOUND_LAYER;
    public const int OBSTACLE_LAYER_MASK = 1 << OBSTACLE_LAYER;
    public const int BALL_LAYER_MASK = 1 << BALL_LAYER;
    public const int HITABLE_LAYER_MASK = 1 << HITABLE_LAYER;
    public const int PICKABLE_LAYER_MASK = 1 << PICKABLE_LAYER;
    public const int PET_LAYER_MASK = 1 << PET_LAYER;
    public const int GLOW_LAYER_MASK = 1 << GLOW_LAYER;

    /// <summary>
    /// These are indices, not masks; each needs its own shift before it can go into a query.
    /// </summary>
    public static readonly IReadOnlyList<int> RAGDOLL_LAYERS = [28, 29];
}
