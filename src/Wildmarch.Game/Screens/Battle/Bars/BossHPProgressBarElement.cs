namespace Wildmarch.Screens.Battle;

/// <summary>One boss's name, health and status icons. It is free for the next boss while it is hidden.</summary>
public sealed class BossHPProgressBarElement : Column
{
    private const float ICON_SIZE = 48;

    private readonly Label _name = Kit.Text(size: 32).Padding(90, 0);
    private readonly Row _statusRow = Row().Gap(4).Justify(Align.Start).Padding(70, 0, 0, 0);
    private readonly List<Image> _statusIcons = [];
    private CharacterEntity? _boss;

    public BossHPProgressBarElement()
    {
        Bar.Text.Right();
        this.Gap(6)
            .Padding(0, 14, 0, 0)
            .Hidden()
            .With(
                Stack(Bar.Margin(30, 0, 0, 0), _name, Kit.Icon(HudIcons.Skull, 88).Pin(Anchor.Left, -12, -4)),
                _statusRow
            );
    }

    /// <summary>The boss's health, split into as many bars as its figure's bars are, the colours repeating.</summary>
    public HPProgressBar Bar { get; } =
        new HPProgressBar(Theme.Purple, Theme.Orange, Theme.Red).WithPercent().Height(52);

    public int ShownStatusCount => _statusIcons.Count(icon => icon.Active);

    public bool CheckBoss(CharacterEntity entity) => _boss == entity;

    public void SetBossProgressBar(CharacterEntity boss)
    {
        (_boss, Active) = (boss, true);
        (boss as BossEntity)?.StatusEffectDisplay = ShowStatusEffect;
        Bar.NumberHpBar = (boss.HUD as CharacterHUD)?.Style.NumberHpBar ?? 1;
        _name.Text = Tr(
            boss.Model.EntityId switch
            {
                "" => "boss",
                ['2', ..] => "enemy_elite",
                var id => $"boss_{id}",
            }
        );
        UpdateHealthBar();
    }

    public void UpdateHealthBar()
    {
        // A boss at no health is as good as gone, even before its death is counted.
        if (_boss is { IsDead: false } boss && boss.Model.CurrentHp > 0)
            Bar.Show(boss.Model);
        else
            Clear();
    }

    public void Clear()
    {
        (_boss as BossEntity)?.StatusEffectDisplay = null;
        (_boss, Active) = (null, false);
        _statusIcons.ForEach(icon => icon.Active = false);
    }

    /// <summary>Shows one icon for each stack. A lower stack takes none away.</summary>
    public void ShowStatusEffect(StatSourceType sourceType, string sourceId, int stack)
    {
        if (sourceType != StatSourceType.StatusEffect)
            return;
        for (var index = ShownStatusCount; index < stack; index++)
        {
            if (index == _statusIcons.Count)
                _statusIcons.Add(_statusRow.Add(Kit.Icon(size: ICON_SIZE)));
            var icon = _statusIcons[index];
            (icon.Sprite, icon.Active) = (CharacterHubStatusEffectItem.IconOf(sourceType, sourceId), true);
            icon.KillTweens(complete: true);
            icon.ScaleTo(1.25f, 0.12f).SetLoops(2, yoyo: true).SetRealTime();
        }
    }
}
