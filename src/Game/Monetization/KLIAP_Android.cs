/*
 * Makes the billing calls to the host, each looked up by class path and method name, with no state
 * and no checks of its own. Payment-request setup and timeouts go to one host class, everything
 * else to the other. KLIAP sits on top and adds the pause flag, null handling and the subscription
 * list.
 */
using Pipwhistle.Game.Bridge;

namespace Pipwhistle.Game.Monetization;

/// <summary>The billing host and the payment-request client, one call each.</summary>
public static class KLIAP_Android
{
    public const string javaClassPath = "com.kelvara.billing.VessaIap";
    public const string payRequestClassPath = "com.quadel.kelvaragameshow.googlepay.GooglePayRequest";

    public static void InitPayRequest(string host, string key) => HostCall.Static(payRequestClassPath, "init", host, key);
    public static void SetTimeout(int connectTimeout, int readTimeout) => HostCall.Static(payRequestClassPath, "setTimeout", connectTimeout, readTimeout);
    /// <summary>
    /// May be null, as may UserManagerSubscription; KLIAP's static wrappers turn that into an empty
    /// text.
    /// </summary>
    public static string? GetSubscriptions() => HostCall.Str(javaClassPath, "getSubscriptions");
    public static bool IsIAPNoAD() => HostCall.Bool(javaClassPath, "isIAPNoAD");
    public static bool IsIAPSupported() => HostCall.Bool(javaClassPath, "isIAPSupported");
    /// <summary>
    /// Expects the ids already joined into one text, as KLIAP.ValidateIAPIds does with a bar.
    /// </summary>
    public static void Validate(string ids) => HostCall.Static(javaClassPath, "validate", ids);
    /// <summary>
    /// Both overloads use the host name purchase and differ only in the number of arguments:
    /// without a payload the host gets one argument, not a null second one. Subscription and
    /// UpdateSubscription work the same way.
    /// </summary>
    public static void Purchase(string pid, string payload) => HostCall.Static(javaClassPath, "purchase", pid, payload);
    public static void Purchase(string pid) => HostCall.Static(javaClassPath, "purchase", pid);
    public static void Subscription(string pid) => HostCall.Static(javaClassPath, "subscription", pid);
    public static void Subscription(string pid, string payload) => HostCall.Static(javaClassPath, "subscription", pid, payload);
    public static void Restore() => HostCall.Static(javaClassPath, "restore");
    public static void SetIsAck(string orderId, bool isAck) => HostCall.Static(javaClassPath, "setIsAck", orderId, isAck);
    public static bool IsSubscriptionInited() => HostCall.Bool(javaClassPath, "isSubscriptionInited");
    public static void SetNoAd(string pid, bool noad) => HostCall.Static(javaClassPath, "setNoAd", pid, noad);
    public static void UpdateSubscription(string from, string to) => HostCall.Static(javaClassPath, "updateSubscription", from, to);
    public static void UpdateSubscription(string from, string to, string payload) => HostCall.Static(javaClassPath, "updateSubscription", from, to, payload);
    public static string? UserManagerSubscription() => HostCall.Str(javaClassPath, "userManagerSubscription");
    /// <summary>
    /// The caller names the host method, which is called without arguments.
    /// </summary>
    public static void CallStatic(string methodName) => HostCall.Static(javaClassPath, methodName);
}
