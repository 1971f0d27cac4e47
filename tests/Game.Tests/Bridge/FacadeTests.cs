/*
 * Covers the smaller host facades: consent, sign-in, cloud data, device memory, network checks,
 * support and house ads. As in the bridge tests, a RecordingHost sits in front of the desktop
 * host, recorder.Answers overrides single answers, and Reply plays the host's side by handing a
 * text to HMVessaMessenger. Where a test needs a host that behaves differently, it replaces
 * World.Host with LowRamHost or RefusingHost, defined at the end.
 */
using Pipwhistle.Engine;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Monetization;
using Pipwhistle.Game.Tests.Analytics;
using Pipwhistle.Game.Tests.Monetization;

namespace Pipwhistle.Game.Tests.Bridge;

/// <summary>The smaller host facades, each against the desktop host with a recorder in front of it.</summary>
public sealed class FacadeTests : HostedGameFixture
{
    private readonly RecordingHost recorder;

    /// <summary>
    /// Runs before each test, so each starts with an empty recording and no overridden answers.
    /// </summary>
    public FacadeTests()
    {
        recorder = new RecordingHost(Host);
        World.Host = recorder;
    }

    private static void Reply(string method, string text) => HMVessaMessenger.Receive(new HostMessage("VessaMessenger", method, text));

    [Fact]
    public async Task Asking_for_consent_twice_before_the_answer_calls_back_once_with_the_answer_and_records_it()
    {
        recorder.Answers["needConsent"] = _ => true;
        // No time server answers here: the game clock falls back to the device's.
        Pipwhistle.Game.Common.CommonUtils.SetServerUrls([]);
        await Pipwhistle.Game.Common.CommonUtils.StartSyncServerTime();
        var answers = new List<string>();

        AttMgr.ShowSystemConsent(ok => answers.Add("first " + ok));
        // The second request replaces the first callback while the answer is still pending, so
        // only "second" is ever called.
        AttMgr.ShowSystemConsent(ok => answers.Add("second " + ok));
        // The host's answer arrives through the frames, not inside the request, so a few have to
        // run first.
        Frames(3);

        Assert.Equal(["second True"], answers);
        Assert.True(KLAd.HasConsent());
        var first = AttMgr.GetFirstConsentTime();
        Assert.True(first > 0);
        // The callback was used up by the first answer; a late second one must neither call it
        // again nor add to the list.
        Reply("onConsentDismissWithResult", "0");
        Assert.Equal(["second True"], answers);

        // Once consent is stored, asking answers false at once and keeps the first time.
        AttMgr.ShowSystemConsent(ok => answers.Add("third " + ok));
        Assert.Equal(["second True", "third False"], answers);
        // A first time that has been recorded is not overwritten, so a later value is dropped.
        AttMgr.SetFirstConsentTime(first + 99999);
        Assert.Equal(first, AttMgr.GetFirstConsentTime());
    }

    [Fact]
    public void The_tracking_explainer_opens_once_on_a_system_that_never_authorises()
    {
        var opened = new List<int>();
        // Replacing the delegate records the form id and spares the test a real form.
        ADMgr.OpenForm = (id, _) => opened.Add(id);

        AttMgr.ShowCustomConsent();
        AttMgr.ShowCustomConsent();

        // Two requests open the form once and log a single event, so the explainer remembers that
        // it has been shown.
        Assert.Equal([AttMgr.UIATTFormId], opened);
        Assert.Single(recorder.Of("logEvent"), a => (string?)a[0] == "ATT_check_off");
        Assert.True(AttMgr.IsFirstConsentDay());
    }

    [Fact]
    public void Template_ids_travel_as_one_array_and_an_activity_request_sends_exactly_two_arguments()
    {
        // A string array handed straight to a params object array would be spread, turning two ids
        // into two arguments. The checks below make sure it travels as one argument beside the
        // version.
        TEService.RequestActivity(["t1", "t2"], "1.0.33");
        TEService.RequestABTest(["t3"], null, "{}");

        var activity = Assert.Single(recorder.Of("requestActivity"));
        Assert.Equal(2, activity.Length);
        Assert.Equal(["t1", "t2"], Assert.IsType<string[]>(activity[0]));
        // The null in the middle still takes its place, so the host gets three arguments.
        Assert.Equal(3, Assert.Single(recorder.Of("requestABTest")).Length);
    }

    /// <summary>
    /// A token is valid only with a user id and a token that are both non-empty texts. A number as
    /// user id reads as null while the token beside it is kept, and an unreadable answer still
    /// produces a token, an invalid one, so the caller always hears back.
    /// </summary>
    public static TheoryData<string, bool, string?, string?> FacebookAnswers => new()
    {
        { """{"userID":"42","tokenString":"tok"}""", true, "42", "tok" },
        { """{"userID":"42","tokenString":""}""", false, "42", "" },
        { """{"userID":"42"}""", false, null, null },
        { """{"userID":7,"tokenString":"tok"}""", false, null, "tok" },
        { "{}", false, null, null },
        { "not json at all", false, null, null },
    };

    [Theory]
    [MemberData(nameof(FacebookAnswers))]
    public void A_login_answer_raises_one_token_and_a_second_answer_reaches_nobody(string answer, bool valid, string? user, string? token)
    {
        var tokens = new List<KLFacebook.Token>();
        KLFacebook.eventLogin += tokens.Add;

        KLFacebook.Login("""["public_profile"]""");
        // Login takes the player out of the game, so the pause it causes is marked as the game's
        // own before the answer comes.
        Assert.True(RBJni.sIsPausedByApp);
        Reply("onFBLogin", answer);
        // The same answer again finds no waiting login, which the single token below confirms.
        Reply("onFBLogin", answer);

        var got = Assert.Single(tokens);
        Assert.Equal(valid, got.isValid());
        Assert.Equal(user, got.userId);
        Assert.Equal(token, got.token);
    }

    [Fact]
    public void The_tutorial_event_goes_to_the_host_flag_first_and_milestones_reach_the_social_sink()
    {
        KLFacebook.LogEventCompletedTutorial("guide", true);
        // The facade takes the name first and the flag second; the host expects them the other way
        // round.
        Assert.Equal([true, "guide"], Assert.Single(recorder.Of("logEventCompletedTutorial")));

        // Passing level 3 goes through the analytics recorder and must come out as a Facebook
        // event named "level3".
        OvStaRecord.OnEventLevelPassed(3);
        Assert.Contains(recorder.Calls, c => c.Class == KLFacebook_Android.javaClassPath && c.Method == "logEvent" && (string?)c.Args[0] == "level3");
    }

    [Fact]
    public void Cloud_data_replies_read_64_bit_uids_whole_and_unreadable_text_is_an_error_code_for_every_reply()
    {
        KLCloudData.LoginData? login = null;
        KLCloudData.AuthData? auth = null;
        KLCloudData.PlayerData? player = null;
        KLCloudData.eventCreateUid += r => login = r;
        KLCloudData.eventAuthFacebook += r => auth = r;
        KLCloudData.eventGetPlayer += r => player = r;

        KLCloudData.OnCreateUid("""{"isNew":1}""");
        Assert.True(login!.IsSucceed());
        // Fields absent from a readable reply keep their defaults, 0 for the uid and null for the
        // token, and do not make it a failure.
        Assert.Equal((0L, 1, null), (login.uid, login.isNew, login.token));

        // 9000000000 does not fit into 32 bits, so a uid read as int would be damaged. The status
        // is a text where a number belongs and reads as 0; the error field ends up in errCode.
        KLCloudData.OnAuthFacebook("""{"localUid":9000000000,"bindUid":12,"status":"x","error":11012}""");
        Assert.Equal((9000000000L, 12L, 0, 11012), (auth!.localUid, auth.bindUid, auth.status, auth.errCode));

        // An array is valid JSON without the expected fields, so it gives zeros and no error code,
        // unlike the broken texts below.
        KLCloudData.OnGetPlayer("""[{"uid":5}]""");
        Assert.Equal((0, 0L), (player!.errCode, player.uid));

        // Empty, plain, cut-off and mismatched text all have to end in the same error code, not in
        // an exception.
        foreach (var text in new[] { "", "x", "{\"uid\":", "{]" })
        {
            KLCloudData.OnGetPlayer(text);
            Assert.Equal((int)KLCloudData.ErrorCode.InvalidJson, player!.errCode);
        }
    }

    /// <summary>
    /// Any error field spoils the sign-in even when both texts are there, and an empty token counts
    /// as missing. Unparsable text still raises a record, which then reports failure.
    /// </summary>
    public static TheoryData<string, bool> CloudAuthReplies => new()
    {
        { """{"userid":"u","token":"t"}""", true },
        { """{"userid":"u","token":"t","errcode":1000}""", false },
        { """{"userid":"u","token":"t","err":"denied"}""", false },
        { """{"userid":"u","token":""}""", false },
        { "nonsense", false },
    };

    [Theory]
    [MemberData(nameof(CloudAuthReplies))]
    public void A_cloud_sign_in_succeeds_only_with_both_texts_and_no_error(string reply, bool succeeds)
    {
        KLCloud.Start("pipwhistle");
        // Starting twice must not register the listener twice; Assert.Single below would see two
        // records.
        KLCloud.Start("pipwhistle");
        var records = new List<KLCloud.AuthData>();
        KLCloud.eventAuth += records.Add;

        Reply("onCloudAuth", reply);

        Assert.Equal(succeeds, Assert.Single(records).IsSucceed());
    }

    /// <summary>
    /// The length of the inner text decides: "{}" has two characters and counts as empty, while
    /// {"a":1} has seven and is parsed into Json.
    /// </summary>
    [Fact]
    public void Cloud_data_counts_as_empty_below_three_characters()
    {
        var pulled = new List<KLCloud.CloudData>();
        KLCloud.eventPullData += pulled.Add;
        KLCloud.OnCloudPullDataEvent("""{"data":"{}"}""");
        KLCloud.OnCloudPullDataEvent("""{"data":"{\"a\":1}"}""");

        Assert.True(pulled[0].IsEmpty());
        Assert.False(pulled[1].IsEmpty());
        Assert.Equal(1, Pipwhistle.Game.Common.JsonHelper.GetInt(pulled[1].Json, "a", 0));
    }

    /// <summary>
    /// The checks run in order and stop at the first hit. 4096 MB decides alone, so the host is not
    /// asked. A memory of 0 counts as unknown and passes the question on to the low-RAM flag. At
    /// 6144 MB without the flag, four cores or 512 MB of graphics memory are enough for low-end,
    /// while graphics memory of 0 is ignored.
    /// </summary>
    public static TheoryData<int, bool, int, int, bool, bool> Devices => new()
    {
        // memory MB, low-RAM flag, cores, graphics MB, low-end, host asked
        { 4096, false, 8, 0, true, false },
        { 0, true, 8, 0, true, true },
        { 6144, false, 8, 0, false, true },
        { 6144, false, 4, 0, true, true },
        { 6144, false, 8, 512, true, true },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void A_low_end_device_is_decided_once_in_order_of_memory_low_ram_cores_and_graphics(
        int memory, bool lowRam, int cores, int graphics, bool lowEnd, bool asked)
    {
        // The figures come as memory, cores and graphics; the low-RAM flag is not among them,
        // since it is asked of the host.
        KLMemory.DeviceFigures = () => (memory, cores, graphics);
        var lowRamAsked = 0;
        World.Host = new LowRamHost(recorder, () => lowRamAsked++, lowRam);

        Assert.Equal(lowEnd, KLMemory.IsLowEndAndroidDevice());
        // These figures would count as low-end, so in the row that expects false a second
        // evaluation would flip the result. The ask count after both calls also stays at one or
        // zero.
        KLMemory.DeviceFigures = () => (1, 1, 1);
        Assert.Equal(lowEnd, KLMemory.IsLowEndAndroidDevice());
        Assert.Equal(asked ? 1 : 0, lowRamAsked);
    }

    [Fact]
    public void A_memory_trim_reaches_the_activity_and_never_throws()
    {
        KLMemory.TriggerAndroidTrimMemory((int)KLMemory.AndroidTrimLevel.Background, true);
        Assert.Equal(1, Host.Activity.TrimRequests);

        // This host throws on each call, so getting past the next line shows that the trim
        // swallows the failure, and the low-RAM question falls back to false.
        World.Host = new RefusingHost();
        KLMemory.TriggerAndroidTrimMemory((int)KLMemory.AndroidTrimLevel.Complete, false);
        Assert.False(KLMemory_Android.IsLowRamDevice());
    }

    /// <summary>
    /// A link without a matchType is dropped. One whose matchType cannot be read as a number is
    /// still delivered, with None as its strength, so of three replies two are raised.
    /// </summary>
    [Fact]
    public void A_dynamic_link_carries_its_match_strength_and_url_only_when_it_has_both()
    {
        var links = new List<(KLFirebase.MatchType, string)>();
        HMVessaMessenger.eventFirebaseDynamicLink += (match, url) => links.Add((match, url));
        Reply("onFirebaseDynamicLink", """{"matchType":3,"url":"https://example.org/a"}""");
        Reply("onFirebaseDynamicLink", """{"url":"https://example.org/b"}""");
        Reply("onFirebaseDynamicLink", """{"matchType":"x","url":"https://example.org/c"}""");

        Assert.Equal([(KLFirebase.MatchType.Unique, "https://example.org/a"), (KLFirebase.MatchType.None, "https://example.org/c")], links);
    }

    /// <summary>
    /// The code tells two failures apart: text that does not parse, including an object with a
    /// repeated key, gives -1, while "[200]" parses but holds none of the fields and leaves the
    /// code at 0.
    /// </summary>
    [Theory]
    [InlineData("""{"succeed":true,"response_code":204,"url":"u","time_total":1.5}""", true, 204L, "u", 1.5)]
    [InlineData("""{"succeed":true,"succeed":false}""", false, -1L, null, 0.0)]
    [InlineData("not json", false, -1L, null, 0.0)]
    [InlineData("[200]", false, 0L, null, 0.0)]
    public void A_network_test_answer_fills_what_it_holds_and_one_that_does_not_parse_reads_as_failed(
        string text, bool succeed, long code, string? url, double total)
    {
        // The recorder answers the request itself, so the reply sent by hand below is the one
        // being counted.
        recorder.Answers["testNetwork"] = _ => null;
        var infos = new List<KLSta.NetworkInfo>();
        KLSta.eventNetworkInfo += infos.Add;
        KLSta.TestNetwork("https://example.org", 5, 5);
        Reply("onNetworkInfo", text);

        var info = Assert.Single(infos);
        Assert.Equal((succeed, code, url, total), (info.succeed, info.response_code, info.url, info.time_total));
    }

    [Fact]
    public void Replies_without_a_waiting_callback_do_nothing_and_only_exact_texts_count()
    {
        var lines = new List<string>();
        // Log.Message is shared by everything that logs, so the handler keeps only the lines under
        // test and is taken off again before the lines are compared.
        void Heard(LogLevel level, string line) { if (line.StartsWith("onCMPLoadResult", StringComparison.Ordinal)) lines.Add(line); }
        Log.Message += Heard;
        // No callback is registered yet, so this and the next reply may only leave log lines and
        // must not be kept for later.
        Reply("onCMPLoadResult", "3");
        Reply("onShowCMP", "1");
        var loads = new List<int>();
        var shows = new List<bool>();
        // With the load already reported as successful, InitCMP calls the load callback at once
        // with 0 instead of waiting for a reply.
        recorder.Answers["isCMPLoadSuccess"] = _ => true;
        KLCmp.InitCMP(loads.Add, shows.Add);
        Assert.Equal([0], loads);

        // Only "1" and "0" are understood; "true" and the empty text are dropped, so four replies
        // give two results.
        foreach (var text in new[] { "1", "true", "0", "" }) Reply("onShowCMP", text);
        Reply("onCMPLoadResult", "12");
        // Text that is no number is logged as it came, but gets no second line and no callback.
        Reply("onCMPLoadResult", "twelve");
        Assert.Equal([true, false], shows);
        Assert.Equal([0, 12], loads);
        Log.Message -= Heard;
        // The load result is written down as it comes and as read, whether or not a callback waits for it.
        Assert.Equal(
            ["onCMPLoadResult 1 : 3", "onCMPLoadResult 2 : 3", "onCMPLoadResult 1 : 12", "onCMPLoadResult 2 : 12", "onCMPLoadResult 1 : twelve"],
            lines);
    }

    [Fact]
    public void Signing_in_on_the_other_platform_listens_once_however_often_it_starts()
    {
        var logins = new List<string>();
        var states = new List<bool>();
        KLApple.eventAppleIdLogin += logins.Add;
        KLApple.eventAppleIdCheckStatus += states.Add;
        KLApple.init();
        // The second init must not add listeners, or the single "ok" would arrive twice.
        KLApple.init();

        Reply("onAppleIdLogin", "ok");
        Reply("onCheckAppleIdLoginStatus", "true");
        // Only lower-case "true" means signed in; other spellings still raise the event, with
        // false.
        Reply("onCheckAppleIdLoginStatus", "TRUE");

        Assert.Equal(["ok"], logins);
        Assert.Equal([true, false], states);
        // Neither the common facade nor the iOS twin has an account to give, and both answer with
        // an empty text, not null.
        Assert.Equal("", KLAudit.GetNowAccount());
        Assert.Equal("", KLAudit_IOS.GetNowAccount());
    }

    [Fact]
    public void Opening_support_sets_the_pause_flag_even_when_the_host_fails()
    {
        World.Host = new RefusingHost();
        // The host's exception reaches the caller, yet the flag is set, so it has to be raised
        // before the host is called.
        Assert.Throws<HostCallException>(() => KLCustomService.OpenSupport("{}"));
        Assert.True(RBJni.sIsPausedByApp);
    }

    [Fact]
    public void The_support_desk_registers_a_listener_whose_calls_raise_the_facade_events()
    {
        var unread = new List<int>();
        KLCustomService.onUnreadInfo += unread.Add;
        KLCustomService.Init("{}");

        // Calls the listener the way the host would, with a method name and an argument array, and
        // expects the event to carry the unwrapped number.
        KLCustomService_Android.CustomerServiceEventListenerProxy.OnCall("onUnreadInfo", [3]);
        Assert.Equal([3], unread);
        // The call above would work without any registration, so the log is checked for the proxy
        // made for the listener interface.
        Assert.Contains(Host.CallLog.Lines, l => l.StartsWith(KLCustomService_Android.javaInterfacePath + ".proxy", StringComparison.Ordinal));
    }

    [Fact]
    public void A_house_interstitial_needs_one_in_stock_books_its_cool_down_and_closes_the_ad_break_when_it_ends()
    {
        const int finish = 3;
        var opened = new List<int>();
        var closed = new List<int>();
        ADMgr.OpenForm = (id, _) => opened.Add(id);
        ADMgr.CloseForm = closed.Add;
        Store.CurLevel = 1;
        // At level 1 the answer is a cool-down although nothing has been shown yet; at level 5 it
        // is lifted.
        Assert.Equal(EnumAdType.CoolDownTime, ADMgr.Instance.GetCrossPromotionADType(finish));
        Store.CurLevel = 5;
        Assert.Equal(EnumAdType.None, ADMgr.Instance.GetCrossPromotionADType(finish));
        // No cool-down is running any more, so what stops the ad here is the empty stock.
        Assert.False(ADMgr.Instance.ShowCrossPromotion(finish, 0.2f));

        recorder.Answers["hasKelvaraInterstitialOnly"] = _ => true;
        Assert.True(ADMgr.Instance.AskForAnCrossPromotion(finish));
        Assert.True(ADMgr.Instance.ShowCrossPromotion(finish, 0.2f));
        // A successful show books the cool-down immediately, before the ad has ended.
        Assert.Equal(EnumAdType.CoolDownTime, ADMgr.Instance.GetCrossPromotionADType(finish));
        // Runs enough frames for the 0.2 seconds given to ShowCrossPromotion to pass, so that the
        // ad-break form opens and closes.
        Frames(60);

        Assert.Equal([ADMgr.UIAdBreakFormId], opened);
        Assert.Equal([ADMgr.UIAdBreakFormId], closed);
        // The game is paused once and released once; a missing false would leave it standing still
        // after the ad.
        Assert.Equal([true, false], Pauses);
    }

    /// <summary>A host whose activity manager answers the low-RAM question, counting each ask.</summary>
    private sealed class LowRamHost(RecordingHost inner, Action asked, bool answer) : IHostBridge
    {
        public HostMessageQueue Messages => inner.Messages;
        public object? CallStatic(string hostClass, string method, params object?[] args) => inner.CallStatic(hostClass, method, args);
        public object? GetStaticField(string hostClass, string field) => inner.GetStaticField(hostClass, field);
        public object CreateProxy(string hostInterface, Action<string, object?[]> onCall) => inner.CreateProxy(hostInterface, onCall);

        public object? CallInstance(object handle, string method, params object?[] args)
        {
            // Only this one question is intercepted; everything else goes to the recorder, so the
            // rest of the bridge keeps working and being recorded.
            if (method != "isLowRamDevice") return inner.CallInstance(handle, method, args);
            asked();
            return answer;
        }
    }

    /// <summary>A host that knows nothing at all.</summary>
    private sealed class RefusingHost : IHostBridge
    {
        /// <summary>
        /// The queue is real and empty, so reading messages works while each call into the host
        /// throws.
        /// </summary>
        public HostMessageQueue Messages { get; } = new();
        public object? CallStatic(string hostClass, string method, params object?[] args) => throw new HostCallException(method);
        public object? CallInstance(object handle, string method, params object?[] args) => throw new HostCallException(method);
        public object? GetStaticField(string hostClass, string field) => throw new HostCallException(field);
        public object CreateProxy(string hostInterface, Action<string, object?[]> onCall) => throw new HostCallException(hostInterface);
    }
}
