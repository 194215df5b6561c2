/*
 * Checks the notification bus on its delicate cases: who counts as the same target, and what
 * happens when listeners are added, removed or fail during a delivery. Each listener writes to the
 * shared list of calls, so that its order and content show who was reached. The test framework
 * makes a new instance for each test, so the bus and the list start empty.
 */
namespace Cubby.Game.Tests;

public sealed class NotificationCenterTests
{
    readonly NotificationCenter bus = new();
    readonly List<string> calls = [];
    readonly object first = new();
    readonly object second = new();

    [Fact]
    public void A_target_is_known_by_identity_and_keeps_its_first_listener()
    {
        // Two objects with equal contents, so a bus that compared targets by value would refuse
        // the twin.
        var (one, twin) = (new LastGameData(), new LastGameData());
        bus.RegisterListener("n", () => calls.Add("one"), one);
        bus.RegisterListener("n", () => calls.Add("again"), one);
        bus.RegisterListener<int>("n", body => calls.Add($"twin {body}"), twin);
        bus.DispatchNotice("n", 7);
        bus.RemoveListener(one);
        // A notice without a body gives the int listener 0.
        bus.DispatchNotice("n");
        Assert.Equal(["one", "twin 7", "twin 0"], calls);
    }

    [Fact]
    public void A_notice_goes_to_those_that_listened_when_it_was_posted()
    {
        // Runs first and changes the listeners in mid-delivery: the removed one is still called
        // this time, and the added one only from the next notice.
        bus.RegisterListener("n", SwapListeners, first, isOnce: true);
        bus.RegisterListener("n", () => calls.Add("removed"), second);
        bus.DispatchNotice("n");
        bus.DispatchNotice("n");
        Assert.Equal(["removed", "added"], calls);

        void SwapListeners()
        {
            bus.RemoveListener(second);
            bus.RegisterListener("n", () => calls.Add("added"), new object());
        }
    }

    [Fact]
    public void A_once_listener_holds_its_place_until_its_delivery_ends()
    {
        bus.RegisterListener("n", Once, first, isOnce: true);
        bus.DispatchNotice("n");
        bus.DispatchNotice("n");
        Assert.Equal(["once", "once"], calls);

        void Once()
        {
            calls.Add("once");
            bus.RegisterListener("n", () => calls.Add("refused"), first);
            // The nested notice still reaches this listener, hence two calls; the count stops
            // further nesting. The dispatch after that finds nobody, as the repeated registration
            // was refused.
            if (calls.Count == 1)
                bus.DispatchNotice("n");
        }
    }

    [Fact]
    public void A_failing_listener_ends_the_delivery_and_leaves_removals_to_the_next()
    {
        bus.RegisterListener("n", () => calls.Add("once"), first, isOnce: true);
        bus.RegisterListener("n", () => throw new FormatException(), second);
        bus.RegisterListener("n", () => calls.Add("last"), this);
        // The throw keeps "last" from its first call, but "once" is spent and isn't called again.
        Assert.Throws<FormatException>(() => bus.DispatchNotice("n"));
        bus.RemoveListener("n", null, second);
        bus.DispatchNotice("other");
        bus.DispatchNotice("n");
        Assert.Equal(["once", "last"], calls);
    }

    [Fact]
    public void Removal_by_callback_takes_only_that_callback()
    {
        bus.RegisterListener("n", Note, first);
        Assert.False(bus.RemoveListener("n", Note, second));
        // Returns true although the callback isn't the registered one, and Note must still be
        // called afterwards.
        Assert.True(bus.RemoveListener("n", calls.Clear, first));
        bus.DispatchNotice("n");
        Assert.True(bus.RemoveListener("n", Note, first));
        bus.DispatchNotice("n");
        Assert.Single(calls);
    }

    void Note() => calls.Add("note");
}
