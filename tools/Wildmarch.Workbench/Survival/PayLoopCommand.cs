namespace Wildmarch.Workbench.Survival;

/// <summary>
/// The victim of <see cref="KillCommand"/>: takes every kind of paying action in turn until it is killed. Before each
/// it prints the measures it will move, and after it whether the reply of a service came and that the step is done.
/// </summary>
public sealed class PayLoopCommand : WorkbenchCommand
{
    private const int MOST_STEPS = 100_000;

    // More than a pass of the save loop, so that a step is on the device before the next begins.
    private const float REST_SECONDS = 0.6f;

    public PayLoopCommand()
        : base("pay-loop", "Pays, spends and claims until it is killed.") => Hidden = true;

    protected override void Run() =>
        InGame(
            Name,
            game =>
            {
                UsedSave.ResumeClock(game);
                Payments.InstallServices(game);
                game.Boot(startClock: false);
                GameLoop.Run(IAPManager.Instance.InitAsync());
                IAPManager.Instance.Store = new AgreeingStore();
                var step = Payments.Marker + 1;
                // Each kind in turn, from where the last run stopped, a kind that cannot be taken now passed over.
                var first = step;
                Console.WriteLine("ready");
                for (var turn = 0; turn < MOST_STEPS; turn++)
                {
                    var kind = Payments.Kinds[(first + turn) % Payments.Kinds.Length];
                    if (Payments.Prepare(kind, step) is not { } payment)
                        continue;
                    // What the step is given to pay with is on the device before it begins.
                    DataManager.Local.SaveToDevice();
                    var before = payment.Read();
                    Console.WriteLine(payment.Line(step, before));
                    Payments.Mark(step);
                    GameLoop.Run(payment.Act());
                    if (Payments.Answered.Contains(kind))
                        Console.WriteLine($"answered {step}");
                    Console.WriteLine($"done {step}");
                    var after = payment.Read();
                    for (var i = 0; i < after.Count; i++)
                        if (after[i] != before[i] + payment.Moves[i].By)
                            Fault(
                                $"Step {step} ({kind}) moved {payment.Moves[i].Measure} from {before[i]} to {after[i]}."
                            );
                    GameLoop.RunFor(REST_SECONDS);
                    step++;
                }
            }
        );

    /// <summary>A store whose player says yes to every pack, a frame later as a window would.</summary>
    private sealed class AgreeingStore : IPackStore
    {
        public string GetPriceText(IAPConfigItemBase pack) => "";

        public async Task<string?> ObtainAsync(IAPConfigItemBase pack)
        {
            await Wait.NextFrame();
            return null;
        }
    }
}
