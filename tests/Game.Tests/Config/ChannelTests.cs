/*
 * Checks the choices that follow from a build's settings: store behaviour, first scene, city table
 * path and service address. Most tests build a small Channel or BuildFlavour in memory, while one
 * parses the shipped BuildFlavour.json. The publishing test changes the static Configs and must
 * restore it, because ConfigModel derives paths from it.
 */
using Game.Data;

namespace Game.Tests.Config;

public sealed class ChannelTests
{
    /// <summary>
    /// Rating support and package name are separate answers: AppStore allows rating prompts yet has
    /// an empty package name.
    /// </summary>
    [Theory]
    [InlineData(Channel.StoreTypes.normal, false, "")]
    [InlineData(Channel.StoreTypes.GooglePlay, true, "com.android.vending")]
    [InlineData(Channel.StoreTypes.AppStore, true, "")]
    public void Rating_prompts_and_the_store_app_follow_the_store(Channel.StoreTypes store, bool comments, string package)
    {
        var channel = new Channel { StoreType = store };

        Assert.Equal(comments, channel.IsSupportComment());
        Assert.Equal(package, channel.GetStorePackageName());
    }

    [Theory]
    [InlineData(false, "BuildingMain")]
    [InlineData(true, "Privacy")]
    public void The_first_scene_goes_to_privacy_only_when_the_channel_asks(bool showPrivacy, string next) =>
        Assert.Equal(next, Configs.NextScene(new Channel { ShowPrivacy = showPrivacy }));

    [Fact]
    public void The_shipped_desktop_flavour_has_no_privacy_or_permission_step_and_keeps_its_key_out_of_text()
    {
        // Reads the real settings file from the resource root, so editing that file can fail this
        // test.
        var flavour = BuildFlavour.Parse(File.ReadAllText(Path.Combine(Content.ContentRoot.Paths.ResourceRoot, "Settings", "BuildFlavour.json")));

        Assert.False(flavour.Channel.ShowPrivacy);
        Assert.False(flavour.Channel.ShowPermission);
        Assert.Equal(Channel.LocaliztionType.auto, flavour.Channel.LocalizeType);
        Assert.Equal(GameSwiths.CityTypes.normal, flavour.GameSwiths.CityType);
        Assert.Equal(string.Empty, flavour.Remote.BaseUrl);
        // The key is used as text, one byte for each ASCII digit, so 32 digits give the 32 bytes
        // that AES-256 needs.
        Assert.Equal(32, flavour.ConfigKey.Length);
        Assert.All(flavour.ConfigKey, c => Assert.True(char.IsAsciiDigit(c)));
        // Keeps the key out of any log or message that prints the flavour.
        Assert.DoesNotContain(flavour.ConfigKey, flavour.ToString());
    }

    [Fact]
    public void Publishing_the_first_scene_settings_makes_them_readable_everywhere()
    {
        var flavour = new BuildFlavour { GameSwiths = new GameSwiths { CityType = GameSwiths.CityTypes.velmor } };
        try
        {
            var configs = Configs.FromFlavour(flavour);
            // CityConfigPath takes its suffix from the published GameSwiths, so this call must
            // come before the path is read.
            Configs.Publish(configs.channel, configs.channelID, configs.switchs, configs.gameSwiths);

            Assert.Equal("ConfigFile/GameConfig/CityConfig-velmor", ConfigModel.CityConfigPath);
            Assert.Same(flavour.ChannelID, Configs.ChannelID);
        }
        finally
        {
            Configs.Publish(new Channel(), new ChannelID(), new SwitchConfig(), new GameSwiths());
        }
    }

    [Fact]
    public void The_request_address_fills_the_product_code_and_version_into_the_service_path()
    {
        var request = new ADURLRequest("https://config.example.com/", "qutrelm", "1.2.0Tarvel");

        // The url member keeps its {0} and {1} placeholders and only ToURLString fills them. The
        // slash ending the base address is not doubled.
        Assert.Equal("https://config.example.com/common/config/info?app_name={0}&version={1}", request.url);
        Assert.Equal("https://config.example.com/common/config/info?app_name=qutrelm&version=1.2.0Tarvel", request.ToURLString());
    }
}
