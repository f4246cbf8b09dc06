/*
 * Makes two sheets of particle effects, one of bursts played once and one of loops, by crossing
 * every listed element with every shape of a table. Family pairs them and wraps the layers with
 * the maker it is given.
 */
namespace Wildmarch.Workbench.Gallery;

public sealed class EffectGallery : IGallery
{
    /// <summary>
    /// The sheet's column count, 6, must match this table's length, so that each row keeps to one
    /// element.
    /// </summary>
    private static readonly Func<FxElement, ParticleSettings[]>[] Bursts =
    [
        e => Fx.Hit(e),
        e => Fx.Blast(e),
        e => Fx.Slash(e),
        e => Fx.Strike(e),
        e => Fx.Rise(e),
        e => Fx.Gather(e),
    ];

    private static readonly Func<FxElement, ParticleSettings[]>[] Loops =
    [
        e => Fx.Aura(e),
        e => Fx.Zone(e),
        e => Fx.Mist(e),
        e => Fx.Bubble(e),
        e => Fx.Wake(e),
    ];

    private static readonly FxElement[] Elements =
    [
        FxElement.Blade,
        FxElement.Fire,
        FxElement.Ice,
        FxElement.Lightning,
        FxElement.Poison,
        FxElement.Light,
        FxElement.Dark,
        FxElement.Heal,
        FxElement.Blood,
    ];

    public IEnumerable<GalleryEntry> Entries =>
        [
            .. WorldSheets.Of(
                "effects-bursts",
                Family(Bursts, layers => Fx.Once(layers)),
                columns: 6,
                settleSeconds: 0.13f
            ),
            .. WorldSheets.Of("effects-loops", Family(Loops, layers => Fx.Looping(layers)), columns: 5),
        ];

    /// <summary>
    /// Elements run outside and shapes inside, so all of Blade's shapes come before Fire's. A node
    /// is built only when its delegate is called.
    /// </summary>
    private static IEnumerable<(string, Func<Node>)> Family(
        Func<FxElement, ParticleSettings[]>[] shapes,
        Func<ParticleSettings[], Node> make
    ) => from element in Elements from shape in shapes select (element.Name, (Func<Node>)(() => make(shape(element))));
}
