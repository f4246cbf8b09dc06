namespace Wildmarch.App;

/// <summary>
/// A notice that pops up, stays a moment and fades, in real time and without taking any input. One shows at a time at
/// its place; one that another waits behind stays only long enough to be read, and then goes at once, so that it is
/// never seen faint, as though dimmed behind the window it stands over. Going out, its words fade on the whole panel
/// first and the panel goes with the last of them, so that nothing beneath ever reads through words still on it and no
/// empty panel is left behind, which would read as a toast with nothing to tell.
/// </summary>
public abstract class Toast : Widget
{
    private const float POP_SECONDS = 0.2f;
    private const float WORDS_FADE_SECONDS = 0.2f;
    private const float SMALL_SCALE = 0.7f;
    private const float HURRIED_HOLD_SECONDS = 0.9f;
    private const float HURRIED_WORDS_FADE_SECONDS = 0.05f;

    /// <summary>Words fainter than this no longer read on the panel, so the panel goes with them.</summary>
    private const float LAST_OF_WORDS = 0.15f;

    private Action _finishing = () => { };
    private float? _leastScale;
    private float _shownFor;
    private bool _isHurried;
    private float _wordsOpacity = 1;

    protected Toast() =>
        this.At(0, 0)
            .MaxWidth(Theme.WindowWidth)
            .Padding(40, 18)
            .Background(
                Theme.Panel with
                {
                    Fill = Theme.WellColor.WithAlpha(0.96f),
                    Radius = 44,
                    Outline = Theme.Chrome.Light,
                    OutlineWidth = 4,
                }
            );

    protected virtual float HoldSeconds => 1.5f;

    /// <summary>How long it stays whole when another waits behind it: long enough to be read.</summary>
    protected virtual float HurriedHoldSeconds => HURRIED_HOLD_SECONDS;

    /// <summary>How small the toast may be drawn with its smallest text still at reading size.</summary>
    internal float LeastScale =>
        _leastScale ??= Math.Min(
            1,
            Theme.SmallText / FindAll<Label>().Select(label => label.Style.Size).DefaultIfEmpty(Theme.SmallText).Min()
        );

    internal void Play(Action finishing)
    {
        (_finishing, _shownFor, _isHurried) = (finishing, 0, false);
        (Position, Opacity, Scale, Active) = (Vector2.Zero, 0, new(SMALL_SCALE), true);
        WordsOpacity = 1;
        Tween
            .Sequence()
            .Append(FadeTo(1, POP_SECONDS))
            .Join(this.ScaleTo(1, POP_SECONDS).SetEase(Ease.OutBack))
            .AppendInterval(HoldSeconds)
            .Append(GoOut(WORDS_FADE_SECONDS))
            .SetTarget(this)
            .OnComplete(finishing);
    }

    /// <summary>Whether it stands whole or is still coming in, not yet on its way out.</summary>
    internal bool IsStaying => Active && _shownFor < POP_SECONDS + HoldSeconds;

    /// <summary>Stands whole again for its full time, as though just come: what it tells has changed.</summary>
    internal void Stay()
    {
        (_shownFor, _isHurried) = (POP_SECONDS, false);
        this.KillTweens();
        (Opacity, Scale) = (1, Vector2.One);
        WordsOpacity = 1;
        Tween
            .Sequence()
            .AppendInterval(HoldSeconds)
            .Append(GoOut(WORDS_FADE_SECONDS))
            .SetTarget(this)
            .OnComplete(_finishing);
    }

    /// <summary>Another toast waits for this place: this one fades as soon as it has been shown long enough to read.</summary>
    internal void Hurry() => _isHurried = true;

    protected override void OnUpdate()
    {
        var wasHolding = _shownFor < POP_SECONDS + HoldSeconds;
        _shownFor += Time.RealDeltaTime;
        if (!_isHurried || !wasHolding || _shownFor < POP_SECONDS + Math.Min(HurriedHoldSeconds, HoldSeconds))
            return;
        _isHurried = false;
        _shownFor = POP_SECONDS + HoldSeconds;
        this.KillTweens();
        GoOut(HURRIED_WORDS_FADE_SECONDS).SetTarget(this).OnComplete(_finishing);
    }

    /// <summary>How much of the words is seen on the panel; the panel's own opacity is the toast's.</summary>
    private float WordsOpacity
    {
        get => _wordsOpacity;
        set
        {
            _wordsOpacity = value;
            for (var i = 0; i < Children.Count; i++)
            {
                if (Children[i] is Widget words)
                    words.Opacity = value;
            }
        }
    }

    // A panel and words that faded together would let what lies beneath read through the words for a moment, as
    // the Fight button's energy price did between "Gold" and "+200". The words fade evenly and the panel goes with their
    // last faint trace: an eased fade lingered on words too faint to see, and the panel stood bare over them.
    private Sequence GoOut(float wordsSeconds) =>
        Tween
            .Sequence()
            .Append(Tween.To(() => WordsOpacity, FadeWords, 0, wordsSeconds).SetEase(Ease.Linear))
            .AppendCallback(() => Opacity = 0);

    private void FadeWords(float opacity)
    {
        if (opacity >= LAST_OF_WORDS)
        {
            WordsOpacity = opacity;
            return;
        }
        WordsOpacity = 0;
        Opacity = 0;
    }
}
