namespace Wildmarch.Screens.Pets;

/// <summary>The shown pet itself: its figure, rarity and name, the way to the pets beside it, and, for an owned pet, putting it into the team or out and resetting its level.</summary>
public sealed class PetInfoShowCase : PetUIStrategy
{
    private readonly PetUI _figure = new();
    private readonly Label _rarity = Kit.Text(size: Theme.LargeText);
    private readonly Label _name = Kit.Title();
    private readonly Rays _rays = new(440);
    private readonly PerfectButton _previous;
    private readonly PerfectButton _next;
    private readonly KitButton _use = Kit.ConfirmButton("pet_use").Small();
    private readonly KitButton _remove = Kit.NeutralButton("pet_remove").Small();
    private readonly KitButton _reset = Kit.DangerButton("pet_reset").Small();

    public PetInfoShowCase()
    {
        _previous = Kit.IconButton(Icons.Previous, () => Step?.Invoke(-1), Theme.Blue).Named("pet_previous");
        _next = Kit.IconButton(Icons.Next, () => Step?.Invoke(1), Theme.Blue).Named("pet_next");
        _use.OnPurchase(Use);
        _remove.OnPurchase(Use);
        _reset.OnPurchase(Reset);
        _use.Name = "pet_info_use";
        _remove.Name = "pet_info_remove";
        this.With(
            Column(
                    Row(
                            _previous,
                            Stack(_rays.Centered(), _figure.Size(300, 300).Centered()).Size(360, 310).Grow(),
                            _next
                        )
                        .Gap(10),
                    Row(_rarity, _name).Gap(20),
                    Row(_reset, Stack(_use, _remove)).Gap(20)
                )
                .Gap(6)
        );
    }

    /// <summary>Runs with -1 for the previous pet and 1 for the next.</summary>
    public Action<int>? Step { get; set; }

    /// <summary>Shows the buttons to the pets beside the shown one.</summary>
    public void ShowNeighbours(bool hasPrevious, bool hasNext)
    {
        _previous.Opacity = hasPrevious ? 1 : 0;
        _previous.Interactable = hasPrevious && !IsPreview;
        _next.Opacity = hasNext ? 1 : 0;
        _next.Interactable = hasNext && !IsPreview;
    }

    public override void UpdateUI() { }

    protected override void Init()
    {
        var palette = Theme.Of(Rarity);
        _rays.Color = palette.Light;
        _figure.Init(PetId);
        _rarity.Text = $"<color={Constant.GetHexColorRarity(Rarity)}>{PetBuildText.RarityName(Rarity)}</color>";
        _name.Text = Tr($"pet_name_{PetId}");
        bool owner = !IsPreview;
        _use.Active = owner && !Local!.IsSelected;
        _remove.Active = owner && Local!.IsSelected;
        _reset.Active = owner && Local!.Level > 1;
        if (!owner)
            ShowNeighbours(false, false);
    }

    /// <summary>Into the team, or out of it; a full team gives up its least rare pet's slot.</summary>
    private void Use()
    {
        if (IsPreview)
            return;
        if (PetTeam.Toggle(Local!))
            ToastManager.ShowKey("tower_equipped");
    }

    /// <summary>Back to level 1, with what the levels cost shown as it comes back.</summary>
    private void Reset()
    {
        if (IsPreview || Local!.Level <= 1)
            return;
        var refund = PetLevelling.Reset(Local);
        if (refund.Count > 0)
            RewardModal.ShowReward(refund);
    }
}
