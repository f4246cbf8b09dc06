/*
 * Pins down how Messenger delivers: handlers run in order of subscription, changes made during a
 * publish wait for the next one, and an exception reaches the publisher. Handlers write to a
 * shared list that is compared at the end.
 */
namespace Wildmarch.Tests.App;

public sealed class MessengerTests
{
    private readonly List<string> _heard = [];

    [Fact]
    public void Changes_made_during_a_publish_count_from_the_next()
    {
        MessageRegistry<Ping> second = default;
        MessageRegistry<Ping> third = default;
        using var first = Messenger.Subscribe<Ping>(ping =>
        {
            // Without this return the second ping would subscribe a further handler.
            if (ping.Number > 1)
                return;
            second.Dispose();
            third = Messenger.Subscribe<Ping>(ping => _heard.Add($"third {ping.Number}"));
        });
        second = Messenger.Subscribe<Ping>(ping => _heard.Add($"second {ping.Number}"));

        // Ping 1 is still heard by the second handler although the first has just disposed it, and
        // not by the third. Ping 2 reaches the third alone.
        Messenger.Publish(new Ping(1));
        Messenger.Publish(new Ping(2));
        third.Dispose();

        Assert.Equal(["second 1", "third 2"], _heard);
    }

    [Fact]
    public void Disposing_twice_ends_only_one_of_two_equal_subscriptions()
    {
        var first = Messenger.Subscribe<Ping>(Hear);
        using var second = Messenger.Subscribe<Ping>(Hear);
        // Both variables stand for the same subscription, so disposing the second must not take
        // away the other one, which has an equal handler.
        var copy = first;
        first.Dispose();
        copy.Dispose();

        Messenger.Publish(new Ping(1));

        Assert.Single(_heard);
    }

    [Fact]
    public void A_failing_handler_stops_one_delivery_and_the_publisher_hears_of_it()
    {
        using var failing = Messenger.Subscribe<Ping>(ping =>
        {
            if (ping.Number == 1)
                throw new IOException();
            _heard.Add($"first {ping.Number}");
        });
        using var later = Messenger.Subscribe<Ping>(ping => _heard.Add($"later {ping.Number}"));

        // The throw keeps ping 1 from the later handler, but both stay subscribed and hear ping 2.
        Assert.Throws<IOException>(() => Messenger.Publish(new Ping(1)));
        Messenger.Publish(new Ping(2));

        Assert.Equal(["first 2", "later 2"], _heard);
    }

    private void Hear(Ping ping) => _heard.Add("ping");

    private readonly record struct Ping(int Number) : IMessage;
}
