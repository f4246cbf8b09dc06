namespace Wildmarch.Workbench.Gallery;

/// <summary>The power gained under a new title, shown over the training once the title's window has closed.</summary>
public sealed class PowerAfterTitleGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            new(
                "toasts-power-after-new-title",
                game =>
                {
                    Discovery
                        .All<IGallery>()
                        .SelectMany(gallery => gallery.Entries)
                        .Single(each => each.Name == "skill-tree-title-new")
                        .Show(game);
                    ToastManager.Instance.ShowPower(10_408, 10_518);
                    GameLoop.RunFor(1);
                    ((IClosable)ScreenNavigator.Instance.Modals[^1]).Close(playAnimation: true);
                }
            )
            {
                SettleSeconds = 1,
            },
        ];
}
