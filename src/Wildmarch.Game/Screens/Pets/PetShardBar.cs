namespace Wildmarch.Screens.Pets;

/// <summary>
/// A pet's shards held over those that its next shard level takes, with the shard mark at the bar's left end. Once
/// they are held the bar turns green and its right end shows what the next level waits for: the pet food, in a disc of
/// the bar's track, while it is short, else an arrow. The arrow pulses whenever the next level can be bought, as on a
/// level that takes food alone.
/// </summary>
public sealed class PetShardBar : Widget
{
    private const float PULSE_SCALE = 1.15f;
    private const float PULSE_SECONDS = 0.4f;

    // The disc keeps within the bar's end but for a sliver, clear of the next bar's shard mark where bars stand in a row.
    private const float DISC_GROWTH = 4;
    private const float DISC_OVERHANG = 4;
    private const float FOOD_SHARE = 0.8f;

    private readonly ProgressBar _bar = Kit.Bar(Theme.Blue);
    private readonly Image _mark;
    private readonly Image _arrow;
    private readonly Image _food;
    private readonly Widget _waitsForFood;

    public PetShardBar(float height)
    {
        float mark = height + 12;
        float disc = height + DISC_GROWTH;
        _mark = Kit.Icon(Icons.Fragment, mark).Pin(Anchor.Left, -mark / 3, 0);
        _arrow = Kit.Icon(Icons.ArrowUp, mark).Pin(Anchor.Right, mark / 3, -2).Hidden();
        _food = Kit.Icon(SpriteAssetsLoader.GetResourceIcon(ResourceType.PetFood), disc * FOOD_SHARE);
        _waitsForFood = Stack(_food.Centered())
            .Size(disc)
            .Background(Theme.BarTrack)
            .Pin(Anchor.Right, DISC_OVERHANG, 0)
            .Hidden();
        _bar.Height(height).Fill();
        _bar.Caption.Padding(mark * 2 / 3, 0);
        this.Height(height).With(_bar, _mark, _arrow, _waitsForFood);
    }

    /// <summary>The shards are held for the next shard level.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The food is held too, so the next level can be bought now.</summary>
    public bool CanUpgrade { get; private set; }

    public ProgressBar Bar => _bar;

    public Widget Mark => _mark;

    /// <summary>The mark at the right end once the shards are held: the arrow, or the food that the level waits for.</summary>
    public Widget End => IsReady && !CanUpgrade ? _waitsForFood : _arrow;

    /// <summary>The picture of <see cref="End"/>.</summary>
    public Image Sign => IsReady && !CanUpgrade ? _food : _arrow;

    public void Show(UserPetFragmentData pet)
    {
        var (text, fill) = PetLevelling.ShardProgress(pet);
        IsReady = PetLevelling.ShardGoal(pet) is > 0 and var goal && pet.FragmentsCount >= goal;
        CanUpgrade = PetLevelling.CanUpgrade(pet);
        _bar.Set(fill, text);
        _bar.Fill = (IsReady ? Theme.Green : Theme.Blue).BarFill;
        _arrow.KillTweens();
        _arrow.Scale = Vector2.One;
        _arrow.Active = CanUpgrade;
        // Held shards leave only the food to wait for: the next level's shards are among them.
        _waitsForFood.Active = IsReady && !CanUpgrade;
        if (CanUpgrade)
            _arrow.ScaleTo(PULSE_SCALE, PULSE_SECONDS).SetLoops(-1, yoyo: true);
    }
}
