namespace Wildmarch.Screens.Equipment;

/// <summary>
/// The smith's work between a merge and its results. A tap cuts it short; once the work fades out, the page shows
/// again and a tap reaches it, so that Back pressed then leaves the forge rather than meets the results' window.
/// </summary>
public sealed class EquipmentMergerAnimation : Widget
{
    private const float WORK_SECONDS = 2;
    private const float FADE_SECONDS = 0.4f;
    private const float REST_SECONDS = 0.1f;
    private const float RAISED_DEGREES = 55;

    // The hammer falls at 0, 30 and 60 percent of the work.
    private const float BLOW_SPACING = 0.3f;
    private const int BLOWS = 3;

    private readonly ReturnResourcesObj _piece = new(230);
    private readonly Image _hammer = new(EquipmentLook.Hammer) { Pivot = new(0.92f, 0.5f) };
    private readonly Image _anvil = new(EquipmentLook.Anvil);
    private readonly SparkleBurst _sparks = new SparkleBurst().Hidden();
    private readonly ProgressBar _progress = Kit.Bar(Theme.Orange);
    private Action? _onCloseCallback;
    private int _blows;

    public EquipmentMergerAnimation() =>
        this.Fill()
            .Hidden()
            .Background(Theme.Backdrop.WithAlpha(0.94f))
            .With(
                new Rays(1100).Offset(0, -160),
                _anvil.Size(560).At(0, 130),
                _piece.At(0, -130),
                _hammer.Size(460, 280).At(170, -300),
                _sparks.Offset(0, -130),
                _progress.Size(640, 56).At(0, 440),
                Kit.Hint("tap_to_continue").At(0, 560),
                Kit.TapAnywhere(Finish).Named("merge_skip")
            );

    public void ShowAnim(ResourceData piece, Action onCloseCallback)
    {
        (_onCloseCallback, _blows, Opacity, Active, IgnoresPointer) = (onCloseCallback, 0, 1, true, false);
        _piece.Init(piece);
        ShowProgress(0);
        Tween
            .Sequence()
            .Append(Tween.To(0, 1, WORK_SECONDS, ShowProgress).SetEase(Ease.Linear))
            .AppendCallback(() => IgnoresPointer = true)
            .Append(FadeTo(0, FADE_SECONDS).SetEase(Ease.Linear))
            .AppendInterval(REST_SECONDS)
            .SetTarget(this)
            .OnComplete(Finish);
    }

    public void Finish()
    {
        if (!Active)
            return;
        this.KillTweens();
        Active = false;
        _onCloseCallback?.Invoke();
    }

    private void ShowProgress(float share)
    {
        _piece.Scale = new(share);
        _progress.Set(share, $"{(int)(share * 100)}%");
        if (_blows < BLOWS && share >= _blows * BLOW_SPACING)
            Strike();

        // It rises slowly and falls fast, and stays up after the last blow.
        float swing = Math.Min(share / BLOW_SPACING - (_blows - 1), _blows < BLOWS ? 1 : 0.7f);
        _hammer.Rotation = RAISED_DEGREES * MathF.Sin(MathF.PI * swing * swing);
    }

    private void Strike()
    {
        _blows++;
        AudioController.Play(AudioConstants.BLACKSMITH);
        _sparks.Hidden().Active = true;
        _anvil.KillTweens(complete: true);
        _anvil.PunchPosition(new(0, 18), 0.25f, vibrato: 3);
    }
}
