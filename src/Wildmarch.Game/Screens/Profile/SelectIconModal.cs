/*
 * Lets the player browse hero and pet portraits and wear an unlocked one. Build makes a cell for
 * each row of the two config tables, and Initialize selects the one being worn. Each tap goes
 * through Select, which moves the glow, redraws the large preview and decides whether the confirm
 * button shows; ConfirmOnClick then stores the choice and announces it.
 */
namespace Wildmarch.Screens.Profile;

/// <summary>The portraits of all heroes and pets. Any can be looked at; only an owned one can be worn.</summary>
[Template(ModalId.SELECT_ICON)]
public sealed class SelectIconModal : Modal<ModalData>
{
    private const int COLUMNS = 5;

    private readonly ItemFrame _iconCurrent = new(size: 240);
    private readonly Label _needUnlockFirst = Kit.Paragraph(Tr("select_icon_locked")).Colored(Theme.BadInk).Hidden();
    private readonly PolishingGroup _polishingGroup = PolishingGroup.ForCells();
    private IconElement[] _elements = [];
    private KitButton _confirmButton = null!;
    private IconElement? _currentSelect;

    private static string CurrentIcon => DataManager.Local.CurrentIcon;

    protected override Widget Build()
    {
        // Ownership and the worn mark are read once here, when the cells are built.
        _elements = [.. PrepareData().Select(icon => new IconElement(icon, icon.IconKey == CurrentIcon, Select))];
        _confirmButton = Kit.ConfirmButton("confirm", ConfirmOnClick).Hidden();
        return Kit.Window(
                "select_icon_title",
                _iconCurrent,
                Scroll(Grid(COLUMNS, _elements).Gap(16).Padding(8)).Grow(),
                Stack(_needUnlockFirst, _confirmButton).Height(120)
            )
            .Tall()
            .With(_polishingGroup);
    }

    protected override void Initialize(ModalData data)
    {
        // When no cell matches the current icon nothing is selected, and the button and the locked
        // notice both stay hidden until a tap.
        if (Array.Find(_elements, element => element.IconData.IconKey == CurrentIcon) is { } worn)
            Select(worn);
        _polishingGroup.OnEnableManual(_elements);
    }

    private static IEnumerable<IconElementData> PrepareData()
    {
        var local = DataManager.Local;
        foreach (var hero in DataManager.Config.GetHeroFragmentItems())
            yield return new(hero.FragmentId, hero.RarityType, local.HasHeroFragment(hero.FragmentId));
        foreach (var pet in DataManager.Config.GetPetFragmentItems())
            yield return new(pet.FragmentId, pet.RarityType, local.HasPetFragment(pet.FragmentId));
    }

    private void Select(IconElement element)
    {
        // The old glow goes out before the new one lights, so tapping the selected cell again
        // leaves it lit.
        _currentSelect?.Select(false);
        (_currentSelect = element).Select(true);
        var icon = element.IconData;
        (_iconCurrent.Rarity, _iconCurrent.Icon.Sprite) = (icon.Rarity, SpriteAssetsLoader.GetPlayerIcon(icon.IconKey));
        (_confirmButton.Active, _needUnlockFirst.Active) = (icon.IsUnlocked, !icon.IsUnlocked);
    }

    private void ConfirmOnClick()
    {
        // Without a selection, or with a locked one, nothing is stored and the window stays open.
        if (_currentSelect?.IconData is not { IsUnlocked: true } icon)
            return;
        PlayerChoices.ChooseIcon(icon.IconKey);
        // Published after the choice is stored, so that listeners reading the profile find the new
        // icon.
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.ProfileChanged));
        Close();
    }
}
