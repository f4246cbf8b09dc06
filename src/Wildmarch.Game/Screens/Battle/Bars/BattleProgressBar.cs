namespace Wildmarch.Screens.Battle;

/// <summary>
/// The waves of a stage as numbered dots on a bar, which fills as they come. The bar starts again at every stage, so
/// in a battle of several stages a line beneath it says which stage it counts and which of its waves the fill has
/// reached: the dots are numbered like stages, and a full bar under "Stage 2 of 3" alone read as a chapter ended early.
/// </summary>
public sealed class BattleProgressBar : Widget
{
    private const float TRACK_WIDTH = 520;
    private const float DOT_SIZE = 50;
    private const float FADE_SECONDS = 0.5f;
    private const float STAGE_TEXT = Theme.SmallText;

    /// <summary>With more waves than this the dots would touch, so only the ends and the present one have any.</summary>
    private const int MOST_DOTS = 10;

    private const float TRACK_HEIGHT = 34;

    /// <summary>How far short of the reached dot's centre the fill stops, as a share of the bar.</summary>
    private const float SHORT_OF_DOT = 0.04f;

    /// <summary>How much of the dark track shows between the end of the fill and the rim of the dot it has reached.</summary>
    private const float GAP_BEFORE_DOT = 8;

    // The fill is measured along the bar from dot to dot, but drawn shifted back so that its end, short of a dot's
    // centre by its share, also stops short of the dot's rim by the gap: drawn from the bar's own end, it ran under
    // each dot it reached, up to the last dot's rim. What the shift moves past the bar's start lies under the first dot.
    private const float FILL_SHIFT = TRACK_WIDTH * SHORT_OF_DOT - DOT_SIZE / 2 - GAP_BEFORE_DOT;

    private readonly Widget _ground = new Widget().Size(TRACK_WIDTH, TRACK_HEIGHT).Background(Theme.BarTrack);
    private readonly ProgressBar _track = Kit.Bar(Theme.Yellow);
    private readonly Widget _dotLayer = new Widget().Fill();
    private readonly Image _elite = Kit.Icon(HudIcons.Skull, DOT_SIZE).At(0, DOT_SIZE - 6).Hidden();
    private readonly Label _stage = Kit.Text(size: STAGE_TEXT).Named("wave_bar_stage").Hidden();
    private IReadOnlyList<Label> _dots = [];
    private int _waveCount;

    [Inject(Optional = true)]
    private readonly MapManager? _map = null;

    public BattleProgressBar()
    {
        _track.Background = null;
        _track.Size(TRACK_WIDTH + 2 * _track.Inset, TRACK_HEIGHT).At(FILL_SHIFT, 0);
        Add(
            Column(
                    new Widget().Height(DOT_SIZE + 6).With(_ground.Centered(), _track, _dotLayer, _elite),
                    _stage.Centered()
                )
                .Gap(0)
        );
    }

    /// <summary>The stage that the dots belong to, when the battle has more than one.</summary>
    public string StageText => _stage.Active ? _stage.Text : "";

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
        var dotCount = Math.Max(2, waveCount);
        _waveCount = Math.Max(1, waveCount);
        _track.Set(0, "");
        _dots = _dotLayer.ShowItems(
            Enumerable.Range(0, dotCount),
            () => Kit.Text(size: Theme.SmallText).Size(DOT_SIZE),
            (dot, index) =>
            {
                dot.Text =
                    waveCount > 1 && !(EndsWithGoal && index == waveCount - 1) ? $"{index + 1}"
                    : index == 0 ? ""
                    : "!";
                dot.At(TRACK_WIDTH * (index / (dotCount - 1f) - 0.5f), 0);
            }
        );
        MarkReached(-1);
        ShowStage(0);
    }

    // Only the campaign's stages are each a run of waves; the dive's bar counts its stages themselves.
    private void ShowStage(int waveIndex)
    {
        var campaign = _map as BattleMapManager;
        _stage.Active = campaign is { NumberOfStages: > 1 };
        if (_stage.Active)
            _stage.Text = Tr(
                "battle_stage_wave",
                campaign!.CurrentStageIndex + 1,
                campaign.NumberOfStages,
                Math.Clamp(waveIndex + 1, 1, _waveCount),
                _waveCount
            );
    }

    /// <summary>The fill stops a little short of the reached dot, which covers the rest of the way.</summary>
    public void NextWave(int index, float seconds)
    {
        var share = Math.Max(0, index / Math.Max(1f, _dots.Count - 1) - SHORT_OF_DOT);
        ShowStage(index);
        _track.FillTo(share, ActiveInTree && index > 0 ? seconds : 0).OnComplete(() => MarkReached(index));
    }

    public void FinishWave(int index)
    {
        if (_dots.ElementAtOrDefault(index) is not { } dot)
            return;
        dot.KillTweens(complete: true);
        dot.PunchScale(new(0.4f), FADE_SECONDS).SetRealTime();
    }

    private void MarkReached(int reached)
    {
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
