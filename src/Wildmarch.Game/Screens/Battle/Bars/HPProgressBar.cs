namespace Wildmarch.Screens.Battle;

/// <summary>
/// Health with a shield after it and a trail that follows a loss. A large pool is split into several bars, each of
/// its own colour and lying on the next.
/// </summary>
public sealed class HPProgressBar : Widget
{
    private const float TrailSeconds = 0.5f;

    private readonly Palette[] _bars;
    private readonly FillBar _trail;
    private readonly Follower _trailMotion;

    /// <param name="bars">The colour of each bar, from the first to be emptied.</param>
    public HPProgressBar(params Palette[] bars)
    {
        _bars = bars;
        NextBar = AddLayer(bars[^1]);
        _trail = AddLayer(Theme.Paper);
        _trailMotion = new(_trail, value => _trail.Value = value, clock: Clock.Real);
        Shield = AddLayer(Theme.Blue);
        Health = AddLayer(bars[0]);
        Text = Add(Kit.Text(size: 32).Padding(24, 0));
        if (bars.Length > 1)
            Text.Right();
        this.Height(48).Background(Theme.BarTrack);
    }

    public FillBar Health { get; }
    public FillBar NextBar { get; }
    public FillBar Shield { get; }

    /// <summary>The health, or with several bars how many are left.</summary>
    public Label Text { get; }

    public bool IsShowMax { get; init; } = true;

    public void Show(CharacterModel model) =>
        UpdateHealthBar(model.CurrentHp, model.CurrentShield, model.MaxHp, model.MaxShield, isPlayAnim: true);

    public void UpdateHealthBar(double currentHP, double currentShield, double maxHP, double maxShield, bool isPlayAnim)
    {
        if (maxHP <= 0 && maxShield <= 0)
            return;
        var perBar = maxHP / _bars.Length;
        var barsBelow = perBar > 0 ? (int)Math.Clamp(Math.Ceiling(currentHP / perBar) - 1, 0, _bars.Length - 1) : 0;
        var inBar = currentHP - perBar * barsBelow;
        var span = perBar + maxShield;

        (Health.Value, Health.Fill) = ((float)(inBar / span), _bars[^(barsBelow + 1)].BarFill);
        (NextBar.Value, NextBar.Fill) = barsBelow > 0 ? (1, _bars[^barsBelow].BarFill) : (0, NextBar.Fill);
        Shield.Value = currentShield > 0 ? (float)((inBar + currentShield) / span) : 0;
        MoveTrail(isPlayAnim);

        Text.Text =
            _bars.Length > 1 ? (barsBelow > 0 ? Tr("battle_bars_left", barsBelow + 1) : "")
            : IsShowMax ? $"{Whole(currentHP)}/{Whole(maxHP)}"
            : Whole(currentHP);
    }

    protected override void OnDisabled() => MoveTrail(isPlayAnim: false);

    // Rounded up, as the stat panels do: a living hero never shows 0.
    private static string Whole(double health) => Amounts.Short(Math.Ceiling(health));

    private FillBar AddLayer(Palette palette) => Add(new FillBar(palette.BarFill) { Inset = 3 });

    private void MoveTrail(bool isPlayAnim)
    {
        if (isPlayAnim)
        {
            _trailMotion.Move(_trail.Value, Math.Max(Health.Value, Shield.Value), TrailSeconds);
            return;
        }
        _trailMotion.Stop();
        _trail.Value = Health.Value;
    }
}
