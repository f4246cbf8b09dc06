namespace Wildmarch.Screens.Common;

/// <summary>A picked card on the battle screen. It darkens while it cools down, and sparkles for a time after it fires.</summary>
public sealed class CellCardBuffCooldown : CellCardBuff
{
    private readonly RarityShine _ready = new() { Color = Theme.Highlight };
    private readonly CooldownCover _remaining = new(Theme.Radius, Theme.SmallText);
    private Tween? _readyTimer;

    public CellCardBuffCooldown(float size = Theme.CellSize)
        : base(size) => this.With(_remaining, _ready);

    public ICooldownSource? CardBuffControllLinked { get; private set; }

    public bool ShowsReady => _ready.Active;

    public void Load(
        CardBuffConfigItem configItem,
        int level,
        Action<CellCardBuff>? onCallback,
        bool isShowBorder,
        ICooldownSource? cardBuffLinked
    )
    {
        Load(configItem, level, onCallback);
        SetBorder(isShowBorder);

        // At this size a number reads better than stars.
        ForceShowStar(0);
        Frame.Amount.Text = configItem.LevelMax >= 2 ? Tr("cell_level", level) : "";
        InitCardBuffLinked(cardBuffLinked);
    }

    public void InitCardBuffLinked(ICooldownSource? cardBuffLinked)
    {
        CardBuffControllLinked?.OnTriggered -= ShowTriggerVFX;
        CardBuffControllLinked = cardBuffLinked;
        CardBuffControllLinked?.OnTriggered += ShowTriggerVFX;
        _readyTimer?.Kill();
        _ready.Active = _remaining.Active = false;
    }

    public void ShowTriggerVFX()
    {
        Frame.KillTweens(complete: true);
        Frame.PunchScale(new(0.2f), 0.3f).SetRealTime();
        if (CardBuffControllLinked is not { AvailableTimeToCanvas: > 0 } link)
            return;
        _ready.Active = true;
        _readyTimer?.Kill();
        _readyTimer = Tween.Call(link.AvailableTimeToCanvas, () => _ready.Active = false).SetTarget(this).SetRealTime();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (CardBuffControllLinked is { } link && !_ready.Active)
            _remaining.Show(link.ProgressCooldown, link.CurrentCooldown, link.ConvertNumberFormat);
        else
            _remaining.Active = false;
    }

    protected override void OnDestroyed() => InitCardBuffLinked(null);
}
