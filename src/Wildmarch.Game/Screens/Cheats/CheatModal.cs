namespace Wildmarch.Screens.Cheats;

/// <summary>The frame of the developers' panel. It is inert: it closes itself as soon as it has opened.</summary>
[Template(ModalId.CHEAT)]
public sealed class CheatModal : Modal<ModalData>
{
    protected override Widget Build() => Kit.Window("cheat_title", new SheetContainer([.. CheatSheet.Addresses]));

    protected override void Initialize(ModalData data) => Close(playAnimation: false);
}
