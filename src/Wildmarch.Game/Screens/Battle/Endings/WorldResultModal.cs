/*
 * Shows a window whose one button gives up the world. The opener passes the callback in through
 * the modal's data; a tap runs it, then closes the window.
 */
namespace Wildmarch.Screens.Battle;

public sealed class WorldResultModalData(Action? giveUpWorld, Action? onClosed) : ModalData(onClosed)
{
    public Action? GiveUpWorldCallbackAction { get; } = giveUpWorld;
}

/// <summary>Tells that the way leads back to the village, and gives up the world for it.</summary>
[Template(Id)]
public sealed class WorldResultModal : Modal<WorldResultModalData>
{
    public const string Id = "prefab_modal_world_result";

    protected override Widget Build() =>
        Kit.Window(
            "world_result_title",
            Kit.Icon(Icons.Shop, 240).Centered(),
            Kit.Paragraph(Tr("return_the_village"), 40),
            Kit.PrimaryButton("world_result_go", GoToBase)
        );

    private void GoToBase()
    {
        // A second tap while the window is closing must not give up the world twice.
        if (IsClosing)
            return;
        Data.GiveUpWorldCallbackAction?.Invoke();
        Close(playAnimation: false);
    }
}
