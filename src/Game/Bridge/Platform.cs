/*
 * Brings up what the game needs to talk to the host: the component that receives replies, then
 * billing. Init runs once, reads VessaMessenger so that the receiver gets made, and then starts
 * KLIAP. The receiver is cached in a static field, and StaticState clears both that field and the
 * init flag.
 */
using Pipwhistle.Game.Monetization;

namespace Pipwhistle.Game.Bridge;

/// <summary>Starts the host bridge: the reply receiver "VessaMessenger" and the billing client's set-up.</summary>
public static class Platform
{
    private static HMVessaMessenger? messenger;

    public static bool isInited;

    static Platform() => StaticState.Register(() => { messenger = null; isInited = false; });

    /// <summary>The reply receiver, made on first use on a persistent object; none once the application quits.</summary>
    public static HMVessaMessenger? VessaMessenger
    {
        get
        {
            if (messenger is not null && !messenger.IsDestroyed) return messenger;
            // During quit the field is returned as it stands, so no new object is created in a
            // world that is shutting down.
            if (HMVessaMessenger.applicationIsQuitting) return messenger;
            var world = World.Current ?? throw new InvalidOperationException("The host bridge needs a running world.");
            var found = FindRoot(world, HMVessaMessenger.ObjectName);
            if (found is null)
            {
                var go = new GameObject(HMVessaMessenger.ObjectName);
                messenger = go.AddComponent<HMVessaMessenger>();
                world.DontDestroyOnLoad(go);
            }
            else messenger = found.AddComponent<HMVessaMessenger>();
            return messenger;
        }
    }

    private static GameObject? FindRoot(World world, string name)
    {
        foreach (var go in world.RootObjects)
            if (!go.IsDestroyed && go.Name == name) return go;
        return null;
    }

    public static void Init()
    {
        if (isInited) return;
        // Set before the work below, so an Init call made from inside it returns at once.
        isInited = true;
        // Reading the property is what creates the receiver, so it exists before billing starts.
        if (VessaMessenger is null) Log.Error("VessaMessenger Init Failed!");
        KLIAP.Instance.Init();
    }

    public static bool IsNoADs() => RBJni.IsIAPNoAD();
}
