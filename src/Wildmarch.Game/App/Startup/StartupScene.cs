namespace Wildmarch.App;

/// <summary>
/// A scene that runs steps behind the loading panel and then leaves for the menu or, with a new player, for the first
/// battle. A step that fails is shown, and can be tried again.
/// </summary>
public abstract class StartupScene : Scene
{
    private readonly InitializerLoadingPanel _panel;
    private readonly Queue<Func<Task>> _steps = [];
    private string _firstScene = SceneName.MAIN_MENU_SCENE;

    protected StartupScene()
    {
        Add(new AudioController { WaitForInitializer = true });
        _panel = Add(new InitializerLoadingPanel());
    }

    /// <summary>Set by a step to end the start-up where it stands.</summary>
    protected bool IsStopped { get; set; }

    protected static PlayerService Players => PlayerService.Instance;

    /// <summary>Selects the player's language, or else the device's, or else English.</summary>
    protected static void SelectLocale()
    {
        if (Locale.Find(DataManager.Local.SelectedLanguage) is { } chosen)
        {
            Locale.Selected = chosen;
            return;
        }
        var setting = Players.Player.Setting;
        Locale.Selected = Locale.Find(Device.Language) ?? Locale.English;
        FirebaseManager.Instance.RegisterTopicLanguage(setting.LanguageAuto, Locale.Selected.DisplayName);
        setting.LanguageAuto = Locale.Selected.DisplayName;
    }

    /// <summary>Signs in a player who is not: with the id that the device remembers, or else by the method.</summary>
    protected static async Task<bool> SignInAsync(int authMethod)
    {
        if (DataManager.Local.IsLogon)
            return true;
        if (Device.Preferences.GetString(DataKey.PLAYER_ID) is { Length: > 0 } savedId)
        {
            Players.FillPlayerId(savedId, AuthMethod.LOGIN_GOOGLE_PLAY_GAME);
            return true;
        }
        var login = await LoginService.Instance.Login(authMethod);
        if (login.ResultCode != LogicCode.SUCCESS)
            return false;
        Players.FillPlayerId(login.PlayerId!, login.AuthMethod);
        return true;
    }

    protected void Step(Func<Task> step) => _steps.Enqueue(step);

    protected void Step(Action step) =>
        Step(() =>
        {
            step();
            return Task.CompletedTask;
        });

    protected override void OnStarted()
    {
        Step(ChooseFirstSceneAsync);
        RunAsync().Forget();
    }

    private async Task RunAsync()
    {
        try
        {
            for (; !IsStopped && _steps.TryPeek(out var step); _steps.Dequeue())
                await step();
        }
        catch (Exception error) when (!IsDestroyed)
        {
            Log.Error($"Start-up failed: {error.Message}", error);
            await OfferRetry(error);
            return;
        }
        if (IsStopped)
            return;
        TutorialTracking.TrackingTutorial(TutorialDataTrackingKey.LOADING_END);
        await _panel.HandOverAsync(_firstScene);
    }

    // However the popup closes, short of quitting, the start-up goes on: the player is never left with a still panel.
    private Task OfferRetry(Exception error) =>
        ToastManager.Instance.ShowPopupNotification(
            Tr("startup_failed", error.Message),
            firstOption: OptionPopupNotification.Of("retry"),
            secondOption: OptionPopupNotification.Of("quit_game", Device.Quit),
            onClosedCallbackAction: () => RetryAsync().Forget(),
            canCloseAsClickOnBackdrop: false
        );

    private async Task RetryAsync()
    {
        // The popup closes before it runs the chosen option.
        await Wait.NextFrame(DestroyToken);
        if (!Device.QuitRequested)
            await RunAsync();
    }

    // A player too poor for the first battle fights it all the same.
    private async Task ChooseFirstSceneAsync()
    {
        if (DataManager.Local.IsCompleteHardTutorial(HardTutorialStep.StartBattle))
            return;
        var cost = await DataManager.Config.GetEnergyRequiredInChapter(0);
        await CampaignBattle.PrepareAsync(0);
        if (DataManager.Local.EnoughResource(ResourceType.Energy, 0, cost))
            DataManager.Local.RemoveResource(
                new ResourceData(ResourceType.Energy, 0, cost),
                ResourceSpendSourceType.Gameplay
            );
        _firstScene = SceneName.BATTLE_MAP_SCENE;
    }
}
