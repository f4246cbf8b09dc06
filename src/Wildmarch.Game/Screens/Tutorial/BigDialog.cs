using System.Text.RegularExpressions;

namespace Wildmarch.Screens.Tutorial;

public enum PositionDialog
{
    Default = 0,
    Bottom = 1,
    Mid = 2,
    Top = 3,

    /// <summary>At the foot of the screen with the guide beside the text, leaving all above it in sight.</summary>
    Beside = 4,
}

public sealed record DialogCustomParam(Color ColorBackGround, PositionDialog Position);

/// <summary>The guide and what it says, typed out. A tap finishes the typing, and the next one dismisses it.</summary>
public sealed partial class BigDialog : Widget
{
    /// <summary>A long text is typed faster, so that it takes about this many frames.</summary>
    private const int TYPING_FRAMES = 60;

    private readonly PerfectButton _background;
    private const float BOX_WIDTH = 1000;
    private const float GUIDE_WIDTH = 380;

    private readonly Widget _guide = new Widget().Size(GUIDE_WIDTH, 420);
    private readonly Label _content = Kit.Paragraph(size: 42).Left();
    private readonly Image _next = Kit.Icon(Icons.ArrowRight, 64)
        .With(new Pulse(0.12f, 0.8f))
        .Pin(Anchor.BottomRight, -24, -26);
    private readonly Widget _box;
    private string _text = "";
    private int _typed;
    private Action? _onDismissed;

    public BigDialog()
    {
        _box = Stack(
                _guide,
                Stack(_content, _next).Background(Theme.WindowSurface).MinHeight(280).Padding(50, 40, 90, 54)
            )
            .Width(BOX_WIDTH);
        this.With(_background = Kit.TapAnywhere(OnTap).Named("tutorial_dialog"), _box);
    }

    public bool IsShowingText => _typed < _text.Length;

    public void Show(string content, Action? action = null, DialogCustomParam? custom = null)
    {
        if (_guide.Children.Count == 0)
            _guide.Add(new SkeletonWidget(TutorialConstant.PARTNER));
        _background.Background(custom?.ColorBackGround ?? Theme.Backdrop);
        var isBeside = custom?.Position == PositionDialog.Beside;
        _box.Width(isBeside ? BOX_WIDTH - GUIDE_WIDTH : BOX_WIDTH);
        _guide.Pin(
            isBeside ? Anchor.BottomLeft : Anchor.TopLeft,
            isBeside ? 10 - GUIDE_WIDTH : 10,
            isBeside ? 0 : -400
        );
        _ = custom?.Position switch
        {
            PositionDialog.Bottom => _box.Pin(Anchor.Bottom, 0, -50),
            PositionDialog.Mid => _box.At(0, 0),
            PositionDialog.Top => _box.Pin(Anchor.Top, 0, 440),
            PositionDialog.Beside => _box.Pin(Anchor.BottomRight, -30, -50),
            null or PositionDialog.Default => _box.Pin(Anchor.Bottom, 0, -320),
            // A place that isn't one of these leaves the box where it was.
            _ => _box,
        };
        (_text, _onDismissed, Active) = (content, action, true);
        TypeUpTo(0);
    }

    protected override void OnUpdate()
    {
        if (!IsShowingText)
            return;
        // The last step takes the few letters that don't make a whole step.
        var step = Math.Max(1, _text.Length / TYPING_FRAMES);
        TypeUpTo(_text.Length - _typed < 2 * step ? _text.Length : _typed + step);
    }

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex Tags();

    private void TypeUpTo(int count)
    {
        _typed = Math.Min(count, _text.Length);
        if (
            Tags().Matches(_text).FirstOrDefault(tag => tag.Index < _typed && _typed < tag.Index + tag.Length) is
            { } cut
        )
            _typed = cut.Index + cut.Length;

        // The rest is there unseen, so that the lines don't break anew as the text grows.
        _content.Text = IsShowingText
            ? _text[.._typed] + Tags().Replace(_text[_typed..], "").ToStringColor("#00000000")
            : _text;
        _next.Active = !IsShowingText;
    }

    private void OnTap()
    {
        if (IsShowingText)
            TypeUpTo(_text.Length);
        else if (Active)
        {
            Active = false;
            _onDismissed?.Invoke();
        }
    }
}
