namespace Wildmarch.Screens.Challenges;

/// <summary>A tab of the hub. Its data may name a mode to go straight into; otherwise it teaches what is new.</summary>
public abstract class ModeSheet : Sheet
{
    /// <summary>The banners in table order, by the number of their mode.</summary>
    protected ModeCards Cards { get; } = new();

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

    /// <summary>
    /// A list and a lookup rather than an ordered dictionary, whose enumerators would be compiled for its number keys
    /// the first time the hub opens; these run on code shared by all object values.
    /// </summary>
    protected sealed class ModeCards
    {
        private readonly List<ModeCard> _inOrder = [];
        private readonly Dictionary<int, ModeCard> _byMode = [];

        public IReadOnlyList<ModeCard> Values => _inOrder;

        /// <summary>False, and nothing added, when the mode has a banner already.</summary>
        public bool TryAdd(int mode, ModeCard card)
        {
            if (!_byMode.TryAdd(mode, card))
                return false;
            _inOrder.Add(card);
            return true;
        }

        public ModeCard? GetValueOrDefault(int mode) => _byMode.TryGetValue(mode, out var card) ? card : null;
    }
}
