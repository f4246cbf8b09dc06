/*
 * Tests the save file on the device: its encrypted form, the handling of damaged, plain or blocked
 * files, the timing of writes and the mending of older data. Service.Init loads the file or
 * creates a new player, the save loop writes changes while GameLoop runs, and Game.Restart closes
 * the game. A normal restart writes what is pending, whereas the crash variant serves to prove
 * that something was on disk beforehand. Errors are collected by Game.TakeErrors, so expected ones
 * must be taken and counted.
 */
using System.Text.Json.Nodes;

namespace Wildmarch.Tests.Players;

public sealed class DeviceSaveTests : PlayerTest
{
    private string DataFile => Path.Join(Game.DataFolder, "Save", "PlayerData.021");

    [Fact]
    public void A_late_game_player_has_used_every_record_and_survives_a_restart_unchanged()
    {
        Game.Boot().SignIn();
        Workbench.Fixtures.LateGamePlayer.Fill();
        string saved = Json(Service.Player.PlayerData);
        var untouched = JsonNode.Parse(Json(new PlayerData()))!.AsObject();
        // Lists the records that still equal those of a new player. A record added to PlayerData
        // therefore has to be filled by the late game fixture too, or the restart would prove
        // nothing about it.
        Assert.Empty(
            untouched
                .Where(record => JsonNode.DeepEquals(record.Value, JsonNode.Parse(saved)![record.Key]))
                .Select(record => record.Key)
        );

        Game.Restart();
        Service.Init();

        Assert.Equal(saved, Json(Service.Player.PlayerData));
        Assert.False(Service.IsAuthenticatedNewPlayer);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_file_is_the_json_under_the_cipher_of_the_settings(bool isLate)
    {
        Service.Init();
        if (isLate)
        {
            Game.Boot().SignIn();
            Workbench.Fixtures.LateGamePlayer.Fill();
            Service.Save();
            Service.SaveToDevice();
        }
        // Decrypts with the platform's AES instead of the game's own cipher class, so a mistake
        // made equally in its two directions cannot hide.
        using var aes = System.Security.Cryptography.Aes.Create();
        aes.Key = Convert.FromBase64String(GameConfig.Instance.SaveKey);

        byte[] plain = aes.DecryptCbc(
            Convert.FromBase64String(File.ReadAllText(DataFile)),
            Convert.FromBase64String(GameConfig.Instance.SaveVector)
        );

        Assert.Equal(Json(Service.Player.PlayerData), System.Text.Encoding.UTF8.GetString(plain));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("flipped")]
    [InlineData("not a player")]
    [InlineData("no player")]
    public void A_damaged_file_is_kept_beside_a_new_one(string damage)
    {
        Service.Init();
        Game.Restart();
        string text = File.ReadAllText(DataFile);
        // Each kind fails at a different stage. Half the length plus one is odd, which Base64 text
        // cannot be: 64 characters become 33. The flipped letter still decodes but alters the
        // encrypted bytes. The last two decrypt properly but hold null or an array instead of a
        // player.
        string damaged = damage switch
        {
            "truncated" => text[..(text.Length / 2 + 1)],
            "flipped" => text[..100] + (text[100] == 'A' ? 'B' : 'A') + text[101..],
            _ => new RijndaelCryptoAlgorithm(GameConfig.Instance.SaveKey, GameConfig.Instance.SaveVector).Encrypt(
                damage == "no player" ? "null" : "[1]"
            ),
        };

        // The second round shows that a later damaged file gets the next number and does not
        // overwrite the copy kept earlier.
        for (int copy = 1; copy <= 2; copy++)
        {
            File.WriteAllText(DataFile, damaged);
            Service.Init();
            Assert.Single(Game.TakeErrors());
            Assert.Equal(damaged, File.ReadAllText($"{DataFile}.unreadable-{copy}"));
        }

        Reboot(crash: true);
        Assert.Equal(Constant.DEFAULT_HERO_ID, Local.GetHeroSelected());
    }

    [Fact]
    public void Reading_ahead_at_launch_changes_no_file_and_leaves_a_damaged_one_to_the_load()
    {
        Game.Boot().SignIn();
        Workbench.Fixtures.LateGamePlayer.Fill();
        Service.Save();
        Service.SaveToDevice();
        Game.Restart();
        // The first 1000 Base64 characters decode to 750 bytes, which is no whole number of
        // 16-byte AES blocks, so the file cannot be decrypted.
        string damaged = File.ReadAllText(DataFile)[..1000];
        File.WriteAllText(DataFile, damaged);
        var folder = Path.GetDirectoryName(DataFile)!;
        var before = Directory.GetFiles(folder).ToDictionary(file => file, File.ReadAllText);

        WildmarchGame.ResolveSaveForm();

        Assert.Equal(before, Directory.GetFiles(folder).ToDictionary(file => file, File.ReadAllText));
        // Reading ahead must stay silent about the damage; the load that follows reports it once
        // and keeps the copy.
        Assert.Empty(Game.TakeErrors());
        Service.Init();
        Assert.Single(Game.TakeErrors());
        Assert.Equal(damaged, File.ReadAllText($"{DataFile}.unreadable-1"));
    }

    [Fact]
    public void Reading_ahead_for_a_new_player_writes_nothing_and_leaves_the_draws_to_the_game()
    {
        const int SEED = 5;
        Rng.Seed(SEED);
        // Notes the first draw of the seed and then seeds again. Had reading ahead drawn a number,
        // the next draw would be a different one.
        int drawn = Rng.Range(0, int.MaxValue);
        Rng.Seed(SEED);

        WildmarchGame.ResolveSaveForm();

        Assert.Equal(drawn, Rng.Range(0, int.MaxValue));
        Assert.False(File.Exists(DataFile));
        Service.Init();
        Assert.True(Service.IsAuthenticatedNewPlayer);
        Assert.Equal(Constant.DEFAULT_HERO_ID, Local.GetHeroSelected());
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("""{"_basicInfo":{"1":{"0":77}}}""", 77)]
    public void An_empty_or_plain_file_starts_the_game_and_is_encrypted_at_once(string content, long gold)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(DataFile)!);
        File.WriteAllText(DataFile, content);

        Service.Init();

        // Plain JSON would throw here, as braces are not Base64, so this passes only once Init has
        // rewritten the file.
        Assert.NotEmpty(Convert.FromBase64String(File.ReadAllText(DataFile)));
        Reboot(crash: true);
        Assert.Equal(gold, Local.GetResource(ResourceType.Gold));
    }

    [Fact]
    public void A_failing_disk_is_reported_once_spares_the_old_file_and_loses_nothing()
    {
        Service.Init();
        string before = File.ReadAllText(DataFile);
        // A folder in the place of the temporary file makes each write fail before the real file
        // is touched.
        var obstacle = Directory.CreateDirectory(DataFile + ".tmp");

        Local.SetResource(ResourceType.Gold, 0, 500);
        GameLoop.RunFor(1.2f);
        Assert.Single(CanvasInspector.Visible().OfType<Label>(), label => label.Text == Tr("save_data_failed"));
        // Further passes fail during these two seconds as well, yet the error may be logged only
        // once.
        GameLoop.RunFor(2);
        Assert.Single(Game.TakeErrors());
        Assert.Equal(before, File.ReadAllText(DataFile));

        obstacle.Delete();
        GameLoop.RunFor(0.6f);
        // A crash gives no last chance to write, so the gold must have been saved by the loop
        // after the obstacle was gone.
        Game.Restart(crash: true);
        Service.Init();
        Assert.Equal(500, Local.GetResource(ResourceType.Gold));
    }

    [Fact]
    public void Quitting_writes_what_changed_since_the_last_pass()
    {
        Service.Init();
        // The loop gets no time to run before the restart, which leaves quitting as the only
        // moment at which the gems can be written.
        Local.SetResource(ResourceType.Gem, 0, 9);

        Game.Restart();
        Service.Init();

        Assert.Equal(9, Local.GetResource(ResourceType.Gem));
    }

    [Fact]
    public void Many_changes_make_one_write_which_thirteen_records_announce_in_order()
    {
        Service.Init();
        var updates = Heard<DataUpdatedMessage>();

        for (int gold = 1; gold <= 10; gold++)
            Local.SetResource(ResourceType.Gold, 0, gold);
        Service.SaveToDevice();
        Local.Save();
        Service.SaveToDevice();

        // No number occurs twice, so ten changes are announced once and the second save, with
        // nothing new, stays silent. The order is part of the check: moving a record in the save
        // order changes this text.
        Assert.Equal(
            "9 17 2 120 3 64 55 4 53 85 122 39 40 75 57 62 63 70 74 76 77 84 104 80 96 99 109 71 73 123",
            string.Join(' ', updates.Select(update => (int)update.DataUpdatedType))
        );
    }

    [Fact]
    public void An_older_saves_pets_without_a_build_and_a_piece_in_the_wrong_slot_are_mended_on_load_not_on_read()
    {
        Game.Boot();
        string petId = Tables.GetPetFragmentItems()[0].FragmentId;
        Local.AddPetFragmentCount(petId, 1);
        var pet = Local.GetPetDataById(petId)!;
        pet.OriginalBuild = null;
        var weapon = Assert.Single(Local.GetEquippedEquipments());
        var ringSlot = Local.GetSlotEquipmentDataByType(EquipmentType.Ring)[0];
        ringSlot.UId = weapon.UId;

        Assert.Empty(Local.GetOriginalPetBuild(petId).BuildStatItemData);
        Assert.Empty(Local.GetEquipmentDataBySlotType(EquipmentType.Ring));
        // The reads above answered with empty results but must not have repaired anything; the
        // mending belongs to ValidateData alone.
        Assert.Equal((null, weapon.UId), (pet.OriginalBuild, ringSlot.UId));

        Service.ValidateData();

        Assert.NotNull(pet.OriginalBuild);
        Assert.True(ringSlot.IsEmpty);
    }

    [Fact]
    public void An_older_saves_chest_points_count_as_they_stand_and_join_the_balance_when_a_chest_is_claimed()
    {
        Game.Boot();
        int goal = Local.GetCurrentChest().Points;
        Local.SetResource(ResourceType.ChestPoint, 0, 1);
        Service.Player.Chest.Points = goal;

        // The old points and the new balance are added on reading, without moving either. Claiming
        // then takes the goal from the sum, which leaves 1 in the balance and 0 in the old field.
        Assert.Equal(goal + 1L, Local.CurrentChestPoint());
        Assert.Equal(goal, Service.Player.Chest.Points);

        Assert.Single(ChestMilestones.ClaimOneChest());
        Assert.Equal((1L, 0), (Local.CurrentChestPoint(), Service.Player.Chest.Points));
    }

    [Fact]
    public void A_second_init_keeps_one_loop_which_runs_while_the_game_is_paused()
    {
        Service.Init();
        Service.Init();
        Time.Scale = 0;

        GameLoop.RunFor(10.7f);

        // Two loops would count about 20 seconds in this time, and one that followed Time.Scale
        // would count none.
        Assert.Equal(10, Local.OnlineTime);
    }

    [Fact]
    public void Seeded_streams_go_on_after_a_reload_where_they_stopped()
    {
        Service.Init();
        Service.Player.PlayerSeed.PlayerSeeds[(int)RandomType.Common] = 1;
        Assert.Equal(0, Local.Random(RandomType.Common, 0, 100));
        // Pins the state after one draw from a known start, because a changed generator would
        // alter the later draws of existing saves.
        Assert.Equal(67634689u, Service.Player.PlayerSeed.PlayerSeeds[(int)RandomType.Common]);
        // An independent copy of the streams at this point. After the reload both must give the
        // same 20 pairs, with whole numbers and fractions drawn from separate streams.
        var twin = JsonService.Instance.Deserialize<PlayerSeed>(Json(Service.Player.PlayerSeed))!;

        Game.Restart();
        Service.Init();

        for (int i = 0; i < 20; i++)
        {
            Assert.Equal(twin.Random(RandomType.Common, -5, 1000), Local.Random(RandomType.Common, -5, 1000));
            Assert.Equal(twin.Random(RandomType.DiceRoll, 0f, 1f), Local.RandomFloat01(RandomType.DiceRoll));
        }
    }
}
