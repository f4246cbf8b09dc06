namespace Wildmarch.Screens.Events;

/// <summary>
/// The column of depth rewards beside the shaft. The depth reached stands at a fixed mark; each step's bar fills down
/// to its reward as the shaft goes down, and the column slides up with it. A tap on a reached reward claims every
/// reached one.
/// </summary>
internal sealed class MiningDepthColumn : Widget
{
    public const float WIDTH = 240;
    private const float STEP_HEIGHT = 150;
    private const float MARK_SHARE = 0.5f;
    private const int ABOVE = 4;
    private const float MARK_WIDTH = 112;
    private const float LABEL_RISE = 24;
    private const float MARK_CLEARANCE = 46;

    private readonly StepView[] _views = new StepView[MiningDepthRewards.SHOWN];
    private readonly DepthStep?[] _steps = new DepthStep?[MiningDepthRewards.SHOWN];
    private readonly Widget _slide = new();
    private readonly Label _mark = Kit.Text("", Theme.SmallText);
    private readonly Func<bool> _claim;
    private int _first = int.MinValue;
    private int _whole = int.MinValue;
    private int _current;
    private float _height;

    public MiningDepthColumn(float height, Func<bool> claim)
    {
        (_height, _claim) = (height, claim);
        for (var i = 0; i < _views.Length; i++)
            _views[i] = new StepView();
        _slide.Size(WIDTH, height).With(_views);
        var mark = Stack(_mark)
            .Size(MARK_WIDTH, 48)
            .Background(Theme.Yellow.Flat with { Radius = 24 })
            .Pin(Anchor.TopLeft, 4, height * MARK_SHARE - 24)
            .PassThrough();
        this.Size(WIDTH, height).Background(Theme.Well).Clip(Theme.Radius).With(_slide, mark);
    }

    /// <summary>Redraws the column at a shown depth, which may lie between two rows while the shaft scrolls.</summary>
    public void Show(float shownDepth, bool refresh = false)
    {
        // Looked up and written only as the depth passes a whole row, so that a scroll's frames make no garbage.
        var whole = (int)MathF.Floor(shownDepth);
        var changed = refresh || whole != _whole;
        if (changed)
        {
            (_whole, _current) = (whole, MiningDepthRewards.Current(whole));
            _mark.Text = $"{whole}M";
        }
        var first = _current - ABOVE;
        if (changed && (refresh || first != _first))
        {
            _first = first;
            for (var i = 0; i < _steps.Length; i++)
            {
                var step = first + i < 0 ? null : MiningDepthRewards.Step(first + i);
                _steps[i] = step;
                _views[i].Bind(step, whole, _claim);
            }
        }
        var here = _steps[ABOVE] is { } now ? ABOVE - 1 + now.Fill(shownDepth) : ABOVE;
        var markY = _height * MARK_SHARE;
        for (var i = 0; i < _views.Length; i++)
        {
            // A step's reward sits at the bottom of its element, where its depth lies.
            var bottom = markY + (i - here) * STEP_HEIGHT;
            _views[i].Position = new(0, bottom - STEP_HEIGHT);
            _views[i].Fill(_steps[i], shownDepth);
            // The mark says the depth reached; a step's label that it would cover gives way to it.
            _views[i].ShowDepthLabel(Math.Abs(bottom - LABEL_RISE - markY) > MARK_CLEARANCE);
        }
    }

    private sealed class StepView : Widget
    {
        private const float BAR_WIDTH = 24;
        private const float CELL = 104;

        private readonly Widget _track = new Widget().Background(Theme.Outline.WithAlpha(0.5f));
        private readonly Widget _fill = new Widget().Background(Theme.Orange.Flat with { Radius = 8 });
        private readonly ReturnResourcesObj _reward = new(CELL);
        private readonly Label _depth = Kit.Text("", Theme.SmallText);
        private readonly Widget _pulse;

        public StepView()
        {
            _pulse = Stack(new Rays(CELL * 1.6f)).Size(CELL).PassThrough();
            this.Size(WIDTH, STEP_HEIGHT)
                .Pin(Anchor.TopLeft)
                .With(
                    _track.Size(BAR_WIDTH, STEP_HEIGHT - CELL / 2).Pin(Anchor.TopLeft, 36, 0),
                    _fill.Size(BAR_WIDTH, 0).Pin(Anchor.TopLeft, 36, 0),
                    _pulse.Pin(Anchor.BottomRight, -16, 0),
                    _reward.Pin(Anchor.BottomRight, -16, 0),
                    _depth.Pin(Anchor.BottomLeft, 6, -4)
                );
        }

        public void Bind(DepthStep? step, int shownDepth, Func<bool> claim)
        {
            Active = step?.Row is not null;
            if (step?.Row is not { } row)
                return;
            var reached = step.Reached(shownDepth);
            _reward.Init(row.ProgressRewardData, reached && !step.Claimed ? claim : null);
            _reward.Named($"mining_depth_{step.Index}");
            _reward.SetStatusResource(step.Claimed);
            _reward.Grey = !reached;
            _pulse.Active = reached && !step.Claimed;
            _depth.Text = $"{step.Depth}M";
        }

        public void ShowDepthLabel(bool shown) => _depth.Active = shown;

        public void Fill(DepthStep? step, float shownDepth)
        {
            if (step?.Row is null)
                return;
            _fill.Height((STEP_HEIGHT - CELL / 2) * step.Fill(shownDepth));
        }
    }
}
