namespace Wildmarch.Screens.Battle;

/// <summary>
/// The waves of a stage as numbered dots on a bar, which fills as they come; or a chapter's stages, the present one
/// reached, its waves filling the way on to the next.
/// </summary>
public sealed class BattleProgressBar : Widget
{
    private const float TRACK_WIDTH = 520;
    private const float DOT_SIZE = 50;
    private const float FADE_SECONDS = 0.5f;

    /// <summary>With more waves than this the dots would touch, so only the ends and the present one have any.</summary>
    private const int MOST_DOTS = 10;

    private readonly ProgressBar _track = Kit.Bar(Theme.Yellow).Size(TRACK_WIDTH, 34);
    private readonly Widget _dotLayer = new Widget().Fill();
    private readonly Image _elite = Kit.Icon(HudIcons.Skull, DOT_SIZE).At(0, DOT_SIZE - 6).Hidden();
    private IReadOnlyList<Label> _dots = [];

    /// <summary>Set while the dots stand for stages: the present one, and how many waves it has.</summary>
    private (int Index, int Waves)? _stage;
    private int _reached = -1;

    public BattleProgressBar() => this.Height(DOT_SIZE + 6).With(_track.Centered(), _dotLayer, _elite);

    public bool IsDisplayed => Active && Opacity > 0.9f;

    /// <summary>The last dot is no wave, but what lies after them.</summary>
    public bool EndsWithGoal { get; set; }

    public bool ShowsElite
    {
        get => _elite.Active;
        set => _elite.Active = value;
    }

    public void Display(bool isShow, bool playAnim)
    {
        this.KillTweens();
        if (playAnim)
            FadeTo(isShow ? 1 : 0, FADE_SECONDS).SetRealTime();
        else
            Opacity = isShow ? 1 : 0;
    }

    /// <summary>A single wave is drawn as a way from one end to the other, so its dots have no numbers.</summary>
    public void LoadWave(int waveCount)
    {
        _stage = null;
        LoadDots(waveCount, index => waveCount > 1 && !(EndsWithGoal && index == waveCount - 1));
        _track.Set(0, "");
        MarkReached(-1);
    }

    /// <summary>The stages before the present one are behind, so the bar starts at its dot.</summary>
    public void LoadStages(int stageCount, int stage, int waveCount)
    {
        _stage = (stage, Math.Max(1, waveCount));
        LoadDots(stageCount, _ => stageCount > 1);
        _track.Set(Share(0), "");
        MarkReached(stage);
    }

    public void NextWave(int index, float seconds)
    {
        var reached = _stage?.Index ?? index;
        _track.FillTo(Share(index), ActiveInTree && index > 0 ? seconds : 0).OnComplete(() => MarkReached(reached));
    }

    /// <summary>What the bar shows, for tests: each dot's text, and how many are reached.</summary>
    public (IReadOnlyList<string> Dots, int Reached, float Fill) Shown =>
        (_dots.Select(dot => dot.Active ? dot.Text : "").ToList(), _reached + 1, _track.Value);

    /// <summary>A stage's last wave stops short of the next stage's dot, which only the next stage reaches.</summary>
    private float Share(int wave)
    {
        var last = Math.Max(1f, _dots.Count - 1);
        return _stage is var (stage, waves)
            ? Math.Min(1, (stage + Math.Min(wave, waves - 1) / (float)waves) / last)
            : wave / last;
    }

    private void LoadDots(int count, Func<int, bool> isNumbered)
    {
        var dotCount = Math.Max(2, count);
        _dots = _dotLayer.ShowItems(
            Enumerable.Range(0, dotCount),
            () => Kit.Text(size: Theme.SmallText).Size(DOT_SIZE),
            (dot, index) =>
            {
                dot.Text =
                    isNumbered(index) ? $"{index + 1}"
                    : index == 0 ? ""
                    : "!";
                dot.At(TRACK_WIDTH * (index / (dotCount - 1f) - 0.5f), 0);
            }
        );
    }

    public void FinishWave(int index)
    {
        if (_dots.ElementAtOrDefault(_stage?.Index ?? index) is not { } dot)
            return;
        dot.KillTweens(complete: true);
        dot.PunchScale(new(0.4f), FADE_SECONDS).SetRealTime();
    }

    private void MarkReached(int reached)
    {
        _reached = reached;
        foreach (var (index, dot) in _dots.Index())
        {
            var isLast = index == _dots.Count - 1;
            var palette =
                index <= reached ? Theme.Yellow
                : isLast ? Theme.Red
                : Theme.Chrome;
            dot.Background = palette.Flat with { Radius = Box.Round, OutlineWidth = 5 };
            dot.Active = _dots.Count <= MOST_DOTS || index == 0 || isLast || index == reached;
        }
    }
}
