/*
 * Hosts one idle income panel in its own window, starting the panel's counting when the modal
 * initialises and stopping it at clean-up.
 */
namespace Wildmarch.Screens.Travel;

/// <summary>The idle income on its own, without travel.</summary>
[Template(ModalId.AFK_REWARD_MODAL)]
public sealed class IdleIncomeModal : Modal<ModalData>
{
    private readonly IdleIncomePanel _panel = new(plainRates: true);

    protected override Widget Build() => Kit.Window("idle_income", _panel);

    protected override void Initialize(ModalData data) => _panel.Initialize();

    protected override void CleanUp() => _panel.Dispose();
}
