/*
 * Turns figures, weapons and rig clips into gallery entries by handing Sheets.Of a list, a label
 * for each item, a widget for each item and a grid size. Figures are grouped by family, weapons
 * are hung one by one on a single figure, and each example rig gets a strip of its clips. For the
 * strips, TimeOf fixes the moment of a frame, and both the label and the frozen pose are taken
 * from it, so the two agree.
 */
namespace Wildmarch.Workbench.Gallery;

/// <summary>Every figure by family, their portraits, the weapons in hand, and film strips of each rig's clips.</summary>
public sealed class FigureGallery : IGallery
{
    /// <summary>
    /// Also the strip's column count, so that each clip fills one row. It must stay above 1, since
    /// TimeOf divides by one less.
    /// </summary>
    private const int STRIP_FRAMES = 7;
    private const string WEAPON_HOLDER = "1001";

    /// <summary>
    /// The strips are named after the rig, not the id, so two examples sharing a rig would give
    /// entries of the same name, which the gallery command faults.
    /// </summary>
    private static readonly string[] RigExamples = ["1002", "2022", "2001", "2012", "3007", "fishing_rod"];

    public IEnumerable<GalleryEntry> Entries =>
        [
            .. Figures.List().GroupBy(Figures.FamilyOf).SelectMany(family => FamilySheets(family.Key!, family)),
            .. Sheets.Of(
                "figures-portraits",
                Figures.List(),
                id => id,
                id => new Image(Figures.Get(id).Portrait),
                8,
                12
            ),
            .. Sheets.Of("figures-weapons", Weapons, id => id, Armed, columns: 4, rows: 5),
            .. RigExamples.Select(Figures.Get).SelectMany(FilmStrips),
        ];

    private static IEnumerable<string> Weapons =>
        Sprites.List($"attachments/{FigureClips.WeaponSlot}").Select(address => Path.GetFileName(address));

    private static IEnumerable<GalleryEntry> FamilySheets(string family, IEnumerable<string> ids) =>
        family == "bosses"
            ? Sheets.Of($"figures-{family}", ids, id => id, id => new SkeletonWidget(id), columns: 3, rows: 4)
            : Sheets.Of($"figures-{family}", ids, id => id, AtRest, columns: 5, rows: 7);

    /// <summary>A figure idling, or standing still when its rig has no idle, as a prop's has not.</summary>
    private static SkeletonWidget AtRest(string id) =>
        new(id, Figures.Get(id).Rig.Clips.ContainsKey(FigureClips.Idle) ? FigureClips.Idle : null);

    private static Widget Armed(string weapon)
    {
        var hero = new SkeletonWidget(WEAPON_HOLDER);
        hero.Skeleton.SetAttachment(FigureClips.WeaponSlot, weapon);
        return hero;
    }

    /// <summary>A row for each clip. A frame's label names the events raised since the frame before.</summary>
    private static IEnumerable<GalleryEntry> FilmStrips(Figure figure) =>
        Sheets.Of(
            $"figures-rig-{figure.Rig.Name}",
            figure.Rig.Clips.Values.SelectMany(clip =>
                Enumerable.Range(0, STRIP_FRAMES).Select(frame => (clip, frame))
            ),
            shot => shot.frame == 0 ? shot.clip.Name : EventsAt(shot.clip, shot.frame),
            shot => Frozen(figure, shot.clip, TimeOf(shot.clip, shot.frame)),
            STRIP_FRAMES,
            rows: 8
        );

    /// <summary>
    /// Spaced so that the first frame is the clip's start and the last its end: a clip of 1.2 s is
    /// shown at 0, 0.2, 0.4 and so on to 1.2.
    /// </summary>
    private static float TimeOf(Clip clip, int frame) => clip.Duration * frame / (STRIP_FRAMES - 1);

    /// <summary>
    /// The span excludes the frame before and includes this one, so no event is named twice: in a
    /// 1.2 s clip, frame 3 takes those after 0.4 and up to 0.6.
    /// </summary>
    private static string EventsAt(Clip clip, int frame) =>
        string.Join(
            ' ',
            clip.Events.Where(moment => moment.Time > TimeOf(clip, frame - 1) && moment.Time <= TimeOf(clip, frame))
                .Select(moment => moment.Name)
                .Prepend($"{TimeOf(clip, frame):0.00}")
        );

    private static Widget Frozen(Figure figure, Clip clip, float time)
    {
        var widget = new SkeletonWidget(figure).Margin(12);
        widget.Skeleton.Play(clip.Name);
        widget.Skeleton.Advance(time);
        // Stopped only once the pose is reached, so that the settling time before the picture does
        // not move it on.
        widget.Skeleton.Speed = 0f;
        return widget;
    }
}
