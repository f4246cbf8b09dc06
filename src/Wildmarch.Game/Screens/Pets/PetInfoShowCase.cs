namespace Wildmarch.Screens.Pets;

/// <summary>The shown pet itself: its figure, rarity and name, the way to the pets beside it, and, for an owned pet, putting it into the team or out and resetting its level.</summary>
public sealed class PetInfoShowCase : PetUIStrategy
{
    private readonly PetPortrait _portrait;
    private readonly KitButton _use = Kit.ConfirmButton("pet_use").Small();
    private readonly KitButton _remove = Kit.NeutralButton("pet_remove").Small();
    private readonly KitButton _reset = Kit.DangerButton("pet_reset").Small();

    public PetInfoShowCase()
    {
        _portrait = new PetPortrait(300, 440, step => Step?.Invoke(step));
        _use.OnPurchase(Use);
        _remove.OnPurchase(Use);
        _reset.OnPurchase(Reset);
        _use.Name = "pet_info_use";
        _remove.Name = "pet_info_remove";
        this.With(Column(_portrait, Row(_reset, Stack(_use, _remove)).Gap(20)).Gap(6));
    }

    /// <summary>Runs with -1 for the previous pet and 1 for the next.</summary>
    public Action<int>? Step { get; set; }

    /// <summary>Shows the buttons to the pets beside the shown one.</summary>
    public void ShowNeighbours(bool hasPrevious, bool hasNext) =>
        _portrait.ShowNeighbours(hasPrevious, hasNext, canStep: !IsPreview);

    public override void UpdateUI() { }

    protected override void Init()
    {
        _portrait.Show(PetId, Rarity);
        bool owner = !IsPreview;
        _use.Active = owner && !Record!.IsSelected;
        _remove.Active = owner && Record!.IsSelected;
        _reset.Active = owner && Record!.Level > 1;
        if (!owner)
            ShowNeighbours(false, false);
    }

    /// <summary>Into the team, or out of it; a full team gives up its least rare pet's slot.</summary>
    private void Use()
    {
        if (IsPreview)
            return;
        PetJoin.Use(Record!);
    }

    /// <summary>Back to level 1, with what the levels cost shown as it comes back.</summary>
    private void Reset()
    {
        if (IsPreview || Record!.Level <= 1)
            return;
        var refund = PetLevelling.Reset(Record);
        if (refund.Count > 0)
            RewardModal.ShowReward(refund);
    }
}
