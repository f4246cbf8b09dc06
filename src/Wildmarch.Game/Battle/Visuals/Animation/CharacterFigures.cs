namespace Wildmarch.Battle.Visuals;

/// <summary>
/// Lends out pooled, idling figures that belong to no battle. The borrower gives the node back to the pool. A hero or
/// a pet without a figure is an error; for the other kinds the answer is none.
/// </summary>
public static class CharacterFigures
{
    private const string INFIX = "_ui_";

    public static FigureGraphics LoadHeroGraphic(string heroId) => Take($"hero{INFIX}{heroId}");

    public static FigureGraphics LoadPetGraphic(string petId) => Take($"pet{INFIX}{petId}");

    public static FigureGraphics? LoadEnemyGraphic(string enemyId) => TakeIfDrawn($"enemy{INFIX}{enemyId}");

    public static FigureGraphics? LoadArtifactGraphic(string artifactId) => TakeIfDrawn($"artifact{INFIX}{artifactId}");

    public static FigureGraphics? LoadGlowGraphic(string glowId) => TakeIfDrawn($"glow{INFIX}{glowId}");

    private static FigureGraphics? TakeIfDrawn(string key) => Catalogue.Exists(key) ? Take(key) : null;

    private static FigureGraphics Take(string key)
    {
        var figure = PoolManager.Instance.Get<FigureGraphics>(key);
        figure.Reset();
        figure.Body.Play(CharacterAnimationState.Idle);
        return figure;
    }

    [Registration]
    private static void Register() => Catalogue.RegisterFamily(Find);

    private static Func<Node>? Find(string address)
    {
        var figureId = address.Split(INFIX) switch
        {
            ["artifact", var id] => $"artifact_{id}",
            ["hero" or "pet" or "enemy" or "glow", var id] => id,
            _ => null,
        };
        return figureId is not null && Figures.Exists(figureId) ? () => new FigureGraphics(figureId) : null;
    }
}
