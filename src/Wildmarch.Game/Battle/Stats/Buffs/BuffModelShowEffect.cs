namespace Wildmarch.Battle.Stats;

/// <summary>A passive buff that can show itself on its owner's HUD, as its source's icon with a stack number.</summary>
public abstract class BuffModelShowEffect : BuffModel
{
    private IStatusIcon? _icon;

    public override void Remove() => HideEffect();

    protected void ShowEffect(int number)
    {
        _icon ??= (Owner.OwnerEntity as CharacterEntity)?.GetHubStatusEffectItem(SourceType, SourceId);
        _icon?.SetNumber(number);
    }

    protected void HideEffect()
    {
        if (_icon is null)
            return;
        Owner.OwnerCharacter.HideHubStatusEffectItem(SourceType, SourceId);
        _icon = null;
    }
}
