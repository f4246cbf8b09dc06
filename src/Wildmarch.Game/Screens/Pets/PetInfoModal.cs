namespace Wildmarch.Screens.Pets;

/// <summary>
/// One owned pet at a time: its figure, stats, skill, level rewards, training lines and level-up, above the list of
/// every owned pet. The pet shown is remembered across openings.
/// </summary>
[Template(ModalId.PET_INFO)]
public sealed class PetInfoModal : Modal<PetInfoModalData>
{
    private readonly PetInfoShowCase _showCase = new();
    private readonly PetSelectPanel _select = new();
    private List<IPetUIStrategy> _panels = [];

    /// <summary>The pet shown: the last one seen, else the first owned; "" for a player with no pet.</summary>
    public static string PetOnShowing
    {
        get
        {
            var transitioned = DataManager.Transitioned;
            if (transitioned.PetIdSelectUIShowingOn.Length == 0 && DataManager.Local.PetFragments.Count > 0)
                transitioned.PetIdSelectUIShowingOn = DataManager.Local.PetFragments[0].Id;
            return transitioned.PetIdSelectUIShowingOn;
        }
        set => DataManager.Transitioned.PetIdSelectUIShowingOn = value;
    }

    protected override Widget Build()
    {
        // The panels share out the room they leave, so that the list of pets ends at the foot of the page.
        var page = Kit.Page("pets", PetInfoLayout.Body(_showCase, _select));
        page.Body.Padding(20, 0, 20, Theme.Gap).Gap(12).Justify(Align.Stretch);
        return page;
    }

    protected override void Initialize(PetInfoModalData data)
    {
        if (PetOnShowing.Length == 0)
        {
            Close(false);
            return;
        }
        // A pet asked for by its id wins over the one remembered.
        if (data.PetId is { Length: > 0 } asked && DataManager.Local.HasPetFragment(asked))
            PetOnShowing = asked;
        if (!DataManager.Local.HasPetFragment(PetOnShowing))
            PetOnShowing = DataManager.Local.PetFragments[0].Id;
        _panels = PetUIStrategy.In(this);
        _select.Selected = Show;
        _showCase.Step = step =>
        {
            if (_select.Neighbour(step) is { } id)
                Show(id);
        };
        Subscribe<OpenShopMessage>(_ => Close(false));
        Subscribe<PetInfoMessage>(message =>
        {
            if (
                message.PetInfoMessageType
                is PetInfoMessageType.UpgradeLevelCompleted
                    or PetInfoMessageType.ResetLevelCompleted
                    or PetInfoMessageType.ConfirmNewPetBuild
            )
                Refresh();
        });
        Refresh();
    }

    private void Show(string petId)
    {
        if (petId.Length == 0 || petId == PetOnShowing)
            return;
        PetOnShowing = petId;
        Refresh();
    }

    private void Refresh()
    {
        PetUIStrategy.Refresh(_panels, PetOnShowing, isPreview: false);
        _showCase.ShowNeighbours(!_select.IsShowingFirstItem, !_select.IsShowingLastItem);
    }
}

/// <summary>Any pet, owned or not, read-only at level 1: for a pet among rewards or in a shop.</summary>
[Template(ModalId.PET_INFO_PREVIEW)]
public sealed class PetInfoPreviewModal : LookModal<PetInfoPreviewModalData>
{
    protected override Widget Build() => Kit.Window("pet_preview", PetInfoLayout.Body(new PetInfoShowCase(), null));

    protected override void Initialize(PetInfoPreviewModalData data)
    {
        if (data.PetId.Length == 0 || DataManager.Config.GetPetFragmentItem(data.PetId) is null)
        {
            Close(false);
            return;
        }
        PetUIStrategy.Refresh(PetUIStrategy.In(this), data.PetId, isPreview: true);
    }
}

/// <summary>The panels that the info window and its preview share, top to bottom.</summary>
internal static class PetInfoLayout
{
    public static IEnumerable<Widget> Body(PetInfoShowCase showCase, PetSelectPanel? select)
    {
        yield return showCase;
        yield return Row(new PetBaseStatBar().Grow(), new InfoPetSkillButton()).Gap(16);
        yield return new PetLevelBonusPanel();
        if (select is null)
            yield break;
        yield return new PetBuildPreviewPanel();
        yield return select;
    }
}
