namespace Wildmarch.Screens.Travel;

/// <summary>
/// The banner over the travel picture that cheers a jackpot; any lesser luck shows nothing. It lies low in the picture,
/// under the chapter's ribbon and beside the trail's card, and its glow ends at the picture's edge.
/// </summary>
public sealed class TravelWinBanner : Widget
{
    private const float RIBBON_WIDTH = 480;
    private const float RIBBON_HEIGHT = 108;
    private const float RIBBON_RISE = -24;

    private const float SCALE_SECONDS = 0.25f;
    private const float PUNCH_SECONDS = 0.5f;
    private const float CHEER_SECONDS = 0.2f;
    private const float CHEER_SECONDS_SUBSCRIBED = 0.1f;

    private readonly Ribbon _ribbon = Kit.Ribbon();

    // What grows and shrinks: the ribbon and its glow, within the picture's still frame.
    private readonly Widget _cheer;

    /// <summary>A glow for each luck from the bad one up; the jackpot's is the brightest.</summary>
    private readonly Widget[] _vfxWins =
    [
        new Rays(500) { Color = Theme.Grey.Light },
        new Rays(600) { Color = Theme.Green.Light },
        new Rays(700) { Color = Theme.Blue.Light },
        new Rays(900),
    ];

    public TravelWinBanner()
    {
        _ribbon.Caption.Text = Tr("travel_jackpot_win");
        _cheer = Stack([.. _vfxWins, _ribbon.Size(RIBBON_WIDTH, RIBBON_HEIGHT)]).Size(RIBBON_WIDTH, RIBBON_HEIGHT);
        this.Named("travel_win").With(_cheer).Fill().Clip(Theme.Radius).PassThrough().Hidden();
        CentreAt(0);
    }

    /// <summary>Stands the ribbon over the middle of the ground left free, this far right of the picture's middle.</summary>
    public void CentreAt(float x) => _cheer.Pin(Anchor.Bottom, x, RIBBON_RISE);

    public async Task ShowWinAsync(BattleLuckType luck, bool isSubscribed)
    {
        Reset();
        if (luck != BattleLuckType.Jackpot)
            return;
        Active = true;
        _vfxWins[(int)luck - 1].Active = true;
        Add(new SparkleBurst());
        _ = _cheer.PunchScale(new(0.2f), PUNCH_SECONDS, vibrato: 3);
        await Wait.Seconds(isSubscribed ? CHEER_SECONDS_SUBSCRIBED : CHEER_SECONDS, DestroyToken);
        HapticController.VibrateOne(HapticLevel.HARD);
        AudioController.Play(AudioConstants.PERFECT_REWARD);
    }

    public void HideWin()
    {
        _cheer.KillTweens();
        _cheer.ScaleTo(0, SCALE_SECONDS).OnComplete(Reset);
    }

    private void Reset()
    {
        _cheer.KillTweens();
        _cheer.Scale = Vector2.One;
        Active = false;
        foreach (var vfx in _vfxWins)
            vfx.Active = false;
    }
}
