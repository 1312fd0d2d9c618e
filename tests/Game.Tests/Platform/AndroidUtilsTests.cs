/*
 * Runs AndroidUtils against a recording host instead of the platform and checks what it asks and
 * what it makes of the answers. A permission request goes from CheckPermission to the host; the
 * answer comes back as a message to a named game object and ends up in
 * RuntimeConfig.PermissionReady. xUnit creates the class anew for each case, so the recorded calls
 * start empty, but the host slot and the runtime flags are static and outlive the instance.
 */
using Engine;
using Game.Services;
using Game.UI;

namespace Game.Tests.Platform;

public sealed class AndroidUtilsTests : IDisposable
{
    private readonly RecordingHost _host = new();
    private readonly HeadlessHost _engine;

    public AndroidUtilsTests()
    {
        _engine = GameTestHost.Create();
        AndroidUtils.Host = _host;
    }

    /// <summary>
    /// Runs after each case, because the static state the tests set would otherwise carry over into
    /// the next one.
    /// </summary>
    public void Dispose() => GameTestHost.ResetGame();

    /// <summary>
    /// Only "NO" in capitals refuses; "no" and an empty answer count as granted.
    /// </summary>
    [Theory]
    [InlineData("NO", false)]
    [InlineData("no", true)]
    [InlineData("", true)]
    [InlineData("YES", true)]
    public void Only_the_exact_refusal_keeps_the_loading_waiting_and_offers_the_request_again(string answer, bool granted)
    {
        Configs.Publish(new Channel { ShowPermission = true }, new ChannelID(), new SwitchConfig(), new GameSwiths());
        // The answer is addressed by object name and method name, so an object of exactly this
        // name must carry the receiver before the message is sent.
        var entry = new GameObject(AndroidUtils.PermissionTarget);
        entry.AddComponent<AdCallBackReceiver>();
        var prompt = PremissionWidgetTemplate.Create();
        AdCallBackReceiver.PermissionSuccess = static () => AndroidUtils.Instance.PermissionSuccess();

        AndroidUtils.Instance.CheckPermission();
        // Checked before any answer arrives: one request has gone out and loading is still held
        // back.
        Assert.Equal([$"RequestPermission {AndroidUtils.PermissionTarget} {AndroidUtils.PermissionMethod}"], _host.Calls);
        Assert.False(RuntimeConfig.PermissionReady);

        HostMessages.Send(AndroidUtils.PermissionTarget, AndroidUtils.PermissionMethod, answer);
        _engine.Step(0.02f);

        Assert.Equal(granted, RuntimeConfig.PermissionReady);
        Assert.Equal(!granted, prompt.Showing);
        if (!granted)
        {
            prompt.retryButton!.OnClick.Invoke();
            Assert.False(prompt.Showing);
            // One call from the first check and one from the retry button, which also hides the
            // prompt.
            Assert.Equal(2, _host.Calls.Count);
        }
    }

    [Fact]
    public void A_channel_without_the_prompt_grants_at_once_without_asking_the_host()
    {
        Configs.Publish(new Channel { ShowPermission = false }, new ChannelID(), new SwitchConfig(), new GameSwiths());
        // Cleared first, so that the true below can only come from CheckPermission.
        RuntimeConfig.PermissionReady = false;

        AndroidUtils.Instance.CheckPermission();

        Assert.True(RuntimeConfig.PermissionReady);
        Assert.Empty(_host.Calls);
    }

    /// <summary>
    /// An empty answer is not kept, so the next call asks again and gets "zh". A null answer
    /// settles on "en" after a single request.
    /// </summary>
    [Theory]
    [InlineData(new[] { "pt" }, "pt", 1)]
    [InlineData(new string?[] { null }, "en", 1)]
    [InlineData(new[] { "", "zh" }, "zh", 2)]
    public void The_device_language_is_asked_until_the_host_names_one(string?[] answers, string language, int asked)
    {
        _host.Languages.AddRange(answers);
        var utils = AndroidUtils.Instance;

        var first = utils.GetSystemLanguage();
        var last = answers.Length > 1 ? utils.GetSystemLanguage() : first;
        // This further call must be served from the remembered language: the host count stays at 1
        // or 2, as the case says.
        utils.GetSystemLanguage();

        Assert.Equal(language, last);
        Assert.Equal(asked, _host.Calls.Count(static c => c == "GetSystemLanguage"));
    }

    /// <summary>
    /// The region is dropped for Korean, the traditional script of Chinese has a code of its own,
    /// and a language outside the mapping falls back to "en".
    /// </summary>
    [Theory]
    [InlineData("zh-Hans-CN", "zh")]
    [InlineData("zh-Hant-TW", "zh-tw")]
    [InlineData("ko-KR", "ko")]
    [InlineData("de-DE", "en")]
    public void Other_platform_tags_map_to_the_games_codes(string tag, string code) => Assert.Equal(code, AndroidUtils.IOSLanguage(tag));

    private sealed class RecordingHost : IAndroidHost
    {
        public List<string> Calls { get; } = [];

        public List<string?> Languages { get; } = [];

        public void RequestPermission(string target, string method) => Calls.Add($"RequestPermission {target} {method}");

        public void ShowPrivacy() => Calls.Add("ShowPrivacy");

        /// <summary>
        /// Plays the answers in order and repeats the last one for good: with "" and "zh" the first
        /// call returns "" and every later one "zh". An empty list answers "en".
        /// </summary>
        public string? GetSystemLanguage()
        {
            Calls.Add("GetSystemLanguage");
            var answer = Languages.Count > 0 ? Languages[0] : "en";
            if (Languages.Count > 1)
            {
                Languages.RemoveAt(0);
            }

            return answer;
        }

        public void JumpStore(string storePackage, string appId) => Calls.Add($"JumpStore {storePackage} {appId}");
    }
}
