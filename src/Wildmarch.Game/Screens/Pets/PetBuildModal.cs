namespace Wildmarch.Screens.Pets;

/// <summary>
/// A pet's training: the pet with the way to the others, the training level with its chances, and the five lines
/// that a roll fills, kept beside new. The pet shown is remembered across openings.
/// </summary>
[Template(ModalId.PetBuildModal)]
public sealed class PetBuildModal : Modal<PetBuildModalData>
{
    private const float BAR_SECONDS = 0.2f;

    private static string s_petIdOnShowing = "";

    private readonly PetBuildShowCase _showCase = new();
    private readonly PetBuildStatPanel _stats = new();
    private readonly Label _level = Kit.Text(size: Theme.LargeText);
    private readonly ProgressBar _bar = Kit.Bar(Theme.Purple);
    private List<IPetUIStrategy> _panels = [];

    static PetBuildModal() => GameLoop.OnReset(() => s_petIdOnShowing = "");

    /// <summary>The pet trained: the last one shown, else the first owned; "" for a player with no pet.</summary>
    public static string PetOnShowing
    {
        get
        {
            if (s_petIdOnShowing.Length == 0 && DataManager.Local.PetFragments.Count > 0)
                s_petIdOnShowing = DataManager.Local.PetFragments[0].Id;
            return s_petIdOnShowing;
        }
        set => s_petIdOnShowing = value;
    }

    protected override Widget Build()
    {
        var rates = Kit.IconButton(Icons.Search, ShowRates, Theme.Blue).Size(90).Named("pet_build_rates");
        var info = Kit.InfoButton(() => BigTextInfoCommonModal.Show("pet_build_title", "pet_build_info"))
            .Named("pet_build_help");
        // The pet stands in the middle of the room that the rest leaves, so that Train ends at the foot of the page.
        var page = Kit.Page(
            "pet_build_title",
            Spacer(),
            _showCase,
            Spacer(),
            Kit.Well(Row(_level.Left().Width(330), _bar.Height(50).Grow(), rates, info).Gap(14)).Padding(18, 10),
            _stats
        );
        page.Body.Padding(20, 0, 20, Theme.Gap).Gap(14);
        return Stack(page, _showCase.Selector);
    }

    protected override void Initialize(PetBuildModalData data)
    {
        PetOnShowing = data.PetId;
        if (PetOnShowing.Length == 0 || !DataManager.Local.HasPetFragment(PetOnShowing))
        {
            Close(false);
            return;
        }
        _panels = PetUIStrategy.In(this);
        _showCase.Changed = Refresh;
        Subscribe<PetInfoMessage>(message =>
        {
            if (
                message.PetInfoMessageType
                is PetInfoMessageType.ConfirmNewPetBuild
                    or PetInfoMessageType.BuildCompleted
                    or PetInfoMessageType.ChangePetIdOnBuild
            )
                Refresh();
        });
        Refresh();
    }

    /// <summary>Leaving with a roll not kept says that it waits, and that the kept lines are the ones in force.</summary>
    public override void Close(bool playAnimation)
    {
        if (
            ActiveInTree
            && !IsClosing
            && PetOnShowing.Length > 0
            && DataManager.Local.TryGetNewPetBuild(PetOnShowing, out _)
        )
            ToastManager.ShowKey("pet_build_left_pending");
        base.Close(playAnimation);
    }

    /// <summary>The training experience within the level, and the level's width.</summary>
    public static (long Done, long Span) LevelProgress()
    {
        var rows = DataManager.Config.GetPetBuildLevelConfig().Items;
        int at = DataManager.Local.GetLevelPetBuild() - 1;
        long floor = at > 0 ? rows[at - 1].TotalExp : 0;
        return (DataManager.Local.TotalExpBuild - floor, Math.Max(1, rows[at].TotalExp) - floor);
    }

    private void Refresh()
    {
        if (PetOnShowing.Length == 0)
            return;
        PetUIStrategy.Refresh(_panels, PetOnShowing, isPreview: false);
        _level.Text = Tr("build_level_n", DataManager.Local.GetLevelPetBuild());
        var (done, span) = LevelProgress();
        _bar.Caption.Text = $"{done}/{span}";
        _bar.FillTo(Math.Clamp(done / (float)Math.Max(1, span), 0, 1), BAR_SECONDS);
    }

    private static void ShowRates() => ScreenNavigator.Open(ModalId.GemstoneGachaRateModal, PetRates.Builds());
}
