namespace Wildmarch.Battle.Visuals;

/// <summary>Little films of the world: the camera leaves the heroes to show something, while play and input wait.</summary>
public sealed class WorldCameraMoves : MonoSingleton<WorldCameraMoves>
{
    private const float LINGER_SECONDS = 1;
    private const float GO_TO_DELAY_SECONDS = 1;
    private const int FLASH_DELAY_MILLISECONDS = 500;
    private const int MAX_ICONS_PER_RESOURCE = 5;
    private const float ICON_INTERVAL_SECONDS = 0.15f;

    private CancellationTokenSource? _goTo;

    private static CameraManager View => CameraManager.Instance;

    public static void LockViewRegion()
    {
        GameManager.Instance.StopGameFlow();
        ScreenInteractionBlocker.Instance.Block();
        View.LockCameraView();
    }

    public static void UnlockViewRegion()
    {
        GameManager.Instance.ContinueGameFlow();
        ScreenInteractionBlocker.Instance.Unblock();
        View.UnlockCameraView();
    }

    /// <summary>Ends a <see cref="GoToPosition"/>, and releases one pause and the input, whoever held them.</summary>
    public void Reset()
    {
        CancellationUtils.Release(ref _goTo);
        UnlockViewRegion();
    }

    public async Task PlayShakeScreenEffectAsync()
    {
        LockViewRegion();
        await View.ShakeAsync(ShakeType.Normal, DestroyToken);
        UnlockViewRegion();
    }

    public Task PlayStartCampCamera() => Film(() => Zoom(OrthographicType.ZoomOutCamp));

    public Task PlayEndCampCamera() => Film(() => Zoom(OrthographicType.Normal));

    /// <summary>Closes in on a gate, and does the work behind a flash.</summary>
    public Task PlayFogGateUnlockedAnimationAsync(Vector2 gate, Func<Task>? work, Action? onZoomedIn = null) =>
        CloseUp(gate, onZoomedIn, () => SceneManager.LoadFlashbangAsync(work, FLASH_DELAY_MILLISECONDS));

    public Task PlayUpgradeMiningVisualCameraAnimationAsync(
        Vector2 gate,
        float holdSeconds,
        Action? onZoomedIn = null
    ) => CloseUp(gate, onZoomedIn, () => Wait.RealSeconds(holdSeconds, DestroyToken));

    /// <summary>Looks at a gate for a moment, does the work there, and comes back.</summary>
    public Task PlayUnlockedVisualCameraAnimationAsync(Vector2 gate, Func<Task> work) =>
        Film(async () =>
        {
            await View.MoveToAsync(gate, DestroyToken);
            await Wait.RealSeconds(LINGER_SECONDS, DestroyToken);
            await work();
            await View.MoveBackToHeroesGroupAsync(DestroyToken);
        });

    public async Task GoToPosition(Vector2 target)
    {
        await Wait.Seconds(GO_TO_DELAY_SECONDS, DestroyToken);
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.GameFlowStopped));
        await View.MoveToAsync(target, CancellationUtils.Reset(ref _goTo));
    }

    /// <summary>Glides to a place and stays there, until <see cref="MoveBackAsync"/>. Play goes on.</summary>
    public async Task ForceMoveCamera(Vector2 position)
    {
        Reset();
        ScreenInteractionBlocker.Instance.Block();
        View.LockCameraView();
        await View.MoveToAsync(position, DestroyToken);
        ScreenInteractionBlocker.Instance.Unblock();
    }

    public async Task MoveBackAsync()
    {
        await View.MoveBackToHeroesGroupAsync(DestroyToken);
        Reset();
    }

    /// <summary>Flies a price from the payer to a place, an icon a unit. Input stays blocked for the caller to release.</summary>
    public async Task DisplayUnlockFogVisualAsync(IEnumerable<ResourceData> price, Node payer, Vector2 target)
    {
        ScreenInteractionBlocker.Instance.Block();
        foreach (var resource in price)
            for (var i = 0; i < Math.Min(resource.ResourceNumber, MAX_ICONS_PER_RESOURCE); i++)
            {
                var icon = Sprites.Get($"SpriteIconAtlas/{resource.ResourceType}");
                PoolManager
                    .Instance.Get<RequiredResourceVisual>("required_visual")
                    .Init(payer.WorldPosition, target, icon);
                await Wait.RealSeconds(ICON_INTERVAL_SECONDS, DestroyToken);
            }
        await Wait.RealSeconds(RequiredResourceVisual.FlightSeconds, DestroyToken);
    }

    protected override void OnDestroyed() => CancellationUtils.Release(ref _goTo);

    private Task Zoom(OrthographicType type) => View.ZoomToAsync(type, DestroyToken);

    private Task CloseUp(Vector2 place, Action? onZoomedIn, Func<Task> hold) =>
        Film(async () =>
        {
            await View.MoveToAsync(place, DestroyToken);
            await Zoom(OrthographicType.ZoomIn);
            onZoomedIn?.Invoke();
            await hold();
            await Zoom(OrthographicType.Normal);
            await View.MoveBackToHeroesGroupAsync(DestroyToken);
        });

    private async Task Film(Func<Task> shots)
    {
        Reset();
        LockViewRegion();
        await shots();
        UnlockViewRegion();
    }
}
