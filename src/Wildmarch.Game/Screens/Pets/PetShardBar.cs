namespace Wildmarch.Screens.Pets;

/// <summary>
/// A pet's shards held over those that its next shard level takes, with the shard mark at the bar's left end. Once
/// they are held the bar turns green and an arrow stands at its right end, grey while the food is short. The arrow
/// pulses whenever the next level can be bought, as on a level that takes food alone.
/// </summary>
public sealed class PetShardBar : Widget
{
    private const float PULSE_SCALE = 1.15f;
    private const float PULSE_SECONDS = 0.4f;

    private readonly ProgressBar _bar = Kit.Bar(Theme.Blue);
    private readonly Image _mark;
    private readonly Image _arrow;

    public PetShardBar(float height)
    {
        float mark = height + 12;
        _mark = Kit.Icon(Icons.Fragment, mark).Pin(Anchor.Left, -mark / 3, 0);
        _arrow = Kit.Icon(Icons.ArrowUp, mark).Pin(Anchor.Right, mark / 3, -2).Hidden();
        _bar.Height(height).Fill();
        _bar.Caption.Padding(mark * 2 / 3, 0);
        this.Height(height).With(_bar, _mark, _arrow);
    }

    /// <summary>The shards are held for the next shard level.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The food is held too, so the next level can be bought now.</summary>
    public bool CanUpgrade { get; private set; }

    public ProgressBar Bar => _bar;

    public Widget Mark => _mark;

    public Widget Arrow => _arrow;

    public void Show(UserPetFragmentData pet)
    {
        var (text, fill) = PetLevelling.ShardProgress(pet);
        IsReady = PetLevelling.ShardGoal(pet) is > 0 and var goal && pet.FragmentsCount >= goal;
        CanUpgrade = PetLevelling.CanUpgrade(pet);
        _bar.Set(fill, text);
        _bar.Fill = (IsReady ? Theme.Green : Theme.Blue).BarFill;
        _arrow.KillTweens();
        _arrow.Scale = Vector2.One;
        _arrow.Active = IsReady || CanUpgrade;
        _arrow.Grey = !CanUpgrade;
        if (CanUpgrade)
            _arrow.ScaleTo(PULSE_SCALE, PULSE_SECONDS).SetLoops(-1, yoyo: true);
    }
}
