using Wildmarch.Screens.Equipment;

namespace Wildmarch.Screens.Common;

/// <summary>Explains a tapped resource, in its own window if it has one and otherwise in an info box.</summary>
public static class ResourceDetails
{
    /// <summary>The goods with a window of their own. Until that window is in the game, the box explains them.</summary>
    private static readonly Dictionary<ResourceType, (string Address, Func<int, ModalData> Data)> ItemWindows = new()
    {
        [ResourceType.PetFragment] = (ModalId.PET_INFO_PREVIEW, id => new PetInfoPreviewModalData($"{id}")),
        [ResourceType.Collectible] = (
            ModalId.COLLECTIBLE_INFO,
            id => new CollectibleInfoModalData($"{id}", isPreview: true)
        ),
        [ResourceType.CollectibleFragment] = (
            ModalId.COLLECTIBLE_INFO,
            id => new CollectibleInfoModalData($"{id}", isPreview: true)
        ),
        [ResourceType.Artifact] = (ModalId.ARTIFACT_INFO_MODAL, id => new ArtifactInfoModalData(id)),
        [ResourceType.Glow] = (ModalId.GLOW_INFO_MODAL, id => new GlowInfoModalData(id)),
    };

    /// <param name="standsAbove">An info box stands above the anchor, clear of the buttons below it.</param>
    public static void Show(ResourceData resource, Widget anchor, bool standsAbove = false)
    {
        if (resource.ResourceType == ResourceType.Equipment && PieceOf(resource) is var piece && !piece.IsMaterial())
        {
            if (!IsShownFrom(anchor))
                ScreenNavigator.Open(
                    ModalId.EQUIPMENT_INFO,
                    new EquipmentInfoModalData(piece) { IsOnlyInfo = true, Opener = anchor }
                );
            return;
        }

        if (ItemWindows.TryGetValue(resource.ResourceType, out var window))
        {
            if (!IsShownFrom(anchor))
                ShowToLook(window.Address, window.Data(resource.ResourceId), anchor).Forget();
            return;
        }

        var (description, rarity) = Describe(resource);
        var data = new InfoBoxData(ResourceLook.NameOf(resource), description, resource, rarity);
        if (resource.ResourceType is ResourceType.BrandHeroFragment or ResourceType.BrandPetFragment)
            new InfoBoxElement(anchor, standsAbove).ShowBrand(data);
        else
            new InfoBoxElement(anchor, standsAbove).Show(data);
    }

    private static EquipmentData PieceOf(ResourceData resource) =>
        new(resource.ResourceId, Math.Max(1, resource.Level), Math.Max(1, resource.RarityLevel));

    /// <summary>The text of the resource's info box, and the rarity that colours its title.</summary>
    public static (string Description, RarityType Rarity) Describe(ResourceData resource)
    {
        var (type, id, config) = (resource.ResourceType, resource.ResourceId, DataManager.Config);
        return type switch
        {
            ResourceType.Equipment => (Tr($"equipment_desc_{id}"), RarityType.Uncommon),
            ResourceType.Gemstone => (
                config.GetGemstoneStatConfigItem(id) is { StatDatas.Length: > 0 } row
                    ? row.GetStatDescription(resource.RarityType)
                    : Tr("gemstone"),
                resource.RarityType
            ),
            _ => (LocalizationUtils.GetResourceDescriptionLocalized(type, id), TitleRarity(type, id)),
        };
    }

    private static RarityType TitleRarity(ResourceType type, int id) =>
        type is ResourceType.HeroFragment or ResourceType.Hero
            ? RarityType.Uncommon
            : DataManager.Config.GetResourceConfigItem(type, id)?.ResourceRarity
                ?? (
                    type == ResourceType.PlantHarvestCrops
                        ? ResourceRarities.OfCrop(id)
                        : ResourceRarities.Titles.GetValueOrDefault(type)
                );

    // Opens the good's own window, which then behaves as the info box would: a press beside it closes it and still
    // reaches what it was aimed at.
    private static async Task ShowToLook(string address, ModalData data, Widget anchor)
    {
        var navigator = ScreenNavigator.Instance;
        await navigator.LoadModal(address, data);
        navigator.Modals.OfType<IShownToLook>().FirstOrDefault(window => window.Shown == data)?.ShowToLook(anchor);
    }

    // Whether a window opened to show a reward from this cell still stands: a press on the cell then only closes it,
    // as it does an info box.
    private static bool IsShownFrom(Widget anchor) =>
        ScreenNavigator.Existing?.Modals.OfType<IShownToLook>().Any(window => window.Opener == anchor) == true;
}
