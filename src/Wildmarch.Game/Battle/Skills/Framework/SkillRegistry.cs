namespace Wildmarch.Battle.Skills;

/// <summary>How to make the three parts of one skill. A skill without a strategy can be owned but never fires.</summary>
public sealed record SkillRecipe(
    Func<SkillData, SkillModel> Model,
    Func<SkillStrategy>? Strategy = null,
    Func<SkillAction>? Action = null
)
{
    /// <summary>A skill that fires in the usual way, and has no effect.</summary>
    public static SkillRecipe Inert { get; } = new(data => new SkillModel(data), () => new SkillStrategy());

    /// <summary>A skill whose model holds nothing but its row. Without a strategy of its own it fires in the usual way.</summary>
    public static SkillRecipe Of<TRow>(Func<RowSkillAction<TRow>> action, Func<SkillStrategy>? strategy = null)
        where TRow : SkillDataConfigItem =>
        new(data => new SkillModel<TRow>(data), strategy ?? (() => new SkillStrategy()), action);

    /// <summary>A skill that never fires: its strategy does all the work.</summary>
    public static SkillRecipe Passive<TRow>(Func<PassiveStrategy<SkillModel<TRow>>> strategy)
        where TRow : SkillDataConfigItem => new(data => new SkillModel<TRow>(data), strategy);
}

/// <summary>A table of skills, kept beside the classes it names. Every such class is found by itself.</summary>
public abstract class SkillFamily : Dictionary<SkillType, SkillRecipe>;

/// <summary>Makes the model, strategy and action of any skill. It answers nothing for a type that lacks the part.</summary>
public static class SkillRegistry
{
    private static readonly Dictionary<SkillType, SkillRecipe> Recipes = Families.Merge<
        SkillFamily,
        SkillType,
        SkillRecipe
    >();

    public static IReadOnlyCollection<SkillType> Types => Recipes.Keys;

    public static SkillModel? GetSkillModel(SkillData data) => Recipes.GetValueOrDefault(data.SkillType)?.Model(data);

    public static SkillStrategy? GetSkillStrategy(SkillType type) =>
        Recipes.GetValueOrDefault(type)?.Strategy?.Invoke();

    public static SkillAction? GetSkillAction(SkillType type) => Recipes.GetValueOrDefault(type)?.Action?.Invoke();
}
