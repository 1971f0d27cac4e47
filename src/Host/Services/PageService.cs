/*
 * Stands in for the phone's own pages, alerts, mail program and share sheet. Handlers registered
 * in the constructor either open a host screen, send a fixed reply, or do nothing where the
 * desktop has no counterpart. Opening a mail address is the one task that outlives its call:
 * OpenUrl starts an attempt, and WatchOpener follows it frame by frame until it fails, settles or
 * runs out of patience. The three opening fields carry that attempt between the two methods, and
 * only one is followed at a time.
 */
using Pipwhistle.Host.Screens;
using static Pipwhistle.Host.Services.HostClasses;

namespace Pipwhistle.Host.Services;

/// <summary>Privacy, terms, review, store and support as local pages; alerts and toasts; share copies to the clipboard.</summary>
public sealed class PageService
{
    /// <summary>How long an opener may run before it counts as having opened the address (it may wait for the program).</summary>
    public const float OpenerPatience = 10;

    private readonly DesktopHost host;
    /// <summary>
    /// Null while no mail attempt is being followed; the address and the elapsed time below have
    /// meaning only when it is set.
    /// </summary>
    private OpenAttempt? opening;
    private string openingAddress = "";
    private float openingFor;

    public PageService(DesktopHost host)
    {
        this.host = host;
        // The mail attempt is polled from the frame loop, so the game keeps running while the mail
        // program starts.
        host.World.AddPhase(Engine.FramePhase.Input, WatchOpener);
        var o = host.Options;
        var t = host.Texts;
        // Texts are looked up when the page opens, not at registration, so a language set later
        // through updateLanguage takes effect. A privacy text from the options wins over the
        // built-in one.
        host.On(RBJni, "showPrivacyPolicy", 0, _ => Page(t["host_privacy_title"], o.PrivacyText ?? t["host_privacy_text"]));
        host.On(Privacy, "showTerms", 0, _ => Page(t["host_terms_title"], o.TermsText ?? t["host_terms_text"]));
        host.On(RBJni, "gotoAppStore", 1, _ => Page(o.DisplayName, t["host_store_text"]));
        host.On(RBJni, "gotoRateApp", 0, _ => Page(t["host_rate_title"], t["host_rate_text"]));
        host.On(RBJni, "showSystemAlert", 3, a => Screen(HostScreenKind.Alert, DesktopHost.Text(a, 0), DesktopHost.Text(a, 1)));
        host.On(RBJni, "showSystemAlertV2", 5, a => Screen(HostScreenKind.Alert, DesktopHost.Text(a, 0), DesktopHost.Text(a, 1)));
        host.On(RBJni, "toast", 1, a => Screen(HostScreenKind.Toast, "", DesktopHost.Text(a, 0)));
        host.On(RBJni, "showProgress", 1, _ => { });
        host.On(RBJni, "dismissProgress", 0, _ => { });
        host.On(RBJni, "showLoadingIndicator", 0, _ => { });
        host.On(RBJni, "hideLoadingIndicator", 0, _ => { });
        host.On(Review, "openGoogleReview", 0, _ => host.Reply("onGoogleReviewShowResult", "1"));
        host.On(Review, "loadGoogleReview", 0, _ => host.Reply("onGoogleReviewLoadResult", ""));
        host.On(Review, "startGoogleReview", 0, _ => host.Reply("onGoogleReviewShowResult", "1"));
        host.On(Share, "shareViaOS", 3, a => ShareText(DesktopHost.Text(a, 0), DesktopHost.Text(a, 1)));
        host.On(RBJni, "openURL", 1, a => OpenUrl(DesktopHost.Text(a, 0)));
        host.On(Share, "shareViaAlbum", 1, _ => { });
        host.On(Share, "shareVideoViaAlbum", 2, _ => { });
        host.On(Permissions, "hasPermission", 1, _ => true);
        host.On(Permissions, "requestPermissions", 1, _ => host.Reply("onRequestPermissionsResult", "{}"));
        host.On(Permissions, "goSettings", 0, _ => Page(t["host_permissions_title"], t["host_permissions_text"]));
        host.On(Cmp, "isCMPLoadSuccess", 0, _ => false);
        host.On(Cmp, "showCMP", 0, _ => host.Reply("onShowCMP", "0"));
        host.On(CustomerService, "setDebugMode", 2, _ => { });
        host.On(CustomerService, "getInstance", 0, _ => new HostObject(CustomerService));
        // Calls on the object from getInstance are registered under this separate name, apart from
        // the static calls on the class.
        var desk = CustomerService + "#instance";
        host.On(desk, "init", 1, _ => { });
        host.On(desk, "addEventListener", 1, _ => { });
        host.On(desk, "openSupport", 1, _ => host.Modal.Open(
            new HostScreen(HostScreenKind.Page, t["host_support_title"], t["host_support_text"]), null, _ => { }));
        // The game tells its language here; the host's screens follow it.
        host.On(desk, "updateLanguage", 1, a => t.SetLanguage(DesktopHost.Text(a, 0)));
        host.On(desk, "fetchUnreadInfo", 0, _ => { });
    }

    /// <summary>The last text a share put on the clipboard.</summary>
    public string? LastShared { get; private set; }

    private void Page(string title, string text) => host.Modal.Open(new HostScreen(HostScreenKind.Page, title, text), null, _ => { });

    /// <summary>
    /// The player's answer is dropped here, so neither an alert nor a toast sends the game a reply.
    /// </summary>
    private void Screen(HostScreenKind kind, string title, string text) =>
        host.Screens.Show(new HostScreen(kind, title, text, kind == HostScreenKind.Toast ? 2 : 0), _ => { });

    /// <summary>
    /// A mail address goes to the mail program; when none opens it, the address is put on the clipboard and shown.
    /// Any other address is put on the clipboard and shown at once.
    /// </summary>
    private void OpenUrl(string url)
    {
        if (url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase))
        {
            // An earlier attempt still being followed is let go first, otherwise overwriting the
            // field would lose it undisposed.
            opening?.Dispose();
            opening = host.OpenExternally(url);
            // The query is cut off before decoding, so an escaped question mark stays part of the
            // address: "mailto:a%3Fb?subject=x" gives "a?b".
            openingAddress = Uri.UnescapeDataString(url["mailto:".Length..].Split('?', 2)[0]);
            openingFor = 0;
            host.Modal.OpenNothing(HostChoice.Closed, _ => { });
            return;
        }
        host.World.Platform.SetClipboard(url);
        Page(host.Texts["host_link_title"], host.Texts.Format("host_link_text", url));
    }

    private void WatchOpener()
    {
        if (opening is null) return;
        // Unscaled time keeps the wait running at real speed even when the game is paused or
        // slowed.
        openingFor += host.World.UnscaledDeltaTime;
        // Failure is tested first, so an attempt that fails gets the fallback page even in the
        // frame where patience ends. Otherwise an unsettled attempt is kept while under 10
        // seconds; at 10 or more it is dropped without a page, as a settled one is.
        if (opening.Failed)
        {
            // The clipboard receives the bare decoded address, without the "mailto:" prefix or the
            // query.
            host.World.Platform.SetClipboard(openingAddress);
            Page(host.Texts["host_mail_title"], host.Texts.Format("host_mail_text", openingAddress));
        }
        else if (!opening.Settled && openingFor < OpenerPatience) return;
        opening.Dispose();
        opening = null;
    }

    private void ShareText(string text, string url)
    {
        // A space joins the two only when there is an address, so text shared alone gets no
        // trailing blank.
        LastShared = url.Length > 0 ? text + " " + url : text;
        host.World.Platform.SetClipboard(LastShared);
        // The text is already on the clipboard by now, so cancelling does not take it back. Only
        // Cancelled reports "false"; every other way the screen ends counts as shared.
        host.Modal.Open(new HostScreen(HostScreenKind.Share, host.Texts["host_copied_title"], host.Texts["host_copied_text"], 2),
            null, choice => host.Reply("onVessaShareResult", choice == HostChoice.Cancelled ? "false" : "true"));
    }
}
