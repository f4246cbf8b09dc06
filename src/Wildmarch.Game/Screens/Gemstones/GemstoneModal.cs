namespace Wildmarch.Screens.Gemstones;

/// <summary>
/// The gemstone hub: five slots for each class, bought one after another, and the ways to the list of stones and to
/// the gemstone chest.
/// </summary>
[Template(ModalId.GemstoneModal)]
public sealed class GemstoneModal : Modal<ModalData>
{
    private static readonly GemstoneClassType[] Classes =
    [
        GemstoneClassType.Attack,
        GemstoneClassType.Defense,
        GemstoneClassType.Support,
        GemstoneClassType.Utilities,
    ];

    private readonly List<GemstoneSlotElement> _slots = [];

    // Beside the longest class name, from the gap above the card down to its sockets; the first class's title band is
    // a little taller to hold a toast at reading size as it pops in.
    private const float TOASTS_WIDTH = 720;
    private const float TOASTS_HEIGHT = 80;
    private const float TOASTS_RISE = 10;
    private const float FIRST_TITLE_HEIGHT = 62;

    /// <summary>The chest, whose page stands a large chest over the vault.</summary>
    internal override IEnumerable<(string Window, object? Data)> LeadsTo =>
        [(ModalId.GemstoneGachaModal, new ModalData())];

    protected override Widget Build()
    {
        var cards = Classes.Select(Widget (type) => ClassCard(type)).ToList();
        // The page is full to its edges and its header has no room beside the title: its toasts stand beside the first
        // class's title, over the card's paper and clear of its name and sockets.
        cards[0] = Stack(
            cards[0],
            new ToastPlace().Size(TOASTS_WIDTH, TOASTS_HEIGHT).Pin(Anchor.TopRight, -16, -TOASTS_RISE)
        );
        var page = Kit.Page("gemstone", Scroll(Column(cards).Gap(12)).Grow())
            .WithHeader(
                new ResourceElement(ResourceType.GemstonePremium),
                new ResourceElement(ResourceType.GemstoneKey)
            )
            .WithInfo(() => BigTextInfoCommonModal.Show("gemstone", "gemstone_instruction"))
            .WithFooter(
                Row(
                        Kit.NeutralButton("gemstone_list", () => OpenList(null, GemstoneClassType.None))
                            .WithIcon(Icons.Search)
                            .ActsWhen(() => DataManager.Local.UserGemstoneData.Count > 0),
                        Kit.PrimaryButton(
                                "gemstone_chest",
                                () => ScreenNavigator.Open(ModalId.GemstoneGachaModal, new ModalData())
                            )
                            .WithIcon(Icons.Chest)
                    )
                    .Gap(30)
                    .Justify(Align.End)
            );
        page.Body.Padding(20).Gap(14);
        return page;
    }

    protected override void Initialize(ModalData data)
    {
        Refresh();
        Subscribe<GemstoneSlotMessage>(_ => Refresh());
    }

    /// <summary>Opens the list on a stone, or on the first of a class; with no stone owned it says so instead.</summary>
    public static void OpenList(UserGemstoneData? current, GemstoneClassType classType)
    {
        if (DataManager.Local.UserGemstoneData.Count == 0)
            ToastManager.ShowKey("gemstone_none_owned");
        else
            ScreenNavigator.Open(
                ModalId.GemstoneListModal,
                new GemstoneListModalData(current, classType, () => Messenger.Publish(new GemstoneSlotMessage()))
            );
    }

    private void Refresh()
    {
        foreach (var slot in _slots)
        {
            slot.Init(DataManager.Local.GetGemstoneSlotData(slot.SlotId), isOnGemstoneList: false);
            slot.CheckNotification();
        }
    }

    private Column ClassCard(GemstoneClassType classType)
    {
        var cells = GemstoneBench.SlotsOf(classType).Select(row => new GemstoneSlotElement(row.Id, classType)).ToList();
        _slots.AddRange(cells);
        var name = $"{classType}".ToLowerInvariant();
        return Kit.Sheet(
                Row(
                        new Image(SpriteAssetsLoader.GetGemstoneClassIcon(classType, isFrame: true)).Size(52),
                        Kit.Body(Tr($"class_{name}"), 40).Left().Grow()
                    )
                    .Gap(16)
                    .MinHeight(classType == Classes[0] ? FIRST_TITLE_HEIGHT : 0),
                // A socket whose sentence is long grows taller, and the others of its row with it.
                Row(cells).Gap(6).Justify(Align.Center).AlignItems(Align.Stretch)
            )
            .Gap(8)
            .Padding(16, 10, 16, 18);
    }
}
