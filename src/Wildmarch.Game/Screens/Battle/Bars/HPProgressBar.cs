namespace Wildmarch.Screens.Battle;

/// <summary>
/// Health with a shield after it and a trail that follows a loss. A large pool can be split into several bars lying
/// on each other: the top one takes the first colour and each one below the next, starting over at the end.
/// </summary>
public sealed class HPProgressBar : Widget
{
    private const float TRAIL_SECONDS = 0.5f;

    private readonly Palette[] _bars;
    private readonly FillBar _trail;
    private readonly Follower _trailMotion;

    /// <param name="bars">The colours of the bars, from the first to be emptied; they repeat past the last.</param>
    public HPProgressBar(params Palette[] bars)
    {
        _bars = bars;
        NextBar = AddLayer(bars[^1]);
        _trail = AddLayer(Theme.Paper);
        _trailMotion = new(_trail, value => _trail.Value = value, clock: Clock.Real);
        Shield = AddLayer(Theme.Blue);
        Health = AddLayer(bars[0]);
        Text = Add(Kit.Text(size: 32).Padding(24, 0));
        this.Height(48).Background(Theme.BarTrack);
    }

    /// <summary>How many bars the health is split into.</summary>
    public int NumberHpBar
    {
        get;
        set
        {
            field = Math.Max(value, 1);
            if (field > 1)
                Text.Right();
            ShowTexts();
        }
    } = 1;

    /// <summary>The share of health left on a single bar, where the layout has it.</summary>
    public Label? Percent { get; private set; }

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
        var count = NumberHpBar;
        var perBar = maxHP / count;
        var barsBelow = perBar > 0 ? (int)Math.Clamp(Math.Ceiling(currentHP / perBar) - 1, 0, count - 1) : 0;
        var inBar = currentHP - perBar * barsBelow;
        var span = perBar + maxShield;

        (Health.Value, Health.Fill) = ((float)Math.Clamp(inBar / span, 0, 1), ColourOf(count - 1 - barsBelow));
        (NextBar.Value, NextBar.Fill) = barsBelow > 0 ? (1, ColourOf(count - barsBelow)) : (0, NextBar.Fill);
        Shield.Value = currentShield > 0 ? (float)Math.Clamp((inBar + currentShield) / span, 0, 1) : 0;
        MoveTrail(isPlayAnim);

        if (count > 1)
        {
            Text.Text = barsBelow > 0 ? Tr("battle_bars_left", barsBelow + 1) : "";
            return;
        }
        Text.Text = IsShowMax ? $"{Whole(currentHP)}/{Whole(maxHP)}" : Whole(currentHP);
        Percent?.Text = $"{Math.Round(Health.Value * 100, MidpointRounding.AwayFromZero):0}%";
    }

    /// <summary>Gives the bar its percentage, shown in the place of the health while it is a single bar.</summary>
    public HPProgressBar WithPercent()
    {
        Percent ??= Add(Kit.Text(size: 32).Padding(24, 0).Right());
        ShowTexts();
        return this;
    }

    private void ShowTexts()
    {
        Percent?.Active = NumberHpBar == 1;
        Text.Active = NumberHpBar > 1 || Percent is null;
    }

    /// <summary>The colour of a bar counted from the top; the list starts over past its end.</summary>
    public Surface ColourOf(int fromTop) => _bars[fromTop % _bars.Length].BarFill;

    protected override void OnDisabled() => MoveTrail(isPlayAnim: false);

    // Rounded up, as the stat panels do: a living hero never shows 0.
    private static string Whole(double health) => Amounts.Short(Math.Ceiling(health));

    private FillBar AddLayer(Palette palette) => Add(new FillBar(palette.BarFill) { Inset = 3 });

    private void MoveTrail(bool isPlayAnim)
    {
        if (isPlayAnim)
        {
            _trailMotion.Move(_trail.Value, Math.Max(Health.Value, Shield.Value), TRAIL_SECONDS);
            return;
        }
        _trailMotion.Stop();
        _trail.Value = Health.Value;
    }
}
