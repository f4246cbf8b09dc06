namespace Wildmarch.Screens.Pets;

/// <summary>The home of the pets: the battle team's slots above, and every owned pet below, each put into the team or taken out.</summary>
[Template(ModalId.LIST_PET_MODAL)]
public sealed class ListPetModal : Modal<ModalData>
{
    private const float LESSON_DELAY = 0.2f;

    private readonly PetSlot[] _slots = [.. Enumerable.Range(0, PetTeam.SLOT_POSITIONS).Select(_ => new PetSlot())];
    private readonly Grid _list = Grid(4).Gap(14);
    private readonly Widget _noPet = Kit.EmptyCard("empty_pet", "empty_pet_hint", onChrome: true)
        .Margin(24)
        .Centered()
        .Hidden();
    private readonly PageLesson _lesson = new();
    private readonly PetGachaPanel _gacha = new();

    private bool _toldTeam;

    private static LocalDataManager Local => DataManager.Local;

    protected override Widget Build()
    {
        var page = Kit.Page(
                "pets",
                Kit.Panel(Kit.Title(Tr("pet_team")), Row(_slots).Gap(20)).Gap(6).Padding(20).Margin(20, 0),
                Stack(new PetGridScroll(_list.Padding(14, 4)) { ShowsThumb = false }, _noPet).Grow().Margin(20, 0),
                _gacha.Margin(20, 0, 20, 10)
            )
            .WithFooter(
                Row(
                        Kit.InfoButton(ShowHelp).Named("pets_help"),
                        // A tap before training opens, or with no pet, only says why: the button looks it.
                        Kit.NeutralButton("pet_build", OpenBuild)
                            .ActsWhen(() => FeatureUnlockChecker.IsPetBuildUnlocked() && Local.PetFragments.Count > 0),
                        Kit.PrimaryButton("pet_info", OpenInfo).ActsWhen(() => Local.PetFragments.Count > 0)
                    )
                    .Gap(20)
                    .Justify(Align.End)
            );
        page.Body.Padding(0).Gap(14);
        return Stack(page, _lesson);
    }

    protected override void Initialize(ModalData data)
    {
        Refresh();
        _gacha.RewardClosed = OfferEquipLesson;
        _gacha.Init();
        Subscribe<PetReInitMessage>(_ => Refresh());
        Subscribe<PetInitListMessage>(_ => Refresh());
        Subscribe<OpenShopMessage>(_ => Close(false));
        if (IsEggLessonDue() && !HardTutorialPanel.Instance.IsShowing)
            OfferEggLesson();
        else
            OfferEquipLesson();
    }

    /// <summary>The team's slots and the owned pets' cells, as the first frame shows them.</summary>
    internal override void FillAhead() => Refresh();

    /// <summary>What a hatch shows, its rays, ribbon and buttons: which pets it gives is the eggs' to say.</summary>
    internal override IEnumerable<(string Window, object? Data)> LeadsTo =>
        [(ModalId.REWARD_PET_GACHA, new RewardPetGachaModalData([], null, null))];

    /// <summary>The first hatch is taught while the eggs for it are held.</summary>
    public static bool IsEggLessonDue() =>
        PageLesson.IsPending(HardTutorialStep.OpenPetEgg)
        && FeatureUnlockChecker.IsPetsUnlocked()
        && Local.EnoughResource(ResourceType.EggPet, 0, PetHatchery.FIRST_HATCH_EGGS);

    private void OfferEggLesson() =>
        _lesson.OfferAfter(
            LESSON_DELAY,
            () =>
            {
                if (_gacha.Items.ElementAtOrDefault(PetHatchery.LESSON_OPTION) is not { } item)
                    return;
                var button = item.OpenButton;
                void Taught()
                {
                    button.Clicked -= Taught;
                    _lesson.CloseFocus();
                    LessonSteps.Complete(HardTutorialStep.OpenPetEgg);
                }
                _lesson.Focus(button);
                // The button's own listener hatches; the reward window opens a frame later, once the lesson is over.
                button.Clicked += Taught;
            }
        );

    private void Refresh()
    {
        int open = Local.LevelUnlockPet();
        for (int i = 0; i < _slots.Length; i++)
            _slots[i].Show(i + 1, i < open, OpenInfo);
        var pets = PetTeam.ListOrder();
        bool noneInTeam = !pets.Any(pet => pet.IsSelected);
        _noPet.Active = pets.Count == 0;
        _list.ShowItems(
            pets,
            () => new PetCell(),
            (cell, pet) => cell.Show(pet, hint: noneInTeam && pet == pets[0], Use, pet => OpenInfo(pet.Id))
        );
    }

    private void Use(UserPetFragmentData pet)
    {
        // The list is laid out anew by the change, so the lesson's target is asked for first.
        bool wasTaught =
            Cells.FirstOrDefault(cell => cell.PetId == pet.Id) is { } cell && _lesson.IsFocusing(cell.UseButton);
        if (PetJoin.Use(pet))
            _toldTeam = true;
        if (wasTaught)
        {
            _lesson.CloseFocus();
            LessonSteps.Complete(HardTutorialStep.EquipPet);
        }
    }

    // What the page told of its team is about the page: it goes with it rather than stand over the page beneath.
    protected override void CleanUp()
    {
        if (_toldTeam && ToastManager.Instance.IsTelling)
            ToastManager.Instance.HideTexts();
        _toldTeam = false;
    }

    private IEnumerable<PetCell> Cells => _list.Children.OfType<PetCell>().Where(cell => cell.Active);

    /// <summary>A player whose pets all wait outside the team is shown how to put one in.</summary>
    private void OfferEquipLesson()
    {
        if (!PageLesson.IsPending(HardTutorialStep.EquipPet) || !FeatureUnlockChecker.IsPetsUnlocked())
            return;
        _lesson.OfferAfter(
            LESSON_DELAY,
            () =>
            {
                if (
                    Local.PetFragments.All(pet => !pet.IsSelected)
                    && Cells.FirstOrDefault(cell => !cell.InTeam) is { } cell
                )
                    _lesson.Focus(cell.UseButton);
            }
        );
    }

    private void OpenInfo()
    {
        if (Local.PetFragments.Count == 0)
            ToastManager.ShowKey("empty_pet");
        else
            ScreenNavigator
                .Instance.LoadModal(ModalId.PET_INFO, new PetInfoModalData(null), playAnimation: false)
                .Forget();
    }

    private void OpenInfo(string petId) =>
        ScreenNavigator
            .Instance.LoadModal(ModalId.PET_INFO, new PetInfoModalData(petId), playAnimation: false)
            .Forget();

    private static void ShowHelp() => BigTextInfoCommonModal.Show("pets", "main_info_pet_des");

    private void OpenBuild()
    {
        if (!FeatureUnlockChecker.IsPetBuildUnlocked())
            ToastManager.ShowKey("pet_build_unlock_info");
        else if (Local.PetFragments.Count == 0)
            ToastManager.ShowKey("empty_pet");
        else
        {
            var pet = Local.PetFragments.Find(pet => pet.IsSelected) ?? Local.PetFragments[0];
            ScreenNavigator.Open(ModalId.PetBuildModal, new PetBuildModalData(pet.Id));
        }
    }
}
