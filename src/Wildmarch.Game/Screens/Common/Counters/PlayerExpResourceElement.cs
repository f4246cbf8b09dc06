/*
 * The value handed in is the total experience, from which both the level and the share of the way
 * to the next are derived. Base class updates arrive through SetLongToValueText, and a DataLoaded
 * event has the balance read again.
 */
namespace Wildmarch.Screens.Common;

/// <summary>The player's level on a star, and a bar of the experience towards the next with a paler one running ahead.</summary>
public sealed class PlayerExpResourceElement : ResourceElement
{
    private const float LEAD_SECONDS = 0.2f;
    private const float FOLLOW_SECONDS = 0.6f;

    private readonly FillBar _lead = new FillBar(new Box(Theme.Blue.Light, Box.Round)) { Inset = 4 }.Fill();
    private readonly FillBar _bar = new FillBar(Theme.Blue.BarFill) { Inset = 4 }.Fill();
    private readonly Label _level = Kit.Text(size: 30).Padding(12, 8, 12, 0);

    public PlayerExpResourceElement()
        : base(ResourceType.PlayerExp)
    {
        Pill.Add(_bar).SiblingIndex = 0;
        // Also inserted at index 0, which pushes the main bar up to 1, so the paler one lies
        // behind it and shows only where it is ahead.
        Pill.Add(_lead).SiblingIndex = 0;
        Add(Kit.Icon(Icons.Star, 92).With(_level).Pin(Anchor.Left, -12, -2));
    }

    /// <summary>
    /// The star stands in for a resource icon, so UpdateData must not load one.
    /// </summary>
    public override void LoadData() { }

    public override void SetLongToValueText(long value, bool isDelay, bool isColor)
    {
        var config = DataManager.Config;
        var level = config.GetPlayerLevelConfigItem(value);
        var (from, to) = (
            config.GetPlayerInfoConfigItem(level).ExpRequire,
            config.GetPlayerInfoConfigItem(level + 1).ExpRequire
        );
        // Equal bounds count as a full bar and avoid a division by zero. With bounds 100 and 300,
        // a value of 150 gives 0.25 and the text gets 25.
        var fraction = from == to ? 1 : (float)(value - from) / (to - from);
        _level.Text = $"{level}";
        FillTo(_lead, fraction, LEAD_SECONDS);
        FillTo(_bar, fraction, FOLLOW_SECONDS);
        SetStringToValueText(Tr("exp_percent", Maths.FloorToInt(fraction * 100)));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        this.OnGameState(UpdateData, GameStateEventType.DataLoaded);
    }

    private static void FillTo(FillBar bar, float fraction, float seconds)
    {
        // Ends a fill still under way, or two tweens would write the same bar.
        bar.KillTweens();
        Tween.To(() => bar.Value, value => bar.Value = value, fraction, seconds).SetTarget(bar);
    }
}
