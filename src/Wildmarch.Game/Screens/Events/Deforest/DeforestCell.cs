namespace Wildmarch.Screens.Events;

/// <summary>
/// One patch of the thicket: cleared ground, the reward it may hide, and the cover of trees over them. The cover fades
/// away as the patch opens; a reward shows once it is open, ticked as taken. The mark over it is the tool's preview.
/// </summary>
public sealed class DeforestCell : Widget
{
    public const float SIZE = 140;
    private const float OPEN_SECONDS = 0.3f;
    private const float GLINT_SIZE = 64;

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

    // A gold star on a dark disc, which reads over the trees of every room, golden ones too, as treasure.
    private static readonly Box GlintDisc = new(Theme.Outline, Box.Round)
    {
        Outline = Theme.Yellow.Base,
        OutlineWidth = 4,
    };

    private readonly Image _cover = new Image().Fill();
    private readonly ReturnResourcesObj _reward = new(104);
    private readonly Widget _mark = new Widget().Fill().Margin(4).Hidden();
    private readonly Widget _glint;

    public DeforestCell(int id)
    {
        Id = id;
        this.Size(SIZE).Named($"deforest_cell_{id}");
        Add(new Image(Sprites.Get("deforest/ground")).Fill());
        Add(_reward.Centered());
        Add(_cover);
        var star = Kit.Icon(Icons.Sparkle, GLINT_SIZE - 16);
        star.Color = Theme.Yellow.Light;
        _glint = Stack(star.Centered()).Size(GLINT_SIZE).Background(GlintDisc);
        Add(_glint.Pin(Anchor.TopRight, -2, 2));
        Add(_mark);
        _glint.Active = false;
        _reward.IgnoresPointer = true;
    }

    public int Id { get; }

    public bool IsOpen { get; private set; }

    public ResourceData? Reward { get; private set; }

    /// <summary>An axe beside this patch could not clear it, so it glints over its trees until it opens.</summary>
    public bool IsGlinting => _glint.Active;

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
        _glint.KillTweens();
        _glint.Active = false;
        if (reward is not null)
        {
            _reward.Init(reward);
            _reward.SetStatusResource(isOpen);
        }
        _mark.Active = false;
        Scale = Vector2.One;
    }

    /// <summary>The cover fades and the reward, if any, shows.</summary>
    public void Open()
    {
        if (IsOpen)
            return;
        IsOpen = true;
        _glint.KillTweens();
        _glint.Active = false;
        _reward.Active = Reward is not null;
        if (Reward is not null)
        {
            // An open patch has paid its reward: the reward stays in view, ticked as taken.
            _reward.SetStatusResource(true);
            _reward.Scale = new Vector2(0.6f);
            _reward.ScaleTo(1, OPEN_SECONDS).SetEase(Ease.OutBack);
        }
        _cover.KillTweens();
        _cover.FadeTintTo(0, OPEN_SECONDS).OnComplete(() => _cover.Active = false);
    }

    public void Glint()
    {
        if (IsOpen || _glint.Active)
            return;
        _glint.Active = true;
        _glint.Scale = new Vector2(0.4f);
        _glint.ScaleTo(1, OPEN_SECONDS).SetEase(Ease.OutBack);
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
