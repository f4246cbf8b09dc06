/*
 * Shows each scenery area as its own entry with the figure "1001" in it.
 */
namespace Wildmarch.Workbench.Gallery;

public sealed class AreaGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        Enumerable
            .Range(1, Scenery.AREA_COUNT)
            .Select(area => new GalleryEntry(
                $"area-{area}",
                _ =>
                {
                    // Camera and figure move 5 units per area, the figure 5 to the left: area 3
                    // has them at x 15 and 10.
                    Camera.Main.Position = new(5f * area, 1f);
                    Stage.Scene.Add(new Scenery(area));
                    Stage.Scene.Add(new WorldSpineAnimator("1001", facesLeft: false)).Position = new(
                        5f * area - 5f,
                        0f
                    );
                }
            ));
}
