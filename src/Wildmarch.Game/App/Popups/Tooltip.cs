namespace Wildmarch.App;

/// <summary>
/// The scene's one bubble of information, which points at a widget. Any press, Escape or window puts it away, and the
/// press still reaches what it was aimed at. Words shown over a scene that goes on beneath them may be given a time,
/// after which they go by themselves.
/// </summary>
public sealed class Tooltip : MonoSingleton<Tooltip>
{
    private const float SCREEN_MARGIN = 10;
    private const float ARROW_REACH = 30;
    private const float ARROW_INSET = 60;
    private const float POP_SECONDS = 0.18f;

    private readonly CanvasLayer _layer = new(CanvasOrder.TOOLTIP) { Active = false };
    private readonly Image _icon = Kit.Icon(size: 80);
    private readonly Label _title = Kit.Body(size: 42);
    private readonly Label _description = Kit.Paragraph(size: 34);
    private readonly Image _arrow = new Image("shell/bubble_arrow").At(0, 0);
    private readonly Row _heading;
    private readonly Column _bubble;

    // Whether it was showing at the last update, so that the press that opened it does not close it.
    private bool _settled;

    // The real seconds that the words now showing have left, or 0 when they stand until put away. Every showing sets
    // it anew, so that a time never runs out over another's words.
    private float _secondsLeft;

    public Tooltip()
    {
        _heading = Row(_icon, _title).Gap(16).Justify(Align.Center);
        _bubble = Kit.Sheet(_heading, _description, _arrow)
            .Gap(10)
            .Padding(36, 26, 36, 36)
            .MinWidth(360)
            .MaxWidth(760)
            .At(0, 0)
            .Named("tooltip");
        Add(_layer).With(_bubble);
    }

    public bool IsShowing => _layer.Active;

    public static void ShowTooltips(
        Sprite? img,
        string? title,
        string description,
        Widget objectRect,
        Anchor textAlignment = Anchor.Center
    ) => Instance.Show(img, title, description, objectRect, textAlignment);

    /// <summary>As <see cref="ShowTooltips"/>, but the words go by themselves after <paramref name="seconds"/> of real
    /// time if nothing has put them away first.</summary>
    public static void ShowTooltipsFor(
        float seconds,
        Sprite? img,
        string? title,
        string description,
        Widget objectRect,
        Anchor textAlignment = Anchor.Center
    )
    {
        if (Instance.Show(img, title, description, objectRect, textAlignment))
            Instance._secondsLeft = seconds;
    }

    /// <summary>Answers false, and hides, when the widget is not on the canvas.</summary>
    public bool Show(
        Sprite? img,
        string? title,
        string description,
        Widget objectRect,
        Anchor textAlignment = Anchor.Center
    )
    {
        _layer.Active = objectRect.FindInParents<CanvasLayer>() is not null;
        if (!IsShowing)
            return false;

        _icon.Visible(img is not null).Sprite = img;
        _title.Visible(!string.IsNullOrEmpty(title)).Text = title ?? "";
        _heading.Visible(_icon.Active || _title.Active).Justify(textAlignment.Horizontal());
        _description.TextAt(textAlignment).Text = description;
        PointAt(objectRect.CanvasRect);
        (_settled, _secondsLeft) = (false, 0);
        _bubble.KillTweens();
        _bubble.Scaled(0.6f).ScaleTo(1, POP_SECONDS).SetEase(Ease.OutBack);
        return true;
    }

    public void Hide() => _layer.Active = false;

    protected override void OnUpdate()
    {
        if (!IsShowing)
            return;
        // The frame that showed them does not count against their time.
        bool timeRunsOut = _settled && _secondsLeft > 0 && (_secondsLeft -= Time.RealDeltaTime) <= 0;
        if ((_settled && Input.PointerPressed) || Input.KeyPressed(Key.Escape) || timeRunsOut)
            Hide();
        _settled = true;
    }

    /// <summary>Above the target if there is room and else below it, and always within the screen.</summary>
    private void PointAt(Rect target)
    {
        var half = _bubble.ActualSize / 2;
        float above = target.Y - ARROW_REACH - half.Y;
        bool fitsAbove = above - half.Y >= SCREEN_MARGIN;
        var wanted =
            new Vector2(target.Center.X, fitsAbove ? above : target.MaxY + ARROW_REACH + half.Y) - Canvas.Center;
        var limit = Vector2.Max(Canvas.Center - half - new Vector2(SCREEN_MARGIN), Vector2.Zero);
        _bubble.Offset = Vector2.Clamp(wanted, -limit, limit);

        float sideways = Math.Clamp(wanted.X - _bubble.Offset.X, ARROW_INSET - half.X, half.X - ARROW_INSET);
        _arrow.Rotated(fitsAbove ? 0 : 180).Offset = new(sideways, fitsAbove ? half.Y : -half.Y);
        _bubble.Pivot = (half + _arrow.Offset) / (2 * half);
    }
}
