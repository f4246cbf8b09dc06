namespace Wildmarch.Backend.Tests;

/// <summary>
/// Every press of Confirm in the gift-code window is answered: a refusal's reason is told once, by its toast, and the
/// field's edge stays red in the window long after the toast.
/// </summary>
public sealed class GiftCodeAnswerTests : PlayerTest
{
    public GiftCodeAnswerTests() => ScreenNavigator.Open(ModalId.SETTING);

    private static Widget Field => CanvasInspector.Find("gift_code_input")!;

    private static bool IsRefused => Field.Background is Box { Outline: var edge } && edge == Theme.BadInk;

    /// <summary>How many times these words stand on the screen at once, on the toasts and in the windows.</summary>
    private static int Told(string words) => TextsOnScreen.Count(text => text == words);

    private static IEnumerable<string> Toasted =>
        ToastManager
            .Instance.FindAll<Toast>()
            .Where(toast => toast.ActiveInTree && toast.Opacity > 0)
            .SelectMany(toast => toast.FindAll<Label>())
            .Select(label => label.Text);

    private void Tap(string button)
    {
        Settle();
        Game.Tap(button);
        GameLoop.RunFor(0.7f);
    }

    private void Press(string code)
    {
        Tap("gift_code_input");
        Input.FeedText(code);
        Tap("confirm");
    }

    // Toasts last a few seconds; the answer must still stand once they are gone.
    private static void OutlastToasts()
    {
        for (var seconds = 0f; seconds < 8; seconds += GameLoop.FrameSeconds)
            GameLoop.Step();
    }

    [Fact]
    public void A_used_code_says_so_in_the_window_at_every_press()
    {
        Tap("settings_gift_code");
        Press("welcome");
        Game.WaitFor("gift_code_done");
        Tap("gift_code_done");

        Tap("settings_gift_code");
        Press("welcome");
        // Confirm twice more, then Enter, as a player who sees nothing happen would.
        for (var press = 0; press < 4; press++)
        {
            if (press is 1 or 2)
                Tap("confirm");
            else if (press == 3)
                Game.Press(Key.Enter);
            // The press reached the service: its refusal is toasted again, the earlier toast being long gone, and
            // said once.
            GameLoop.RunUntil(() => Toasted.Contains(Tr("gift_code_already_used")), 10);
            Assert.Equal((1, true), (Told(Tr("gift_code_already_used")), IsRefused));
            OutlastToasts();
            Assert.Equal((0, true), (Told(Tr("gift_code_already_used")), IsRefused));
            Assert.True(Game.Shows("confirm"));
        }
    }

    // However the code window is left, the settings beneath stand whole, so a press beside them is seen to put them away.
    [Theory]
    [InlineData("cancel")]
    [InlineData("close")]
    public void The_settings_come_back_whole_however_the_code_window_is_left(string button)
    {
        Tap("settings_gift_code");
        Press("welcome");
        Press("welcome");
        OutlastToasts();
        Tap(button);
        GameLoop.RunFor(1f);
        var settings = ScreenNavigator.Existing!.Modals.Single();
        Assert.Equal(1f, settings.Opacity);
        Assert.True(Game.Shows("settings_gift_code"));
    }

    [Theory]
    [InlineData("nosuchcode", ServiceCall.None, "gift_code_not_found")]
    [InlineData("welcome", ServiceCall.Time, "no_internet")]
    [InlineData("", ServiceCall.None, "input_gift_code")]
    public void A_code_that_does_not_pay_is_told_once_with_the_reason(string code, ServiceCall failing, string key)
    {
        Game.Services.Failing = failing;
        Tap("settings_gift_code");
        Settle();
        var buttons = new[] { "cancel", "confirm" }.Select(name => Game.WaitFor(name).CanvasRect).ToList();
        Press(code);
        GameLoop.RunUntil(() => Toasted.Contains(Tr(key)), 15);
        var most = 0;
        for (var seconds = 0f; seconds < 8; seconds += GameLoop.FrameSeconds)
        {
            most = Math.Max(most, Told(Tr(key)));
            GameLoop.Step();
        }
        Assert.Equal((1, true), (most, IsRefused));
        // The buttons stay under the pointer.
        Assert.Equal(buttons, new[] { "cancel", "confirm" }.Select(name => Game.WaitFor(name).CanvasRect));
        // Another code takes the red edge away.
        ((TextField)Field).Focus();
        Input.FeedText("x");
        GameLoop.Step();
        Assert.False(IsRefused);
    }

    // A gift that would take away is a fault of the code, not a gift: nothing of it is given, and no word says it was.
    [Fact]
    public void A_gift_below_zero_is_refused_as_a_broken_code_that_stays_unused()
    {
        const string TAKER = """
            { "TAKER": { "gift": { "items": [
              { "resource_type": "Gold", "resource_id": 0, "resource_number": 5 },
              { "resource_type": "Gem", "resource_id": 0, "resource_number": -1000 } ] } } }
            """;
        ServeLive("gift_codes.json", TAKER);
        var balances = (
            DataManager.Local.GetResource(ResourceType.Gold),
            DataManager.Local.GetResource(ResourceType.Gem)
        );
        Tap("settings_gift_code");
        Press("taker");
        GameLoop.RunUntil(() => IsRefused || Game.CanTap("gift_code_done"), 15);
        string[] success = [Tr("gift_code_redeemed"), Tr("gift_code_redeemed_gave"), Tr("gift_code_success")];
        Assert.Empty(TextsOnScreen.Intersect(success).Concat(Toasted.Intersect(success)));
        GameLoop.RunUntil(() => Toasted.Contains(Tr("gift_code_broken")), 10);
        OutlastToasts();
        Assert.True(IsRefused);
        Assert.Equal(
            balances,
            (DataManager.Local.GetResource(ResourceType.Gold), DataManager.Local.GetResource(ResourceType.Gem))
        );

        // Not recorded: once the gift is mended, the code pays.
        ServeLive("gift_codes.json", TAKER.Replace("-1000", "1000"));
        Tap("confirm");
        Game.WaitFor("gift_code_done");
    }

    // The services keep their claims on the player's own disk: the player can make room, and must be told so.
    [FullDiskFact]
    public void A_code_that_a_full_disk_cannot_record_says_so_and_pays_once_there_is_room()
    {
        Tap("settings_gift_code");
        // The services' store, closed, reopens at its next use; its log of writes then lies on a full disk.
        var log = DatabasePath + "-wal";
        LocalServices.Installed!.Dispose();
        FullDiskFactAttribute.Place(log);
        Press("welcome");
        GameLoop.RunUntil(() => Toasted.Contains(Tr("gift_code_no_room")), 15);
        OutlastToasts();
        Assert.True(IsRefused);

        LocalServices.Installed!.Dispose();
        File.Delete(log);
        Tap("confirm");
        Game.WaitFor("gift_code_done");
    }

    // Whoever reads the log learns which code was refused, and why, as the player was told.
    [Theory]
    [InlineData(" nosuchcode", "NOSUCHCODE", "50 (GIFT_CODE_NOT_FOUND)", "gift_code_not_found")]
    [InlineData("welcome", "WELCOME", "51 (GIFT_CODE_IS_ALREADY_USED)", "gift_code_already_used")]
    public void A_refused_code_is_logged_with_the_code_and_the_reason(
        string typed,
        string code,
        string result,
        string reason
    )
    {
        List<string> logged = [];
        void Record(LogLevel level, string message, Exception? cause) => logged.Add(message);
        Log.Written += Record;
        try
        {
            for (var claim = 0; claim < 2; claim++)
                Run(GiftCodeManager.Instance.ClaimAndAnswer(AuthProvider.ANDROID_DEVICE, Local.CurrentPlayerId, typed));
        }
        finally
        {
            Log.Written -= Record;
        }
        Assert.Contains($"The gift code {code} was refused with result {result}: {Tr(reason)}", logged);
    }

    // A service that did not answer, or that could not record the claim, leaves the code unused: the player is told
    // (a silent service as every failed request is, by its number), and the code pays once the service is back.
    [Theory]
    [InlineData(false, "gift_code_error", " 1")]
    [InlineData(true, "gift_code_not_recorded", "")]
    public void A_service_that_cannot_take_the_claim_says_why_and_the_code_pays_later(
        bool locked,
        string key,
        string tail
    )
    {
        Tap("settings_gift_code");
        UnopenableDatabase? holder = null;
        if (locked)
        {
            // The services' store, closed, reopens at its next use, under another program's lock.
            LocalServices.Installed!.Dispose();
            holder = new UnopenableDatabase(DatabasePath, UnopenableDatabase.Kind.Locked);
        }
        else
            Game.Services.Failing = ServiceCall.GiftCodes;
        Press("welcome");
        var text = Tr(key) + tail;
        GameLoop.RunUntil(() => Toasted.Contains(text), 15);
        Assert.Equal(1, Told(text));
        OutlastToasts();
        Assert.True(IsRefused);

        holder?.Dispose();
        Game.Services.Failing = ServiceCall.None;
        Tap("confirm");
        Game.WaitFor("gift_code_done");
    }
}
