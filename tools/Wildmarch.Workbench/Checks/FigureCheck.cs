/*
 * Loads all figures, then holds those of the character families to the rules on points and clips,
 * and heroes to the weapon slot as well. Clips belong to the rig, so they are checked by rig and
 * not by figure.
 */
namespace Wildmarch.Workbench.Checks;

/// <summary>Every figure can be read, and has the clips, events, points and slots that the game asks of it.</summary>
public sealed class FigureCheck : IContentCheck
{
    /// <summary>
    /// Each of these must carry exactly one hit event; the quiet clips below must exist and carry
    /// none.
    /// </summary>
    private static readonly string[] StrikingClips =
    [
        FigureClips.Attack,
        FigureClips.Shoot,
        FigureClips.Cast,
        FigureClips.Attack1,
        FigureClips.Attack2,
        FigureClips.Attack3,
    ];

    private static readonly string[] QuietClips =
    [
        FigureClips.Idle,
        FigureClips.Move,
        FigureClips.Dash,
        FigureClips.Hurt,
        FigureClips.Die,
        FigureClips.Appear,
        FigureClips.Victory,
        FigureClips.Special,
        FigureClips.Precast,
        FigureClips.Backswing,
    ];

    private static readonly string[] CharacterFamilies =
    [
        "heroes",
        "pets",
        "enemies",
        "bosses",
        "artifacts",
        "glows",
        "brand-heroes",
        "brand-pets",
    ];

    public void Run(HeadlessGame game, CheckReport report)
    {
        // The list is built at once, so figures outside the character families are loaded too,
        // though no further rule applies to them.
        var figures = Figures.List().Select(Figures.Get).ToList();
        var characters = figures.FindAll(figure => CharacterFamilies.Contains(Figures.FamilyOf(figure.Name)));
        foreach (var figure in characters)
            report.Require(figure.HasPoint(FigureClips.FirePoint), $"The figure {figure.Name} has no fire point.");
        foreach (var hero in Figures.List("heroes"))
            report.Require(Figures.Get(hero).HasPart(FigureClips.WeaponSlot), $"The hero {hero} cannot hold a weapon.");
        // Figures may share a rig, and Distinct keeps its faults from being repeated for each of
        // them.
        foreach (var rig in characters.Select(figure => figure.Rig).Distinct())
            CheckClips(rig, report);
        report.Count("figures", figures.Count);
    }

    private static void CheckClips(Rig rig, CheckReport report)
    {
        foreach (var name in StrikingClips.Concat(QuietClips))
        {
            var hits = StrikingClips.Contains(name) ? 1 : 0;
            // A missing clip gives null, which equals neither 0 nor 1, so it is a fault even where
            // no hit is wanted.
            report.Require(
                rig.Clips.GetValueOrDefault(name)?.CountEvents(FigureClips.HitEvent) == hits,
                $"The rig {rig.Name} needs a clip \"{name}\" with {hits} hit events."
            );
        }
    }
}
