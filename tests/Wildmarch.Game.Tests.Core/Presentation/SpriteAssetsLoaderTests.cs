/*
 * Checks which figure's picture the sprite loader returns for a key. Pictures are compared by
 * reference, so an equal copy would fail.
 */
using Wildmarch.Definitions;
using Wildmarch.Engine.Animation;
using Wildmarch.Presentation;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Presentation;

public sealed class SpriteAssetsLoaderTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A key that matches neither a pet nor a hero, such as 2001, and a null key both end at figure
    /// 1001.
    /// </summary>
    [Theory]
    [InlineData("5001", "5001")]
    [InlineData("1002", "1002")]
    [InlineData("2001", "1001")]
    [InlineData(null, "1001")]
    public void An_avatar_is_a_pet_or_a_hero_or_else_the_first_hero(string? key, string figure) =>
        Assert.Same(Figures.Get(figure).Portrait, SpriteAssetsLoader.GetPlayerIcon(key));

    [Fact]
    public void Figures_supply_icons_and_banners_to_their_own_atlas_only()
    {
        Assert.Same(Figures.Get("artifact_2").Portrait, SpriteAssetsLoader.GetArtifactIcon("2"));
        Assert.Same(Figures.Get("8501").Picture, SpriteAssetsLoader.GetBrandHeroBannerIcon("8501"));
        Assert.Same(Figures.Get("1001").Portrait, SpriteAssetsLoader.LoadAsset("SpriteHeroAtlas[1001]"));
        // The same key gives an avatar above, but a lookup in the hero atlas returns null instead
        // of falling back.
        Assert.Null(SpriteAssetsLoader.Find(SpriteAtlasKey.SPRITE_HERO_ATLAS, "5001"));
    }
}
