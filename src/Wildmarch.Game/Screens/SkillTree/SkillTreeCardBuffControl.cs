namespace Wildmarch.Screens.SkillTree;

/// <summary>The card of one stat. Its button buys a level for a tap, and one after another while it is held.</summary>
public sealed class SkillTreeCardBuffControl : Widget
{
    private const float HOLD_INTERVAL = 0.15f;
    private const float TAP_SLACK = 60;
    private const float ICON = 84;
    private const float HALO = 100;

    // Long enough to swallow the second half of a double click, and short enough for brisk tapping.
    private const double REST_AFTER_RELEASE = 0.3;

    private readonly Label _name = Kit.Text();
    private readonly Image _icon = Kit.Icon(size: ICON);
    private readonly Label _statValueText = Kit.Text(size: 50);

    // The value counts the points of the current title only, which start again from nought at each new title: the
    // caption over it says so, and what every title so far has given stands under it, so that a new title does not
    // look like a loss.
    private readonly Label _thisTitle = Kit.Text(size: Theme.SmallText);
    private readonly Label _total = Kit.Text(size: Theme.SmallText);
    private readonly ProgressBar _level = Kit.Bar(Theme.Yellow);
    private readonly ResourceElementRequire _price = new(40);
    private readonly Image _tick = Kit.Icon(Icons.Check, 64);
    private readonly RarityShine _maxEffect = new();
    private bool _isPause;
    private bool _hasToldFull;
    private double _readyAt;

    public SkillTreeCardBuffControl()
    {
        UpgradeButton = new KitButton(Theme.Green)
        {
            IsHoldButton = true,
            HoldThreshold = HOLD_INTERVAL,
            DragThreshold = TAP_SLACK,
        }
            .Small()
            .WithDetail(Row(_price, _tick))
            .Stretch();
        // Short of gold the button looks unable too, as it is, yet a tap still says where gold is had; its price keeps
        // its red on the grey face, to say what it lacks.
        UpgradeButton.CanActWhen = () => DataManager.Local.EnoughResource(SkillTreeTraining.Price);
        _price.KeepsColour = true;
        UpgradeButton.Held += OnClickUpgradeButton;
        UpgradeButton.HoldEnded += Rest;
        var halo = Stack(_icon).Size(HALO).Background(Color.White.WithAlpha(0.28f), Box.Round);
        // The caption, the number and the total read as one: they stand close, and the icon gives up the room that the
        // caption takes, so that the cards stand no taller and the tree keeps its place under the strip.
        var figures = Column(_thisTitle, _statValueText, _total).Gap(0);
        this.With(Column(_name, halo, figures, _level, UpgradeButton).Gap(6).Padding(24, 12, 24, 26), _maxEffect);
        this.Listen<SetUpgradeSkillTreeMessage>(message => _isPause = !message.CanUpgrade);
    }

    public KitButton UpgradeButton { get; }

    public StatType StatType { get; private set; }

    private Palette Palette =>
        StatType switch
        {
            StatType.AttackDamage => Theme.Red,
            StatType.HealthPoint => Theme.Purple,
            _ => Theme.Blue,
        };

    public bool CanUpgrade() => SkillTreeTraining.CanBuy(StatType);

    /// <summary>Draws the card of a stat as the player has it now.</summary>
    public void Init(StatType statType)
    {
        var local = DataManager.Local;
        bool isFull = !local.SkillTree_CanUpgrade(statType);
        int level = local.SkillTree_GetLevelCardBuff(statType);
        StatType = statType;
        UpgradeButton.Name = $"train_{statType.ToSnakeCase()}";
        // A full card's button can only say so: it wears the tick of a card done, on the face of a button that can't act.
        UpgradeButton.Palette = isFull ? Theme.Yellow : Theme.Green;
        UpgradeButton.CanAct = !isFull;
        Background = (isFull ? Theme.Orange : Palette).Framed;
        _name.Text = SkillTreeLook.NameOf(statType);
        _icon.Sprite = SpriteAssetsLoader.GetStatIcon(statType == StatType.HealthPoint ? StatType.Heal : statType);
        _statValueText.Text = SkillTreeLook.Gain(
            Math.Round(local.SkillTree_GetValueStatCardBuff(statType), 2),
            isFull ? SkillTreeLook.FullColor : SkillTreeLook.GainColor
        );
        _thisTitle.Text = Tr("skill_tree_card_this_title");
        _total.Text = Tr("skill_tree_card_total", Amounts.Short(Math.Round(Trained(statType), 2)));
        // The big number is what this title's points give, so a press adds only one point's worth to it and to the
        // total: the button says how much, lest the big number be read as the gain of a press.
        UpgradeButton.Text = isFull
            ? ""
            : Tr("skill_tree_card_train", Amounts.Short(Math.Round(PerPoint(statType), 2)));
        _level.Set(
            isFull ? 1 : (float)level / local.GetMaxLevelUpgradeSkillTree(),
            isFull ? Tr("max") : Tr("skill_tree_card_level", level)
        );
        _price.LoadResource(SkillTreeTraining.Price);
        _price.Active = !isFull;
        _tick.Active = _maxEffect.Active = isFull;
    }

    /// <summary>What one point of the current title gives the stat.</summary>
    private static double PerPoint(StatType stat) =>
        DataManager.Config.SkillTree_GetValueCardBuff(SkillTreeTraining.Level, stat);

    /// <summary>All that training has given the stat, the titles passed in full and the points of this one.</summary>
    private static double Trained(StatType stat) =>
        SkillTreeBuffs
            .HeroStats(DataManager.Local.PlayerPowerInstance.SkillTree ?? new PlayerSkillTree())
            .Where(item => item.StatType == stat && item.StatModifyType == StatModifyType.BaseBonus)
            .Sum(item => (double)item.StatValue);

    private void Rest()
    {
        _hasToldFull = false;
        if (Time.RealNow >= _readyAt)
            _readyAt = Time.RealNow + REST_AFTER_RELEASE;
    }

    private void OnClickUpgradeButton()
    {
        // While a fresh stretch of the strip slides in, a press buys nothing and says nothing: the card is not full,
        // and the slide is over in a blink.
        if (Time.RealNow < _readyAt || _isPause)
            return;
        switch (SkillTreeTraining.Buy(StatType))
        {
            // Once a hold: its repeats would pile one toast on another.
            case TrainingResult.CardFull when !_hasToldFull:
                _hasToldFull = true;
                ToastManager.ShowKey("max_level");
                break;
            case TrainingResult.CardFull:
                break;
            case TrainingResult.CannotPay:
                ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.GoldBySkillTreePercent);
                break;
            default:
                AudioController.Play(AudioConstants.SKILL_TREE_CLICK);
                Bounce(_icon);
                Bounce(_statValueText);
                break;
        }
    }

    private static void Bounce(Widget widget)
    {
        widget.KillTweens(complete: true);
        widget.PunchScale(new(0.3f), 0.25f, vibrato: 1);
    }
}
