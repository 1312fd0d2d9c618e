/*
 * Pins down the contract of the static EventCenter: matching signatures, adding and removing
 * listeners, broadcasting, and cleanup. Tests register methods of small recorder objects,
 * broadcast, and compare the recorded calls, or inspect mEventTable directly. That table and the
 * set of permanent events are shared by the whole process, so they are emptied before and after
 * each test. The exception messages are compared in full or in part, which makes their wording
 * part of the contract.
 */
using Engine;
using Game.Framework;

namespace Game.Tests.Events;

public sealed class EventCenterTests : IDisposable
{
    /// <summary>
    /// Also clears at the start, because code run earlier in the process may have left listeners
    /// behind.
    /// </summary>
    public EventCenterTests() => Clear();

    public void Dispose() => Clear();

    [Fact]
    public void MismatchedSignaturesAreRefusedWithTheirMessagesAndChangeNothing()
    {
        var first = new Recorder();
        // The first listener fixes the event's signature as one int; the attempts below deviate
        // from it.
        EventCenter.AddListener<int>(EGameEvent.loading_Finish, first.OnInt);

        var add = Assert.Throws<EventCenter.ListenerException>(() =>
            EventCenter.AddListener<int, bool>(EGameEvent.loading_Finish, new Recorder().OnIntBool));
        Assert.Equal(
            "Attempting to add listener with inconsistent signature for event type loading_Finish. Current listeners have type Game.Framework.Callback<System.Int32> and listener being added has type Game.Framework.Callback<System.Int32, System.Boolean>",
            add.Message);

        var remove = Assert.Throws<EventCenter.ListenerException>(() =>
            EventCenter.RemoveListener<bool>(EGameEvent.loading_Finish, new Recorder().OnBool));
        Assert.Equal(
            "Attempting to remove listener with inconsistent signature for event type loading_Finish. Current listeners have type Game.Framework.Callback<System.Int32> and listener being removed has type Game.Framework.Callback<System.Boolean>",
            remove.Message);

        var broadcast = Assert.Throws<EventCenter.BroadcastException>(() => EventCenter.Broadcast(EGameEvent.loading_Finish, true));
        Assert.Equal("Broadcasting message \"loading_Finish\" but listeners have a different signature than the broadcaster.", broadcast.Message);
        // Leaving out the argument is a mismatch just like passing one of another type.
        Assert.Throws<EventCenter.BroadcastException>(() => EventCenter.Broadcast(EGameEvent.loading_Finish));
        Assert.Empty(first.Calls);

        // A matching broadcast still reaches the listener exactly once, so the refused calls
        // neither removed it nor added another.
        EventCenter.Broadcast(EGameEvent.loading_Finish, 5);
        Assert.Equal(["int 5"], first.Calls);
    }

    [Fact]
    public void ListenerTypesMatchExactlyWithoutVariance()
    {
        var recorder = new Recorder();
        EventCenter.AddListener<object>(EGameEvent.home_Msg, recorder.OnObject);

        // A string could be passed to an object parameter, but the delegate types are compared
        // exactly, so Callback of string does not match Callback of object.
        Assert.Throws<EventCenter.BroadcastException>(() => EventCenter.Broadcast(EGameEvent.home_Msg, "text"));
        Assert.Throws<EventCenter.ListenerException>(() => EventCenter.AddListener<string>(EGameEvent.home_Msg, recorder.OnString));
        Assert.Empty(recorder.Calls);
    }

    [Fact]
    public void RemovingFromAnEventWithoutListenersNamesTheEvent()
    {
        var unknown = Assert.Throws<EventCenter.ListenerException>(() =>
            EventCenter.RemoveListener<int, bool>(EGameEvent.loading_Finish, new Recorder().OnIntBool));
        Assert.Equal("Attempting to remove listener for type \"loading_Finish\" but Messenger doesn't know about this event type.", unknown.Message);

        // A value without a name in the enumeration is printed as its number, hence "999" in the
        // message.
        var outside = Assert.Throws<EventCenter.ListenerException>(() => EventCenter.RemoveListener((EGameEvent)999, new Recorder().OnEvent));
        Assert.Equal("Attempting to remove listener for type \"999\" but Messenger doesn't know about this event type.", outside.Message);
    }

    [Fact]
    public void AnEqualListenerAddedTwiceRunsTwiceAndEachRemovalTakesOneUntilTheEntryGoes()
    {
        var recorder = new Recorder();
        var other = new Recorder();
        EventCenter.AddListener(EGameEvent.home_Enter, recorder.OnEvent);
        EventCenter.AddListener(EGameEvent.home_Enter, other.OnEvent);
        // Each mention of recorder.OnEvent makes a new delegate, but delegates with the same
        // target and method are equal. That is why this counts as the same listener added again,
        // and why removal finds it.
        EventCenter.AddListener(EGameEvent.home_Enter, recorder.OnEvent);

        EventCenter.Broadcast(EGameEvent.home_Enter);
        Assert.Equal(2, recorder.Calls.Count);
        Assert.Single(other.Calls);

        // Removing a listener that was never added is no error and changes nothing.
        EventCenter.RemoveListener(EGameEvent.home_Enter, new Recorder().OnEvent);
        EventCenter.RemoveListener(EGameEvent.home_Enter, recorder.OnEvent);
        EventCenter.Broadcast(EGameEvent.home_Enter);
        // Two calls from the first broadcast plus one from the second, since the removal took only
        // one of the two registrations.
        Assert.Equal(3, recorder.Calls.Count);
        Assert.Equal(2, other.Calls.Count);

        EventCenter.RemoveListener(EGameEvent.home_Enter, recorder.OnEvent);
        EventCenter.RemoveListener(EGameEvent.home_Enter, other.OnEvent);
        // Removing the last listener drops the whole entry, not just its delegate. From here on a
        // removal throws, whereas removing an unknown listener while the entry existed did not.
        Assert.False(EventCenter.mEventTable.ContainsKey(EGameEvent.home_Enter));
        EventCenter.Broadcast(EGameEvent.home_Enter);
        Assert.Equal(3, recorder.Calls.Count);
        var again = Assert.Throws<EventCenter.ListenerException>(() => EventCenter.RemoveListener(EGameEvent.home_Enter, other.OnEvent));
        Assert.Contains("doesn't know about this event type", again.Message);

        // With the entry gone the event takes a listener of any signature again.
        EventCenter.AddListener<int>(EGameEvent.home_Enter, recorder.OnInt);
        EventCenter.Broadcast(EGameEvent.home_Enter, 7);
        Assert.Equal("int 7", recorder.Calls[^1]);
    }

    [Fact]
    public void ARunningBroadcastGoesOnOverTheListenersItStartedWith()
    {
        // The recorders write to one shared list, so the asserts can check the order across
        // listeners.
        var log = new List<string>();
        var late = new Recorder(log, "late");
        var self = new SelfRemover(log);
        var after = new Recorder(log, "after");
        EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, self.OnShowed);
        EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, after.OnInt);
        // Registers the late listener from inside the running broadcast, right after the first
        // listener has removed itself.
        self.OnFirstCall = () => EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, late.OnInt);

        EventCenter.Broadcast(EGameEvent.videoAd_Showed, 1);
        // Neither change affects the broadcast under way: delegates are immutable, so it finishes
        // with the list it began with. The second broadcast shows both changes, with the late
        // listener at the end.
        Assert.Equal(["self 1", "after int 1"], log);

        EventCenter.Broadcast(EGameEvent.videoAd_Showed, 2);
        Assert.Equal(["self 1", "after int 1", "after int 2", "late int 2"], log);
    }

    [Fact]
    public void BroadcastingAnEventNobodyListensToDoesNothing()
    {
        EventCenter.Broadcast(EGameEvent.gamePlay_Enter);
        EventCenter.Broadcast(EGameEvent.home_BrickToGold, System.Numerics.Vector3.One, "$5", true);
        EventCenter.Broadcast((EGameEvent)999, 1, 2, 3, 4);
        // Broadcasting must not create entries either, not even for a value outside the
        // enumeration.
        Assert.Empty(EventCenter.mEventTable);
    }

    [Fact]
    public void AnErrorInAListenerEndsTheBroadcastAndReachesTheBroadcaster()
    {
        var before = new Recorder();
        var afterwards = new Recorder();
        EventCenter.AddListener<string>(EGameEvent.home_Msg, before.OnString);
        EventCenter.AddListener<string>(EGameEvent.home_Msg, static _ => throw new InvalidOperationException("listener broke"));
        EventCenter.AddListener<string>(EGameEvent.home_Msg, afterwards.OnString);

        // The listener's own exception arrives unwrapped. Listeners run in the order they were
        // added, so the one before the failure was called and the one after it was not.
        var e = Assert.Throws<InvalidOperationException>(() => EventCenter.Broadcast(EGameEvent.home_Msg, "hi"));
        Assert.Equal("listener broke", e.Message);
        Assert.Single(before.Calls);
        Assert.Empty(afterwards.Calls);
    }

    [Fact]
    public void CleanupSparesPermanentEventsAndTheTablePrintsOneLinePerEntry()
    {
        var recorder = new Recorder();
        EventCenter.AddListener(EGameEvent.home_Enter, recorder.OnEvent);
        EventCenter.AddListener<int, bool>(EGameEvent.loading_Finish, recorder.OnIntBool);
        EventCenter.MarkAsPermanent(EGameEvent.loading_Finish);

        var lines = new List<string>();
        // Being a named local function, the handler can be unsubscribed again. That happens in a
        // finally block because the log event is static and would otherwise go on filling this
        // list.
        void Capture(LogEntry entry) => lines.Add(entry.Message);
        Debug.LogReceived += Capture;
        try
        {
            EventCenter.PrintEGameEventEventTable();
        }
        finally
        {
            Debug.LogReceived -= Capture;
        }

        // One line for each entry, giving event name and delegate type, and then a closing line
        // that holds only a line break.
        Assert.Equal(["   home_Enter  Game.Framework.Callback", "   loading_Finish  Game.Framework.Callback<System.Int32, System.Boolean>", "\n"], lines);

        EventCenter.Cleanup();
        Assert.Equal([EGameEvent.loading_Finish], EventCenter.mEventTable.Keys);
        // The permanent event kept its listener, not just its key.
        EventCenter.Broadcast(EGameEvent.loading_Finish, 0, true);
        Assert.Equal(["int 0 bool True"], recorder.Calls);
    }

    /// <summary>
    /// Empties both collections directly, because Cleanup would spare the events marked as
    /// permanent.
    /// </summary>
    private static void Clear()
    {
        EventCenter.mEventTable.Clear();
        EventCenter.mPermanentMessages.Clear();
    }

    /// <summary>
    /// Notes each call as text. Without a shared list it keeps its own; with one, the label tells
    /// apart the recorders that write to it.
    /// </summary>
    private sealed class Recorder(List<string>? sharedLog = null, string? label = null)
    {
        public List<string> Calls { get; } = sharedLog ?? new List<string>();

        public void OnEvent() => Record("event");

        public void OnInt(int value) => Record($"int {value}");

        public void OnBool(bool value) => Record($"bool {value}");

        public void OnString(string value) => Record($"string {value}");

        public void OnObject(object value) => Record($"object {value}");

        public void OnIntBool(int value, bool flag) => Record($"int {value} bool {flag}");

        private void Record(string call) => Calls.Add(label is null ? call : $"{label} {call}");
    }

    /// <summary>
    /// A listener that unregisters itself during its first call, to change the listener list in the
    /// middle of a broadcast.
    /// </summary>
    private sealed class SelfRemover(List<string> log)
    {
        public Action? OnFirstCall { get; set; }

        public void OnShowed(int kind)
        {
            log.Add($"self {kind}");
            EventCenter.RemoveListener<int>(EGameEvent.videoAd_Showed, OnShowed);
            // Runs after the removal and is then cleared, so the action happens once even if the
            // listener were called again.
            OnFirstCall?.Invoke();
            OnFirstCall = null;
        }
    }
}
