/*
 * Replays an entry from another gallery, found by name, and raises a power toast with no game time
 * run in between, so the toast comes up while the window is still opening. A null open action
 * means that the replayed entry brings the window itself.
 */
using Wildmarch.Screens.Rewards;

namespace Wildmarch.Workbench.Gallery;

/// <summary>The power gained as a window opens over the training: a new title's pop, and the "Get more" window.</summary>
public sealed class PowerOverWindowsGallery : IGallery
{
    private const float SHOWN = 0.5f;

    public IEnumerable<GalleryEntry> Entries =>
        [
            PowerOver("new-title", "skill-tree-title-new", null),
            PowerOver(
                "lack-of-gold",
                "skill-tree-new",
                () => ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Gold)
            ),
        ];

    private static GalleryEntry PowerOver(string name, string entry, Action? open) =>
        new(
            $"toasts-power-over-{name}",
            game =>
            {
                // Single throws unless exactly one entry has this name, so renaming either
                // skill-tree entry breaks this one.
                Discovery
                    .All<IGallery>()
                    .SelectMany(gallery => gallery.Entries)
                    .Single(each => each.Name == entry)
                    .Show(game);
                open?.Invoke();
                ToastManager.Instance.ShowPower(10_408, 10_518);
            }
        )
        {
            SettleSeconds = SHOWN,
        };
}
