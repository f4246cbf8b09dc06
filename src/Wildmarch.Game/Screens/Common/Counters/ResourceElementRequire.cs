namespace Wildmarch.Screens.Common;

/// <summary>One cost: its icon and amount, red while the player can't pay. It follows the balance until it is hidden.</summary>
public class ResourceElementRequire : Row
{
    private readonly Image _icon;

    private Action? _onReload;

    public ResourceElementRequire(float size = Theme.NormalText)
    {
        this.Gap(8).With(_icon = Kit.Icon(size: size * 1.4f), ValueText = Kit.Text(size: size));
        this.Listen<ResourceUpdatedMessage>(OnResourceUpdated);
    }

    public ResourceData? ResourceData { get; private set; }

    public bool IsEnough { get; protected set; }

    public Label ValueText { get; }

    /// <summary>Writes owned/needed instead of the need alone.</summary>
    public bool ShowCurrent { get; init; }

    public bool IsLetter { get; init; } = true;

    /// <summary>Turns red only when the player owns none at all.</summary>
    public bool NotEnoughOnlyZero { get; init; }

    /// <summary>With <see cref="ShowCurrent"/>, colours the need as well as what is owned.</summary>
    public bool ColorAllText { get; init; }

    /// <summary>For hero fragments: the hero's portrait in place of the fragment icon.</summary>
    public bool UseHeroIcon { get; init; }

    public bool UsePetIcon { get; init; }

    public bool GreyIconWhenLacking { get; init; }

    public Color ColorEnough { get; init; } = Color.White;

    public Color ColorNotEnough { get; init; } = Theme.Bad;

    /// <summary>Shown while the player can pay, such as the red dot of the button that the cost is on.</summary>
    public Widget? Notify { get; init; }

    /// <param name="onReloadCallBack">Runs after every evaluation, this first one included.</param>
    public void LoadResource(ResourceData resourceData, Action? onReloadCallBack = null)
    {
        (ResourceData, _onReload) = (resourceData, onReloadCallBack);
        LoadIcon(resourceData.ResourceType, resourceData.ResourceId);
        LoadEnough();
        Active = true;
    }

    public void LoadIcon(ResourceType resourceType, int resourceId) =>
        _icon.Sprite = resourceType switch
        {
            ResourceType.BrandPetFragment or ResourceType.BrandHeroFragment => SpriteAssetsLoader.GetBrandIcon(
                $"{resourceId}"
            ),
            ResourceType.HeroFragment when UseHeroIcon => SpriteAssetsLoader.GetHeroIcon($"{resourceId}"),
            ResourceType.HeroFragment when UsePetIcon => SpriteAssetsLoader.GetPetIcon($"{resourceId}"),
            _ => SpriteAssetsLoader.GetResourceIcon(resourceType),
        };

    public void LoadEnough()
    {
        if (ResourceData is not { } cost || cost.ResourceNumber < LeastCost)
        {
            SetEnough(false);
            ValueText.Text = "";
            return;
        }
        var owned = DataManager.Local.GetResource(cost.ResourceType, cost.ResourceId);
        SetEnough(owned >= cost.ResourceNumber);
        Show(owned, cost.ResourceNumber);
        _onReload?.Invoke();
    }

    protected virtual long LeastCost => 0;

    protected virtual void Show(long owned, long needed)
    {
        var color =
            IsEnough ? ColorEnough
            : NotEnoughOnlyZero && owned >= 1 ? ValueText.Color
            : ColorNotEnough;
        // "Free" stands alone: beside a gem it read as a price.
        _icon.Active = needed >= 1;
        ValueText.Text =
            needed < 1 ? Tr("free").ToStringColor(ColorEnough)
            : !ShowCurrent ? Write(needed).ToStringColor(color)
            : ColorAllText ? $"{Write(owned)}/{Write(needed)}".ToStringColor(color)
            : $"{Write(owned).ToStringColor(color)}/{Write(needed)}";
    }

    protected override void OnDisabled()
    {
        // Only its own hiding ends the cost. A tab page that is left and shown again keeps its prices.
        if (Active)
            return;
        ResourceData = null;
        SetEnough(false);
    }

    private string Write(long amount) => IsLetter ? Amounts.Short(amount) : $"{amount}";

    private void SetEnough(bool isEnough)
    {
        IsEnough = isEnough;
        _icon.Grey = GreyIconWhenLacking && !isEnough;
        Notify?.Active = isEnough;
    }

    private void OnResourceUpdated(ResourceUpdatedMessage message)
    {
        if (message.ResourceType == ResourceData?.ResourceType)
            LoadEnough();
    }
}
