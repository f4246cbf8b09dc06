/*
 * Keeps the battle pictures' sprite addresses as compile-time constants under one "hud/" prefix;
 * the compiler can't check them against the assets, so a renamed picture needs its string changed
 * here.
 */
namespace Wildmarch.Screens.Common;

/// <summary>The addresses of the battle screens' own pictures.</summary>
public static class HudIcons
{
    public const string Aim = "hud/aim";
    public const string BrokenShield = "hud/broken_shield";
    public const string Cards = "hud/cards";
    public const string Potion = "hud/potion";
    public const string Shield = "hud/shield";
    public const string Skull = "hud/skull";
    public const string Speed = "hud/speed";
    public const string Sword = "hud/sword";
    public const string Target = "hud/target";
    public const string Wing = "hud/wing";
}
