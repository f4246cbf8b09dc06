namespace Wildmarch.Screens.Events;

/// <summary>
/// One patch of the thicket: cleared ground, the reward it may hide, and the cover of trees over them. The cover fades
/// away as the patch opens; a reward shows once it is open. The mark over it is the tool's preview.
/// </summary>
public sealed class DeforestCell : Widget
{
    public const float SIZE = 140;
    private const float OPEN_SECONDS = 0.3f;

    private static readonly Box CanClaimMark = new(Theme.Highlight.WithAlpha(0.5f), 22)
    {
        Outline = Theme.Highlight,
        OutlineWidth = 6,
    };
    private static readonly Box NotClaimMark = new(Theme.Red.Base.WithAlpha(0.45f), 22)
    {
        Outline = Theme.Red.Shade,
        OutlineWidth = 6,
    };

    private readonly Image _cover = new Image().Fill();
    private readonly ReturnResourcesObj _reward = new(104);
    private readonly Widget _mark = new Widget().Fill().Margin(4).Hidden();

    public DeforestCell(int id)
    {
        Id = id;
        this.Size(SIZE).Named($"deforest_cell_{id}");
        Add(new Image(Sprites.Get("deforest/ground")).Fill());
        Add(_reward.Centered());
        Add(_cover);
        Add(_mark);
        _reward.IgnoresPointer = true;
    }

    public int Id { get; }

    public bool IsOpen { get; private set; }

    public ResourceData? Reward { get; private set; }

    /// <summary>The selected tool's preview covers this patch.</summary>
    public bool IsMarked => _mark.Active;

    public ReturnResourcesObj RewardIcon => _reward;

    /// <summary>Lays the patch out as the saved floor has it.</summary>
    public void Lay(string coverAddress, ResourceData? reward, bool isOpen)
    {
        this.KillTweens();
        _cover.KillTweens();
        (Reward, IsOpen) = (reward, isOpen);
        _cover.SetSprite(coverAddress);
        _cover.Color = Color.White;
        _cover.Active = !isOpen;
        _reward.Active = isOpen && reward is not null;
        if (reward is not null)
            _reward.Init(reward);
        _mark.Active = false;
        Scale = Vector2.One;
    }

    /// <summary>The cover fades and the reward, if any, shows.</summary>
    public void Open()
    {
        if (IsOpen)
            return;
        IsOpen = true;
        _reward.Active = Reward is not null;
        if (Reward is not null)
        {
            _reward.Scale = new Vector2(0.6f);
            _reward.ScaleTo(1, OPEN_SECONDS).SetEase(Ease.OutBack);
        }
        _cover.KillTweens();
        _cover.FadeTintTo(0, OPEN_SECONDS).OnComplete(() => _cover.Active = false);
    }

    public void Mark(bool show, bool canClaim)
    {
        _mark.Active = show;
        if (show)
            _mark.Background(canClaim ? CanClaimMark : NotClaimMark);
    }

    /// <summary>The patch rises into place as a room is laid out.</summary>
    public void Appear(float delay)
    {
        Scale = new Vector2(0.2f);
        this.ScaleTo(1, 0.28f).SetDelay(delay).SetEase(Ease.OutBack);
    }
}
