namespace Wildmarch.Screens.Battle;

/// <param name="currentPoints">The rating before the match.</param>
/// <param name="suportPoints">The change that the match called for.</param>
public sealed class RewardPvpCampainModalData(bool isWin, long currentPoints, int suportPoints, Action? onClosed)
    : ModalData(onClosed)
{
    public bool IsWin { get; } = isWin;
    public long CurrentPoints { get; } = currentPoints;

    /// <summary>What was really won or lost: no rating falls below the lowest.</summary>
    public long ShownChange { get; } = Math.Abs(Math.Max(suportPoints, Constant.PVP_MIN_ELO - currentPoints));
}

/// <summary>The result of an arena match, and what it did to the player's rating.</summary>
[Template(ModalId.PVP_CAMPAIGN)]
public sealed class RewardPvpCampainModal : Modal<RewardPvpCampainModalData>
{
    private const float EMBLEM_SIZE = 170;

    protected override float BackdropOpacity => 0.82f;

    protected override Widget Build()
    {
        var server = EventManager.Instance.PvpArenaRankingServer;
        var rank = server.GetTableRankType();
        var change = Kit.Text($"{(Data.IsWin ? '+' : '-')} {Data.ShownChange}", Theme.HugeText);
        change.Color = (Data.IsWin ? Theme.Green : Theme.Red).Base;
        return Column(
                new ResultBanner(Data.IsWin, Tr(Data.IsWin ? "arena_result_won" : "arena_result_lost")),
                Kit.Sheet(
                    Row(
                            Stack(Kit.Icon(SpriteAssetsLoader.GetPlayerIcon(server.Icon), EMBLEM_SIZE - 20).Centered())
                                .Size(EMBLEM_SIZE)
                                .Background(Theme.Blue.Flat),
                            Column(
                                    Kit.Body(server.Name ?? "", Theme.LargeText).Left(),
                                    Kit.Body(Tr($"rank_{rank.ToSnakeCase()}")).Left()
                                )
                                .Gap(6)
                                .Grow(),
                            Kit.Icon(SpriteAssetsLoader.GetRankIcon(rank), EMBLEM_SIZE)
                        )
                        .Gap(28),
                    Kit.Divider("arena_result_rating"),
                    // The star, as the arena's ranking and its choice of opponents mark the rating.
                    Row(Kit.Icon(Icons.Star, 100), Kit.Text($"{Data.CurrentPoints}", Theme.HugeText), change)
                        .Gap(28)
                        .Justify(Align.Center)
                ),
                Kit.PrimaryButton("continue", Close).Kind(ButtonType.Continue).Centered()
            )
            .Gap(36)
            .Width(Theme.WindowWidth)
            .Centered();
    }

    protected override void Initialize(RewardPvpCampainModalData data) => CharacterHUD.HideAll();

    protected override void OnShown() =>
        AudioController.Play(Data.IsWin ? AudioConstants.VICTORY : AudioConstants.DEFEAT, DestroyToken);
}
