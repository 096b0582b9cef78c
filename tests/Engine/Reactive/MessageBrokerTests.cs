/*
 * Checks that the default broker delivers by message type, in publish order and within the Publish
 * call itself, and that subscriptions do not carry over to the next app.
 */
using R3;

namespace Pralinovia.Tests.Engine.Reactive;

[Collection(AppCollection.Name)]
public sealed class MessageBrokerTests
{
    private sealed record Ping(int N);

    [Fact]
    public void Receivers_of_a_type_get_its_messages_in_order_and_nothing_of_other_types()
    {
        using var app = new TestApp();
        var got = new List<int>();
        using var sub = MessageBroker.Default.Receive<Ping>().Subscribe(p => got.Add(p.N));
        var strings = 0;
        using var other = MessageBroker.Default.Receive<string>().Subscribe(_ => strings++);
        MessageBroker.Default.Publish(new Ping(1));
        MessageBroker.Default.Publish(new Ping(2));
        Assert.Equal(new[] { 1, 2 }, got);
        Assert.Equal(0, strings);
    }

    [Fact]
    public void A_message_with_no_receiver_is_dropped_and_a_new_app_starts_with_no_receivers()
    {
        var got = 0;
        using (var first = new TestApp())
        {
            // A broker that kept Ping(0) for later receivers would raise got to 1.
            MessageBroker.Default.Publish(new Ping(0));
            // This subscription is not disposed here, so only the first app's end can have cut it
            // off.
            MessageBroker.Default.Receive<Ping>().Subscribe(_ => got++);
        }
        using var second = new TestApp();
        MessageBroker.Default.Publish(new Ping(1));
        Assert.Equal(0, got);
    }
}
