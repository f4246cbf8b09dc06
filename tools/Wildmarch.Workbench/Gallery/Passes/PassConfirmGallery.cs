namespace Wildmarch.Workbench.Gallery.Passes;

/// <summary>The store's question over each pass whose premium is bought from its own window, with what it holds.</summary>
public sealed class PassConfirmGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            new("confirm-pack-hero-pass", game => Ask(game, "menu_hero_pass", "hero_pass_offer")),
            new("confirm-pack-season-pass", game => Ask(game, "menu_pass", "pass_premium", "pack_211/buy")),
        ];

    private static void Ask(HeadlessGame game, params string[] taps)
    {
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        foreach (var name in taps)
            game.Tap(name);
        game.WaitFor("pack_store_premium");
    }
}
