namespace Wildmarch.Screens.Events;

/// <summary>
/// The column of depth rewards beside the shaft, ten steps from the shallowest at the top, each step's bar filling
/// down to its reward. It stands still while the player digs: after a descent the bars fill a row at a time and the
/// column slides up a step for each step passed (<see cref="DepthColumnDescent"/>). A mark at the end of the bar being
/// filled says the depth reached. Each step's depth stands over its reward, in metres as the header writes them, on
/// the column's far side from the shaft, so that it reads as the reward's depth and not as a row's. A tap on a reached
/// reward claims every reached one.
/// </summary>
internal sealed class MiningDepthColumn : Widget
{
    public const float WIDTH = 240;
    private const float STEP_HEIGHT = 150;

    /// <summary>Where the top of the column's first element stands, so that the step being filled sits low in view.</summary>
    private const float TOP = -235;
    private const int FIRST_INDEX = -2;
    private const float MARK_WIDTH = 112;
    private const float MARK_HEIGHT = 48;

    /// <summary>A bar this full hides its mark, as the reward it reaches is about to light.</summary>
    private const float MARK_UNTIL = 0.95f;

    private readonly StepView[] _views = new StepView[MiningDepthRewards.SHOWN];
    private readonly DepthStep?[] _steps = new DepthStep?[MiningDepthRewards.SHOWN];
    private readonly Label _markText = Kit.Text("", Theme.SmallText);
    private readonly Widget _mark;
    private readonly Func<bool> _claim;
    private DepthColumnDescent? _descent;
    private int _start;
    private int _current;
    private int _slides;
    private float _fillDepth;
    private int _whole = int.MinValue;

    public MiningDepthColumn(float height, Func<bool> claim)
    {
        _claim = claim;
        for (var i = 0; i < _views.Length; i++)
            _views[i] = new StepView();
        _mark = Stack(_markText)
            .Size(MARK_WIDTH, MARK_HEIGHT)
            .Background(Theme.Yellow.Flat with { Radius = 24 })
            .Pin(Anchor.TopLeft)
            .PassThrough();
        this.Size(WIDTH, height).Background(Theme.Well).Clip(Theme.Radius).With([.. _views, _mark]);
    }

    /// <summary>The bars and the column are moving after a descent.</summary>
    public bool IsMoving => _descent is not null;

    /// <summary>Builds the column afresh at a shown depth, ending any descent.</summary>
    public void Rebuild(int shownDepth)
    {
        _descent = null;
        _fillDepth = shownDepth;
        _current = MiningDepthRewards.Current(shownDepth);
        _start = Math.Max(_current - MiningDepthRewards.ABOVE, FIRST_INDEX);
        _slides = 0;
        Bind();
        Layout(0);
    }

    /// <summary>Fills the bars from the depth shown before a descent to the one it reached.</summary>
    public void Descend(int fromDepth, int toDepth)
    {
        if (toDepth <= fromDepth)
            return;
        var running = _descent;
        SettleSlides();
        _descent = running?.Then(fromDepth, toDepth) ?? new DepthColumnDescent(fromDepth, toDepth, _current);
    }

    /// <summary>Counts the steps slid so far into the column's first, so that a new descent counts from zero.</summary>
    private void SettleSlides()
    {
        if (_slides == 0)
            return;
        _start += _slides;
        _slides = 0;
        Bind();
    }

    /// <summary>Shows the claims as they are now, leaving a descent to go on.</summary>
    public void Refresh() => Bind();

    protected override void OnUpdate()
    {
        if (_descent is not { } descent)
            return;
        descent.Advance(Clock.DeltaTime);
        _fillDepth = descent.FillDepth;
        _current = descent.Current;
        // Elements are bound again only as a row fills or a slide begins, so that the frames between make no garbage.
        if (descent.Slides != _slides || (int)MathF.Floor(_fillDepth) != _whole)
        {
            _slides = descent.Slides;
            Bind();
        }
        Layout(descent.Slid);
        if (!descent.Done)
            return;
        _descent = null;
        SettleSlides();
        Layout(0);
    }

    private void Bind()
    {
        _whole = (int)MathF.Floor(_fillDepth);
        _markText.Text = $"{_whole}";
        for (var i = 0; i < _steps.Length; i++)
        {
            var step = MiningDepthRewards.Step(_start + _slides + i);
            _steps[i] = step;
            _views[i].Bind(step, _whole, _claim);
        }
    }

    /// <param name="slid">How far up the column stands, in steps.</param>
    private void Layout(float slid)
    {
        var markAt = float.NaN;
        for (var i = 0; i < _views.Length; i++)
        {
            var top = TOP + (_slides + i - slid) * STEP_HEIGHT;
            _views[i].Position = new(0, top);
            var fill = _views[i].Fill(_steps[i], _fillDepth);
            if (_steps[i]?.Index == _current && fill < MARK_UNTIL)
                markAt = top + StepView.BarLength * fill;
        }
        _mark.Active = !float.IsNaN(markAt);
        if (_mark.Active)
            _mark.Position = new(4, markAt - MARK_HEIGHT / 2);
    }

    private sealed class StepView : Widget
    {
        private const float BAR_WIDTH = 24;
        private const float CELL = 96;
        private const float LABEL_HEIGHT = 30;

        /// <summary>From the element's top to its reward, where its depth lies.</summary>
        public const float BarLength = STEP_HEIGHT - CELL / 2;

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
                    _track.Size(BAR_WIDTH, BarLength).Pin(Anchor.TopLeft, 36, 0),
                    _fill.Size(BAR_WIDTH, 0).Pin(Anchor.TopLeft, 36, 0),
                    _pulse.Pin(Anchor.BottomRight, -16, 0),
                    _reward.Pin(Anchor.BottomRight, -16, 0),
                    // Right on top of its reward, further from the reward above, so that it reads as this one's.
                    Stack(_depth)
                        .Size(CELL, LABEL_HEIGHT)
                        .Pin(Anchor.BottomRight, -16, -CELL)
                        .Named("mining_depth_step")
                );
        }

        /// <summary>A step above the first is a blank, full and holding nothing, and shows nothing.</summary>
        public void Bind(DepthStep step, int shownDepth, Func<bool> claim)
        {
            var row = step.Row;
            Active = row is not null;
            if (row is null)
                return;
            var reached = step.Reached(shownDepth);
            _reward.Init(row.ProgressRewardData, reached && !step.Claimed ? claim : null);
            _reward.Named($"mining_depth_{step.Index}");
            _reward.SetStatusResource(step.Claimed);
            _reward.Grey = !reached;
            _pulse.Active = reached && !step.Claimed;
            _depth.Text = Tr("mining_depth_metres", step.Depth);
        }

        /// <returns>How full the bar is.</returns>
        public float Fill(DepthStep? step, float fillDepth)
        {
            var fill = step?.Fill(fillDepth) ?? 0;
            _fill.Height(BarLength * fill);
            return fill;
        }
    }
}
