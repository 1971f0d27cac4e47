/*
 * Runs the bridge facades against the desktop host and pins what they send and how they read
 * replies. The constructor puts a RecordingHost in front of the fixture's host, so calls are
 * recorded and single answers can be overridden through recorder.Answers. Reply goes the other
 * way: it hands a text to HMVessaMessenger as if the host had sent it, which then raises the
 * facade events that the tests collect in lists. An override therefore has to be set before the
 * call that asks for it.
 */
using System.Reflection;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Monetization;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Analytics;
using Pipwhistle.Game.Tests.Monetization;

namespace Pipwhistle.Game.Tests.Bridge;

/// <summary>The bridge's facades against the desktop host: every call answered, exact reply texts, the no-ads gates.</summary>
public sealed class BridgeAnswersTests : HostedGameFixture
{
    private readonly RecordingHost recorder;

    /// <summary>
    /// The recorder wraps the fixture's own host and then takes its place in the world, so facade
    /// calls made from here on pass through it.
    /// </summary>
    public BridgeAnswersTests()
    {
        recorder = new RecordingHost(Host);
        World.Host = recorder;
    }

    /// <summary>
    /// Delivers the message directly, so the events have been raised by the time it returns and no
    /// frame has to run.
    /// </summary>
    private static void Reply(string method, string text) => HMVessaMessenger.Receive(new HostMessage("VessaMessenger", method, text));

    /// <summary>
    /// Operations are found by reflection on these types, so a new method on a listed twin is
    /// covered by itself, while a new twin has to be added here.
    /// </summary>
    private static readonly Type[] Twins =
    [
        typeof(RBJni_Android), typeof(VessaSystem_Android), typeof(KLABTest_Android), typeof(KLCustomService_Android),
        typeof(KLAudit_Android), typeof(KLCloudClient_Android), typeof(KLCloud_Android), typeof(KLCloudData_Android),
        typeof(OvAppConfig_Android), typeof(KLFacebook_Android), typeof(KLPermissions_Android), typeof(KLGoogleReview_Android),
        typeof(KLVessaShare_Android), typeof(LocalConfig_Android), typeof(TEService_Android), typeof(KLMemory_Android),
    ];

    /// <summary>
    /// Builds one argument per parameter type. The string is a rectangle text, so operations that
    /// parse their argument get something readable; the last arm needs a type that can be created
    /// without arguments, such as a number or a struct.
    /// </summary>
    private static object? Sample(Type t) => t switch
    {
        _ when t == typeof(string) => "[0, 0, 10, 10]",
        _ when t == typeof(string[]) => new[] { "t1" },
        _ when t == typeof(byte[]) => new byte[] { 1, 2 },
        _ when t == typeof(bool) => true,
        _ => Activator.CreateInstance(t),
    };

    [Fact]
    public void Every_operation_of_the_bridge_twins_has_an_answer_on_the_desktop()
    {
        var unanswered = new List<string>();
        // DeclaredOnly keeps inherited members out, so only the twin's own public static
        // operations are invoked.
        foreach (var twin in Twins)
            foreach (var op in twin.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                // StringToRect turns a text into a rectangle, and has its own test further down.
                if (op.Name == nameof(VessaSystem_Android.StringToRect)) continue;
                try { op.Invoke(null, op.GetParameters().Select(p => Sample(p.ParameterType)).ToArray()); }
                catch (TargetInvocationException ex) when (ex.InnerException is HostCallException)
                {
                    unanswered.Add($"{twin.Name}.{op.Name}({op.GetParameters().Length}): {ex.InnerException.Message}");
                }
            }
        Assert.Empty(unanswered);
        // The byte array has to arrive as one argument of length 2, not spread into one argument
        // per byte.
        Assert.Contains(recorder.Calls, c => c.Method == "downloadPlayerWithByteArray" && c.Args is [byte[] { Length: 2 }]);
    }

    /// <summary>
    /// An empty expected text means that no event may be raised. The conversions are strict: "True"
    /// with a capital reads as false for the billing setup, an empty subscription list arrives as
    /// null, and an ab_code given as the text "7" instead of the number 7 yields 0. A remote-config
    /// reply of "true" raises nothing while "0" raises false.
    /// </summary>
    [Theory]
    [InlineData("onIabSetupFinished", "True", "setup False")]
    [InlineData("onIabSetupFinished", "true", "setup True")]
    [InlineData("onSubscriptions", "[]", "subs none")]
    [InlineData("onSubscriptions", "[{\"productId\":\"a\"},{\"productId\":\"b\"}]", "subs a,b")]
    [InlineData("productRestoreSucceeded", "x", "")]
    [InlineData("productRestoreSucceeded", "[{\"productId\":\"a\"}]", "restored a")]
    [InlineData("productPurchaseFailed", "pipwhistle.coin_10", "purchase pipwhistle.coin_10 1 failed")]
    [InlineData("onDataDidChange", "{}", "")]
    [InlineData("onDataDidChange", "{\"key\":\"other\",\"data\":3}", "")]
    [InlineData("onDataDidChange", "{\"key\":\"ab_code\",\"data\":7}", "ab 7")]
    [InlineData("onDataDidChange", "{\"key\":\"ab_code\",\"data\":\"7\"}", "ab 0")]
    [InlineData("systemAlertDidDismiss", "{}", "")]
    [InlineData("systemAlertDidDismiss", "{\"tag\":\"t\"}", "alert t -")]
    [InlineData("onFirebaseRemoteConfig", "true", "")]
    [InlineData("onFirebaseRemoteConfig", "0", "remote False")]
    [InlineData("onCheckAppleIdLoginStatus", "true", "apple True")]
    [InlineData("addTapjoyCurrency", "x12", "")]
    public void Each_reply_converts_its_text_exactly_and_a_bad_text_raises_nothing(string method, string text, string expected)
    {
        // Handlers for many events write into one list, so a reply that raises a wrong or
        // additional one of them changes the joined text and fails the row.
        var seen = new List<string>();
        HMVessaMessenger.eventIabSetupFinished += ok => seen.Add("setup " + ok);
        HMVessaMessenger.eventIabSubscriptions += subs => seen.Add("subs " + (subs is null ? "none" : string.Join(",", subs.Select(s => s.productId))));
        HMVessaMessenger.eventIapRestorePurchase += list => seen.Add("restored " + string.Join(",", list.Select(p => p.productId)));
        HMVessaMessenger.eventIabRestoreFinished += p => seen.Add("restored one");
        // The failure reply holds only a product id, so the purchase is reported with quantity 1
        // and the error "failed".
        HMVessaMessenger.eventIabPurchaseFinished += (p, error) => seen.Add($"purchase {p.productId} {p.quantity} {error}");
        // A dash stands for null, which keeps a missing button apart from an empty one.
        HMVessaMessenger.eventSystemAlert += (tag, button) => seen.Add($"alert {tag ?? "-"} {button ?? "-"}");
        HMVessaMessenger.eventFirebaseRemoteConfig += ok => seen.Add("remote " + ok);
        HMVessaMessenger.eventCheckAppleIdLogin += ok => seen.Add("apple " + ok);
        HMVessaMessenger.eventTapjoyAddCurrency += n => seen.Add("coins " + n);
        KLABTest.eventReady += code => seen.Add("ab " + code);

        Reply(method, text);

        Assert.Equal(expected, string.Join(";", seen));
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("true", false)]
    [InlineData("0", false)]
    [InlineData("", false)]
    public void A_review_counts_as_shown_only_for_1_and_asking_twice_answers_once(string text, bool expected)
    {
        var results = new List<bool>();
        KLGoogleReview.eventResult += results.Add;
        KLGoogleReview.OpenGoogleReview();
        // The second request must not add a second listener: one reply gives exactly one result.
        KLGoogleReview.OpenGoogleReview();
        Reply("onGoogleReviewShowResult", text);
        Assert.Equal([expected], results);
    }

    /// <summary>
    /// Sharing accepts only the lower-case text "true", whereas the review above accepts only "1";
    /// the two replies cannot share one parser.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("1", false)]
    [InlineData("TRUE", false)]
    public void A_share_completes_only_for_true_and_missing_texts_go_to_the_host_empty(string text, bool expected)
    {
        var results = new List<bool>();
        KLVessaShare.eventShareResult += results.Add;
        KLVessaShare.ShareViaOS("hello", null, null, default);
        Reply("onVessaShareResult", text);
        Assert.Equal([expected], results);
        // Both null texts become empty strings, and the rectangle is not passed on: the host gets
        // three arguments.
        Assert.Equal(["hello", "", ""], recorder.Of("shareViaOS").Single());
    }

    [Fact]
    public void Permissions_read_numbers_and_anything_else_as_minus_one_and_tracking_never_asks_the_host()
    {
        Assert.True(KLPermissions.HasPermission(KLPermissions.UserTrackingUsage));
        Assert.False(KLPermissions.ShouldRequestPermission(KLPermissions.UserTrackingUsage));
        // The tracking permission is answered inside the facade, so the host has not been asked at
        // this point.
        Assert.Empty(recorder.Of("hasPermission"));

        var maps = new List<Dictionary<string, int>>();
        KLPermissions.eventResult += maps.Add;
        KLPermissions.RequestPermissions("camera");
        Reply("onRequestPermissionsResult", "{\"camera\":0,\"mic\":\"no\"}");
        Reply("onRequestPermissionsResult", "[1,2]");
        Reply("onRequestPermissionsResult", "not json");
        // Three replies give two maps. An object is read entry by entry, with "no" becoming -1; an
        // array parses but holds no named entries and gives an empty map; unparsable text raises
        // nothing.
        Assert.Equal(2, maps.Count);
        Assert.Equal(new Dictionary<string, int> { ["camera"] = 0, ["mic"] = -1 }, maps[0]);
        Assert.Empty(maps[1]);
    }

    [Fact]
    public void A_banner_shown_while_no_ads_is_owned_reaches_the_host_as_a_hide_and_a_hide_never_asks()
    {
        // Hiding goes ahead without asking whether no-ads is owned; only showing needs that
        // answer.
        RBJni.ShowAD(false, false, null, 0);
        Assert.Empty(recorder.Of("isIAPNoAD"));

        recorder.Answers["isIAPNoAD"] = _ => true;
        RBJni.ShowAD(true, false, "tok", 0);
        // The visible flag sent as true arrives as false, and the token moves from third place in
        // the facade call to last in the host call.
        Assert.Equal([false, false, 0, "tok"], recorder.Of("showAD").Last());
        Assert.Equal(new RBBannerData { visible = false, token = "tok" }, RBJni.banner);

        // With no-ads owned, the close event is raised straight away with the same placement, so a
        // caller waiting for the interstitial to end can go on although nothing was shown.
        var closed = new List<string>();
        HMVessaMessenger.eventStartInterstitialDidClose += closed.Add;
        RBJni.ShowStartInterstitial("start");
        RBJni.CacheStartInterstitial();
        Assert.Equal(["start"], closed);
        Assert.Empty(recorder.Of("showStartInterstitial"));
        Assert.Empty(recorder.Of("cacheStartInterstitial"));
    }

    [Fact]
    public void The_safe_area_shrinks_by_the_hosts_bottom_inset_and_an_empty_toast_is_not_sent()
    {
        // Host insets are in pixels and the safe area is in canvas units, so both the screen
        // height and the 90-pixel inset are divided by this scale.
        var s = RBJni.GetCanvasScaleY();
        var full = World.Screen.PixelHeight / s;
        Assert.False(RBJni.IsIphoneX());
        Assert.Equal(full, RBJni.GetSafetyArea(true).Height, 3);

        recorder.Answers["getSafeAreaBottom"] = _ => 90;
        // A bottom inset above zero is enough to turn this answer from false to true.
        Assert.True(RBJni.IsIphoneX());
        Assert.Equal(full - 90 / s, RBJni.GetSafetyArea(true).Height, 3);

        RBJni.Toast("");
        RBJni.Toast(null);
        Assert.Empty(recorder.Of("toast"));
    }

    /// <summary>
    /// The four numbers are left, top, right and bottom in pixels. In the first row the width is
    /// 1080 - 0 and the height 2200 - 80 = 2120, while Y becomes the screen height minus 80. A list
    /// with too few numbers gives the zero rectangle.
    /// </summary>
    [Theory]
    [InlineData("[0, 80, 1080, 2200]", 0, 2260 - 2340, 1080, 2120)]
    [InlineData("[0, 80, 1080]", 0, 0, 0, 0)]
    [InlineData("[]", 0, 0, 0, 0)]
    public void A_safe_area_text_is_four_numbers_from_the_top_or_the_zero_rectangle(string text, float x, float yBelowTop, float w, float h)
    {
        var r = VessaSystem_Android.StringToRect(text);
        // Y depends on the screen height, so it is compared relative to it; the zero rectangle
        // skips the subtraction because its Y is plainly 0.
        var y = r == default ? 0 : r.Y - World.Screen.PixelHeight;
        Assert.Equal(new Rect(x, 0, w, h), r with { Y = 0 });
        Assert.Equal(yBelowTop == 0 ? 0 : -80, y);
        // Text that is no list at all throws, unlike a well-formed list that is too short.
        Assert.Throws<FormatException>(() => VessaSystem_Android.StringToRect("["));
    }

    [Fact]
    public void The_bridge_starts_once_and_makes_no_receiver_while_the_game_quits()
    {
        var messenger = Platform.VessaMessenger;
        // Initialising again must keep the receiver, query no subscriptions and leave a single
        // receiver object in the world.
        Platform.Init();
        Assert.Same(messenger, Platform.VessaMessenger);
        Assert.DoesNotContain(recorder.Calls, c => c.Method == "getSubscriptions");
        Assert.Single(World.RootObjects, go => go.Name == HMVessaMessenger.ObjectName);

        // A fresh process that began to quit before anything read the receiver makes none.
        StaticState.ResetAll();
        HMVessaMessenger.applicationIsQuitting = true;
        Assert.Null(Platform.VessaMessenger);
        // The object made before the reset still stands, so the count stays at one; a newly made
        // receiver would raise it to two.
        Assert.Single(World.RootObjects, go => go.Name == HMVessaMessenger.ObjectName);
    }

    [Fact]
    public void The_haptic_option_reads_on_by_default_and_a_pulse_never_reaches_a_host_that_cannot()
    {
        var settings = new GameObject("Settings").AddComponent<Framework.Setting.SettingComponent>();
        settings.Open(Folder);
        GFBuiltin.Setting = settings;
        // Nothing is stored yet, so the option takes its default. The stored value is read when a
        // HapticMgr is built, hence the new instance after 2 has been written.
        Assert.True(new HapticMgr().optionEnable);
        GFBuiltin.Setting.SetInt(HapticMgr.SettingKey, 2);
        var haptics = new HapticMgr();
        Assert.False(haptics.optionEnable);
        haptics.optionEnable = true;
        // On is stored as 1 and off as 2, which leaves an absent value free to mean the default.
        Assert.Equal(1, GFBuiltin.Setting.GetInt(HapticMgr.SettingKey, 0));
        haptics.Occurre(EnumHapticType.Tap);
        haptics.Active(true);
        haptics.Occurre(EnumHapticType.Succeed);
        Assert.False(haptics.isSupported);
        // Even with the option on and the manager active, the missing support stops both pulses
        // before the host. Searching for "aptic" without regard to case catches any method name
        // containing haptic.
        Assert.DoesNotContain(recorder.Calls, c => c.Method.Contains("aptic", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Remote_texts_give_null_only_for_a_null_default_and_the_cloud_client_listens_once()
    {
        Assert.Null(OvAppConfig.GetGameFunctionSettingString("NoSuchSetting", null));
        Assert.Equal("", OvAppConfig.GetGameFunctionSettingString("NoSuchSetting", ""));
        Assert.Equal("keep", OvAppConfig.GetGameFunctionSettingString("NoSuchSetting", "keep"));
        // The first call had a null default, yet the host is sent an empty one; the facade applies
        // the caller's default itself afterwards.
        Assert.Equal(["NoSuchSetting", ""], recorder.Of("getGameFunctionSettingString").First());

        KLCloudClient.Init(1806, "dev", "KEY0123456789ABC", "https://a", "https://b");
        // A repeated Init must not listen twice, otherwise the empty reply below would be reported
        // two times. An empty reply is still passed on.
        KLCloudClient.Init(1806, "dev", "KEY0123456789ABC", "https://a", "https://b");
        var replies = new List<string>();
        KLCloudClient.eventDeviceLogin += replies.Add;
        Reply("onDeviceLogin", "");
        Assert.Equal([""], replies);
        Assert.Equal(1806, KLCloudClient.GetGameId());
        KLIAP_Android.InitPayRequest("https://pay", "BILLINGKEY0123456789");
        // Both keys contain the searched fragment, so this one check covers the cloud client and
        // the billing call; the log shows masked arguments instead.
        Assert.DoesNotContain(Host.CallLog.Lines, l => l.Contains("KEY0123456789", StringComparison.Ordinal));
        Assert.Contains(Host.CallLog.Lines, l => l.EndsWith("GooglePayRequest.init(***, ***)", StringComparison.Ordinal));
    }
}
