/*
 * Adds the season's parts to the legendary chest cell: featured pieces, a countdown, and progress
 * towards a free pick. The constructor places them in the base cell's Details and Body, and
 * ShowDetails fills them from SecretChest after the base has set its texts. Openings, payment and
 * rates stay with the base class, under the secret chest's id.
 */
namespace Wildmarch.Screens.Shop;

/// <summary>The season's chest: a legendary chest with featured pieces, whose openings earn a free pick among them.</summary>
public sealed class ShopSecretChestItemObj : ShopLegendaryChestItemObj
{
    private const float FILL_SECONDS = 0.5f;

    private readonly Row _featured = Row().Gap(8).Justify(Align.Start);
    private readonly TimeRemainElement _countdown = new(Theme.Outlined with { Size = Theme.SmallText });
    private readonly ProgressBar _progress = Kit.Bar(Theme.Teal);
    private readonly Label _picks = Kit.Badge("").Pin(Anchor.TopRight, 10, -12);
    private readonly KitButton _choose;

    public ShopSecretChestItemObj()
        : base(ShopChestConstant.CHEST_SECRET_LEGEND_ID)
    {
        // It opens the featured pieces to pick from, so it is blue as every button that opens a choice, not green as
        // a claim; the picks waiting are counted on its badge.
        _choose = Kit.NeutralButton(
                "secret_chest_choose",
                () => ScreenNavigator.Open(ModalId.SECRET_CHEST, new ModalData(Refresh))
            )
            .Small()
            .With(_picks);
        var info = Kit.InfoButton(() => BigTextInfoCommonModal.Show("secret_chest_info_title", "secret_chest_info_des"))
            .Named("secret_info");
        var counter = Column(Kit.Text(Tr("secret_chest_description"), Theme.SmallText).Left(), _progress).Gap(4);
        Details.Add(_featured);
        Body.Add(
            Row(info, counter.Grow(), _choose).Padding(18, 12).Background(Theme.Pill with { Radius = Theme.Radius })
        ).SiblingIndex = 1;
        Add(_countdown.InPill().Pin(Anchor.TopLeft, 16, 16));
    }

    /// <summary>
    /// Off season there is no price, whatever the base would find.
    /// </summary>
    protected override DrawPrice? Price => SecretChest.IsOnSale ? base.Price : null;

    protected override void ShowDetails()
    {
        base.ShowDetails();
        _featured.ShowItems(
            SecretChest.GetListSecret(),
            () => new CellReward(108),
            (cell, piece) => cell.LoadReward(piece)
        );
        _countdown.SetTimeRemain(SecretChest.Season.EndTimeToSecond(), onFinishTimeRemain: OnSeasonEnded);
        _progress.Caption.Text = $"{SecretChest.Opened}/{SecretChest.OpeningsPerPick}";
        // The cast keeps the fraction: 30 openings of 50 fill 0.6, where whole numbers would give
        // 0. Openings beyond one pick's worth stop at a full bar, while the caption shows the true
        // count.
        _progress.FillTo(Math.Min(1, (float)SecretChest.Opened / SecretChest.OpeningsPerPick), FILL_SECONDS);
        _picks.Visible(SecretChest.Picks > 0).Text = $"{SecretChest.Picks}";

        // ShowDetails can run again while the endless wobble plays. The old tween is stopped and
        // the tilt it left is undone, or wobbles would pile up and a button without picks could
        // stay crooked.
        _choose.KillTweens();
        _choose.Rotation = 0;
        if (SecretChest.Picks > 0)
            _choose.PunchRotation(6, 0.6f).SetDelay(1.5f).SetLoops(-1, yoyo: true);
    }

    /// <summary>
    /// Hides the cell at once, then tells listeners elsewhere that the season is over.
    /// </summary>
    private void OnSeasonEnded()
    {
        Active = false;
        Messenger.Publish(new EventGeneralMessage(EventGeneralType.ChestSecretEnded));
    }
}
