/*
 * Draws one tile of a collectible list, either a collectible or an empty placeholder. Init stores
 * the config and makes the parts visible, and UpdateUI then reads the player's record and sets the
 * picture, stars, fragments, mark and tap handler from it. A tap activates the collectible or
 * opens its window, and both paths lead back to UpdateUI so that the tile follows the new state.
 */
namespace Wildmarch.Screens.Collectibles;

/// <summary>
/// A collectible in a list: its picture on its rarity, its stars, and the fragments gathered toward it. A tap activates
/// it once its fragments are gathered, and otherwise opens its window.
/// </summary>
public sealed class CollectibleSelectItem : Widget
{
    public const float WIDTH = 220;
    public const float NARROW = 190;
    private static readonly Color Inactive = Color.Hex(0x6b6391);

    private readonly ItemFrame _frame;
    private readonly Label _name = Kit.Text(size: Theme.SmallText).Wrapped();
    private readonly CollectibleFragmentBar _fragmentBar = new();
    private readonly StarPanelCollectibleSelect _stars = new(34) { HideBelow = false };
    private readonly Label _question = Kit.Text("?", Theme.HugeText);
    private readonly Label _activeMark = Kit.Badge(Tr("collectible_activate"), Theme.Green);
    private readonly RedDot _dot = Kit.RedDot();
    private readonly Widget _content;
    private readonly PerfectButton _button;
    private bool _ignoreButton;

    public CollectibleSelectItem(float width = WIDTH)
    {
        // The frame is 30 narrower than the tile: 190 at the full width of 220, and 160 at the
        // narrow 190.
        var frame = width - 30;
        _frame = new(size: frame);
        _activeMark.With(new Pulse());
        _content = Column(
                Stack(
                        _frame,
                        _question.Centered(),
                        _stars.Pin(Anchor.Bottom, 0, -14),
                        _activeMark.Pin(Anchor.Top, 0, -18)
                    )
                    .Size(frame)
                    .Centered(),
                _name.Height(72),
                _fragmentBar.Height(36)
            )
            .Gap(4);
        _button = Kit.Tappable(_content);
        this.Width(width).With(_button, _dot.Pin(Anchor.TopRight, -4, 4));
    }

    public UserCollectibleFragmentData? Record { get; private set; }

    public CollectibleFragmentConfigItem? Config { get; private set; }

    public void Init(CollectibleFragmentConfigItem config, UserCollectibleFragmentData? record, bool ignoreButton)
    {
        (Config, Record, _ignoreButton) = (config, record, ignoreButton);
        Name = $"collectible_{config.FragmentId}";
        // This has to come before UpdateUI: it makes every part visible again on a tile that was a
        // placeholder, and UpdateUI then hides those that the state does not call for.
        SetEmpty(false, config.RarityType);
        UpdateUI();
    }

    /// <summary>A placeholder that pads a row, in the colours of its rarity.</summary>
    public void SetEmpty(bool isEmpty, RarityType rarity)
    {
        _content.Opacity = 1;
        foreach (var part in new Widget[] { _frame.Icon, _name, _stars, _question, _activeMark, _fragmentBar })
            part.Visible(!isEmpty);
        _frame.Rarity = rarity;
        _frame.Opacity = isEmpty ? 0.35f : 1;
        // With Config cleared, UpdateUI, ShowInfo and ActiveCollectible all return early, so a
        // placeholder stays inert until the next Init.
        if (isEmpty)
        {
            (Config, Record, Name) = (null, null, "collectible_empty");
            _dot.Active = false;
            _button.SetListener(null);
            _button.IgnoresPointer = true;
        }
    }

    public void UpdateUI()
    {
        if (Config is not { } config)
            return;
        // The record is read afresh on each update, replacing the one given to Init, so fragments
        // or stars gained since then show.
        Record = CollectibleLook.RecordOf(config.FragmentId);
        _name.Text = CollectibleLook.Name(config);
        _frame.Icon.Sprite = SpriteAssetsLoader.GetCollectibleIcon(config.FragmentId);
        // Only an activated collectible is lit. One that is merely gathering fragments has a
        // record, and so shows its stars, but stays grey under the question mark.
        var lit = Record is { IsActived: true };
        _frame.Icon.Grey = !lit;
        _frame.Icon.Color = lit ? Color.White : Inactive;
        _frame.Grey = !lit;
        _question.Active = !lit;
        _fragmentBar.Init(config.RarityType, Record);
        CheckCanUpgrade();
        _stars.Active = Record is not null;
        if (Record is not null)
            _stars.Init(Record.Star);
        _activeMark.Active = !_ignoreButton && CheckCanActive();
        // A tile that does not react lets taps through to what it lies on, such as a scroll.
        _button.IgnoresPointer = _ignoreButton;
        // UpdateUI runs repeatedly on the same tile, so the old handler is dropped first; a tile
        // that ignores taps is left with none.
        _button.SetListener(null);
        if (!_ignoreButton)
            _button.OnPurchase(Record is null ? ShowInfo : ShowInfoOrActive);
    }

    public bool CheckCanActive() => CollectibleStars.CanActivate(Record);

    /// <summary>The dot asks what the star-up button would: activation, or the next star paid for.</summary>
    public void CheckCanUpgrade() =>
        _dot.Active = Record is { IsActived: true } ? CollectibleStars.CanUpgrade(Record) : CheckCanActive();

    /// <summary>
    /// The check is made again at the tap, against the record from the last update, to choose
    /// between activating and opening the window.
    /// </summary>
    public void ShowInfoOrActive()
    {
        if (CheckCanActive())
            ActiveCollectible();
        else
            ShowInfo();
    }

    /// <summary>
    /// UpdateUI is handed to the window's data as a callback, so that the tile can be redrawn after
    /// what was done there.
    /// </summary>
    public void ShowInfo()
    {
        if (Config is { } config)
            ScreenNavigator.Open(
                ModalId.COLLECTIBLE_INFO,
                new CollectibleInfoModalData(config.FragmentId, isPreview: false, UpdateUI)
            );
    }

    private void ActiveCollectible()
    {
        // The reward is shown only when Activate succeeds; on false the tile is left as it was.
        if (Config is not { } config || !CollectibleStars.Activate(config.FragmentId))
            return;
        RewardModal.ShowReward(
            [new ResourceData(ResourceType.Collectible, CollectibleStars.IdOf(Record!), 1)],
            showToastOnClosed: true,
            showAllReward: true,
            isHasAnim: false
        );
        // Lights the tile, and takes away its activation mark, from the record as it stands after
        // activation.
        UpdateUI();
    }
}
