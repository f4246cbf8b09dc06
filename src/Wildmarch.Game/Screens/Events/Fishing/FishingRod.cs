using System.Globalization;
using SkiaSharp;

namespace Wildmarch.Screens.Events;

/// <summary>
/// The rod over the water, the line, the float and the water's answer to them: ripples round the float or the line,
/// the splash where a hooked line cuts the water, and the burst when a fish is landed. The rod is a figure on the rod
/// rig (content/art/figures/props/fishing_rod.svg, content/art/rigs/rod.json) that plays one named clip at a time:
/// idle, cast, waiting, three reels by the fish's mood, broken, landed; its skin is the rarity of the player's rod.
/// The line runs from the posed tip. Nothing is allocated per frame.
/// </summary>
public sealed class FishingRod : Widget
{
    private const int RIPPLES = 8;
    private const float RIPPLE_SECONDS = 1;
    private const float MAX_RIPPLE_INTERVAL = 1.5f;
    private const float CAST_SECONDS = 0.7f;
    private const float BURST_SECONDS = 0.9f;
    private const string FIGURE = "fishing_rod";
    private const string TIP = "tip";

    /// <summary>The size of the water's box that the rod's art is drawn for.</summary>
    private static readonly Vector2 ArtBox = new(1080, 980);

    private readonly (Vector2 At, float Age, bool AroundBait)[] _ripples = new (Vector2, float, bool)[RIPPLES];
    private readonly Image _fish = new Image().Size(220).Hidden();
    private string _motion = Constant.FISHING_ANIM_IDLE;
    private float _motionTime;
    private float _shake;
    private float _rippleWait;
    private float _rippleDue;
    private float _rippleRatio = 1;
    private float _burst = -1;
    private readonly Skeleton _skeleton = new(Figures.Get(FIGURE));

    public FishingRod()
    {
        for (var i = 0; i < RIPPLES; i++)
            _ripples[i].Age = RIPPLE_SECONDS;
        Add(_fish);
        Play(Constant.FISHING_ANIM_IDLE);
    }

    /// <summary>The float rests on the water.</summary>
    public bool ShowsBait { get; private set; }

    /// <summary>A hooked line cuts the water.</summary>
    public bool ShowsSplash { get; private set; }

    /// <summary>The rarity whose colours the rod wears.</summary>
    public int SkinIndex { get; private set; } = 1;

    public string Motion => _motion;

    /// <summary>The rod's figure in motion: its clip, its skin.</summary>
    internal Skeleton Skeleton => _skeleton;

    /// <summary>Where the float lies, as shares of the rod's box.</summary>
    private static readonly Vector2 BaitShare = new(0.64f, 0.64f);

    private static readonly Vector2 ButtShare = new(-0.04f, 1.02f);

    /// <summary>The rod's skins are named by rarity; the figure wears rarity 1 until told otherwise.</summary>
    public void SetSkin(RarityType rodRarity)
    {
        if ((int)rodRarity == SkinIndex)
            return;
        SkinIndex = (int)rodRarity;
        _skeleton.SetSkin(SkinIndex.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Plays a clip from its start; the idles and the reels loop, the others rest on their last pose.</summary>
    public void Play(string motion)
    {
        (_motion, _motionTime) = (motion, 0);
        _skeleton.Play(motion, loop: Loops(motion));
    }

    private static bool Loops(string motion) =>
        motion
            is Constant.FISHING_ANIM_IDLE
                or Constant.FISHING_ANIM_PRE_CATCH
                or Constant.FISHING_ANIM_REEL_1
                or Constant.FISHING_ANIM_REEL_2
                or Constant.FISHING_ANIM_REEL_3;

    /// <summary>Plays the reel that fits the fish's mood, and makes the ripples come faster the angrier it is.</summary>
    public void OnMood(FishingEventAggression mood)
    {
        var (motion, ratio) = mood switch
        {
            FishingEventAggression.Calm => (Constant.FISHING_ANIM_REEL_3, 1f),
            FishingEventAggression.Critical => (Constant.FISHING_ANIM_REEL_1, 0.3333f),
            _ => (Constant.FISHING_ANIM_REEL_2, 0.5f),
        };
        _rippleRatio = ratio;
        Play(motion);
    }

    public void ShowBait() => (ShowsBait, _rippleDue) = (true, NextRippleDue());

    public void HideBait() => ShowsBait = false;

    public void ShowSplash() => ShowsSplash = true;

    public void HideSplash() => ShowsSplash = false;

    /// <summary>The landed fish leaps from the water where the line was, with a burst of spray.</summary>
    public void ShowPullUp(int fishId)
    {
        _burst = 0;
        _fish.Sprite = SpriteAssetsLoader.GetFishEventIcon($"{fishId}");
        _fish.Active = true;
        _fish.Scale = new Vector2(0.3f);
        _fish.Rotation = -30;
        var bait = BaitShare * LaidOutSize;
        _fish.Position = bait - LaidOutSize / 2;
        _fish.MoveTo(new Vector2(bait.X, LaidOutSize.Y * 0.3f) - LaidOutSize / 2, 0.667f).SetEase(Ease.OutBack);
        _fish.ScaleTo(1, 0.667f).SetEase(Ease.OutBack);
        _fish.RotateTo(8, 0.667f);
    }

    public void HidePullUp()
    {
        _burst = -1;
        _fish.Active = false;
    }

    /// <summary>Back at rest: idle, no float, no splash, no ripples.</summary>
    public void Hide()
    {
        Play(Constant.FISHING_ANIM_IDLE);
        HideBait();
        HideSplash();
        HidePullUp();
    }

    protected override void OnUpdate()
    {
        var dt = Time.RealDeltaTime;
        _motionTime += dt;
        _skeleton.Advance(dt);
        _shake = _motion switch
        {
            Constant.FISHING_ANIM_REEL_1 => 7,
            Constant.FISHING_ANIM_REEL_2 => 3.5f,
            Constant.FISHING_ANIM_REEL_3 => 1.5f,
            _ => 0,
        };
        for (var i = 0; i < RIPPLES; i++)
            if (_ripples[i].Age < RIPPLE_SECONDS)
                _ripples[i].Age += dt;
        if (_burst >= 0)
            _burst += dt;
        if (!ShowsBait && !ShowsSplash)
            return;
        if ((_rippleWait += dt) < _rippleDue)
            return;
        SpawnRipple(BaitShare * LaidOutSize + new Vector2(Rng.Range(-30f, 30f), Rng.Range(-8f, 8f)));
        _rippleWait = 0;
        _rippleDue = NextRippleDue();
    }

    private float NextRippleDue() => Rng.Range(MAX_RIPPLE_INTERVAL, _rippleDue) * _rippleRatio;

    private void SpawnRipple(Vector2 at)
    {
        var oldest = 0;
        for (var i = 1; i < RIPPLES; i++)
            if (_ripples[i].Age > _ripples[oldest].Age)
                oldest = i;
        // Round the float the water rings thinly; round a hooked line it foams.
        _ripples[oldest] = (at, 0, ShowsBait);
    }

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        var size = new Vector2(bounds.Width, bounds.Height);
        var origin = new Vector2(bounds.Left, bounds.Top);
        DrawRipples(canvas, origin);
        var butt = origin + ButtShare * size;
        var scale = MathF.Min(size.X / ArtBox.X, size.Y / ArtBox.Y);
        // The figure's points are in world units, y up; at its scale of 40 a world unit is one unit of its art.
        var posed = _skeleton.PosedPoint(TIP);
        var tip = butt + new Vector2(posed.X, -posed.Y) * scale;
        var bait = origin + BaitShare * size;
        var bob = MathF.Sin(_motionTime * 3.2f) * 6;
        DrawLine(canvas, tip, bait + new Vector2(0, bob));
        canvas.Save();
        canvas.Translate(butt.X, butt.Y);
        canvas.Scale(scale);
        SkeletonPainter.Draw(canvas, _skeleton, Color.White);
        canvas.Restore();
        if (ShowsBait)
            DrawFloat(canvas, bait + new Vector2(0, bob + (_motion == Constant.FISHING_ANIM_PRE_CATCH ? 0 : 4)));
        if (ShowsSplash)
            DrawSplash(canvas, bait);
        if (_burst is >= 0 and < BURST_SECONDS)
            DrawBurst(canvas, bait, _burst / BURST_SECONDS);
    }

    private void DrawLine(SKCanvas canvas, Vector2 tip, Vector2 bait)
    {
        switch (_motion)
        {
            case Constant.FISHING_ANIM_BROKE:
                // A short loose end, fluttering.
                var flutter = MathF.Sin(_motionTime * 14) * 20;
                Curve(canvas, tip, tip + new Vector2(30 + flutter, 90), tip + new Vector2(10 - flutter, 170));
                return;
            case Constant.FISHING_ANIM_IDLE:
                // The float dangles from the tip.
                var hanging = tip + new Vector2(6, 170 + MathF.Sin(_motionTime * 2) * 5);
                Curve(canvas, tip, (tip + hanging) / 2, hanging - new Vector2(0, 20));
                DrawFloat(canvas, hanging);
                return;
            case Constant.FISHING_ANIM_CAST when _motionTime < CAST_SECONDS:
            {
                // The float flies out along an arc to the water.
                var share = Math.Clamp((_motionTime - 0.2f) / 0.5f, 0, 1);
                var flying =
                    Vector2.Lerp(tip + new Vector2(0, 150), bait, share)
                    - new Vector2(0, MathF.Sin(share * MathF.PI) * 220);
                Curve(canvas, tip, (tip + flying) / 2 + new Vector2(0, 40), flying);
                DrawFloat(canvas, flying);
                return;
            }
            case Constant.FISHING_ANIM_REEL_1 or Constant.FISHING_ANIM_REEL_2 or Constant.FISHING_ANIM_REEL_3:
                canvas.DrawLine(tip.X, tip.Y, bait.X, bait.Y, Paints.Stroke(LineColour, 4));
                return;
            default:
                Curve(canvas, tip, new Vector2((tip.X + bait.X) / 2, Math.Max(tip.Y, bait.Y) - 10), bait);
                return;
        }
    }

    private static readonly Color LineColour = Theme.Outline.WithAlpha(0.85f);

    /// <summary>A sagging line, drawn in short straight pieces.</summary>
    private static void Curve(SKCanvas canvas, Vector2 from, Vector2 control, Vector2 to)
    {
        const int PIECES = 12;
        var paint = Paints.Stroke(LineColour, 4);
        var last = from;
        for (var i = 1; i <= PIECES; i++)
        {
            var next = Bezier(from, control, to, i / (float)PIECES);
            canvas.DrawLine(last.X, last.Y, next.X, next.Y, paint);
            last = next;
        }
    }

    private static void DrawFloat(SKCanvas canvas, Vector2 at)
    {
        canvas.DrawCircle(at.X, at.Y, 24, Paints.Fill(Theme.Outline));
        canvas.DrawCircle(at.X, at.Y, 18, Paints.Fill(Color.White));
        canvas.Save();
        canvas.ClipRect(new SKRect(at.X - 20, at.Y - 20, at.X + 20, at.Y));
        canvas.DrawCircle(at.X, at.Y, 18, Paints.Fill(Theme.Red.Base));
        canvas.Restore();
        canvas.DrawCircle(at.X - 6, at.Y - 8, 5, Paints.Fill(Theme.Red.Light));
        canvas.DrawLine(at.X, at.Y - 24, at.X, at.Y - 40, Paints.Stroke(Theme.Outline, 6));
    }

    private void DrawRipples(SKCanvas canvas, Vector2 origin)
    {
        foreach (var (at, age, aroundBait) in _ripples)
        {
            if (age >= RIPPLE_SECONDS)
                continue;
            var share = age / RIPPLE_SECONDS;
            var radius = 30 + 110 * share;
            var centre = origin + at;
            var oval = new SKRect(
                centre.X - radius,
                centre.Y - radius * 0.3f,
                centre.X + radius,
                centre.Y + radius * 0.3f
            );
            var colour = aroundBait ? Color.White : Theme.Blue.Light;
            var width = aroundBait ? 5 * (1 - share) + 2 : 12 * (1 - share) + 3;
            canvas.DrawOval(oval, Paints.Stroke(colour.WithAlpha(0.75f * (1 - share)), width));
        }
    }

    private void DrawSplash(SKCanvas canvas, Vector2 at)
    {
        for (var i = 0; i < 6; i++)
        {
            var phase = (_motionTime * (1.6f + _shake * 0.2f) + i / 6f) % 1;
            var x = at.X + (i - 2.5f) * 16 * (0.6f + phase);
            var y = at.Y - MathF.Sin(phase * MathF.PI) * (30 + _shake * 4);
            canvas.DrawCircle(x, y, 7 * (1 - phase) + 3, Paints.Fill(Color.White.WithAlpha(0.9f * (1 - phase))));
        }
        var foam = new SKRect(at.X - 50, at.Y - 10, at.X + 50, at.Y + 12);
        canvas.DrawOval(foam, Paints.Fill(Color.White.WithAlpha(0.55f)));
    }

    private static void DrawBurst(SKCanvas canvas, Vector2 at, float share)
    {
        for (var i = 0; i < 12; i++)
        {
            var angle = MathF.PI * (1.1f + 0.8f * i / 11f);
            var reach = 60 + 220 * share;
            var drop = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach + new Vector2(0, 260 * share * share);
            canvas.DrawCircle(
                at.X + drop.X,
                at.Y + drop.Y,
                14 * (1 - share) + 4,
                Paints.Fill(Theme.Blue.Light.WithAlpha(1 - share))
            );
        }
        var ring = 40 + 160 * share;
        canvas.DrawOval(
            new SKRect(at.X - ring, at.Y - ring * 0.3f, at.X + ring, at.Y + ring * 0.3f),
            Paints.Stroke(Color.White.WithAlpha(1 - share), 8)
        );
    }

    private static Vector2 Bezier(Vector2 from, Vector2 control, Vector2 to, float s) =>
        (1 - s) * (1 - s) * from + 2 * (1 - s) * s * control + s * s * to;
}
