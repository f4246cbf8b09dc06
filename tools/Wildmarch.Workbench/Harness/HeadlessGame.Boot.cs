using Wildmarch.Workbench.Fixtures;

namespace Wildmarch.Workbench;

// What start-up does to the data, without its scenes: the base of rule tests and of the gallery.
public sealed partial class HeadlessGame
{
    /// <summary>Starts the services, loads the player and the tables, and runs the clock's first resets.</summary>
    /// <param name="startClock">False leaves the game as it is before its first screen: without server time.</param>
    public HeadlessGame Boot(bool startClock = true)
    {
        Initializer.Listen();
        GameLoop.Run(FirebaseManager.Instance.InitAsync());
        FirebaseManager.Instance.FetchData().Forget();
        PlayerService.Instance.Init();
        GameLoop.Run(DataManager.Config.LoadConfig(CancellationToken.None, isFirstTime: true));
        // Start-up gathers the packs on sale before any screen, so every price reads as the shop writes it.
        GameLoop.Run(IAPManager.Instance.InitAsync());
        PlayerService.Instance.ValidateData();
        GameLoop.Run(GiftCodeManager.Instance.CollectOwedAsync());
        if (startClock)
        {
            TimeManager.Instance.HandleDataLoaded();
            GameLoop.RunUntil(() => TimeManager.Instance.IsRunning && FirebaseManager.Instance.GetConfigSuccess);
        }
        return this;
    }

    /// <summary>Boots, and then makes the player one who has played for months.</summary>
    public HeadlessGame BootLateGame()
    {
        Boot();
        LateGamePlayer.Fill();
        return this;
    }

    /// <summary>
    /// Battles at x1 though the late player's period of double speed runs, so that a bench's figures compare with
    /// those of every build before, and a battle's frames are not halved.
    /// </summary>
    public HeadlessGame AtNormalSpeed()
    {
        PlayerChoices.SetFastBattle(false);
        return this;
    }

    /// <summary>Signs the booted player in with an account, which cloud saves and rankings need.</summary>
    public HeadlessGame SignIn()
    {
        var login = GameLoop.Run(LoginService.Instance.Login(LoginService.GetDefaultAuthMethod()));
        if (!login.IsAccount)
            throw new InvalidOperationException($"The sign-in failed with code {login.ResultCode}.");
        PlayerService.Instance.FillPlayerId(login.PlayerId!, login.AuthMethod);
        return this;
    }
}
