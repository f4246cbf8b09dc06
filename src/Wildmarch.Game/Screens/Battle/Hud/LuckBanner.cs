/*
 * Pops up a ribbon naming the outcome's luck, with a matching sound shortly after. ShowWinAsync
 * leaves the banner standing when its task ends, so the caller takes it away with HideWin. Both
 * run in real time.
 */
namespace Wildmarch.Screens.Battle;

/// <summary>Tells how lucky an outcome was.</summary>
public sealed class LuckBanner : Widget
{
    private const float SOUND_DELAY = 0.2f;
    private const float SCALE_SECONDS = 0.25f;

    private readonly Rays _rays = new(900);
    private readonly Ribbon _ribbon = Kit.Ribbon();

    public LuckBanner() => this.With(_rays, new SparkleBurst(), _ribbon).At(0, -420).PassThrough().Hidden();

    public async Task ShowWinAsync(BattleLuckType luck)
    {
        // A shrink still running from HideWin would otherwise work against the new growth and hide
        // the banner at its end.
        this.KillTweens();
        Active = false;
        if (luck is >= BattleLuckType.BadLuck and <= BattleLuckType.Jackpot)
        {
            _ribbon.Caption.Text = Tr($"luck_{luck.ToSnakeCase()}");
            (_rays.Active, _ribbon.Grey) = (luck >= BattleLuckType.BigLuck, luck == BattleLuckType.BadLuck);
            (Active, Scale) = (true, Vector2.Zero);
            _ = this.ScaleTo(1, SCALE_SECONDS).SetEase(Ease.OutBack).SetRealTime();
        }

        // The growth is not awaited, so the sound comes at 0.2 seconds, just before the ribbon
        // reaches full size at 0.25.
        await Wait.RealSeconds(SOUND_DELAY, DestroyToken);
        if (luck is BattleLuckType.BigLuck or BattleLuckType.Jackpot)
        {
            HapticController.VibrateOne(HapticLevel.HARD);
            AudioController.Play(AudioConstants.PERFECT_REWARD);
        }
        else if (Enum.IsDefined(luck))
            AudioController.Play(
                luck == BattleLuckType.BadLuck ? AudioConstants.BAD_REWARD : AudioConstants.GOOD_REWARD
            );
    }

    public void HideWin()
    {
        this.KillTweens();
        this.ScaleTo(0, SCALE_SECONDS).SetRealTime().OnComplete(() => Active = false);
    }
}
