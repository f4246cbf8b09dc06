namespace Wildmarch.Screens.Battle;

/// <summary>The main hero's health, attack and defence. It keeps itself up to date.</summary>
public sealed class HeroStatPanel : Row
{
    private const float PILL_WIDTH = 220;
    private const float PILL_HEIGHT = 66;
    private const float ICON_SIZE = 78;

    private readonly TextValueChangeElement _attack = new() { IsLetter = true };
    private readonly TextValueChangeElement _defense = new() { IsLetter = true };
    private CharacterModel? _hero;
    private bool _isHealthStale;

    public HeroStatPanel() =>
        this.Gap(Theme.Gap)
            .With(
                Stack(Health.Margin(30, 0, 0, 0), Kit.Icon(Icons.Heart, 100).Pin(Anchor.Left, -12, 3)).Grow(),
                Pill(Sprites.Get(HudIcons.Sword), _attack),
                Pill(Sprites.Get(HudIcons.Shield), _defense)
            );

    public HPProgressBar Health { get; } = new HPProgressBar(Theme.Green).Height(56);

    /// <summary>A number in a well, behind its icon.</summary>
    public static Widget Pill(Sprite icon, Label value) =>
        Stack(value.Margin(ICON_SIZE - 8, 0, 14, 0), Kit.Icon(icon, ICON_SIZE).Pin(Anchor.Left, -4))
            .Size(PILL_WIDTH, PILL_HEIGHT)
            .Background(Theme.WellColor, Box.Round);

    public void Bind(HeroEntity? hero)
    {
        if ((_hero = hero?.Model) is null)
            return;
        Health.Show(_hero);
        ShowStat(_attack, StatType.AttackDamage, isInstant: true);
        ShowStat(_defense, StatType.FixedDamageReduction, isInstant: true);
    }

    protected override void OnCreated()
    {
        this.Listen<StatChangeMessage>(OnStatChanged);
        this.Listen<GameStateChangedMessage>(OnGameStateChanged);
    }

    // Once a frame, however many blows landed in it.
    protected override void OnLateUpdate()
    {
        if (_isHealthStale && _hero is not null)
            Health.Show(_hero);
        _isHealthStale = false;
    }

    private void OnStatChanged(StatChangeMessage message)
    {
        // Clones and an opponent's hero are heroes too, so the model itself is compared.
        if (_hero is null || message.CharacterModel != _hero)
            return;
        // A share of the whole scales its stat's total, so it changes the number shown as much as the stat itself.
        var stat = message.StatType;
        if (stat is StatType.None or StatType.HealthPoint or StatType.ShieldPoint or StatType.GlobalHealthPoint)
            _isHealthStale = true;
        if (stat is StatType.None or StatType.AttackDamage or StatType.GlobalAttackDamage)
            ShowStat(_attack, StatType.AttackDamage);
        if (stat is StatType.None or StatType.FixedDamageReduction or StatType.GlobalFixedDamageReduction)
            ShowStat(_defense, StatType.FixedDamageReduction);
    }

    // The counts run on the battle's clock, which a pause stops: they end at once, so that a count caught half way
    // does not stand beside the pause's own numbers as the hero's attack.
    private void OnGameStateChanged(GameStateChangedMessage message)
    {
        if (message.GameStateEventType != GameStateEventType.GameFlowStopped || _hero is null)
            return;
        ShowStat(_attack, StatType.AttackDamage, isInstant: true);
        ShowStat(_defense, StatType.FixedDamageReduction, isInstant: true);
    }

    private void ShowStat(TextValueChangeElement text, StatType stat, bool isInstant = false)
    {
        var total = _hero!.GetTotalStatValue(stat);
        // Rounded as the pause rounds it, which lists the same stats beside this bar.
        var shown = CellStat.Whole(total);
        if (isInstant)
            text.SetNumber(shown, isCeiling: true);
        else
            text.UpdateNumber(shown, isCeiling: true);
        text.SetColor(_hero.GetBaseStatValue(stat), total);
    }
}
