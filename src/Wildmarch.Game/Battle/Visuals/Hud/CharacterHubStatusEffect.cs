/*
 * Shows, hides and arranges status icons by their source. GetStatusEffect finds or makes an icon
 * and puts it last in the shown list; every change to that list is followed by Sort, except when
 * it is emptied.
 */
namespace Wildmarch.Battle.Visuals;

/// <summary>The icons of lasting effects, one for each source, oldest first. The lower rows are the full ones.</summary>
public sealed class CharacterHubStatusEffect : Node
{
    public const float RowHeight = 1.15f;

    private const float SPACING = 1.1f;
    private const int PER_ROW = 5;

    private readonly List<CharacterHubStatusEffectItem> _shown = [];
    /// <summary>
    /// Hidden icons stay here, so a source that returns gets its old icon back instead of a second
    /// one.
    /// </summary>
    private readonly Dictionary<(StatSourceType, string), CharacterHubStatusEffectItem> _bySource = [];

    public IReadOnlyList<CharacterHubStatusEffectItem> Shown => _shown;

    /// <summary>How far up the rows reach; 0 without icons.</summary>
    public float Height => RowHeight * ((_shown.Count + PER_ROW - 1) / PER_ROW);

    public CharacterHubStatusEffectItem GetStatusEffect(StatSourceType sourceType, string sourceId)
    {
        if (!_bySource.TryGetValue((sourceType, sourceId), out var icon))
            _bySource[(sourceType, sourceId)] = icon = Add(new CharacterHubStatusEffectItem(sourceType, sourceId));
        // An icon already up keeps its place and its number; only one newly shown is reset by
        // Show.
        if (_shown.Contains(icon))
            return icon;
        icon.Show();
        _shown.Add(icon);
        Sort();
        return icon;
    }

    public void HideStatusEffect(StatSourceType sourceType, string sourceId)
    {
        if (!_bySource.TryGetValue((sourceType, sourceId), out var icon) || !_shown.Remove(icon))
            return;
        icon.Active = false;
        Sort();
    }

    public void HideAllStatus()
    {
        _shown.ForEach(icon => icon.Active = false);
        _shown.Clear();
    }

    private void Sort()
    {
        for (var i = 0; i < _shown.Count; i++)
        {
            // Counting back from the newest fills the bottom row first. With 7 icons the oldest
            // gives DivRem(6, 5) = (1, 1): the upper row of 2, one from its right end, at x -0.55.
            var (row, fromRight) = Math.DivRem(_shown.Count - 1 - i, PER_ROW);
            var inRow = Math.Min(PER_ROW, _shown.Count - row * PER_ROW);
            _shown[i].Position = new Vector2(SPACING * ((inRow - 1) / 2f - fromRight), RowHeight * row);
        }
    }
}
