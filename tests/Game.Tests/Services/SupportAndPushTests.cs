/*
 * Checks three outside services through their managers: the help desk, push messages and ad
 * quality. Each test puts settings or a fake service into ServicesPlatform, adds the manager as a
 * component and, where an answer comes later, runs the host until it has arrived. Results are read
 * from the recorded addresses, the log, PlayerPrefs and the managers' static fields. The order
 * matters, because the services have to be in place before the component starts.
 */
using DIrorudove.HelpShift;
using DIrorudove.ISAdQuality;
using FirebaseService;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Storage;
using Pairfall.Game.Platform;
using Pairfall.Game.Services;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Services;

public class SupportAndPushTests : FreshGameState
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingUrlOpener _opener = new();

    public override void Dispose()
    {
        _host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Help_opens_the_help_pages_with_the_players_id_escaped_and_never_the_desk_keys()
    {
        using var log = new LogRecorder();
        // Both keys contain the word "secret", so one search of the log covers the two.
        var settings = ServiceSettings.Default with { SupportDesk = new SupportDeskSettings { ApiKey = "desk-secret", AppId = "app-secret", HelpUrl = "https://help.example/faq" } };
        LocalServices.Use(settings, _opener);
        var desk = new SceneObject("Desk", _host.Scene).AddComponent<HelpShiftManager>();
        desk.ShowFAQs("id 1&x=2", "", "");
        // The id holds a space, an ampersand and an equals sign; unescaped, "&x=2" would read as a
        // second parameter. The exact match also shows that neither key is in the address.
        Assert.Equal(["https://help.example/faq?user=id%201%26x%3D2"], _opener.Opened);
        Assert.True(desk.isShowingHelpShift);
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("secret"));
    }

    [Fact]
    public void Without_a_configuration_the_desk_is_off_and_help_shows_nothing()
    {
        using var log = new LogRecorder();
        LocalServices.Use(ServiceSettings.Default with { SupportDesk = null }, _opener);
        var desk = new SceneObject("Desk", _host.Scene).AddComponent<HelpShiftManager>();
        desk.ShowFAQs("id", "", "");
        Assert.Empty(_opener.Opened);
        Assert.False(desk.IsAvailable);
        Assert.Contains("Help shift config not found!!!", log.Errors);
    }

    /// <summary>
    /// Raises both events inside Start and always denies the permission, so nothing but the stored
    /// day can hold back another request.
    /// </summary>
    private sealed class FakePush(string os) : IPushService
    {
        public int Requests;

        public event Action<string>? TokenReceived;

        public event Action<string>? MessageReceived;

        public string OperatingSystem => os;

        public void Start()
        {
            TokenReceived?.Invoke("token-1");
            MessageReceived?.Invoke("sender-9");
        }

        public bool HasPermission(string permission) => false;

        public void RequestPermission(string permission) => Requests++;
    }

    /// <summary>
    /// The digits after the first dash are read up to the first other character: "API-33 (TQ3A)"
    /// gives 33. No dash, or nothing after it, gives 0.
    /// </summary>
    [Theory]
    [InlineData("Android OS 13 / API-33 (TQ3A)", 33)]
    [InlineData("Android OS 12 / API-32 (SP2A)", 32)]
    [InlineData("Unix 6.1.0", 0)]
    [InlineData("x-", 0)]
    public void The_api_level_is_read_after_the_first_dash(string os, int level) =>
        Assert.Equal(level, FirebaseMessaging.ApiLevel(os));

    [Fact]
    public void The_token_arrives_on_the_main_thread_and_the_permission_is_asked_at_most_once_a_day()
    {
        var push = new FakePush("Android OS 13 / API-33 (TQ3A)");
        ServicesPlatform.Push = push;
        string? heard = null;
        FirebaseMessaging.EventOnTokenReceived = t => heard = t;
        int day = 100;
        // Three starts on days 100, 100 and 101: the first asks and stores its day, the second
        // finds the same day and stays quiet, the third asks again. That makes two requests and
        // leaves "101" stored.
        for (int start = 0; start < 3; start++)
        {
            if (start == 2) day = 101;
            new SceneObject("Push" + start, _host.Scene).AddComponent(new FirebaseMessaging { DayOfYear = () => day });
            RemoteConfigRun.RunUntil(_host, () => heard is not null, "the token");
            // Cleared so that the next round waits for its own token and not the previous one.
            heard = null;
        }
        Assert.Equal("token-1", FirebaseMessaging.FirebaseMessagingToken);
        Assert.Equal(2, push.Requests);
        Assert.Equal("101", PlayerPrefs.GetString(FirebaseMessaging.DATE_TIME_TODAY, ""));
        // The handler and the token are static, so they are reset to keep them out of later tests.
        FirebaseMessaging.EventOnTokenReceived = null;
        FirebaseMessaging.FirebaseMessagingToken = "";
    }

    [Fact]
    public void Ad_quality_starts_only_with_a_key_and_takes_the_install_id_as_its_user()
    {
        using var log = new LogRecorder();
        var service = new LocalAdQualityService();
        ServicesPlatform.AdQuality = service;
        new SceneObject("AdQuality", _host.Scene).AddComponent<ISAdQualityManager>();
        // First pass with no key in the settings: the manager logs an error and _didInit stays
        // false.
        _host.RunFrames(2);
        Assert.Contains("Ad Quality can't init because app key is empty", log.Errors);
        Assert.False(ISAdQualityManager._didInit);

        // The key and the source of the install id are set before the second manager is added,
        // since it reads them as it starts.
        ServicesPlatform.Settings = ServiceSettings.Default with { AdQualityAppKey = "aq-secret" };
        ServicesPlatform.AppInstanceId = static () => Task.FromResult("install-42");
        new SceneObject("AdQuality2", _host.Scene).AddComponent<ISAdQualityManager>();
        // The id comes from a task, so it can reach the service some frames after the start.
        RemoteConfigRun.RunUntil(_host, () => service.UserId == "install-42", "the user id");
        Assert.True(ISAdQualityManager._didInit);
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("aq-secret"));
    }
}
