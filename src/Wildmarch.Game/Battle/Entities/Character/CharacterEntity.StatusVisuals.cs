namespace Wildmarch.Battle.Entities;

// One looping visual for each type of status effect, however many of that type are running.
public abstract partial class CharacterEntity
{
    private readonly Dictionary<StatusEffectType, Node> _statusVisuals = [];

    private void ShowStatusVisual(StatusEffectType type)
    {
        var key = StatusVisuals.KeyOf(type);
        if (IsDead || string.IsNullOrEmpty(key) || _statusVisuals.ContainsKey(type))
            return;

        // A character may bring a visual of its own in its template.
        var visual =
            OwnStatusVisual(this, key)
            ?? BattleEffects.Attach(
                key,
                this,
                Vector2.Lerp(BottomAnchor.Position, TopAnchor.Position, type.VisualHeight()),
                VfxScale
            );
        if (visual is null)
            return;
        visual.Active = true;
        _statusVisuals[type] = visual;
    }

    // The first of the character's own under the key, depth first, found without a list: a burst shows a visual on
    // each of its targets.
    private static StatusEffectVFX? OwnStatusVisual(Node node, string key)
    {
        if (node is StatusEffectVFX { IgnoreReturnPool: true } own && own.Name == key)
            return own;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (OwnStatusVisual(children[i], key) is { } found)
                return found;
        }
        return null;
    }

    private void ReleaseStatusVisual(StatusEffectType type)
    {
        if (_statusVisuals.Remove(type, out var visual))
            StatusEffectVFX.End(visual, atOnce: false);
    }

    private void ReleaseStatusVisuals(bool atOnce)
    {
        foreach (var visual in _statusVisuals.Values)
            StatusEffectVFX.End(visual, atOnce);
        _statusVisuals.Clear();

        // Those still playing their ending must not ride into the pool on this character.
        if (atOnce)
            FindAll<StatusEffectVFX>().ForEach(visual => visual.DestroySelf());
    }
}
