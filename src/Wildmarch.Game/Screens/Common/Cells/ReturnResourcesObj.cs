/*
 * Shows one reward at a time and can be given another through Init, which resets the marks and
 * rewrites the frame from ResourceLook. Equipment, gemstones and brand fragments are then handed
 * to a cell of their own, made when first needed and laid under the marks. The setters adjust a
 * cell that is already filled, so they belong after Init, which undoes several of them. A tap goes
 * to the owner's callback first and then, unless that answers true, to ResourceDetails.
 */
namespace Wildmarch.Screens.Common;

/// <summary>The cell for any reward or price: an amount of a resource in its rarity's frame. A tap explains it.</summary>
public class ReturnResourcesObj : ItemCell, IListCell<ResourceData>
{
    /// <summary>
    /// Init switches it by type and rarity; _sparks, by contrast, is switched only by its setter.
    /// </summary>
    private readonly RarityShine _glow;
    private readonly RarityShine _sparks;
    private readonly Image _fragment;
    private readonly Widget _claimed;
    private readonly Image _lock;
    private readonly RedDot _dot;
    /// <summary>
    /// This and the two below stay null until a reward of their kind arrives, and are then kept for
    /// the next one.
    /// </summary>
    private CellEquipment? _equipment;
    private CellGemstone? _gemstone;
    private CellBrand? _brand;

    public ReturnResourcesObj()
        : this(Theme.CellSize) { }

    public ReturnResourcesObj(float size)
        : base(size)
    {
        // The order of adding is the order of layers: the sparks, lock and dot come after the
        // claimed cover, so they lie over it.
        _glow = Add(new RarityShine());
        _fragment = AddMark(Anchor.TopLeft, Icons.Fragment);
        _claimed = Add(Kit.Cover(Icons.Check));
        _sparks = Add(new RarityShine { Color = Theme.Highlight });
        _lock = AddMark(Anchor.TopRight, Icons.Lock, 0.4f);
        _dot = Add(Kit.RedDot());
        Clicked += OnClickSelectButton;
    }

    /// <summary>
    /// Init is virtual, so an override in a derived class would run here before that class's own
    /// constructor body.
    /// </summary>
    public ReturnResourcesObj(ResourceData resource, float size = Theme.CellSize)
        : this(size) => Init(resource);

    /// <summary>What is shown. For a share of the skill tree's price, that is the gold it comes to.</summary>
    public ResourceData? Resource { get; private set; }

    /// <summary>
    /// Zero until Init has run.
    /// </summary>
    public long NumberReturn => Resource?.ResourceNumber ?? 0;

    /// <summary>The owner's hook for a tap. It answers true to keep the tap from explaining the item.</summary>
    public Func<bool>? OnSelectActionCallback { get; set; }

    /// <summary>
    /// True from SetResourceText until the next Init, which writes the resource's own amount again.
    /// </summary>
    public bool IsCustomContentValue { get; private set; }

    /// <summary>Its info box stands above it, for an owner whose buttons lie below its cells.</summary>
    public bool ExplainsAbove { get; set; }

    /// <param name="alwaysShowNumber">The exact amount instead of the short form.</param>
    public virtual void Init(
        ResourceData dataResource,
        Func<bool>? onSelectActionCallback = null,
        bool alwaysShowNumber = false
    )
    {
        var isShare = dataResource.ResourceType == ResourceType.GoldBySkillTreePercent;
        // A share is turned into its gold first, so that the icon, frame, amount and tap all work
        // from the same resource.
        var resource = Resource = isShare ? dataResource.Filter() : dataResource;
        (OnSelectActionCallback, IsCustomContentValue) = (onSelectActionCallback, false);
        // A cell may have shown another reward before, whose marks mustn't carry over. Owners set
        // theirs again after this.
        _claimed.Active = _lock.Active = _dot.Active = false;
        Frame.Rarity = ResourceLook.FrameOf(resource);
        Frame.Icon.Sprite = ResourceLook.IconOf(resource);
        // Written even if the frame is about to be hidden, since a gemstone's cell copies this
        // text. A share's gold always takes the short form.
        Frame.Amount.Text = ResourceLook.AmountOf(resource, alwaysShowNumber && !isShare);
        _fragment.Active = ResourceLook.IsFragment(resource.ResourceType);
        _glow.Active = ResourceLook.Glows(resource.ResourceType, Frame.Rarity);
        // Comes last because it reads the amount and may take back the fragment mark set above.
        ShowRicherCell(resource);
    }

    void IListCell<ResourceData>.Show(ResourceData item) => Init(item);

    public void SetOnClickCallback(Func<bool>? onSelectActionCallback) =>
        OnSelectActionCallback = onSelectActionCallback;

    public void SetStatusResource(bool isClaimed) => _claimed.Active = isClaimed;

    public void SetLockResource(bool isLock) => _lock.Active = isLock;

    public void SetNotiResource(bool hasNoti) => _dot.Active = hasNoti;

    public void SetActiveGlowVfx(bool isActive) => _glow.Active = isActive;

    public void SetActiveSparksTretchedVfx(bool isActive) => _sparks.Active = isActive;

    /// <summary>
    /// Recolours the frame alone; the glow keeps what Init decided from the resource's own rarity.
    /// </summary>
    public void SetImageRarity(RarityType rarity) => Frame.Rarity = rarity;

    /// <summary>
    /// Lasts until the next Init, which turns the frame on again.
    /// </summary>
    public void SetOnFrame(bool isOn) => Frame.ShowsFrame = isOn;

    public void SetIconOnly(Sprite sprIcon) => Frame.Icon.Sprite = sprIcon;

    public void SetResourceText(string content) =>
        (IsCustomContentValue, Frame.Amount.Text, Frame.Amount.Active) = (true, content, true);

    public void HideResourceText() => Frame.Amount.Active = false;

    public void OnClickSelectButton()
    {
        // No callback gives null, which isn't true, so the item is explained. Before Init there is
        // no resource and nothing opens.
        if (OnSelectActionCallback?.Invoke() != true && Resource is { } resource)
            ResourceDetails.Show(resource, this, ExplainsAbove);
    }

    /// <summary>Equipment and gemstones carry marks of their own, so their own cells stand in for the frame.</summary>
    private void ShowRicherCell(ResourceData resource)
    {
        // Equipment with an amount below one stays in the plain frame; gemstones and brands have
        // no such limit.
        var isEquipment = resource is { ResourceType: ResourceType.Equipment, ResourceNumber: >= 1 };
        var isGemstone = resource.ResourceType == ResourceType.Gemstone;
        var isBrand = resource.ResourceType is ResourceType.BrandHeroFragment or ResourceType.BrandPetFragment;
        Frame.Active = !isEquipment && !isGemstone && !isBrand;
        Frame.ShowsFrame = true;
        _equipment?.Active = isEquipment;
        _gemstone?.Active = isGemstone;
        _brand?.Active = isBrand;
        if (isBrand)
        {
            (_brand ??= Underlay(new CellBrand(CellSize))).LoadBrand(resource);
            // Overrides IsFragment, which counts brand fragments in.
            _fragment.Active = false;
        }
        else if (isGemstone)
        {
            (_gemstone ??= Underlay(new CellGemstone(CellSize))).Init(resource);
            // A single gemstone shows no number; five show the text already made for the hidden
            // frame.
            _gemstone.Frame.Amount.Text = resource.ResourceNumber > 1 ? Frame.Amount.Text : "";
        }
        else if (isEquipment)
        {
            (_equipment ??= Underlay(new CellEquipment(CellSize))).LoadEquipment(resource);
            if (resource.ResourceNumber > 1)
                _equipment.ShowNumber(resource.ResourceNumber);
        }
    }

    private T Underlay<T>(T cell)
        where T : Widget
    {
        // The cell is made long after the marks were added, so it is moved to the front of the
        // order to lie beneath them.
        Add(cell).SiblingIndex = 0;
        return cell;
    }
}
