namespace Wildmarch.Screens.MainMenu;

/// <summary>The entry to the cheat panel, hidden in every new scene until a gift code switches it on.</summary>
public sealed class CheatObject : Widget
{
    private readonly Widget _entry;

    public CheatObject() =>
        _entry = Add(
            Kit.IconButton(Icons.Sparkle, () => ScreenNavigator.Open(ModalId.CHEAT)).Named("cheat_entry").Hidden()
        );

    protected override void OnCreated() =>
        this.Listen<EnableCheatCodeMessage>(message => _entry.Active = message.IsEnable);
}
