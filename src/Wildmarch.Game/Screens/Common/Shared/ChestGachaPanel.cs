/*
 * Plays a chest opening over its whole parent and then reports back once. Show stores the
 * callback, dresses the chest and runs one sequence: the rattle, Burst, a chime and a short rest.
 * The sequence's end and a tap both go through Skip, which stops the sequence, hides the panel and
 * calls back, so a caller has one path to handle.
 */
namespace Wildmarch.Screens.Common;

/// <summary>A chest that rattles and bursts open. A tap anywhere skips it.</summary>
public sealed class ChestGachaPanel : Widget
{
    private const float CHEST_SIZE = 640;
    private const float RATTLE_DEGREES = 5;
    private const float RATTLE_SECONDS = 0.14f;
    private const int RATTLES = 5;
    private const float SECONDS_TO_CHIME = 0.2f;
    private const float SECONDS_AFTER_CHIME = 0.5f;

    private readonly Image _chest = Kit.Icon(size: CHEST_SIZE).At(0, 0);
    private readonly Rays _rays = new(1500);
    private readonly Widget _burst;
    private Action? _onComplete;

    public ChestGachaPanel()
    {
        _burst = Stack(Fountain(Icons.Sparkle, 40), Fountain(Icons.Star, 14), new SparkleBurst()).At(0, -60);
        this.Fill()
            .Hidden()
            .With(_rays, _chest, _burst, Kit.Hint("tap_to_skip").At(0, 560), Kit.TapAnywhere(Skip).Named("skip"));
    }

    public void Show(ChestSkin skin, Action onComplete)
    {
        _onComplete = onComplete;
        _chest.SetSprite(skin.Closed);
        (_rays.Color, _rays.Scale) = (skin.Glow.Light, new(0.3f));
        (Active, _burst.Active) = (true, false);
        AudioController.Play(AudioConstants.OPEN_CHEST);

        var show = Tween.Sequence().Append(Rattle(RATTLE_DEGREES, RATTLE_SECONDS / 2));
        // The first swing goes only from upright to 5 degrees, so it gets half the time; these
        // five then cross the full 10 degrees, to -5, 5, -5, 5 and -5, at the same speed.
        for (int i = 1; i <= RATTLES; i++)
            show.Append(Rattle(i % 2 == 0 ? RATTLE_DEGREES : -RATTLE_DEGREES, RATTLE_SECONDS));
        // The squash runs beside the rattle and ends with it: 0.07 + 5 × 0.14 + 0.07 = 0.84
        // seconds, which is (5 + 1) × 0.14. A changed swing count or length must keep the two
        // equal.
        show.Append(Rattle(0, RATTLE_SECONDS / 2))
            .Insert(0, _chest.ScaleTo(new Vector2(1.14f, 0.86f), (RATTLES + 1) * RATTLE_SECONDS).SetEase(Ease.InQuad))
            .AppendCallback(() => Burst(skin))
            .AppendInterval(SECONDS_TO_CHIME)
            .AppendCallback(() => AudioController.Play(AudioConstants.GACHA))
            .AppendInterval(SECONDS_AFTER_CHIME)
            .SetTarget(this)
            .OnComplete(Skip);
    }

    public void Skip()
    {
        AudioController.Existing?.StopSoundEffect(AudioConstants.OPEN_CHEST, forceStop: true);
        this.KillTweens();
        // Copied out and cleared before the call, so that a second Skip calls nothing and a
        // callback that shows another chest keeps its new state.
        var onComplete = _onComplete;
        (Active, _onComplete) = (false, null);
        onComplete?.Invoke();
    }

    private static ParticleWidget Fountain(string picture, int count) =>
        new ParticleWidget(
            new()
            {
                Sprite = Sprites.Get(picture),
                Burst = count,
                Lifetime = (0.6f, 1f),
                Speed = (500f, 1500f),
                Drag = 1.5f,
                Size = (36f, 96f),
                Spin = (-300f, 300f),
                EndScale = 0.4f,
            }
        ).At(0, 0);

    private Tween Rattle(float degrees, float seconds) => _chest.RotateTo(degrees, seconds).SetEase(Ease.Linear);

    private void Burst(ChestSkin skin)
    {
        _chest.SetSprite(skin.Open);
        (_chest.Scale, _burst.Active) = (new(0.9f, 1.25f), true);
        _chest.ScaleTo(1.1f, 0.35f).SetEase(Ease.OutBack);
        _rays.ScaleTo(1, 0.25f).SetEase(Ease.OutQuad);
        AudioController.Play(AudioConstants.OPEN_CHEST_DONE);
    }
}
