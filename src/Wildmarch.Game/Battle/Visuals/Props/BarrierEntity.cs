/*
 * Each HeroGetHitMessage starts ShowHitEffectAsync, which switches the flash strength on a timer;
 * Draw passes that strength to the paint.
 */
using SkiaSharp;

namespace Wildmarch.Battle.Visuals;

/// <summary>A palisade that blinks twice when a hero is hit.</summary>
public sealed class BarrierEntity : Visual
{
    private const int BLINKS = 2;
    private const float BLINK_SECONDS = 0.1f;
    private const float HIT_FLASH = 0.85f;

    private static readonly Rect Picture = new(-2f, -5.1f, 4f, 5.35f);

    private readonly Sprite _sprite = Sprites.Get("props/barrier");
    private float _flash;

    public bool IsShowingGetHurt { get; private set; }

    protected override void OnStarted() => this.Listen<HeroGetHitMessage>(_ => ShowHitEffectAsync().Forget());

    protected override void Draw(SKCanvas canvas)
    {
        // Turns the picture upright where y points up: its rectangle, from -5.1 to 0.25, lands
        // between -0.25 and 5.1.
        canvas.Scale(1f, -1f);
        _sprite.Draw(canvas, Picture, Paints.Image(Color, _flash));
    }

    private async Task ShowHitEffectAsync()
    {
        this.KillTweens();
        Color = Color.White;
        // A hit during a blink resets the colour but lets the running blink finish, so two loops
        // never write the flash at once.
        if (IsShowingGetHurt)
            return;
        IsShowingGetHurt = true;
        for (var half = 0; half < 2 * BLINKS; half++)
        {
            // Even halves flash and odd ones are plain, so the fourth and last leaves no flash
            // behind.
            _flash = half % 2 == 0 ? HIT_FLASH : 0f;
            await Wait.Seconds(BLINK_SECONDS, DestroyToken);
        }
        IsShowingGetHurt = false;
    }
}
