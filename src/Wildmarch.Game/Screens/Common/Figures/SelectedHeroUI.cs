namespace Wildmarch.Screens.Common;

/// <summary>The player's hero, holding the weapon that they would take into battle.</summary>
public sealed class SelectedHeroUI : HeroUI
{
    protected override bool AlwaysReloads => true;

    /// <summary>The hero the player leads, holding the weapon worn where the hero has none of its own.</summary>
    public void Refresh(CharacterAnimationState state = CharacterAnimationState.Idle)
    {
        if (DataManager.Local.GetHeroSelected() is not { } id)
            return;
        Init(id, state);
        if (Figure is { } figure)
            HeroArms.Arm(figure.Skeleton, id);
    }

    /// <summary>A hop of joy, for when the hero has grown stronger.</summary>
    public void Cheer()
    {
        this.KillTweens(complete: true);
        this.JumpTo(WorldPosition, height: -36, jumps: 1, duration: 0.25f);
    }
}
