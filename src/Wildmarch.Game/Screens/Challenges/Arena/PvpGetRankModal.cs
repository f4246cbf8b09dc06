/*
 * Announces the player's arena tier at the start of a season, with a sound and a button to go on.
 * A tier of None has nothing to announce: Build then returns a bare widget, and Initialize closes
 * the window at once. Both methods test for None and must stay in agreement.
 */
namespace Wildmarch.Screens.Challenges;

public sealed class PvpGetRankModalData(PvpRankType rankType) : ModalData
{
    public PvpRankType RankType { get; } = rankType;
}

/// <summary>Tells a player who has just been seated which tier they fight in this season.</summary>
[Template(ModalId.PVP_ARENA_GET_RANK)]
public sealed class PvpGetRankModal : Modal<PvpGetRankModalData>
{
    protected override float BackdropOpacity => 0.9f;

    protected override Widget Build() =>
        Data.RankType == PvpRankType.None
            ? new Widget()
            : Column(
                    new Rays(1100).At(0, -40),
                    Kit.Ribbon(Tr("pvp_new_season")).Size(820, 184),
                    Stack(
                            Kit.Icon(SpriteAssetsLoader.GetRankIcon(Data.RankType), 460).With(new Pulse()),
                            new SparkleBurst()
                        )
                        .Centered(),
                    Kit.Text(Tr("pvp_new_season_desc"), Theme.LargeText),
                    Kit.Text(Tr(ArenaLook.KeyOf(Data.RankType)), Theme.HugeText)
                        .Colored(ArenaLook.ColorOf(Data.RankType)),
                    Kit.PrimaryButton("continue", Close)
                )
                .Gap(36)
                .Centered();

    protected override void Initialize(PvpGetRankModalData data)
    {
        // The bare widget built for None has no button to leave by, so this call is what removes
        // the window, without animation or sound.
        if (data.RankType == PvpRankType.None)
            Close(playAnimation: false);
        else
            AudioController.Play(AudioConstants.POPUP_POSITIVE);
    }
}
