/*
 * Joins each form with the figures of its family into catalogue keys, then has the catalogue
 * create each one and compares its type with the form's.
 */
namespace Wildmarch.Workbench.Checks;

/// <summary>Every figure makes an actor of its kind, in each of the forms that a battle may ask for.</summary>
public sealed class ActorCheck : IContentCheck
{
    /// <summary>
    /// The key function turns a figure's id into its catalogue key: a hero "x" is tried as "x", as
    /// "x_side", and under its clone and boss keys.
    /// </summary>
    private static readonly (string Family, Func<string, string> Key, Type Kind)[] Forms =
    [
        ("heroes", id => id, typeof(HeroEntity)),
        ("heroes", id => $"{id}_side", typeof(HeroSideEntity)),
        ("heroes", ActorTemplates.CloneKey, typeof(HeroCloneEntity)),
        ("heroes", ActorTemplates.BossKey, typeof(HeroBossEntity)),
        ("enemies", id => id, typeof(EnemyEntity)),
        ("enemies", ActorTemplates.BossKey, typeof(BossEntity)),
        ("bosses", ActorTemplates.BossKey, typeof(BossEntity)),
        ("pets", id => id, typeof(PetEntity)),
        ("glows", id => id, typeof(GlowEntity)),
        ("artifacts", id => id, typeof(ArtifactEntity)),
        ("brand-heroes", id => id, typeof(BrandEntity)),
    ];

    public void Run(HeadlessGame game, CheckReport report)
    {
        var actors = Forms
            .SelectMany(form => Figures.List(form.Family).Select(id => (Key: form.Key(id), form.Kind)))
            .ToList();
        // Existence is tested first, so a missing key becomes a fault without Create being called.
        // A subclass of the kind passes too.
        foreach (var (key, kind) in actors)
            report.Require(
                Catalogue.Exists(key) && kind.IsInstanceOfType(Catalogue.Create(key)),
                $"\"{key}\" makes no {kind.Name}."
            );
        report.Count("actors", actors.Count);
    }
}
