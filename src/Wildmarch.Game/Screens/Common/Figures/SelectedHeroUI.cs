namespace Wildmarch.Screens.Common;

/// <summary>The player's hero, holding the weapon that they would take into battle.</summary>
public sealed class SelectedHeroUI : HeroUI
{
    protected override bool AlwaysReloads => true;

    public void Refresh()
    {
        if (DataManager.Local.GetHeroSelected() is not { } id)
            return;
        Init(id);
        if (
            DataManager.Config.Hero(id).AttackType == AttackType.None
            && DataManager.Local.GetEquipmentDataBySlotType(EquipmentType.Weapon) is [var weapon, ..]
        )
            Figure?.Skeleton.SetAttachment(FigureClips.WeaponSlot, $"{weapon.Id}");
    }

    /// <summary>A hop of joy, for when the hero has grown stronger.</summary>
    public void Cheer()
    {
        this.KillTweens(complete: true);
        this.JumpTo(WorldPosition, height: -36, jumps: 1, duration: 0.25f);
    }
}
