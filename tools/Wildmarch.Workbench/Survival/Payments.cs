using System.Globalization;
using System.Text.Json.Nodes;
using Wildmarch.Backend;

namespace Wildmarch.Workbench.Survival;

/// <summary>
/// The paying actions that <see cref="KillCommand"/> cuts short: a purchase, a chest opened, a gift code, an event's
/// play, a pass claim and a mail claim. Each names the measures of what it spends and what it pays, and how far each
/// moves; a save in which some have moved and others not has paid or spent without the other.
/// </summary>
public static class Payments
{
    /// <summary>Where each step's number is kept, in the save beside what the step moves.</summary>
    private const int MARKER_ID = 9999;

    private const int CODES_MADE = 6000;
    private const int CHESTS_GIVEN = 3;
    private const int COINS_GIVEN = 20;
    private const int MAIL_DAYS = 30;
    private const long GIFT_GEMS = 10;
    private const long MAIL_GEMS = 7;

    public static readonly string[] Kinds =
    [
        "purchase",
        "chest",
        "gift-code",
        "event-play",
        "pass-claim",
        "mail-claim",
    ];

    /// <summary>
    /// The kinds whose cost a service records, and whose reply may be under way when the game dies; what the service
    /// records stays owed to the game until it says it has it.
    /// </summary>
    public static readonly string[] Answered = ["gift-code"];

    private static LocalDataManager Local => DataManager.Local;

    private static ConfigDataManager Config => DataManager.Config;

    private static PassTrack Pass => PassTracks.SkillTree;

    public static long Marker => Local.GetResource(ResourceType.Gold, MARKER_ID);

    public static void Mark(long step) => Local.SetResource(ResourceType.Gold, MARKER_ID, step);

    // A step cut short after the service counted its code, but before the game heard so, is taken again with the next
    // code; a gift code's turn comes every few steps, so the steps' codes do not meet.
    private const int CODES_A_STEP = 3;

    public static string CodeOf(long number) => $"KILL{number.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>The shipped live settings with a gift code for each step, in the data folder.</summary>
    public static void MakeLiveFolder(HeadlessGame game)
    {
        var folder = LiveFolder(game);
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(ContentFiles.FullPath("live")))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)), overwrite: true);
        var codes = new JsonObject();
        for (var step = 0; step < CODES_MADE; step++)
            codes[CodeOf(step)] = JsonNode.Parse(
                $$$"""{"gift":{"items":[{"resource_type":"Gem","resource_id":0,"resource_number":{{{GIFT_GEMS}}}}]}}"""
            );
        File.WriteAllText(Path.Combine(folder, "gift_codes.json"), codes.ToJsonString());
    }

    /// <summary>The local services, answering the codes of <see cref="MakeLiveFolder"/>.</summary>
    public static void InstallServices(HeadlessGame game) =>
        LocalServices.Install(new LocalServicesOptions { LiveFolder = LiveFolder(game) });

    /// <summary>Makes a step of the kind possible, and gives it; null when the player cannot take it.</summary>
    public static Payment? Prepare(string kind, long step) =>
        kind switch
        {
            "purchase" => Purchase(),
            "chest" => Chest(),
            "gift-code" => GiftCode(step),
            "event-play" => EventPlay(),
            "pass-claim" => PassClaim(),
            "mail-claim" => MailClaim(),
            _ => throw new ArgumentException($"No paying action is named {kind}."),
        };

    /// <summary>Reads a measure by the name that <see cref="Payment"/> lines give it.</summary>
    public static long Read(string name)
    {
        var parts = name.Split(':');
        return parts[0] switch
        {
            "res" => Local.GetResource(
                Enum.Parse<ResourceType>(parts[1]),
                int.Parse(parts[2], CultureInfo.InvariantCulture)
            ),
            "bought" => Local.GetCountBuyShopIapItemById(int.Parse(parts[1], CultureInfo.InvariantCulture)),
            "code" => IsCodeUsed(parts[1]) ? 1 : 0,
            "draws" => SlotMachineBoard.Draws,
            "pass" => Pass.Record().FreeReceived.Count,
            "mails" => Local.Mails.Count(mail => !mail.IsClaimed),
            _ => throw new ArgumentException($"No measure is named {name}."),
        };
    }

    private static string LiveFolder(HeadlessGame game) => Path.Combine(game.DataFolder, "live");

    private static string Balance(ResourceData amount) => Balance(amount.ResourceType, amount.ResourceId);

    private static string Balance(ResourceType type, int id = 0) =>
        $"res:{type}:{id.ToString(CultureInfo.InvariantCulture)}";

    private static bool IsCodeUsed(string code) =>
        GameLoop
            .Run(GiftCodeManager.Instance.CheckGiftCode(AuthProvider.ANDROID_DEVICE, Local.CurrentPlayerId, code))
            .Code == GiftCodeResult.GIFT_CODE_IS_ALREADY_USED;

    // Amounts that a grant adds as they stand: no chest opened, no bonus, nothing turned into something else.
    private static bool IsPlain(ResourceData reward) =>
        reward.ResourceType
            is ResourceType.Gem
                or ResourceType.RareKey
                or ResourceType.EpicKey
                or ResourceType.LegendKey
                or ResourceType.PetFood
                or ResourceType.Dust
                or ResourceType.AwakenStone
                or ResourceType.ChestTicket
                or ResourceType.HeroFragment
        && reward.ResourceNumber > 0;

    private static Payment Purchase()
    {
        var pack = Config
            .GetIAPShopConfigItemGem()
            .First(pack => !pack.CanDuplicatePurchaseId && pack.Rewards is [{ ResourceType: ResourceType.Gem }]);
        var bought = Local.GetCountBuyShopIapItemById(pack.UniquePackId);
        var helpings = pack.FirstPurchase && bought == 0 ? 2 : 1;
        return new(
            "purchase",
            [
                new($"bought:{pack.UniquePackId}", 1),
                new(Balance(pack.Rewards[0]), helpings * pack.Rewards[0].ResourceNumber),
            ],
            async () =>
            {
                var answered = new TaskCompletionSource();
                IAPManager.Instance.BuyProduct(pack.AndroidId, (_, _, _) => answered.TrySetResult());
                await answered.Task;
            }
        );
    }

    private static Payment? Chest()
    {
        var chests = Config.GetChestInventoryConfig().Items;
        for (var id = 0; id < chests.Length; id++)
            if (ChestInventoryOpening.ChoicesOf(ChestKind.Choice, id).FirstOrDefault(IsPlain) is { } choice)
            {
                if (ChestInventoryOpening.Owned(ChestKind.Choice, id) < 1)
                    Local.SetResource(ChestKind.Choice.Type, id, CHESTS_GIVEN);
                var chestId = id;
                return new(
                    "chest",
                    [new(Balance(ChestKind.Choice.Type, id), -1), new(Balance(choice), choice.ResourceNumber)],
                    () =>
                    {
                        ChestInventoryOpening.Open(ChestKind.Choice, chestId, choice, 1);
                        return Task.CompletedTask;
                    }
                );
            }
        return null;
    }

    private static Payment GiftCode(long step)
    {
        var code = Enumerable
            .Range(0, CODES_A_STEP)
            .Select(attempt => CodeOf(step + attempt))
            .FirstOrDefault(code => !IsCodeUsed(code));
        if (code is null || step + CODES_A_STEP > CODES_MADE)
            throw new InvalidOperationException($"Step {step} has no gift code left of the {CODES_MADE} made.");
        return new(
            "gift-code",
            [new($"code:{code}", 1), new(Balance(ResourceType.Gem), GIFT_GEMS)],
            async () =>
                await GiftCodeManager.Instance.ClaimGiftCode(AuthProvider.ANDROID_DEVICE, Local.CurrentPlayerId, code)
        );
    }

    private static Payment EventPlay()
    {
        if (!SlotMachineBoard.CanPay(1))
            Local.SetResource(SlotMachineBoard.COIN, 0, COINS_GIVEN);
        return new(
            "event-play",
            [new(Balance(SlotMachineBoard.COIN), -1), new("draws", 1)],
            () =>
            {
                new SlotMachineBoard().Draw(1);
                return Task.CompletedTask;
            }
        );
    }

    private static Payment? PassClaim()
    {
        PassRewardData? Claimable() =>
            Pass.Rows.FirstOrDefault(row => Pass.CanClaim(row, PassLane.Free) && IsPlain(row.FreeReward));
        if (Claimable() is null)
            Pass.Record().FreeReceived.Clear();
        if (Claimable() is not { } row)
            return null;
        return new(
            "pass-claim",
            [new("pass", 1), new(Balance(row.FreeReward), row.FreeReward.ResourceNumber)],
            () =>
            {
                Pass.Claim(row, PassLane.Free, out _);
                return Task.CompletedTask;
            }
        );
    }

    private static Payment MailClaim()
    {
        Local.AddNewMail(
            "title_mail_collectible_chest",
            "desc_mail_collectible_chest_fm",
            MAIL_DAYS,
            [new ResourceData(ResourceType.Gem, 0, MAIL_GEMS)],
            ["1"]
        );
        var mail = Local.Mails[^1];
        return new(
            "mail-claim",
            [new("mails", -1), new(Balance(ResourceType.Gem), MAIL_GEMS)],
            () =>
            {
                MailBox.Claim(mail);
                return Task.CompletedTask;
            }
        );
    }
}

/// <summary>One paying action: what it moves, and by how much, and the action.</summary>
public sealed record Payment(string Kind, IReadOnlyList<Move> Moves, Func<Task> Act)
{
    /// <summary>Such as "step 12 gift-code code:KILL12=0>1 res:Gem:0=500>510": each measure before and after.</summary>
    public string Line(long step, IReadOnlyList<long> before)
    {
        var moved = Moves.Select(
            (move, i) => FormattableString.Invariant($"{move.Measure}={before[i]}>{before[i] + move.By}")
        );
        return FormattableString.Invariant($"step {step} {Kind} {string.Join(' ', moved)}");
    }

    public List<long> Read() => [.. Moves.Select(move => Payments.Read(move.Measure))];
}

/// <summary>A measure, and how far a whole step moves it.</summary>
public sealed record Move(string Measure, long By);
