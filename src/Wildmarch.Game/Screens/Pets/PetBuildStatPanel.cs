namespace Wildmarch.Screens.Pets;

/// <summary>
/// The training lines of the shown pet, kept or new, with the roll's price, the roll itself, and the keeping of a
/// new set. Lines are locked here, and each lock raises the price.
/// </summary>
public sealed class PetBuildStatPanel : PetUIStrategy
{
    private readonly BuildStatItemElement[] _lines =
    [
        .. Enumerable.Range(0, Constant.MAX_PET_BUILD_STAT_ITEM).Select(i => new BuildStatItemElement(i)),
    ];
    private readonly Row _cost = Row().Gap(14);
    private readonly KitButton _build = Kit.PrimaryButton("");
    private readonly KitButton _confirm = Kit.ConfirmButton("pet_build_confirm");
    private readonly KitButton _swap = Kit.NeutralButton("").Small();
    private readonly Label _title = Kit.Text("", Theme.LargeText).Left();

    // A roll not kept waits for the player, across leaving and restarting, while the kept lines stay in force: the
    // page says so, as the new lines alone read like the lines the pet has.
    private readonly Label _pending = Kit.Text(Tr("pet_build_pending_note"), Theme.SmallText)
        .Left()
        .Wrapped()
        .Colored(Theme.Highlight);
    private readonly Label _bracket = Kit.Text(Tr("pet_build_bracket_note"), Theme.SmallText).Left().Wrapped();
    private bool _onShowOriginal;

    // The page stands still as a roll comes and goes: the heading's row is as tall as the button that joins it, and
    // the notes keep their room while they have nothing to say.
    private const float SWAP_HEIGHT = 104;

    public PetBuildStatPanel()
    {
        _build.Name = "pet_build_roll";
        _swap.Name = "pet_build_swap";
        _title.Name = "pet_build_lines_title";
        _pending.Name = "pet_build_pending";
        // A roll that can't be paid greys its button around a price still in colour, which says what is short.
        _cost.KeepsColour = true;
        _build.WithDetail(_cost).OnPurchase(OnBuild);
        _confirm.OnPurchase(Confirm);
        _swap.OnClick(() =>
        {
            _onShowOriginal = !_onShowOriginal;
            Redraw();
        });
        this.With(
            Column(
                    Row(_title.Grow(), _swap).MinSize(0, SWAP_HEIGHT),
                    _pending,
                    Column(_lines).Gap(10),
                    _bracket,
                    Row(_confirm, _build).Gap(20)
                )
                .Gap(12)
        );
        this.Listen<PetInfoMessage>(message =>
        {
            if (message.PetInfoMessageType == PetInfoMessageType.LockUnlockItemBuildCompleted && Model is not null)
                Redraw();
        });
    }

    public override void UpdateUI() { }

    protected override void Init()
    {
        _onShowOriginal = !DataManager.Local.TryGetNewPetBuild(PetId, out _);
        Redraw();
    }

    private void Redraw()
    {
        bool hasNew = DataManager.Local.TryGetNewPetBuild(PetId, out var fresh);
        _build.Text = Tr(hasNew ? "build_again" : "build");
        _confirm.Active = _swap.Active = hasNew;
        _swap.Text = Tr(_onShowOriginal ? "view_new_stat" : "view_old_stat");
        _title.Text = Tr(
            !hasNew ? "pet_build_lines"
            : _onShowOriginal ? "pet_build_lines_kept"
            : "pet_build_lines_new"
        );
        _pending.Opacity = hasNew ? 1 : 0;
        var shown = _onShowOriginal || fresh is null ? PetBuildRoll.Kept(PetId) : fresh.BuildStatItemData;
        _bracket.Opacity = shown.Any(line => line.BuffStatItem is not null) ? 1 : 0;
        int allowed = PetBuildRoll.LevelRow().NumberStatItemCanBuild;
        foreach (var element in _lines)
        {
            int at = element.Index;
            element.Init(
                shown.ElementAtOrDefault(at),
                at < allowed,
                !_onShowOriginal,
                PetBuildRoll.LevelForLines(at + 1),
                () => ToggleLock(at)
            );
        }
        var cost = PetBuildRoll.Cost(PetId);
        _build.Grey(!DataManager.Local.EnoughResource(cost));
        _cost.SetChildren(cost.Select(Price));
    }

    private static Widget Price(ResourceData entry)
    {
        long held = DataManager.Local.GetResource(entry.ResourceType, entry.ResourceId);
        // What is held against the price, only the held coloured, red while short, as every price reads.
        var shown = Amounts.Short(held).ToStringColor(held >= entry.ResourceNumber ? Theme.Good : Theme.Bad);
        return Row(
                Kit.Icon(SpriteAssetsLoader.GetResourceIcon(entry.ResourceType), 48),
                Kit.Text($"{shown}/{Amounts.Short(entry.ResourceNumber)}", 32)
            )
            .Gap(6);
    }

    private void ToggleLock(int index)
    {
        if (!PetBuildRoll.ToggleLock(PetId, index))
            ToastManager.ShowKey("max_locked");
    }

    private void OnBuild()
    {
        if (!PetBuildRoll.CanPay(PetId))
            Shortfall.Toast(PetBuildRoll.Cost(PetId));
        else if (PetBuildRoll.NeedsWarning(PetId))
            ToastManager
                .Instance.ShowPopupNotification(
                    Tr("warning_pet_build"),
                    Tr("notification"),
                    Tr("are_you_sure"),
                    OptionPopupNotification.Of("confirm", Roll) with
                    {
                        IsDestructive = true,
                    },
                    OptionPopupNotification.Of("cancel"),
                    askNotificationType: AskNotificationType.PetBuildLucky
                )
                .Forget();
        else
            Roll();
    }

    private void Roll()
    {
        if (PetBuildRoll.Roll(PetId, out bool isGrand) != PetBuildResult.Rolled)
            Shortfall.Toast(PetBuildRoll.Cost(PetId));
        else if (isGrand)
            AudioController.Play(AudioConstants.GACHA_PREMIUM_X10);
    }

    private void Confirm() => PetBuildRoll.Confirm(PetId);
}
