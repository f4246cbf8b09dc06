namespace Wildmarch.Workbench.Balance;

/// <summary>
/// The modes of the challenge hub that a player who buys nothing plays each day, by the hub's banners and their red
/// dots: the four dungeons, the seal, the dive, the tower and the arena with its free tickets; and the hero quests on
/// the skill tree's tab. It watches no advert and buys no ticket.
/// </summary>
public sealed class ChallengeRound(HeadlessGame game, MenuPilot menu, BattlePilot battle, Ledger ledger)
{
    /// <summary>Attempts of one mode in a day, whatever the tickets: every loop must end.</summary>
    private const int MOST_ATTEMPTS = 12;

    private const string HUB = "menu_challenge";
    private const string CHALLENGES = "hub_challenges";
    private const string DUNGEONS = "hub_dungeons";
    private const string FIGHT = "mode_fight";

    private static readonly (string Card, DungeonType Type, string Takes)[] DungeonCards =
    [
        ("energy_dungeon_card", DungeonType.EnergyDungeon, "energy dungeon"),
        ("pet_dungeon_card", DungeonType.PetDungeon, "pet dungeon"),
        ("chest_dungeon_card", DungeonType.ChestDungeon, "chest dungeon"),
        ("dust_dungeon_card", DungeonType.DustDungeon, "dust dungeon"),
    ];

    private static LocalDataManager Local => DataManager.Local;

    private static int Slots => DataManager.Config.GetHeroQuestMaxSlot();

    private double _until;

    /// <summary>
    /// Plays the day's round. A battle is begun only within the share of the day that the modes may take; a sweep and
    /// a quest take no time. The dungeons come first, whose sweeps pay the most for the least time, and the arena last.
    /// </summary>
    /// <returns>The time that the round took.</returns>
    public TimeSpan Play(TimeSpan share)
    {
        var start = Time.RealNow;
        _until = start + share.TotalSeconds;
        HeroQuests();
        foreach (var (card, type, takes) in DungeonCards)
        {
            Dungeon(card, type, takes);
            menu.Settle();
        }
        foreach (var mode in (Action[])[Seal, Dive, Tower, Arena])
        {
            if (HasTime)
                mode();
            // Whatever a mode left open is closed before the next.
            menu.Settle();
        }
        return TimeSpan.FromSeconds(Time.RealNow - start);
    }

    private bool HasTime => Time.RealNow < _until;

    /// <summary>Opens the hub on a tab and then a banner, if the banner's red dot asks for it.</summary>
    /// <returns>The windows open while the banner's own window is on top, or null when it did not open.</returns>
    private int? OpenCard(string tab, string card)
    {
        menu.Settle();
        if (!menu.Visit(ButtonTabType.Battle) || !MenuPilot.CanPress(HUB))
            return null;
        var depth = MenuPilot.Depth;
        menu.Tap(HUB);
        if (!MenuPilot.WaitUntil(() => MenuPilot.Depth > depth && !Input.IsBlocked, 3))
            return null;
        if (MenuPilot.CanPress(tab))
            menu.Tap(tab);
        // A lesson may point at the banner first.
        ReadLesson();
        if (!MenuPilot.WaitUntil(() => MenuPilot.CanPress(card), 2) || !MenuPilot.HasDot(card))
        {
            menu.Settle();
            return null;
        }
        var hub = MenuPilot.Depth;
        menu.Tap(card);
        if (!MenuPilot.WaitUntil(() => MenuPilot.Depth > hub && !Input.IsBlocked, 3))
        {
            menu.Settle();
            return null;
        }
        ReadLesson();
        return MenuPilot.Depth;
    }

    /// <summary>
    /// Reads what the guide says of a mode. Where it then points, at a banner or at Fight, the press that the player
    /// means to make anyway ends the lesson.
    /// </summary>
    private void ReadLesson()
    {
        for (
            var line = 0;
            line < MOST_ATTEMPTS && HardTutorialPanel.Existing is { IsShowing: true, IsShowDialog: true };
            line++
        )
        {
            game.TapFirst("tutorial_dialog");
            GameLoop.RunFor(0.4f);
        }
    }

    /// <summary>Presses Fight in the open window, plays the battle out and comes back to the menu.</summary>
    /// <param name="leaveAt">The real time after which a run that goes on is left.</param>
    /// <returns>False when the press started no battle.</returns>
    private bool FightFrom(string button = FIGHT, double leaveAt = double.MaxValue)
    {
        if (!HasTime)
            return false;
        MenuPilot.WaitUntil(
            () =>
            {
                if (HardTutorialPanel.Existing is { IsShowing: true, IsShowDialog: true })
                    game.TapFirst("tutorial_dialog");
                return MenuPilot.CanPress(button) || IsPointing;
            },
            5
        );
        var scene = Stage.Scene.Address;
        // A mode's first visit ends with the guide pointing at Fight: the tap goes where it points.
        if (IsPointing)
            game.FollowGuide();
        else if (MenuPilot.CanPress(button))
            game.Tap(button);
        else
            return false;
        if (
            !MenuPilot.WaitUntil(() => Stage.Scene.Address != scene && !SceneManager.Instance.IsLoaderScreenShowing, 10)
        )
        {
            menu.Settle();
            return false;
        }
        battle.FightMode(leaveAt);
        return true;
    }

    private static bool IsPointing => HardTutorialPanel.Existing is { IsShowing: true, IsShowDialog: false };

    /// <summary>Leaves a mode's result for the menu, which closes the mode's windows that it brings back.</summary>
    private void BackToMenu()
    {
        if (Stage.Scene.Address != SceneName.MAIN_MENU_SCENE)
            battle.LeaveResult();
        game.WaitForScene(SceneName.MAIN_MENU_SCENE);
        menu.Arrive();
    }

    // The chest at every tenth floor first; then a floor for each ticket, and up again after each win until a loss.
    private void Tower()
    {
        var (fought, won) = (0, 0);
        for (
            var lost = false;
            !lost && fought < MOST_ATTEMPTS && OpenCard(CHALLENGES, "tower_challenge_card") is { } depth;

        )
        {
            ledger.Took("tower chests", menu.PressWhile("claim", depth, most: MOST_ATTEMPTS));
            var floor = Local.LastReachTowerChallengeLevelIndex;
            if (!FightFrom())
                break;
            for (fought++; ; fought++)
            {
                lost = Local.LastReachTowerChallengeLevelIndex == floor;
                if (lost)
                    break;
                (won, floor) = (won + 1, Local.LastReachTowerChallengeLevelIndex);
                if (fought >= MOST_ATTEMPTS || !HasTime || !battle.ClimbOn())
                    break;
            }
            BackToMenu();
        }
        ledger.Spent("tower floors", fought);
        ledger.Took("tower wins", won);
    }

    // The level still to win is fought, a loss costing nothing; then every ticket left sweeps the highest won.
    private void Dungeon(string card, DungeonType type, string takes)
    {
        var kind = Screens.Challenges.DungeonKind.Of(type);
        for (var attempt = 0; attempt < MOST_ATTEMPTS && OpenCard(DUNGEONS, card) is { } depth; attempt++)
        {
            var reached = kind.LastReached;
            if (!kind.IsCleared(reached) && FightFrom())
            {
                var won = kind.LastReached > reached || kind.IsCleared(reached);
                BackToMenu();
                ledger.Spent(takes, won ? 1 : 0);
                if (won)
                    continue;
                if (OpenCard(DUNGEONS, card) is not { } again)
                    break;
                depth = again;
            }
            var swept = menu.PressWhile("fast_clear", depth, most: MOST_ATTEMPTS);
            ledger.Spent($"{takes} sweeps", swept);
            menu.Settle();
            break;
        }
    }

    // A run from the deepest floor reached, floor after floor until the hero falls or the modes' share of the day is
    // over, when he leaves the run by the pause panel.
    private void Dive()
    {
        for (
            var attempt = 0;
            attempt < MOST_ATTEMPTS && OpenCard(CHALLENGES, "dungeon_dive_card") is not null;
            attempt++
        )
        {
            if (!FightFrom(leaveAt: _until))
                break;
            ledger.Spent("dive");
            BackToMenu();
        }
    }

    // The week's chest when it is due, then an attack for each ticket.
    private void Seal()
    {
        for (
            var attempt = 0;
            attempt < MOST_ATTEMPTS && OpenCard(CHALLENGES, "seal_battle_card") is { } depth;
            attempt++
        )
        {
            if (MenuPilot.HasDot("track_chest") || SealWeekChest.Next is { IsDue: true })
                ledger.Took("seal chest", menu.PressWhile("track_chest", depth, most: 1));
            if (!FightFrom())
                break;
            ledger.Spent("seal");
            BackToMenu();
        }
    }

    // A match for each free ticket, against the first rival on offer.
    private void Arena()
    {
        for (var attempt = 0; attempt < MOST_ATTEMPTS && OpenCard(CHALLENGES, "pvp_arena_card") is { } depth; attempt++)
        {
            NameHimself();
            if (!MenuPilot.WaitUntil(() => MenuPilot.CanPress("pvp_challenge"), 3))
                break;
            var arena = MenuPilot.Depth;
            menu.Tap("pvp_challenge");
            if (!MenuPilot.WaitUntil(() => MenuPilot.Depth > arena && MenuPilot.CanPress("opponent_1/mode_fight"), 3))
                break;
            if (!FightFrom("opponent_1/mode_fight"))
                break;
            ledger.Spent("arena");
            BackToMenu();
        }
    }

    /// <summary>The arena asks a player without a name for one, once.</summary>
    private void NameHimself()
    {
        MenuPilot.WaitUntil(() => !Input.IsBlocked, 3);
        while (game.FollowGuide() || MenuPilot.CanPress("continue"))
            if (MenuPilot.CanPress("continue"))
                menu.Tap("continue");
        if (!ScreenNavigator.Instance.IsShowingModalHighest(ModalId.SET_PLAYER_NAME))
            return;
        Input.FeedText("Rover");
        GameLoop.Step();
        menu.Tap("confirm");
        MenuPilot.WaitUntil(() => !ScreenNavigator.Instance.IsShowingModal(ModalId.SET_PLAYER_NAME), 3);
        MenuPilot.WaitUntil(() => !Input.IsBlocked, 3);
    }

    // Each finished quest is claimed, each hero at home sent on an empty one, and the tickets speed the quests up.
    private void HeroQuests()
    {
        if (!menu.Visit(ButtonTabType.SkillTree) || !MenuPilot.HasDot("hero_quest"))
            return;
        menu.Use(
            "hero_quest",
            depth =>
            {
                for (var slot = 0; slot < Slots; slot++)
                    ledger.Took("hero quests", menu.PressWhile($"hero_quest_claim_{slot}", depth, most: 1));
                for (var slot = 0; slot < Slots; slot++)
                    Send(depth, slot);
                for (var slot = 0; slot < Slots; slot++)
                {
                    if (Local.GetResource(ResourceType.HeroQuestSpeedUpTicket) <= 0)
                        break;
                    if (!MenuPilot.CanPress($"speed_up_{slot}"))
                        continue;
                    menu.Tap($"speed_up_{slot}");
                    if (MenuPilot.WaitUntil(() => MenuPilot.CanPress("select_quantity_confirm"), 2))
                        menu.Tap("select_quantity_confirm");
                    menu.Dismiss(depth);
                    ledger.Spent("quest speed-ups");
                    ledger.Took("hero quests", menu.PressWhile($"hero_quest_claim_{slot}", depth, most: 1));
                    Send(depth, slot);
                }
            }
        );
    }

    private void Send(int depth, int slot)
    {
        if (!MenuPilot.CanPress($"hero_quest_assign_{slot}"))
            return;
        menu.Tap($"hero_quest_assign_{slot}");
        if (!MenuPilot.WaitUntil(() => MenuPilot.Depth > depth && !Input.IsBlocked, 2))
            return;
        var hero = CanvasInspector
            .Visible()
            .OfType<Screens.HeroQuests.HeroQuestIconElement>()
            .Where(icon => icon.IconData is { IsUnlocked: true, IsInMission: false })
            .Where(icon => CanvasInspector.IsReachable(icon))
            .Select(icon => icon.Name)
            .FirstOrDefault();
        if (hero is not null)
        {
            menu.Tap(hero);
            menu.Tap("hero_quest_send");
            ledger.Spent("hero quests sent", Local.GetHeroQuestOnSlot(slot) is { State: HeroQuestState.None } ? 0 : 1);
        }
        menu.Dismiss(depth);
    }
}
