using System.Globalization;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.App;

public sealed class ToastQueueTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private static ToastManager Toasts => ToastManager.Instance;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A run of quick claims, each paying two gains, tells each gain as one whole, so that the toasts have caught up a
    /// few seconds after the last claim, where each gain waited its own turn and the last came some forty seconds late.
    /// </summary>
    [Fact]
    public void Like_gains_that_wait_are_told_as_one_and_the_queue_catches_up()
    {
        _game.Boot();
        var ended = 0;
        for (var claim = 0; claim < 21; claim++)
        {
            Toasts.Show(new ResourceData(ResourceType.Gold, 0, 10), () => ended++);
            Toasts.Show(new ResourceData(ResourceType.Gem, 0, 5), () => ended++);
            GameLoop.RunFor(0.1f);
        }

        var told = new HashSet<string>();
        for (
            var seconds = 0f;
            seconds < 6 && Toasts.FindAll<Toast>().Any(toast => toast.Active);
            seconds += GameLoop.FrameSeconds
        )
        {
            GameLoop.Step();
            foreach (var label in Toasts.FindAll<Label>().Where(label => label.ActiveInTree))
                told.Add(label.Text);
        }

        Assert.DoesNotContain(Toasts.FindAll<Toast>(), toast => toast.Active);
        Assert.Equal(42, ended);
        Assert.Contains("+210", told);
    }

    /// <summary>
    /// Three quick quest claims, each paying daily and weekly points: the daily toast showing counts on to the whole
    /// thirty that its bar shows, where a second daily toast once told "+20" after the bar had long read thirty.
    /// </summary>
    [Fact]
    public void A_like_gain_counts_on_in_the_toast_that_shows_it()
    {
        _game.Boot();
        var ended = 0;
        for (var claim = 0; claim < 3; claim++)
        {
            Toasts.Show(new ResourceData(ResourceType.QuestPointDaily, 0, 10), () => ended++);
            Toasts.Show(new ResourceData(ResourceType.QuestPointWeekly, 0, 10), () => ended++);
            GameLoop.RunFor(0.3f);
        }

        var daily = ResourceLook.NameOf(new ResourceData(ResourceType.QuestPointDaily, 0, 10));
        var weekly = ResourceLook.NameOf(new ResourceData(ResourceType.QuestPointWeekly, 0, 10));
        var told = ToldUntilQuiet();

        Assert.Equal($"{daily} +30", told.Last(words => words.StartsWith(daily, StringComparison.Ordinal)));
        Assert.Equal([$"{weekly} +30"], told.Where(words => words.StartsWith(weekly, StringComparison.Ordinal)));
        Assert.Equal(6, ended);
    }

    /// <summary>
    /// Quest claims a couple of seconds apart, each paying daily and weekly points: each claim's two gains are told
    /// together, where the second claim's weekly points once counted on in the first claim's toast ("+20") while its
    /// daily points waited behind it to be told alone.
    /// </summary>
    [Theory]
    [InlineData(1.5f)]
    [InlineData(2f)]
    [InlineData(2.5f)]
    public void Each_claim_tells_its_gains_together(float secondsApart)
    {
        _game.Boot();
        var daily = ResourceLook.NameOf(new ResourceData(ResourceType.QuestPointDaily, 0, 10));
        var weekly = ResourceLook.NameOf(new ResourceData(ResourceType.QuestPointWeekly, 0, 10));
        var told = new List<string>();
        void Watch()
        {
            foreach (var toast in Toasts.FindAll<ResourceToast>().Where(toast => toast.Active))
            {
                var words = string.Join(" ", toast.FindAll<Label>().Select(label => label.Text));
                if (told.Count == 0 || told[^1] != words)
                    told.Add(words);
            }
        }
        for (var claim = 0; claim < 3; claim++)
        {
            Toasts.Show(new ResourceData(ResourceType.QuestPointDaily, 0, 10));
            Toasts.Show(new ResourceData(ResourceType.QuestPointWeekly, 0, 10));
            for (var seconds = 0f; seconds < secondsApart; seconds += GameLoop.FrameSeconds)
            {
                Watch();
                GameLoop.Step();
            }
        }
        for (
            var seconds = 0f;
            seconds < 10 && Toasts.FindAll<Toast>().Any(toast => toast.Active);
            seconds += GameLoop.FrameSeconds
        )
        {
            Watch();
            GameLoop.Step();
        }

        // A toast that counts on is one entry per count; the last count of each toast is what it told.
        var shown = told.Where((words, i) => i + 1 == told.Count || Name(told[i + 1]) != Name(words)).ToList();
        var pairs = shown.Chunk(2).ToList();
        Assert.All(
            pairs,
            pair =>
            {
                Assert.Equal([daily, weekly], pair.Select(Name));
                Assert.Equal(Amount(pair[0]), Amount(pair[1]));
            }
        );
        Assert.Equal(30, pairs.Sum(pair => Amount(pair[0])));

        static string Name(string words) => words[..words.LastIndexOf(' ')];
        static int Amount(string words) =>
            int.Parse(words[(words.LastIndexOf('+') + 1)..], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A claim that pays one gain twice, as a claim-all of a charter's daily gift and its gems, tells it once whole:
    /// the second part once waited alone and was counted on in a later claim's toast.
    /// </summary>
    [Fact]
    public void A_claim_paying_a_gain_twice_tells_it_once()
    {
        _game.Boot();
        Toasts.Show(new ResourceData(ResourceType.Gem, 0, 60));
        Toasts.Show(new ResourceData(ResourceType.Energy, 0, 10));
        Toasts.Show(new ResourceData(ResourceType.Gem, 0, 10));
        var told = ToldUntilQuiet();

        var gems = ResourceLook.NameOf(new ResourceData(ResourceType.Gem, 0, 1));
        Assert.Equal([$"{gems} +70"], told.Where(words => words.StartsWith(gems, StringComparison.Ordinal)));
    }

    /// <summary>The words of each resource toast as they change, until no toast stands or 8 s have passed.</summary>
    private static List<string> ToldUntilQuiet()
    {
        var told = new List<string>();
        for (
            var seconds = 0f;
            seconds < 8 && Toasts.FindAll<Toast>().Any(toast => toast.Active);
            seconds += GameLoop.FrameSeconds
        )
        {
            foreach (var toast in Toasts.FindAll<ResourceToast>().Where(toast => toast.Active))
            {
                var words = string.Join(" ", toast.FindAll<Label>().Select(label => label.Text));
                if (told.Count == 0 || told[^1] != words)
                    told.Add(words);
            }
            GameLoop.Step();
        }
        return told;
    }
}
