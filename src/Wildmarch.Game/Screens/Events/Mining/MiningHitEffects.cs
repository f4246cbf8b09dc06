using SkiaSharp;

namespace Wildmarch.Screens.Events;

/// <summary>
/// The effects of blows on the shaft, from a pool of their own: each hit takes one, a flash with chips of stone or
/// glints of gold flying off, and gives it back 1.5 s later, so that blows in quick succession each show their own.
/// They lie over the tiles and scroll with them. When every one is busy the oldest is taken. A grass root, which a
/// blow leaves as it was, shows none.
/// </summary>
internal sealed class MiningHitEffects : Widget
{
    public const float SECONDS = 1.5f;
    private const int POOLED = 16;

    private readonly MiningHitEffect[] _pool = new MiningHitEffect[POOLED];

    public MiningHitEffects()
    {
        for (var i = 0; i < _pool.Length; i++)
            _pool[i] = new MiningHitEffect();
        this.Fill().PassThrough().With(_pool);
    }

    /// <summary>Effects being shown now.</summary>
    public int Showing
    {
        get
        {
            var count = 0;
            foreach (var effect in _pool)
                count += effect.Active ? 1 : 0;
            return count;
        }
    }

    /// <summary>Shows a blow's effect centred on a place of the layer.</summary>
    public void Show(Vector2 centre, MiningHitKind kind)
    {
        if (kind == MiningHitKind.Root)
            return;
        var taken = _pool[0];
        foreach (var effect in _pool)
        {
            if (!effect.Active)
            {
                taken = effect;
                break;
            }
            if (effect.Age > taken.Age)
                taken = effect;
        }
        taken.Play(centre, kind is MiningHitKind.ChestOpening or MiningHitKind.ChestBlown);
    }

    /// <summary>
    /// Moves every effect shown, as the tiles under them are laid again; one whose tile has left the top goes back
    /// with it.
    /// </summary>
    public void Shift(float y)
    {
        foreach (var effect in _pool)
        {
            effect.Position += new Vector2(0, y);
            if (effect.Position.Y + MiningHitEffect.SIZE / 2 < 0)
                effect.Active = false;
        }
    }

    /// <summary>Gives every effect back at once, as a closed window does.</summary>
    public void ReturnAll()
    {
        foreach (var effect in _pool)
            effect.Active = false;
    }

    private sealed class MiningHitEffect : Widget
    {
        public const float SIZE = 240;
        private const float FLASH_SECONDS = 0.45f;
        private const int CHIPS = 6;
        private const float GRAVITY = 700;

        private readonly Image _flash = new Image().Size(SIZE * 0.75f).Centered();
        private readonly (Vector2 Velocity, float Spin)[] _chips = new (Vector2, float)[CHIPS];
        private bool _gold;

        public MiningHitEffect()
        {
            this.Size(SIZE).Pin(Anchor.TopLeft).PassThrough().With(_flash).Active = false;
        }

        public float Age { get; private set; }

        protected override bool DrawsAnywhere => true;

        public void Play(Vector2 centre, bool gold)
        {
            (Age, _gold) = (0, gold);
            Position = centre - new Vector2(SIZE / 2);
            _flash.Sprite = Sprites.Get(gold ? MiningLook.Sparkle : MiningLook.Burst);
            for (var i = 0; i < CHIPS; i++)
            {
                var angle = MathF.PI * (1.1f + 0.8f * i / (CHIPS - 1)) + Rng.Range(-0.2f, 0.2f);
                var speed = Rng.Range(200f, 320f);
                _chips[i] = (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed, Rng.Range(-540f, 540f));
            }
            Active = true;
            Animate();
        }

        protected override void OnUpdate()
        {
            Age += Clock.DeltaTime;
            if (Age >= SECONDS)
                Active = false;
            else
                Animate();
        }

        private void Animate()
        {
            var share = Math.Min(1, Age / FLASH_SECONDS);
            _flash.Scale = new Vector2(0.5f + 0.7f * (1 - (1 - share) * (1 - share)));
            _flash.Opacity = 1 - share;
        }

        protected override void Draw(SKCanvas canvas, SKRect bounds)
        {
            var centre = new Vector2(bounds.MidX, bounds.MidY);
            var fade = (1 - Age / SECONDS) * (1 - Age / SECONDS);
            var light = _gold ? Theme.Yellow.Light : MiningLook.ChipLight;
            var dark = _gold ? Theme.Yellow.Shade : MiningLook.ChipDark;
            foreach (var (velocity, spin) in _chips)
            {
                var at = centre + velocity * Age + new Vector2(0, GRAVITY * Age * Age / 2);
                var half = _gold ? 9 : 12 * (0.6f + 0.4f * fade);
                canvas.Save();
                canvas.Translate(at.X, at.Y);
                canvas.RotateDegrees(spin * Age);
                var chip = new SKRect(-half, -half, half, half);
                canvas.DrawRect(SKRect.Inflate(chip, 4, 4), Paints.Fill(Theme.Outline.WithAlpha(fade)));
                canvas.DrawRect(chip, Paints.Fill(dark.WithAlpha(fade)));
                canvas.DrawRect(new SKRect(-half, -half, half, 0), Paints.Fill(light.WithAlpha(fade)));
                canvas.Restore();
            }
        }
    }
}
