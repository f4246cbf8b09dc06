/*
 * Holds the named palettes that the Fx shapes are built from; the name also selects the picture of
 * the flying motes.
 */
namespace Wildmarch.Presentation;

/// <summary>What an effect is made of: a main colour, a hot core, and a small picture that flies out of it.</summary>
public sealed record FxElement(string Name, Color Main, Color Core)
{
    /// <summary>
    /// Each name here is part of a sprite path, so a new or renamed element needs a matching
    /// picture: "blade" reads effects/mote_blade.
    /// </summary>
    public static readonly FxElement Blade = Of("blade", 0xffe98a, 0xffffff);
    public static readonly FxElement Fire = Of("fire", 0xff6a2b, 0xffe26b);
    public static readonly FxElement Ice = Of("ice", 0x6cd0ff, 0xf0fcff);
    public static readonly FxElement Lightning = Of("lightning", 0x8f7bff, 0xfff7a8);
    public static readonly FxElement Poison = Of("poison", 0x9b45d9, 0xb8f05a);
    public static readonly FxElement Light = Of("light", 0xffd04d, 0xfffbe0);
    public static readonly FxElement Dark = Of("dark", 0x4a2385, 0xd98bff);
    public static readonly FxElement Heal = Of("heal", 0x5fe07a, 0xe4ffd6);
    public static readonly FxElement Nature = Of("nature", 0x3fa64b, 0xc2f5a3);
    public static readonly FxElement Water = Of("water", 0x2b8fe9, 0xd6f1ff);
    public static readonly FxElement Blood = Of("blood", 0xd92b4b, 0xffb3ba);
    public static readonly FxElement Earth = Of("earth", 0xb08a5f, 0xf2ddb6);
    public static readonly FxElement Guard = Of("guard", 0x4fb2f7, 0xffffff);
    public static readonly FxElement Power = Of("power", 0xff5d3d, 0xffd9a0);

    /// <summary>
    /// Looked up at each read rather than when the element is made, so creating these static
    /// elements loads no sprites.
    /// </summary>
    public Sprite Mote => Sprites.Get($"effects/mote_{Name}");

    private static FxElement Of(string name, uint main, uint core) => new(name, Color.Hex(main), Color.Hex(core));
}
