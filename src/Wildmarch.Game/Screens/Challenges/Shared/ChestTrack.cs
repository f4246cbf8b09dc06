namespace Wildmarch.Screens.Challenges;

/// <summary>A bar that leads to a chest, which shines once it is due.</summary>
public sealed class ChestTrack : Row
{
    private readonly ProgressBar _bar = Kit.Bar(Theme.Yellow).Height(52);
    private readonly Rays _shine = new(230);
    private readonly Pulse _pulse = new(0.1f, 0.8f);
    private readonly RedDot _dot = Kit.RedDot();

    public ChestTrack(Widget heading, Action onChest)
    {
        Chest = Kit.Tappable(Stack(_shine, Kit.Icon(Icons.Chest, 130).With(_pulse), _dot), onChest)
            .Named("track_chest");
        this.Gap(28).MinHeight(166).Padding(32, 14, 28, 18).Background(Theme.Panel);
        this.With(Column(heading, _bar).Gap(10).Grow(), Chest);
    }

    public PerfectButton Chest { get; }

    public void Show(int progress, int goal, bool isDue)
    {
        _bar.Set(progress, goal);
        _shine.Active = _pulse.Active = _dot.Active = isDue;
        Chest.Active = true;
    }

    public void ShowFinished()
    {
        _bar.Set(1, Tr("max"));
        Chest.Active = false;
    }

    public void Preview(IEnumerable<ResourceData> rewards) =>
        new InfoBoxElement(Chest).ShowReward(new InfoBoxData(Tr("rewards"), "", rewards));
}
