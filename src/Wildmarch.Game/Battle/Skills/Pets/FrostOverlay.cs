/*
 * Fades a full-view frost image in when the node is enabled, holds it, fades it out and then
 * removes the node. The timing is fixed here, so it doesn't follow the duration in the skill's
 * row.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Frost that creeps in from the edges of the view, beneath the battle screen, and melts again.</summary>
[Template(ADDRESS)]
public sealed class FrostOverlay : Node
{
    public const string ADDRESS = "5022_freeze_screen_vfx_ui";

    private const float FADE_SECONDS = 0.35f;
    private const float HOLD_SECONDS = 2.4f;

    private readonly Image _frost = new Image("effects/skills/frost_frame") { Fit = ImageFit.Stretch }.Fill();

    public FrostOverlay() => Add(new CanvasLayer(CanvasOrder.SCREENS - 1).PassThrough().With(_frost));

    protected override void OnEnabled() => ShowAsync(DisableToken).Forget();

    private async Task ShowAsync(CancellationToken token)
    {
        _frost.KillTweens();
        _frost.Opacity = 0;
        await _frost.FadeTo(1, FADE_SECONDS).AsTask(token);
        // The delay is the hold: 0.35 in, 2.4 held and 0.35 out make 3.1 seconds before removal.
        await _frost.FadeTo(0, FADE_SECONDS).SetDelay(HOLD_SECONDS).AsTask(token);
        BattleEffects.Remove(this);
    }
}
