using SkiaSharp;

namespace Wildmarch.Screens.Events;

/// <summary>
/// The cast gauge: the 60-degree arc with the good band and the best band of the cast being aimed, and the pointer
/// that sweeps over it. It shows what <see cref="FishingCast"/> holds and decides nothing.
/// </summary>
public sealed class FishingCastGauge : Widget
{
    private const float TRACK = 84;

    public FishingCast? Cast { get; set; }

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        if (Cast is not { } cast)
            return;
        var pivot = new SKPoint(bounds.MidX, bounds.Bottom - 20);
        var radius = bounds.Height - 80;
        var arc = new SKRect(pivot.X - radius, pivot.Y - radius, pivot.X + radius, pivot.Y + radius);
        canvas.DrawArc(arc, -120, 60, true, Paints.Fill(Theme.Outline.WithAlpha(0.35f)));
        Band(canvas, arc, 0, 1, TRACK + Theme.OutlineWidth * 2, Theme.Outline);
        Band(canvas, arc, 0, 1, TRACK, Theme.WellColor);
        Band(canvas, arc, cast.GoodBand.From, cast.GoodBand.To, TRACK - 14, Theme.Green.Base);
        Band(canvas, arc, cast.BestBand.From, cast.BestBand.To, TRACK - 14, Theme.Yellow.Light);
        Band(canvas, arc, cast.BestBand.From, cast.BestBand.To, TRACK - 44, Theme.Yellow.Base);

        // The pointer: a needle from the pivot to beyond the arc, turned as the engine turns it (counter-clockwise).
        var radians = float.DegreesToRadians(cast.PointerAngle);
        var direction = new SKPoint(-MathF.Sin(radians), -MathF.Cos(radians));
        var tip = new SKPoint(
            pivot.X + direction.X * (radius + TRACK * 0.8f),
            pivot.Y + direction.Y * (radius + TRACK * 0.8f)
        );
        var root = new SKPoint(pivot.X + direction.X * radius * 0.25f, pivot.Y + direction.Y * radius * 0.25f);
        canvas.DrawLine(root, tip, Paints.Stroke(Theme.Outline, 26));
        canvas.DrawLine(root, tip, Paints.Stroke(Theme.Red.Base, 14));
        canvas.DrawCircle(tip, 22, Paints.Fill(Theme.Outline));
        canvas.DrawCircle(tip, 15, Paints.Fill(Theme.Red.Light));
        canvas.DrawCircle(root, 26, Paints.Fill(Theme.Outline));
        canvas.DrawCircle(root, 18, Paints.Fill(Theme.Chrome.Light));
    }

    /// <summary>A stretch of the arc from one position to another, 0 at its left end.</summary>
    private static void Band(SKCanvas canvas, SKRect arc, float from, float to, float width, Color colour)
    {
        // Position p stands at 30 - 60p degrees counter-clockwise from straight up; the canvas turns clockwise from +x.
        var start = -120 + 60 * from;
        canvas.DrawArc(arc, start, 60 * (to - from), false, Paints.Stroke(colour, width));
    }
}

/// <summary>
/// The gauges of the reel duel: the line's tension on the left, the fish's depth on the right (its marker small and
/// high when deep, full size and low at the surface), and the fish's mood between them.
/// </summary>
public sealed class FishingReelGauges : Widget
{
    private const float BAR_WIDTH = 72;
    private const float MIN_SCALE = 0.6f;
    private const float MAX_SCALE = 1;
    private const float DANGER = 0.8f;
    private const float MOOD_WIDTH = 384;
    private const float MOOD_HEIGHT = 99;

    private readonly Label _depth = Kit.Text(size: Theme.LargeText);
    private readonly Label _mood = Kit.Text(size: Theme.NormalText);
    private readonly Label _tension = Kit.Text(Tr("fishing_tension"), Theme.SmallText);
    private readonly Image _marker = Kit.Icon(size: 150);
    private readonly Image _moodIcon = Kit.Icon(size: 66);
    private readonly Image _moodBack = new Image().Size(MOOD_WIDTH, MOOD_HEIGHT);
    private readonly Widget _moodGauge;
    private FishingEventAggression _shownMood = (FishingEventAggression)(-1);
    private int _shownDepth = -1;

    public FishingReelGauges()
    {
        // The mood's own gauge: its colour, its pattern and its pips say how hard the fish fights; its face sits in the
        // well at the left end.
        _moodGauge = Stack(_moodBack, _moodIcon.Pin(Anchor.Left, 50 - 33, 0), _mood.Pin(Anchor.Left, 104, -2))
            .Size(MOOD_WIDTH, MOOD_HEIGHT)
            .Pin(Anchor.Top, -70, 4);
        Add(_moodGauge);
        Add(_tension.Pin(Anchor.TopRight, -36, 14));
        Add(_depth.Pin(Anchor.TopRight, -190, 14));
        Add(_marker);
    }

    public FishingDuel? Duel { get; set; }

    /// <summary>The hooked fish, drawn as the depth's marker.</summary>
    public void SetFish(int fishId) => _marker.Sprite = SpriteAssetsLoader.GetFishEventIcon($"{fishId}");

    protected override void OnUpdate()
    {
        if (Duel is not { } duel)
            return;
        if (duel.Aggression != _shownMood)
        {
            _shownMood = duel.Aggression;
            _mood.Text = Tr($"fishing_mood_{(int)duel.Aggression}");
            var mood = (int)duel.Aggression;
            _moodIcon.Sprite = _moodFaces[mood];
            _moodBack.Sprite = _moodBacks[mood];
            _moodGauge.PunchScale(new Vector2(0.15f), 0.3f);
        }
        var metres = duel.Ending == GameplayFishingEventType.SUCCESS_REELING ? -1 : (int)Math.Round(duel.Depth);
        if (metres < 0 && _shownDepth >= 0)
            _depth.Text = "";
        else if (metres >= 0 && metres != _shownDepth)
            _depth.Text = Tr("fishing_depth", metres);
        _shownDepth = metres;
        // Near the surface the marker is big and low; deep down, small and high.
        var h = 1 - duel.Depth / Constant.FISHING_MAX_DEPTH;
        _marker.Scale = new Vector2(MIN_SCALE + h * (MAX_SCALE - MIN_SCALE));
        var size = LaidOutSize;
        _marker.Position = new Vector2(size.X / 2 - 330, (0.2f + 0.55f * h) * size.Y - size.Y / 2);
    }

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        if (Duel is not { } duel)
            return;
        var bar = new SKRect(bounds.Right - 40 - BAR_WIDTH, bounds.Top + 70, bounds.Right - 40, bounds.Bottom - 30);
        var palette =
            duel.Tension >= DANGER ? Theme.Red
            : duel.Tension >= 0.5f ? Theme.Yellow
            : Theme.Green;
        Track(canvas, bar);
        var fill = new SKRect(
            bar.Left + 8,
            bar.Bottom - 8 - (bar.Height - 16) * duel.Tension,
            bar.Right - 8,
            bar.Bottom - 8
        );
        if (fill.Height > 1)
        {
            canvas.DrawRoundRect(fill, 22, 22, Paints.Fill(palette.Base));
            canvas.DrawRoundRect(
                new SKRect(fill.Left + 6, fill.Top + 6, fill.Left + 18, fill.Bottom - 6),
                6,
                6,
                Paints.Fill(palette.Light)
            );
        }
        if (duel.Tension >= DANGER && MathF.Sin((float)Time.RealNow * 20) > 0)
            canvas.DrawRoundRect(bar, 30, 30, Paints.Stroke(Theme.Red.Light, 10));

        // The depth scale on the right, its marks every 50 m.
        var scale = new SKRect(
            bounds.Right - 190,
            bounds.Top + 70,
            bounds.Right - 190 + BAR_WIDTH / 2,
            bounds.Bottom - 30
        );
        Track(canvas, scale);
        for (var metres = 0; metres <= Constant.FISHING_MAX_DEPTH; metres += 50)
        {
            var y = scale.Top + 12 + (scale.Height - 24) * metres / Constant.FISHING_MAX_DEPTH;
            canvas.DrawLine(scale.Left - 16, y, scale.Left, y, Paints.Stroke(Theme.Outline, 6));
        }
        var at = scale.Top + 12 + (scale.Height - 24) * duel.Depth / Constant.FISHING_MAX_DEPTH;
        canvas.DrawCircle(scale.MidX, at, 22, Paints.Fill(Theme.Outline));
        canvas.DrawCircle(scale.MidX, at, 15, Paints.Fill(Theme.Blue.Light));
    }

    private static void Track(SKCanvas canvas, SKRect bar)
    {
        canvas.DrawRoundRect(
            SKRect.Inflate(bar, Theme.OutlineWidth, Theme.OutlineWidth),
            34,
            34,
            Paints.Fill(Theme.Outline)
        );
        canvas.DrawRoundRect(bar, 30, 30, Paints.Fill(Theme.WellColor));
    }

    /// <summary>A face and a gauge background for each mood, by its value.</summary>
    private readonly Sprite[] _moodFaces = MoodSprites("mood");

    private readonly Sprite[] _moodBacks = MoodSprites("mood_bg");

    private static Sprite[] MoodSprites(string name) =>
        [
            .. Enum.GetValues<FishingEventAggression>()
                .Select(mood => Sprites.Get($"{SpriteAtlasKey.SPRITE_FISH_EVENT_ATLAS}/{name}_{(int)mood}")),
        ];
}

/// <summary>
/// The one control of an attempt: a press casts and stops the pointer; while reeling it is held to reel in and let go
/// to give line, and its handle spins with the line one way or the other.
/// </summary>
public sealed class FishingActionButton : Button
{
    private const float SIZE = 300;

    private readonly Label _label = Kit.Text(size: Theme.LargeText);
    private FishAggressionConfigItem? _behaviour;
    private float _handle;
    private bool _spinning;

    public FishingActionButton()
    {
        this.Size(SIZE).Named("fishing_action");
        Add(_label.Pin(Anchor.Bottom, 0, -34));
    }

    /// <summary>While on, the button is held rather than pressed.</summary>
    public bool IsHoldButton { get; private set; }

    public bool IsHolding { get; private set; }

    public override bool HasListeners => true;

    public event Action? Pressed;
    public event Action? HoldStarted;
    public event Action? HoldEnded;

    public string Label => _label.Text;

    public void SetLabel(string key) => _label.Text = Tr(key);

    public void SetBehaviour(FishAggressionConfigItem behaviour) => _behaviour = behaviour;

    /// <summary>Waiting for the bite: dimmed and shut.</summary>
    public void OnStartPreReeling()
    {
        Interactable = false;
        Opacity = 0.5f;
    }

    public void OnStartReeling()
    {
        Interactable = true;
        IsHoldButton = true;
        Opacity = 1;
    }

    public void ResetStatus()
    {
        IsHoldButton = IsHolding = _spinning = false;
        Interactable = true;
        Opacity = 1;
        _handle = 0;
    }

    protected override void OnPointerDown(PointerEvent pointer)
    {
        if (!IsHoldButton)
        {
            AudioController.Play(AudioConstants.UI_CLICK);
            Pressed?.Invoke();
            return;
        }
        if (IsHolding)
            return;
        IsHolding = _spinning = true;
        HoldStarted?.Invoke();
    }

    protected override void OnPointerUp(PointerEvent pointer)
    {
        if (!IsHoldButton || !IsHolding)
            return;
        IsHolding = false;
        HoldEnded?.Invoke();
    }

    protected override void OnPointerClick(PointerEvent pointer) { }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_spinning && _behaviour is { } behaviour)
            _handle += (IsHolding ? -behaviour.HandleSpinHold : behaviour.HandleSpinRelease) * Time.RealDeltaTime;
    }

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        var centre = new SKPoint(bounds.MidX, bounds.MidY);
        var radius = bounds.Width / 2 - Theme.OutlineWidth;
        var palette = Theme.Yellow;
        var pressed = IsHolding ? 6 : 0;
        canvas.DrawCircle(centre.X, centre.Y + 8, radius + Theme.OutlineWidth, Paints.Fill(Theme.Outline));
        canvas.DrawCircle(centre.X, centre.Y + 4, radius, Paints.Fill(palette.Shade));
        canvas.DrawCircle(centre.X, centre.Y - 6 + pressed, radius - 4, Paints.Fill(palette.Base));
        canvas.DrawCircle(
            centre.X - radius * 0.35f,
            centre.Y - radius * 0.45f + pressed,
            radius * 0.18f,
            Paints.Fill(palette.Light.WithAlpha(0.8f))
        );

        // The reel: a hub and a crank that turn as the line comes in or runs out.
        var hub = new SKPoint(centre.X, centre.Y - 34 + pressed);
        canvas.DrawCircle(hub, 78, Paints.Fill(Theme.Outline));
        canvas.DrawCircle(hub, 70, Paints.Fill(Theme.Chrome.Base));
        canvas.DrawCircle(hub, 44, Paints.Fill(Theme.Chrome.Light));
        var angle = float.DegreesToRadians(_handle);
        var knob = new SKPoint(hub.X + MathF.Cos(angle) * 58, hub.Y + MathF.Sin(angle) * 58);
        canvas.DrawLine(hub, knob, Paints.Stroke(Theme.Outline, 18));
        canvas.DrawCircle(knob, 20, Paints.Fill(Theme.Outline));
        canvas.DrawCircle(knob, 14, Paints.Fill(Theme.Red.Base));
        canvas.DrawCircle(hub, 12, Paints.Fill(Theme.Outline));
    }
}
