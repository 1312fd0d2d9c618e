/*
 * Exercises BMSConfigLoader.Load against a TinyHttpServer on the local machine, covering full,
 * partial, broken, oversized and absent replies. The constructor publishes _channel through the
 * static Configs, LoadFrom passes the same object to the loader, and the loader leaves its record
 * in the static ConfigModel.BMSConfig. Dispose puts blank settings back, because that static state
 * would otherwise reach later tests.
 */
using System.Diagnostics;
using Game.Data;

namespace Game.Tests.Config;

public sealed class BMSConfigLoaderTests : IDisposable
{
    /// <summary>
    /// Load writes reply codes into this very object, so the tests read RewardAdCode here to see
    /// whether a reply was taken.
    /// </summary>
    private readonly ChannelID _channel = new() { BMSChannel = "Tarvel", RewardAdCode = ["built-in"] };

    /// <summary>
    /// Has to happen before a built-in record is made, since BMSConfigData(0) takes its reward
    /// codes from the published channel.
    /// </summary>
    public BMSConfigLoaderTests() => Configs.Publish(new Channel(), _channel, new SwitchConfig(), new GameSwiths());

    public void Dispose()
    {
        Configs.Publish(new Channel(), new ChannelID(), new SwitchConfig(), new GameSwiths());
        ConfigModel.Clear();
    }

    private BMSConfigData LoadFrom(TinyHttpServer server, double timeout = 3, int cap = 65536) =>
        BMSConfigLoader.Load(new RemoteConfigSettings { BaseUrl = server.BaseUrl, TimeoutSeconds = timeout, MaxBodyBytes = cap }, "1.0.0", _channel);

    /// <summary>
    /// TemWorker is 1 only in the built-in record; the failing replies that carry it send 0, so a
    /// reply applied by mistake shows up here.
    /// </summary>
    private static void AssertBuiltIn(BMSConfigData record)
    {
        Assert.Equal(1, record.TemWorker);
        Assert.Equal(1, record.IsShowBannerAd);
        Assert.Equal(30, record.PopupFAdSecond);
        Assert.Equal("ulh", record.AdChannel);
        Assert.Same(record, ConfigModel.BMSConfig);
    }

    [Fact]
    public void A_full_reply_replaces_the_record_and_its_codes_replace_the_builds()
    {
        // The values checked below differ from the built-in ones (45 against 30 seconds, 5 against
        // 3 for the level-up frequency), so none can pass by staying unchanged.
        using var server = new TinyHttpServer(200, """
            {"code":0,"data":{"Channel":"Tarvel","AutoPopupFullScreenAd":1,"PopupFAdSecond":45,"IsShowBannerAd":0,"LvUpFulAdFrequency":5,
            "LvUpWindowAutoPopup":1,"LvUpWindowAutoPopupTime":20,"TaskWindowAutoPopup":1,"RewardADCode":["r1","r2"],"CanADLvUpWorkerBuff":1,
            "NewHandGift":1,"ADBrickCar":1,"TemWorker":1,"AdChannel":"auto"}}
            """);

        var record = LoadFrom(server);

        Assert.Equal((1, 45, 0, 5, "auto"), (record.AutoPopupFullScreenAd, record.PopupFAdSecond, record.IsShowBannerAd, record.LvUpFulAdFrequency, record.AdChannel));
        Assert.Equal(["r1", "r2"], _channel.RewardAdCode);
        Assert.Same(record, ConfigModel.BMSConfig);
        // The version sent is the given "1.0.0" joined directly to BMSChannel "Tarvel".
        Assert.Equal("GET /common/config/info?app_name=qutrelm&version=1.0.0Tarvel HTTP/1.1", Assert.Single(server.Requests));
    }

    [Fact]
    public void A_partial_reply_leaves_the_members_it_omits_at_zero_or_empty()
    {
        // Omitted members do not fall back to built-in values: PopupFAdSecond becomes 0, not 30.
        // An empty code list is the exception, as it leaves the build's codes in place.
        using var server = new TinyHttpServer(200, """{"data":{"TemWorker":0,"RewardADCode":[]}}""");

        var record = LoadFrom(server);

        Assert.Equal(0, record.TemWorker);
        Assert.Equal(0, record.IsShowBannerAd);
        Assert.Equal(0, record.PopupFAdSecond);
        Assert.Equal(0, record.LvUpFulAdFrequency);
        Assert.Null(record.AdChannel);
        Assert.Equal(["built-in"], _channel.RewardAdCode);
    }

    /// <summary>
    /// The first four bodies fail as cut-off JSON, null data, absent data and no text; the last two
    /// are readable, so only their status can reject them.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"data\":{\"TemWorker\":")]
    [InlineData(200, "{\"data\":null}")]
    [InlineData(200, "{\"code\":0}")]
    [InlineData(200, "")]
    [InlineData(500, "{\"data\":{\"TemWorker\":0}}")]
    [InlineData(404, "{\"data\":{\"TemWorker\":0}}")]
    public void A_failed_or_unreadable_reply_keeps_the_built_in_record(int status, string body)
    {
        using var server = new TinyHttpServer(status, body);

        AssertBuiltIn(LoadFrom(server));
        Assert.Equal(["built-in"], _channel.RewardAdCode);
    }

    [Fact]
    public void A_reply_over_the_size_cap_keeps_the_built_in_record()
    {
        // Well-formed JSON with status 200, so its length of over 5000 bytes against a cap of 1024
        // is the only ground for refusal.
        using var server = new TinyHttpServer(200, "{\"data\":{\"TemWorker\":0,\"Channel\":\"" + new string('x', 5000) + "\"}}");

        AssertBuiltIn(LoadFrom(server, cap: 1024));
    }

    [Fact]
    public void A_server_that_never_answers_costs_only_the_time_limit()
    {
        using var server = new TinyHttpServer(200, string.Empty, silent: true);
        var clock = Stopwatch.StartNew();

        var record = LoadFrom(server, timeout: 0.5);

        // The lower bound shows that the load really waited for its 0.5 second limit; the upper
        // one leaves room for a slow machine.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.4, 5);
        AssertBuiltIn(record);
    }

    [Fact]
    public void Without_a_service_address_nothing_is_asked_and_the_built_in_record_is_installed()
    {
        using var server = new TinyHttpServer(200, """{"data":{"TemWorker":0}}""");

        var record = BMSConfigLoader.Load(new RemoteConfigSettings(), "1.0.0", _channel);

        AssertBuiltIn(record);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void The_built_in_record_takes_the_builds_codes_and_the_plain_one_has_no_values()
    {
        // The constructor with an argument fills in built-in values, while the plain one leaves
        // zeros and nulls, the same state that a partial reply shows for omitted members.
        var builtIn = new BMSConfigData(0);
        var plain = new BMSConfigData();

        Assert.Equal(["built-in"], builtIn.RewardADCode!);
        Assert.Equal((3, 30, 50, "Tarvel"), (builtIn.LvUpFulAdFrequency, builtIn.LvUpWindowAutoPopupTime, builtIn.IOSCommentPopupPercent, builtIn.Channel));
        Assert.Equal((0, 0, (string?)null, (string[]?)null), (plain.TemWorker, plain.IsShowBannerAd, plain.AdChannel, plain.RewardADCode));
    }
}
