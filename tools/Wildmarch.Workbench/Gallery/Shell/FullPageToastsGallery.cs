namespace Wildmarch.Workbench.Gallery;

/// <summary>A power raised over the gemstone page, full to its edges, where its toasts stand beside the first class's title.</summary>
public sealed class FullPageToastsGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            new(
                "toasts-power-over-gemstones",
                game =>
                {
                    game.BootLateGame().OpenMenu();
                    ScreenNavigator.Open(ModalId.GemstoneModal);
                    GameLoop.RunFor(1);
                    ToastManager.Instance.ShowPower(368_489, 345_737);
                }
            )
            {
                SettleSeconds = 0.5f,
            },
        ];
}
