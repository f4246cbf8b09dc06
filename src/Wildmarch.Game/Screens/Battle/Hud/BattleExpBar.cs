namespace Wildmarch.Screens.Battle;

/// <summary>The battle level on a star, and the experience towards the next.</summary>
public sealed class BattleExpBar : Widget
{
    private const float FILL_SECONDS = 0.1f;
    private const float STAR_SIZE = 148;

    // Where a level's or a card's stat gain stands, from the left of this bar's middle: on the field just above the row
    // of video offers and skills, so that a full row of five skills, which reaches past the offers, keeps its icons and
    // cooldowns in sight.
    private const float GAIN_LEFT = 284;
    private const float GAIN_RISE = -270;
    private const float GAIN_HEIGHT = 91;

    private static readonly Palette Experience = new(0xc8f6ff, 0x62e4ff, 0x2b9fd9);

    private readonly ProgressBar _bar = Kit.Bar(Experience).Height(52).Margin(STAR_SIZE / 3, 0, 0, 0);
    private readonly Label _level = Kit.Text("1", 42).Margin(0, 10, 0, 0);
    private readonly PerfectButton _star;

    public BattleExpBar(Action onLevelTap)
    {
        _star = Kit.Tappable(Stack(new Image(Icons.Star), _level), onLevelTap).Named("battle_level").Size(STAR_SIZE);
        // The dark outline of the health figures beside it: a pale tint alone on the pale cyan fill could not be read.
        _bar.Caption.FontSize(32);
        // The stat that a new level grants is told up and to the right of its star, not where the card just taken stood;
        // beside the star it hid the start of the experience bar for as long as it stood.
        var gains = new StatToastPlace().Size(1, GAIN_HEIGHT).Pin(Anchor.Left, GAIN_LEFT, GAIN_RISE);
        this.Height(84).With(_bar.AlignY(Align.Center), _star.Pin(Anchor.Left, -34, -6), gains);
    }

    public Vector2 PickupTarget => _star.CanvasCenter;

    public void Show(float exp, DefenseLevelConfigItem level)
    {
        _level.Text = $"{level.Level}";
        // On real time: a new level's choice of cards stops the battle at once, and a fill stopped with it would
        // stand at the old level's share under the new level's words.
        _bar.FillTo(Maths.Clamp01(exp / level.ExpNext), FILL_SECONDS).SetEase(Ease.Linear).SetRealTime();
        _bar.Caption.Text = $"{Amounts.Short(exp)}/{Amounts.Short(level.ExpNext)}";
        // Red while the level is still short, white once it is earned.
        _bar.Caption.Color = exp >= level.ExpNext ? Color.White : Theme.Red.Base;
        _star.KillTweens(complete: true);
        _star.PunchScale(new(0.15f), 0.25f).SetRealTime();
    }
}
