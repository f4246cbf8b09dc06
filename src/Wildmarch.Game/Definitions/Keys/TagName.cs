/*
 * Names the tags that tell battle objects apart; tags are compared as text, so a value must match
 * the object's tag exactly, including case.
 */
namespace Wildmarch.Definitions;

/// <summary>The tags of battle objects.</summary>
public static class TagName
{
    public const string MAIN_HERO_TAG = "MainHero";
    public const string BALL_TAG = "Ball";
    public const string ENEMY_TAG = "Enemy";
    public const string FLOOR_TAG = "Floor";
    public const string HITABLE_TAG = "Hitable";
    public const string PICKABLE_TAG = "Pickable";
    public const string ROPE_TAG = "Rope";
    public const string SHIELD_TAG = "Shield";
}
