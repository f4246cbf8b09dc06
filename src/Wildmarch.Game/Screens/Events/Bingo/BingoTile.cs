namespace Wildmarch.Screens.Events;

/// <summary>One slot of the bingo card: its reward under a card back that flips away when the slot is drawn.</summary>
public sealed class BingoTile : Widget
{
    public const float SIZE = 124;
    private const float HALF_FLIP_SECONDS = 0.1f;
    private const float PULSE_SCALE = 1.25f;
    private const float PULSE_SECONDS = 0.1f;

    private readonly Widget _card;
    private readonly ReturnResourcesObj _reward = new(SIZE - 18);
    private readonly Image _back = new Image().Fill();
    private readonly Widget _stamp;

    public BingoTile(int slot)
    {
        _stamp = Kit.Icon(Icons.Check, 52).Pin(Anchor.BottomRight, -4, -4).Hidden();
        _card = Stack(
                new Widget().Background(Theme.Card with { Radius = 22 }).Fill(),
                _reward.Centered(),
                _stamp,
                _back
            )
            .Size(SIZE);
        this.Size(SIZE).Named($"bingo_slot_{slot}");
        Add(_card);
    }

    public bool IsOpen { get; private set; }

    public void Show(UserBingoData slot, bool special)
    {
        _card.KillTweens();
        _card.Scale = Vector2.One;
        IsOpen = slot.SlotBingoOpen;
        _reward.Init(slot.ResourceData);
        _back.SetSprite(BackOf(special));
        _back.Active = !IsOpen;
        _stamp.Active = false;
    }

    /// <summary>Turns the card over to its reward.</summary>
    public async Task Open(CancellationToken token)
    {
        IsOpen = true;
        AudioController.Play(BingoSounds.FLIP, CancellationToken.None);
        await _card.ScaleTo(new Vector2(0, 1), HALF_FLIP_SECONDS).AsTask(token);
        _back.Active = false;
        await _card.ScaleTo(Vector2.One, HALF_FLIP_SECONDS).AsTask(token);
    }

    /// <summary>Where a run was skipped: open, at rest.</summary>
    public void ShowOpen(bool onLine)
    {
        _card.KillTweens();
        _card.Scale = Vector2.One;
        IsOpen = true;
        _back.Active = false;
        _stamp.Active |= onLine;
    }

    /// <summary>Swells twice, for a line that it completes.</summary>
    public void Pulse()
    {
        _stamp.Active = true;
        _card.Scale = Vector2.One;
        _card.ScaleTo(PULSE_SCALE, PULSE_SECONDS).SetLoops(2, yoyo: true);
    }

    /// <summary>Turns the card face down again, with the back of the next card's kind.</summary>
    public async Task FlipBack(bool special, CancellationToken token)
    {
        await _card.ScaleTo(new Vector2(0, 1), HALF_FLIP_SECONDS * 0.75f).AsTask(token);
        _back.SetSprite(BackOf(special));
        _back.Active = true;
        _stamp.Active = false;
        await _card.ScaleTo(Vector2.One, HALF_FLIP_SECONDS * 0.75f).AsTask(token);
    }

    private static string BackOf(bool special) => special ? "events/bingo_back_special" : "events/bingo_back";
}
