namespace Wildmarch.Screens.Challenges;

/// <summary>A tab of the hub. Its data may name a mode to go straight into; otherwise it teaches what is new.</summary>
public abstract class ModeSheet : Sheet
{
    /// <summary>The banners in table order, by the number of their mode.</summary>
    protected OrderedDictionary<int, ModeCard> Cards { get; } = [];

    protected override Widget Build() => Column(Cards.Values).Gap(24);

    protected override void Initialize(object? data)
    {
        foreach (var card in Cards.Values)
            card.Init();
        if (data is int forced && Cards.GetValueOrDefault(forced) is { IsLocked: false } chosen)
            chosen.OnClickEnter();
        else
            RunTutorial();
    }

    protected abstract void RunTutorial();
}
