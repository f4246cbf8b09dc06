using System.Text.RegularExpressions;
using SkiaSharp;

namespace Wildmarch.Screens.Tutorial;

public enum PositionDialog
{
    Default = 0,
    Bottom = 1,
    Mid = 2,
    Top = 3,

    /// <summary>At the foot of the screen with the guide beside the text, leaving all above it in sight.</summary>
    Beside = 4,

    /// <summary>
    /// Low on the screen, above what lies at its foot, with a smaller guide beside the text at its right: all above it
    /// stays in sight, as the ground where a battle's fighters meet, and she stands in the same place at every start.
    /// </summary>
    Low = 5,
}

public sealed record DialogCustomParam(Color ColorBackGround, PositionDialog Position)
{
    /// <summary>
    /// What the guide speaks of: it stays in the light, and the guide stands where it hides none of its words nor those
    /// beside it, unless a place other than the default is asked for.
    /// </summary>
    public Widget? About { get; init; }

    /// <summary>
    /// A tap on what the guide speaks of, a button, dismisses her and presses it too, even while her words are being
    /// typed: the player who does at once what she asks is not made to do it twice.
    /// </summary>
    public bool TapReachesAbout { get; init; }
}

/// <summary>The guide and what it says, typed out. A tap finishes the typing, and the next one dismisses it.</summary>
public sealed partial class BigDialog : Widget
{
    /// <summary>A long text is typed faster, so that it takes about this many frames.</summary>
    private const int TYPING_FRAMES = 60;

    // The light around what the guide speaks of reaches a little beyond it, as the focus frame's does.
    private const float LIT_AIR = 12;

    // What lies around the guide is looked at again this often, as the words of a window that comes in after her.
    private const float LOOK_AGAIN_SECONDS = 0.25f;

    private readonly PerfectButton _background;
    private readonly Widget _guide = new Widget().Size(DialogPlaces.GUIDE_WIDTH, DialogPlaces.GUIDE_HEIGHT);
    private readonly Label _content = Kit.Paragraph(size: 42).Left();
    private readonly Image _next = Kit.Icon(Icons.ArrowRight, 64)
        .With(new Pulse(0.12f, 0.8f))
        .Pin(Anchor.BottomRight, -24, -26);
    private readonly Widget _box;
    private Color _dim;
    private Widget? _about;
    private bool _tapReachesAbout;
    private Vector2? _pressedAt;
    private bool _pressedWhileTyping;
    private Rect? _placedFor;
    private double _placedAt = double.NegativeInfinity;
    private bool _choosesPlace;
    private string _text = "";
    private int _typed;
    private Action? _onDismissed;

    public BigDialog()
    {
        _box = Stack(
                _guide,
                Stack(_content, _next).Background(Theme.WindowSurface).MinHeight(280).Padding(50, 40, 90, 54)
            )
            .Width(DialogPlaces.BOX_WIDTH);
        this.With(_background = Kit.TapAnywhere(OnTap).Named("tutorial_dialog"), _box);
    }

    public bool IsShowingText => _typed < _text.Length;

    /// <summary>All the words the guide says, typed out so far or not.</summary>
    public string Text => Active ? _text : "";

    /// <summary>What the guide speaks of, while it speaks.</summary>
    public Widget? About => Active ? _about : null;

    /// <summary>Where the guide herself stands.</summary>
    public Rect GuideRect => DialogPlaces.Figure(_guide);

    /// <summary>Where the box of words stands.</summary>
    public Rect BoxRect => _box.CanvasRect;

    public void Show(string content, Action? action = null, DialogCustomParam? custom = null)
    {
        if (_guide.Children.Count == 0)
            _guide.Add(new SkeletonWidget(TutorialConstant.PARTNER));
        _dim = custom?.ColorBackGround ?? Theme.Backdrop;
        (_about, _placedFor, _placedAt) = (custom?.About, null, double.NegativeInfinity);
        (_tapReachesAbout, _pressedAt, _pressedWhileTyping) = (custom?.TapReachesAbout == true, null, false);
        // With something to speak of, the dim is drawn here around it; the button only takes the taps.
        if (_about is null)
            _background.Background(_dim);
        else
            _background.Background((Surface?)null);
        var position = custom?.Position ?? PositionDialog.Default;
        if (position == PositionDialog.Beside)
            DialogPlaces.Beside(_box, _guide, 0, guideHeight: DialogPlaces.LOW_GUIDE_HEIGHT);
        else if (position == PositionDialog.Low)
            DialogPlaces.Low(_box, _guide);
        else
            DialogPlaces.GuideAbove(_box, _guide, onRight: false);
        _ = position switch
        {
            PositionDialog.Bottom => _box.Pin(Anchor.Bottom, 0, -50),
            PositionDialog.Mid => _box.At(0, 0),
            PositionDialog.Top => _box.Pin(Anchor.Top, 0, 440),
            PositionDialog.Default => _box.Pin(Anchor.Bottom, 0, -320),
            PositionDialog.Beside or PositionDialog.Low => _box,
            // A place that isn't one of these leaves the box where it was.
            _ => _box,
        };
        (_text, _onDismissed, Active) = (content, action, true);
        _choosesPlace = position == PositionDialog.Default;
        TypeUpTo(0);
        KeepClear();
    }

    // At the end of the frame, when what it speaks of has come to rest, and before it is drawn.
    protected override void OnEndOfFrame() => KeepClear();

    /// <summary>
    /// Chooses the guide's place again whenever what she speaks of has moved, and now and then, as the words of a
    /// window that fades in come into sight. The same screen gives the same place, so that she stays where she stands.
    /// What she speaks of may be out of sight, as a button that another stands in for; she then keeps off the words of
    /// its page.
    /// </summary>
    private void KeepClear()
    {
        if (!_choosesPlace)
            return;
        // Speaking of nothing in particular, as at a battle's welcome, she keeps off the hero alone.
        if (_about is not { } about)
        {
            if (Time.RealNow - _placedAt < LOOK_AGAIN_SECONDS)
                return;
            _placedAt = Time.RealNow;
            DialogPlaces.ChooseClearOfHero(_box, _guide);
            return;
        }
        Rect? area = about.ActiveInTree ? HardTutorialPanel.AreaOf(about) : null;
        if (area == _placedFor && Time.RealNow - _placedAt < LOOK_AGAIN_SECONDS)
            return;
        (_placedFor, _placedAt) = (area, Time.RealNow);
        DialogPlaces.ChooseClearOf(_box, _guide, WordsInSight.PageOf(about), area);
    }

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        if (_about is not { } about)
            return;
        canvas.Save();
        if (about.ActiveInTree)
            canvas.ClipRounded(
                HardTutorialPanel.AreaOf(about).Inflated(LIT_AIR),
                Theme.Radius,
                SKClipOperation.Difference
            );
        canvas.DrawRect(bounds, Paints.Fill(_dim));
        canvas.Restore();
    }

    protected override void OnUpdate()
    {
        // The button acts a moment after the press, when the pointer may have moved on and the words may have
        // finished typing by themselves: the press is taken for what it met.
        if (Input.PointerPressed)
            (_pressedAt, _pressedWhileTyping) = (Input.PointerPosition, IsShowingText);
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
        if (PressedButtonAbout() is { } button)
        {
            TypeUpTo(_text.Length);
            Active = false;
            _onDismissed?.Invoke();
            button.Click();
        }
        else if (IsShowingText || _pressedWhileTyping)
        {
            _pressedWhileTyping = false;
            TypeUpTo(_text.Length);
        }
        else if (Active)
        {
            Active = false;
            _onDismissed?.Invoke();
        }
    }

    private Button? PressedButtonAbout() =>
        _tapReachesAbout
        && Active
        && _about is Button { ActiveInTree: true } button
        && _pressedAt is { } point
        && button.CanvasRect.Contains(point)
            ? button
            : null;
}
