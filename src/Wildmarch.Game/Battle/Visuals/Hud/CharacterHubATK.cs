/*
 * Keeps a list of pip sprites that only grows. SetAttackNumberMax adds what is missing, hides the
 * surplus and lays the rest out, while UpdateAtkNumber only recolours them, so the two can be
 * called independently.
 */
namespace Wildmarch.Battle.Visuals;

/// <summary>Rows of pips that count a character's charges, from the bottom left.</summary>
public sealed class CharacterHubATK : Node
{
    private const int PER_ROW = 6;

    private static readonly Vector2 Spacing = new(0.6f);
    private static readonly Color Lit = Color.Hex(0xffc83d);
    private static readonly Color Unlit = Color.Hex(0x474080);

    private readonly List<SpriteVisual> _pips = [];

    public void SetAttackNumberMax(int numberMax)
    {
        while (_pips.Count < numberMax)
            _pips.Add(Add(new SpriteVisual("battle/pip") { Layer = SortLayer.Foreground, Color = Unlit }));
        foreach (var (index, pip) in _pips.Index())
        {
            var row = index / PER_ROW;
            // Each row is centred by its own count: of 8 pips, the upper row holds 2, at x -0.3
            // and 0.3. Hidden pips may get a count below one, which never shows.
            var inRow = Math.Min(PER_ROW, numberMax - row * PER_ROW);
            pip.Active = index < numberMax;
            pip.Position = Spacing * new Vector2(index % PER_ROW - (inRow - 1) / 2f, row);
        }
    }

    public void UpdateAtkNumber(int number)
    {
        for (var i = 0; i < _pips.Count; i++)
            _pips[i].Color = i < number ? Lit : Unlit;
    }

    public void HideAll() => SetAttackNumberMax(0);
}
