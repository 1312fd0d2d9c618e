/*
 * Runs the first scene in a headless host and checks what the Configs component does there by
 * itself. The component is built from a flavour and attached to an object; stepping the host then
 * makes it publish its settings, create trackers and the ad player through the static factories,
 * and load the next scene. Dispose clears the factories and published settings, which are static.
 */
using Engine;
using Game.Data;
using Game.Services;

namespace Game.Tests.Config;

public sealed class ConfigsSceneTests : IDisposable
{
    public void Dispose()
    {
        Configs.TrackerFactory = null;
        Configs.AdPlayerFactory = null;
        Configs.Publish(new Channel(), new ChannelID(), new SwitchConfig(), new GameSwiths());
    }

    [Theory]
    [InlineData(false, "BuildingMain")]
    [InlineData(true, "Privacy")]
    public void The_first_scene_publishes_the_flavour_registers_its_services_and_moves_on(bool showPrivacy, string next)
    {
        var host = HeadlessHost.Create();
        // The scenes have empty builders; they are registered so that loading them by name can
        // succeed.
        SceneManager.RegisterScene("First", _ => { });
        SceneManager.RegisterScene("BuildingMain", _ => { });
        SceneManager.RegisterScene("Privacy", _ => { });
        SceneManager.LoadScene("First");
        var tracker1 = new NullTracker();
        var tracker2 = new NullTracker();
        var player = new EmptyAdPlayer();
        // The factories must be in place before the host steps, since the component calls them
        // while it runs.
        Configs.TrackerFactory = () => [tracker1, tracker2];
        Configs.AdPlayerFactory = () => player;
        var flavour = new BuildFlavour { Channel = new Channel { ShowPrivacy = showPrivacy } };

        var holder = new GameObject("Configs");
        holder.AddComponent(Configs.FromFlavour(flavour));
        // Nothing here calls Publish or loads the next scene, so the results below come from these
        // steps.
        host.Step(0.02f);
        host.Step(0.02f);

        Assert.Same(flavour.Channel, Configs.ChannelConfig);
        Assert.Same(flavour.ChannelID, Configs.ChannelID);
        Assert.Equal([tracker1, tracker2], Configs.ChannelID.trackers);
        Assert.Same(player, Configs.ChannelID.adPlayer["auto"]);
        Assert.Equal(next, SceneManager.ActiveScene.Name);
        Assert.True(EngineObject.IsAlive(holder), "The first scene's settings object must outlive the scene change.");
    }

    /// <summary>
    /// Does nothing, because the test only compares which tracker instances were registered and in
    /// what order.
    /// </summary>
    private sealed class NullTracker : ITracker
    {
        public void Init()
        {
        }

        public void CallEvent(string eventName)
        {
        }

        public void OnAppStart()
        {
        }

        public void OnAppPause()
        {
        }
    }
}
