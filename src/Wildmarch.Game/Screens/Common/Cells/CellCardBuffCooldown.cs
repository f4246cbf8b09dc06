namespace Wildmarch.Screens.Common;

/// <summary>A picked card on the battle screen. It darkens while it cools down, and sparkles for a time after it fires.</summary>
public sealed class CellCardBuffCooldown : CellCardBuff
{
    private readonly RarityShine _ready = new() { Color = Theme.Highlight };
    private readonly CooldownCover _remaining = new(Theme.Radius, Theme.SmallText);
    private Tween? _punch;

    // Real time until which the cell sparkles. A skill that answers hits can fire several times a frame in a crowd,
    // and a timer made at each firing came to some hundreds of bytes a firing; a punch under way plays on for the
    // same reason, where each firing began another.
    private double _readyUntil;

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

        // At this size a number reads better than stars. Every card shows it, a card of one level or of no end too,
        // or those stand bare among their neighbours.
        ForceShowStar(0);
        Frame.Amount.Text = Tr("cell_level", level);
        InitCardBuffLinked(cardBuffLinked);
    }

    public void InitCardBuffLinked(ICooldownSource? cardBuffLinked)
    {
        CardBuffControllLinked?.OnTriggered -= ShowTriggerVFX;
        CardBuffControllLinked = cardBuffLinked;
        CardBuffControllLinked?.OnTriggered += ShowTriggerVFX;
        _ready.Active = _remaining.Active = false;
    }

    public void ShowTriggerVFX()
    {
        if (_punch is not { IsActive: true })
        {
            Frame.KillTweens(complete: true);
            _punch = Frame.PunchScale(new(0.2f), 0.3f).SetRealTime();
        }
        if (CardBuffControllLinked is not { AvailableTimeToCanvas: > 0 } link)
            return;
        _ready.Active = true;
        _readyUntil = Time.RealNow + link.AvailableTimeToCanvas;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_ready.Active && Time.RealNow >= _readyUntil)
            _ready.Active = false;
        if (CardBuffControllLinked is { } link && !_ready.Active)
            _remaining.Show(link.ProgressCooldown, link.CurrentCooldown, link.ConvertNumberFormat);
        else
            _remaining.Active = false;
    }

    protected override void OnDestroyed() => InitCardBuffLinked(null);
}
