namespace Wildmarch.Screens.Events;

/// <summary>
/// One tile of the shaft: a block of earth with what it holds, the reward inside and its amount, a grass root's count
/// of the rewards around it or a chest's of the openings it has left, the dark cover while it is out of reach, and the frame of a tool's area.
/// </summary>
internal sealed class MiningTileView : Widget
{
    public const float STEP = 126;
    private const float SIZE = 122;

    // The tile takes taps over its whole step, the seam beside it included, and draws its block within.
    private const float INSET = (STEP - SIZE) / 2;

    private readonly Image _soil = new Image(MiningLook.Soil).Fill();
    private readonly Image _object = new Image().Anchored(0.06f, 0.04f, 0.94f, 0.92f);
    private readonly Image _rewardIcon = new Image().Size(58);
    private readonly Label _amount = Kit.Text("", Theme.SmallText);
    private readonly Widget _reward;
    private readonly Label _rootCount = Kit.Text("", Theme.SmallText);
    private readonly Widget _rootBadge;
    private readonly Widget _dark = new Image(MiningLook.Dark).Fill();
    private readonly Widget _valid = new Image(MiningLook.FrameValid).Fill().Margin(INSET - 4);
    private readonly Widget _invalid = new Image(MiningLook.FrameInvalid).Fill().Margin(INSET - 4);
    private readonly PerfectButton _button;
    private bool _takesPickaxe;

    public MiningTileView(Action<MiningTileView> onTap)
    {
        _reward = Row(_rewardIcon, _amount).Gap(-6).Pin(Anchor.Bottom, 0, -2).PassThrough();
        _rootBadge = Stack(_rootCount)
            .Size(52)
            .Background(Theme.Green.Flat with { Radius = 26 })
            .Pin(Anchor.TopRight, -4, 4);
        // Every tile but a chest takes a pickaxe: without one it looks unable, and a tap says so.
        _button = Kit.Tappable(Stack(Stack(_soil, _object, _reward, _rootBadge, _dark).Fill().Margin(INSET)))
            .Kind(ButtonType.Unidentified)
            .ActsWhen(() => !_takesPickaxe || MiningShaft.HoldsPickaxe)
            .Fill();
        _button.OnPurchase(() => onTap(this));
        this.Size(STEP).With(_button, _valid.Hidden(), _invalid.Hidden());
    }

    /// <summary>The place in play; a row from 8 on lies below the rows in play, one below 0 has left them.</summary>
    public ShaftCell Cell { get; private set; }

    /// <summary>What the tile shows.</summary>
    public MiningAreaEventElementData? Record { get; private set; }

    /// <summary>Places the tile at a row and column of the shaft's picture, the top left one at 0, 0.</summary>
    public void Place(ShaftCell cell, float row, string name)
    {
        Cell = cell;
        Name = name;
        this.Pin(Anchor.TopLeft, cell.Column * STEP, row * STEP);
    }

    /// <param name="air">Above the surface: nothing is drawn but what the tile holds.</param>
    /// <param name="dark">Out of reach whatever the tile says, as a row not yet in play is.</param>
    public void Show(MiningAreaEventElementData tile, bool tappable, int rootCount, bool air, bool dark = false)
    {
        Active = true;
        Record = tile;
        var type = tile.MiningObjectType;
        _object.Sprite = MiningLook.ObjectOf(type) is { } address ? Sprites.Get(address) : null;
        _object.Active = _object.Sprite is not null;
        var reward = tile.Reward is { ResourceNumber: > 0 } r && type is not MiningObjectType.ChestOpened ? r : null;
        _reward.Active = reward is not null && type is not (MiningObjectType.Grass or MiningObjectType.Rock);
        if (reward is not null)
        {
            _rewardIcon.Sprite = ResourceLook.IconOf(reward);
            _amount.Text = $"x{Amounts.Short(reward.ResourceNumber)}";
        }
        // A root counts the rewards round it; a chest, the openings it has left, one a tap.
        var chest = type == MiningObjectType.Chest;
        _rootBadge.Active = type == MiningObjectType.GrassRoot || chest;
        _rootCount.Text = (chest ? tile.ChestRewardQuantity : rootCount).ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );
        var lit = tile.IsFree && !dark;
        _dark.Active = !lit;
        _soil.Sprite = Sprites.Get(type == MiningObjectType.None && lit ? MiningLook.Dug : MiningLook.Soil);
        _soil.Active = !air;
        _button.Interactable = tappable;
        // An emptied chest stands open in its own colours, not greyed like rock that can't be dug.
        _button.GreyWhenDisabled = type != MiningObjectType.ChestOpened;
        _takesPickaxe = tappable && type != MiningObjectType.Chest;
    }

    public void Highlight(bool shown, bool valid)
    {
        _valid.Active = shown && valid;
        _invalid.Active = shown && !valid;
    }

    /// <summary>Where the tile's middle lies on the shaft's picture.</summary>
    public Vector2 Centre => Offset + new Vector2(SIZE / 2);

    /// <summary>What the tile holds jolts where it was hit.</summary>
    public void Jolt()
    {
        _object.Scale = Vector2.One;
        _object.PunchScale(new(0.18f), 0.3f, 6);
    }
}
