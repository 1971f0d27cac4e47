using static Pipwhistle.Host.Services.HostClasses;

namespace Pipwhistle.Host.Services;

/// <summary>
/// The social bridge with no network behind it: its app events go to the statistics sinks, nobody is ever signed in,
/// and each request is answered with an error so that a caller never waits.
/// </summary>
public sealed class SocialService
{
    private const string NotSignedIn = "{\"err\":\"not signed in on this computer\"}";

    public SocialService(DesktopHost host)
    {
        host.On(Facebook, "isLogin", 0, _ => false);
        host.On(Facebook, "getToken", 0, _ => "");
        host.On(Facebook, "getPromotionCodes", 0, _ => "");
        host.On(Facebook, "ISFacebookSupported", 0, _ => false);
        host.On(Facebook, "isMessengerInstalled", 0, _ => false);
        host.On(Facebook, "canShare2Messenger", 0, _ => false);
        host.On(Facebook, "login", 1, _ => host.Modal.OpenNothing(Screens.HostChoice.Cancelled, _ => host.Reply("onFBLogin", "{}")));
        host.On(Facebook, "logout", 0, _ => { });
        host.On(Facebook, "graphRequest", 2, _ => host.Reply("onFBGraphRequest", NotSignedIn));
        host.On(Facebook, "fetchFriends", 2, _ => host.Reply("onFBFriends", NotSignedIn));
        host.On(Facebook, "sendRequest", 4, _ => host.Reply("onFBGameRequest", NotSignedIn));
        host.On(Facebook, "share", 4, _ => host.Reply("onFBShare", NotSignedIn));
        host.On(Facebook, "invite", 4, _ => host.Reply("onFBAppInvite", NotSignedIn));
        host.On(Facebook, "share2Messenger", 6, _ => { });
    }
}
