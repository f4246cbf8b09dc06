/*
 * Shows praise for a growing hit count. OnComboHited picks the text by tier, and Bounce gives it a
 * large punch at a tier or a small one in between.
 */
namespace Wildmarch.Battle.Visuals;

/// <summary>A word of praise for a run of hits: it bursts in at each tier, and nods at the hits between.</summary>
public sealed class ItemTextCombo : Widget
{
    private const float QUIET_SECONDS = 1.3f;
    private const float BURST_SECONDS = 0.3f;

    /// <summary>
    /// The position here is the number in the text key: 50 gives combo_tier_0 and 500 gives
    /// combo_tier_5. The first entry must be the lowest, as totals below it clear the text.
    /// </summary>
    private static readonly int[] Tiers = [50, 100, 200, 300, 400, 500];

    private readonly Label _praise;
    /// <summary>
    /// Set at tiers and not by nods, so nods stay away for 1.3 seconds after each burst.
    /// </summary>
    private double _timeChangeHit;

    public ItemTextCombo() =>
        _praise = Add(new Label("", new TextStyle(72, FxElement.Light.Main) { Outline = Color.Hex(0x2a1f3d) }));

    public void OnComboHited(int total)
    {
        if (total < Tiers[0])
        {
            _praise.Text = "";
        }
        else if (Array.IndexOf(Tiers, total) is >= 0 and var tier)
        {
            _praise.Text = Tr($"combo_tier_{tier}");
            _timeChangeHit = Time.Now;
            Bounce(0.8f);
        }
        else if (Time.Now - _timeChangeHit > QUIET_SECONDS)
        {
            Bounce(0.2f);
        }
    }

    private void Bounce(float amount)
    {
        // Completing the old punch brings the scale back to rest. Otherwise the new one would
        // start from a half-finished scale.
        _praise.KillTweens(complete: true);
        _praise.PunchScale(new(amount), BURST_SECONDS);
    }
}
