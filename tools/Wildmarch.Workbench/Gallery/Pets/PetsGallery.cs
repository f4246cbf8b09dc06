/*
 * Pictures the pet list and the windows reached from it: hatch rewards, egg and build rates, pet
 * info, previews, builds and the den. Most entries go through Show, which opens the menu, runs a
 * step that prepares the player's data, opens the list, and then runs an optional step that opens
 * or taps something over it. Entries made with new boot their own game, while those from
 * NewAndLate use the game as it is handed to them. The helpers change the shared
 * DataManager.Local, so data must be set before the window that displays it opens.
 */
using Wildmarch.Screens.Pets;
using Wildmarch.Workbench.Gallery.Battle;
using Wildmarch.Workbench.Play;

namespace Wildmarch.Workbench.Gallery.Pets;

/// <summary>The pet list with its battle team and egg gacha, and the windows that it opens.</summary>
public sealed class PetsGallery : IGallery
{
    /// <summary>The eggs of the first hatch, which the lesson asks for.</summary>
    private const int FIRST_HATCH = 15;

    private const int BIG_HATCH = 35;

    public IEnumerable<GalleryEntry> Entries =>
        [
            new("pets-new", game => Show(game.Boot(), () => DataManager.Local.OpenEgg(FIRST_HATCH))),
            new("pets-late", game => Show(game.BootLateGame(), () => { })),
            new("pets-empty-new", game => Show(game.Boot(), () => { })),
            new("pets-shards-new", game => Show(game.Boot(), ShardStates)),
            .. GalleryEntry.NewAndLate("pet-hatch-reward", game => Show(game, () => { }, () => Hatch(FIRST_HATCH))),
            new("pet-hatch-reward-big", game => Show(game.BootLateGame(), () => { }, () => Hatch(BIG_HATCH))),
            // Hatched for a video: its mark, or "Free" for the charter that skips videos.
            new("pet-hatch-reward-video-late", game => Show(game.BootLateGame(), () => { }, HatchForVideo)),
            new(
                "pet-hatch-reward-video-skips-videos-late",
                game => Show(game.BootLateGame(), BattleScreenGallery.SkipVideos, HatchForVideo)
            ),
            new(
                "pet-hatch-card",
                game =>
                    Show(
                        game.BootLateGame(),
                        () => { },
                        () =>
                        {
                            // The reward window gets half a second to come in before its best pet
                            // is tapped.
                            Hatch(FIRST_HATCH);
                            GameLoop.RunFor(0.5f);
                            game.Tap("pet_best");
                        }
                    )
            ),
            .. GalleryEntry.NewAndLate(
                "pet-egg-rates",
                game =>
                    Show(game, () => { }, () => ScreenNavigator.Open(ModalId.GemstoneGachaRateModal, PetRates.Eggs()))
            ),
            .. GalleryEntry.NewAndLate("pet-info", game => Show(game, Owned, () => OpenInfo())),
            new("pet-info-trained", game => Show(game.BootLateGame(), () => KeepLines(5), () => OpenInfo())),
            .. GalleryEntry.NewAndLate(
                "pet-preview",
                game =>
                    Show(
                        game,
                        Owned,
                        () =>
                            ScreenNavigator.Open(
                                ModalId.PET_INFO_PREVIEW,
                                new PetInfoPreviewModalData(DataManager.Config.GetPetFragmentItems()[^1].FragmentId)
                            )
                    )
            ),
            .. GalleryEntry.NewAndLate(
                "pet-level-bonus",
                game =>
                    Show(
                        game,
                        Owned,
                        () =>
                        {
                            OpenInfo();
                            game.Tap("pet_level_bonus_info");
                        }
                    )
            ),
            .. GalleryEntry.NewAndLate(
                "pet-skill",
                game =>
                    Show(
                        game,
                        Owned,
                        () =>
                        {
                            OpenInfo();
                            game.Tap("pet_skill");
                        }
                    )
            ),
            .. GalleryEntry.NewAndLate("pet-build", game => Show(game, Owned, () => OpenBuild(roll: false))),
            new("pet-build-rolled", game => Show(game.BootLateGame(), Owned, () => OpenBuild(roll: true))),
            new(
                "pet-build-help",
                game =>
                    Show(
                        game.BootLateGame(),
                        Owned,
                        () =>
                        {
                            OpenBuild(roll: true);
                            BigTextInfoCommonModal.Show("pet_build_title", "pet_build_info");
                        }
                    )
            ),
            new(
                "pet-build-choose",
                game =>
                    Show(
                        game.BootLateGame(),
                        Owned,
                        () =>
                        {
                            OpenBuild(roll: false);
                            game.Tap("pet_change");
                        }
                    )
            ),
            .. GalleryEntry.NewAndLate(
                "pet-build-rates",
                game => Show(game, Owned, () => ScreenNavigator.Open(ModalId.GemstoneGachaRateModal, PetRates.Builds()))
            ),
            .. GalleryEntry.NewAndLate(
                "pet-cage",
                game =>
                {
                    // This entry bypasses Show, so no menu or pet list is opened beneath the den.
                    PlayerService.Instance.Player.Heroes.TotalRecruitPet = 1000;
                    Owned();
                    // Nothing opens the den, so it is shown on a layer of its own.
                    PetSteps.ShowDen();
                    GameLoop.RunFor(0.3f);
                }
            ),
        ];

    /// <summary>
    /// The states of a card's shard bar: a level that takes food alone and is paid for, shards held with the food
    /// for them, and shards held for a dearer level whose food is short.
    /// </summary>
    private static void ShardStates()
    {
        // Pets must be owned before the list is read, and the three states need at least three of
        // them.
        Owned();
        var pets = PetTeam.ListOrder();
        pets[0].FragmentsCount = 0;
        ReachShardLevel(pets[1], 2);
        ReachShardLevel(pets[2], 1);
        // Food comes last because its amount is the third pet's next cost, which depends on the
        // level just given to that pet. It covers that cost exactly, leaving the second pet's
        // dearer level short.
        DataManager.Local.SetResource(ResourceType.PetFood, 0, PetLevelling.NextCost(pets[2], out _).TokenCost);
    }

    /// <summary>Takes the pet to a level short of its nth that takes shards, holding them.</summary>
    private static void ReachShardLevel(UserPetFragmentData pet, int nth)
    {
        // Counts down nth only at entries with a card cost. With card costs of 0, 0, 0, 5, 0, 8
        // from index 0 and nth 2, entry 3 lowers nth to 1 and entry 5 to 0, so the level becomes
        // 5. The loop stops only when nth reaches zero, so the table must hold that many such
        // entries.
        var costs = DataManager.Config.GetPetUpgradeCostDataAllLevel(pet.GetRarity())!;
        for (int entry = 1; nth > 0; entry++)
            if (costs[entry].CardCost > 0 && --nth == 0)
                pet.Level = entry;
        // Taken after the level is set, so that the shards held match the goal at the new level.
        pet.FragmentsCount = PetLevelling.ShardGoal(pet);
    }

    /// <summary>The first pet keeps as many lines as a roll gives at the training level that opens them.</summary>
    private static void KeepLines(int lines)
    {
        Owned();
        var local = DataManager.Local;
        var pet = PetTeam.ListOrder()[0].Id;
        var rows = DataManager.Config.GetPetBuildLevelConfig().Items;
        // Adds only the experience still missing: a row total of 300 with 120 held adds 180, and
        // with 400 held adds nothing. The index is the level less two, so the level for these
        // lines must be at least 2.
        local.AddTotalExpBuild(Math.Max(0, rows[PetBuildRoll.LevelForLines(lines) - 2].TotalExp - local.TotalExpBuild));
        local.SetResource(ResourceType.PetBuildSpirit, 0, 500);
        // The roll alone leaves its result pending; Confirm is what makes the pet keep the lines.
        PetBuildRoll.Roll(pet, out _);
        PetBuildRoll.Confirm(pet);
    }

    /// <summary>
    /// With roll set, the roll is made before the window opens and is not confirmed, so the window
    /// opens on a result still waiting for an answer.
    /// </summary>
    private static void OpenBuild(bool roll)
    {
        var pet = PetTeam.ListOrder()[0];
        if (roll)
        {
            DataManager.Local.SetResource(ResourceType.PetBuildSpirit, 0, 500);
            PetBuildRoll.Roll(pet.Id, out _);
        }
        ScreenNavigator.Open(ModalId.PetBuildModal, new PetBuildModalData(pet.Id));
        GameLoop.RunFor(0.5f);
    }

    /// <summary>A new player has hatched the first eggs by the time the side windows matter.</summary>
    private static void Owned()
    {
        // A player who already has pets is left unchanged, so late players keep their own and a
        // repeated call hatches nothing more.
        if (DataManager.Local.PetFragments.Count == 0)
            DataManager.Local.OpenEgg(FIRST_HATCH);
    }

    /// <summary>
    /// Opens the first pet in list order and runs half a second, so callers can tap inside the
    /// window straight away.
    /// </summary>
    private static void OpenInfo()
    {
        ScreenNavigator.Open(ModalId.PET_INFO, new PetInfoModalData(PetTeam.ListOrder()[0].Id));
        GameLoop.RunFor(0.5f);
    }

    private static void Hatch(int eggs) => Hatch(eggs, PetHatchery.Options[1]);

    /// <summary>
    /// Takes the first hatch option paid by a video; First throws if the options hold none.
    /// </summary>
    private static void HatchForVideo() => Hatch(FIRST_HATCH, PetHatchery.Options.First(option => option.IsAds));

    private static void Hatch(int eggs, RequiredPetGachaItem option)
    {
        // A player without pets hatches the first eggs unseen, so the eggs shown are a later
        // hatch. A new player asked for 15 opens 30 in all, and the window shows the second 15.
        if (DataManager.Local.PetFragments.Count == 0)
            DataManager.Local.OpenEgg(FIRST_HATCH);
        RewardPetGachaModal.ShowReward(DataManager.Local.OpenEgg(eggs), option, () => { });
    }

    /// <summary>
    /// The order matters: prepare runs before the list opens, so the list is built from the changed
    /// data, and then runs half a second later, once there is a window to tap or cover. Without
    /// then, the list itself is the picture.
    /// </summary>
    private static void Show(HeadlessGame game, Action prepare, Action? then = null)
    {
        game.OpenUnlockedMenu(ButtonTabType.Equipment);
        prepare();
        ScreenNavigator.Open(ModalId.LIST_PET_MODAL);
        GameLoop.RunFor(0.5f);
        then?.Invoke();
    }
}
