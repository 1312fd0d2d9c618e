using Engine;

namespace Game.Framework;

/// <summary>
/// The component of the first scene that publishes the build flavour: it stores the channel settings in the static
/// properties every other part reads, registers the analytics trackers and the ad player, and moves on to the privacy
/// scene or the main scene.
/// </summary>
public sealed class Configs : Component
{
    public const string PrivacyScene = "Privacy";
    public const string MainScene = "BuildingMain";

#pragma warning disable CA1051 // Fields set with the scene, as the scene's other components are.
    public Channel channel = new();
    public ChannelID channelID = new();
    public SwitchConfig switchs = new();
    public GameSwiths gameSwiths = new();

    /// <summary>Not consulted.</summary>
    public int ad;
#pragma warning restore CA1051

    public static Channel ChannelConfig { get; private set; } = new();

    public static ChannelID ChannelID { get; private set; } = new();

    public static SwitchConfig Switch { get; private set; } = new();

    public static GameSwiths GameSwiths { get; private set; } = new();

    /// <summary>
    /// Makes the trackers of this build, in sending order (the counting tracker first, the vendor tracker second).
    /// The analytics layer sets it; until then no tracker is registered.
    /// </summary>
    public static Func<IEnumerable<ITracker>>? TrackerFactory { get; set; }

    /// <summary>Makes the ad player registered under "auto". The ad layer sets it; until then none is registered.</summary>
    public static Func<IADPlayer>? AdPlayerFactory { get; set; }

    /// <summary>A first-scene component carrying the values of a build flavour.</summary>
    public static Configs FromFlavour(BuildFlavour flavour) => new()
    {
        channel = flavour.Channel,
        channelID = flavour.ChannelID,
        switchs = flavour.Switch,
        gameSwiths = flavour.GameSwiths,
    };

    /// <summary>Sets the four published settings without a scene (tools and tests).</summary>
    public static void Publish(Channel channel, ChannelID channelID, SwitchConfig switchs, GameSwiths gameSwiths)
    {
        ChannelConfig = channel;
        ChannelID = channelID;
        Switch = switchs;
        GameSwiths = gameSwiths;
    }

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        Publish(channel, channelID, switchs, gameSwiths);
        if (TrackerFactory is not null)
        {
            channelID.trackers.AddRange(TrackerFactory());
        }

        if (AdPlayerFactory is not null)
        {
            channelID.adPlayer[nameof(ChannelID.AdPlayers.auto)] = AdPlayerFactory();
        }
    }

    /// <summary>A development scene to open in place of the channel's next one; null in the shipped game.</summary>
    public static string? FirstScene { get; set; }

    protected override void Start() => SceneManager.LoadScene(FirstScene ?? NextScene(channel));

    /// <summary>The scene that follows the first one for a channel.</summary>
    public static string NextScene(Channel channel) => channel.ShowPrivacy ? PrivacyScene : MainScene;
}
