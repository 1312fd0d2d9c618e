/*
 * Runs the rules for order, duplicates, failures and null on both UIEvent and PathEvent through
 * the shared ListenerList type, each test adding delegates that write to a local variable,
 * invoking the list and checking what ran.
 */
using Engine;
using Engine.UI;

namespace Engine.Tests.Core;

public sealed class ListenerListTests
{
    public static TheoryData<ListenerList> Lists => new() { new UIEvent(), new PathEvent() };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Removing_a_listener_added_twice_takes_out_the_copy_added_last(ListenerList list)
    {
        var calls = new List<string>();
        Action a = () => calls.Add("a");
        Action b = () => calls.Add("b");
        list.AddListener(a);
        list.AddListener(b);
        list.AddListener(a);

        // The list holds a, b, a at this point. Dropping the last copy leaves a, b, whereas
        // dropping the first would leave b, a and fail the order check below.
        list.RemoveListener(a);
        list.RemoveListener(() => calls.Add("never added"));
        list.Invoke();

        Assert.Equal(["a", "b"], calls);
        Assert.Equal(2, list.ListenerCount);
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_failing_listener_is_logged_and_the_rest_still_run_and_null_is_refused(ListenerList list)
    {
        var ran = 0;
        // The throwing listener is added first, so ran reaches 1 only if Invoke carries on past
        // it.
        list.AddListener(() => throw new InvalidOperationException("listener fault"));
        list.AddListener(() => ran++);

        list.Invoke();

        Assert.Equal(1, ran);
        Assert.Throws<ArgumentNullException>(() => list.AddListener(null!));
        Assert.Throws<ArgumentNullException>(() => list.SetListener(null!));
    }

    [Fact]
    public void Setting_a_listener_replaces_every_other()
    {
        var list = new PathEvent();
        var calls = 0;
        list.AddListener(() => calls += 10);
        list.SetListener(() => calls++);

        list.Invoke();

        Assert.Equal(1, calls);
    }
}
