/*
 * Tests how a player's documents travel to the cloud and back, together with the power snapshot
 * that other players look up. Most tests boot and sign in, force an upload with Service.Save, then
 * change the device or make Line fail a kind of call before loading again. Line also counts reads
 * and writes, which shows whether a call was attempted. The last tests need no upload and check
 * the snapshot, ranking and bot rules on their own.
 */
using System.Text.Json.Nodes;
using Wildmarch.Backend;

namespace Wildmarch.Tests.Players;

public sealed class CloudSaveTests : PlayerTest
{
    private static string CloudText => CloudForm.ToDocument(Service.Player.PlayerData).ToJsonString();

    /// <summary>The device form of the documents, less the few members that are never kept in the cloud.</summary>
    private static string DeviceTextOfCloudMembers()
    {
        // Works on a parsed copy, so removing members leaves the live player untouched.
        var data = JsonNode.Parse(Json(Service.Player.PlayerData))!.AsObject();
        data.Remove("_banData");
        // The first chest and the free gold flags stay on the device.
        data["_shop"]!.AsObject().Remove("23");
        data["_shop"]!.AsObject().Remove("28");
        return Json(Service.Player.Auth) + data.ToJsonString();
    }

    [Fact]
    public void A_late_game_player_comes_back_from_the_cloud_on_a_new_device()
    {
        Game.BootLateGame().SignIn();
        string id = Local.CurrentPlayerId;
        // The upload is only awaited further down; the expected texts are taken first, so that
        // they show the player as at the moment of saving.
        var upload = Service.Save(isForceToFirestore: true);
        string saved = CloudText;
        string device = DeviceTextOfCloudMembers();
        string node = Local.MasteryNodes[0].NodeId;
        GameLoop.Run(upload);

        Game.Restart();
        Directory.Delete(Path.Join(Game.DataFolder, "Save"), recursive: true);
        Game.Boot();
        // Uses the fresh player's node before the load. Afterwards the lookup must return the very
        // object in the loaded list, not one that belonged to the replaced data.
        Local.Mastery_SetLevel(node, 1);
        Assert.Equal(1, Local.Mastery_GetNodeData(node)!.Level);

        Assert.True(GameLoop.Run(Service.LoadFromFirestore(id)));
        Assert.Equal(saved, CloudText);
        Assert.Equal(device, DeviceTextOfCloudMembers());
        Assert.Same(Local.MasteryNodes[0], Local.Mastery_GetNodeData(node));
        Assert.True(Local.IsLogon);
    }

    /// <summary>
    /// The number is how many document reads succeed before the next one fails. A load that
    /// replaced documents one at a time would leave a mixture of old and new when a later read
    /// failed.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_failed_read_of_any_document_changes_nothing_here_or_there(int readsThatWork)
    {
        Game.Boot().SignIn();
        GameLoop.Run(Service.Save(isForceToFirestore: true));
        var before = (Service.Player.Auth, Service.Player.PlayerData, Line.CountOf(ServiceCall.DocumentWrite));
        // Counted from the reads already made. For 0 the line fails before the load begins;
        // otherwise the loop runs until that many reads were made and the failure is switched on
        // then.
        int lastGoodRead = Line.CountOf(ServiceCall.DocumentRead) + readsThatWork;

        Line.Failing = readsThatWork == 0 ? ServiceCall.DocumentRead : ServiceCall.None;
        var load = Service.LoadFromFirestore(Local.CurrentPlayerId);
        GameLoop.RunUntil(() => Line.CountOf(ServiceCall.DocumentRead) >= lastGoodRead);
        Line.Failing = ServiceCall.DocumentRead;

        Assert.False(GameLoop.Run(load));
        Assert.Equal(before, (Service.Player.Auth, Service.Player.PlayerData, Line.CountOf(ServiceCall.DocumentWrite)));
        // A failed read has to throw here, because null already means that the cloud holds no
        // progress.
        Assert.Throws<IOException>(() => GameLoop.Run(PlayerDiffService.GetFromFirestore(Local.CurrentPlayerId)));
    }

    [Fact]
    public void A_cloud_without_the_progress_leaves_the_progress_on_the_device()
    {
        Game.Boot().SignIn();
        Give(ResourceType.Gem, 40);
        Give(ResourceType.Gold, 1200);
        Service.Player.Tracking.ChapterHighest = 3;
        GameLoop.Run(Service.Save(isForceToFirestore: true));
        Assert.Equal(
            new PlayerDiffData(3, Local.GetResource(ResourceType.Gold), 40, Service.Player.Heroes.HeroFragments.Count),
            PlayerDiffService.GetFromDevice()
        );
        Assert.Equal(
            PlayerDiffService.GetFromDevice(),
            GameLoop.Run(PlayerDiffService.GetFromFirestore(Local.CurrentPlayerId))
        );
        // Removes the progress alone. The load still succeeds with the remaining documents, and
        // the 40 gems on the device must survive it.
        GameLoop.Run(FirebaseManager.Instance.DeleteDocument(CollectionName.PLAYERS_DATA, Local.CurrentPlayerId));

        Assert.Null(GameLoop.Run(PlayerDiffService.GetFromFirestore(Local.CurrentPlayerId)));
        Assert.True(GameLoop.Run(Service.LoadFromFirestore(Local.CurrentPlayerId)));
        Assert.Equal(40, Local.GetResource(ResourceType.Gem));
    }

    [Fact]
    public void A_guest_uploads_nothing_and_a_failed_first_upload_holds_back_the_second()
    {
        Game.Boot();
        Service.FillPlayerId("guest", AuthMethod.LOGIN_GUEST);
        GameLoop.Run(Service.Save(isForceToFirestore: true));
        Assert.Equal(0, Line.CountOf(ServiceCall.DocumentWrite));

        Game.SignIn();
        Service.FillPlayerId("somebody else", AuthMethod.LOGIN_APPLE);
        Line.Failing = ServiceCall.DocumentWrite;
        GameLoop.Run(Service.Save(isForceToFirestore: true, showToast: true));

        // The count includes the failed attempt, so 1 proves that no second document was tried
        // after it.
        Assert.Equal(1, Line.CountOf(ServiceCall.DocumentWrite));
        Assert.Equal(LoginService.GetDefaultAuthMethod(), Service.Player.Auth.LoginMethod);
    }

    [Fact]
    public void The_snapshot_that_others_find_is_refreshed_before_it_is_uploaded()
    {
        Game.Boot().SignIn();
        // Nothing here asks for a refresh: level 1 plus 6 and the power of 1234 reach the snapshot
        // only if SavePower gathers them itself before uploading.
        HeroLevelling.AddLevels(Local.GetHeroSelectedData()!, 6);
        DataManager.Transitioned.CachePower = 1234;

        GameLoop.Run(Service.SavePower(isForceToFirestore: true));
        var found = GameLoop.Run(Service.FindPlayerPower(Local.CurrentPlayerId))!;

        Assert.Equal(
            (7, 1234d, PlayerPower.LOCKED),
            (found.GetHeroSelected()!.Level, found.Power, found.ArtifactEquipedId)
        );
        Assert.Equal(EquipmentData.DEFAULT_WEAPON_ID, Assert.Single(found.Equipments).Id);
        Assert.Null(GameLoop.Run(Service.FindPlayerPower("nobody")));
    }

    /// <summary>
    /// A is selected in slot 1 and C in slot 2, while B is not selected and has to be left out.
    /// Passing true names A first, passing false names C first. Sorting entries puts the highest
    /// points in front.
    /// </summary>
    [Fact]
    public void A_snapshot_names_its_selected_pets_in_list_or_slot_order_and_entries_rank_by_points()
    {
        var snapshot = new PlayerPower();
        Assert.Null(snapshot.GetPetSelected());
        snapshot.Pets =
        [
            new()
            {
                Id = "A",
                IsSelected = true,
                SlotIndex = 1,
            },
            new() { Id = "B", SlotIndex = 3 },
            new()
            {
                Id = "C",
                IsSelected = true,
                SlotIndex = 2,
            },
        ];
        List<PlayerLeaderboardData> entries = [new() { Point = 5 }, new() { Point = 20 }, new() { Point = 10 }];
        var arena = new PlayerPvpArena { CurrentRefreshCount = 2 };
        arena.PvpArenaRankingData.Point = 1500;

        entries.Sort();
        // A reset for table 3 takes the 1500 points back to 1000 and clears the refresh count
        // along with the last season.
        arena.Reset(3);

        Assert.Equal(["A", "C"], snapshot.GetPetSelectedIds(true));
        Assert.Equal(["C", "A"], snapshot.GetPetSelectedIds(false));
        Assert.Equal([20L, 10, 5], entries.Select(entry => entry.Point));
        var own = arena.PvpArenaRankingData;
        Assert.Equal((3, 1000L, -1L, 0), (own.TableRank, own.Point, arena.LastSeason, arena.CurrentRefreshCount));
    }

    [Fact]
    public void A_bot_fields_the_players_team_at_half_its_levels_under_an_unused_id()
    {
        Game.Boot();
        HeroLevelling.AddLevels(Local.GetHeroSelectedData()!, 6);
        Service.Player.Event.PlayerPvpArena.ListBot.Add(new PvpArenaRankingData { PlayerId = "bot_0" });

        var bot = new PvpArenaRankingData().WithFakeData((PvpRankType)1);

        // The id bot_0 is taken, so the next number is used. Half of level 7 is 3.5 and the bot
        // gets 4; the player's own hero must remain at 7, so the bot needs heroes of its own.
        Assert.Equal(("bot_1", 4), (bot.PlayerId, bot.BotPlayerPower!.GetHeroSelected()!.Level));
        Assert.Equal(7, Local.GetHeroSelectedData()!.Level);
    }
}
