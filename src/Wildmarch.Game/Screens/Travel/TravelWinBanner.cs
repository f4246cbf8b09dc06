namespace Wildmarch.Screens.Travel;

/// <summary>The banner over the travel picture that cheers a jackpot; any lesser luck shows nothing.</summary>
public sealed class TravelWinBanner : Widget
{
    private const float SCALE_SECONDS = 0.25f;
    private const float PUNCH_SECONDS = 0.5f;
    private const float CHEER_SECONDS = 0.2f;
    private const float CHEER_SECONDS_SUBSCRIBED = 0.1f;

    private readonly Ribbon _ribbon = Kit.Ribbon();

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
        this.Named("travel_win").With([.. _vfxWins, _ribbon]).PassThrough().Hidden();
    }

    public async Task ShowWinAsync(BattleLuckType luck, bool isSubscribed)
    {
        Reset();
        if (luck != BattleLuckType.Jackpot)
            return;
        Active = true;
        _vfxWins[(int)luck - 1].Active = true;
        Add(new SparkleBurst());
        _ = this.PunchScale(new(0.2f), PUNCH_SECONDS, vibrato: 3);
        await Wait.Seconds(isSubscribed ? CHEER_SECONDS_SUBSCRIBED : CHEER_SECONDS, DestroyToken);
        HapticController.VibrateOne(HapticLevel.HARD);
        AudioController.Play(AudioConstants.PERFECT_REWARD);
    }

    public void HideWin()
    {
        this.KillTweens();
        this.ScaleTo(0, SCALE_SECONDS).OnComplete(Reset);
    }

    private void Reset()
    {
        this.KillTweens();
        Scale = Vector2.One;
        Active = false;
        foreach (var vfx in _vfxWins)
            vfx.Active = false;
    }
}
