using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Resource;
using Pipwhistle.Framework.UI;

namespace Pipwhistle.Game.Features;

/// <summary>The forms of the reasons to come back (sign-in, tasks, streaks): their templates and the services they reach.</summary>
public static class FeatureForms
{
    public static void RegisterTemplates(ResourceComponent resource)
    {
        resource.RegisterForm<UIDailySignInForm>(EnumUIForm.UIDailySignInForm);
        resource.RegisterForm<UIDailySignRewardForm>(EnumUIForm.UIDailySignRewardForm);
        ChallengeForms.RegisterTemplates(resource);
        DailyTaskForms.RegisterTemplates(resource);
        Day7Forms.RegisterTemplates(resource);
        Tier.TierForms.RegisterTemplates(resource);
        Tournament.TournamentForms.RegisterTemplates(resource);
        Activity.ActivityForms.RegisterTemplates(resource);
        WinStreak.WinStreakForms.RegisterTemplates(resource);
    }

    public static UIComponent? UI => FrameworkEntry.GetComponent<UIComponent>();

    public static DataManagerComponent? Data => FrameworkEntry.GetComponent<DataManagerComponent>();

    public static void Fire(GameEventArgs e) => FrameworkEntry.GetComponent<EventComponent>()?.Fire(null, e);

    public static bool IsOpen(EnumUIForm id) => UI?.HasUIForm(id) ?? false;

    public static T? Form<T>(EnumUIForm id) where T : class => UI?.GetUIForm(id) as T;

    public static int? Open(EnumUIForm id, object? userData = null) => UI?.OpenUIForm(id, userData);

    /// <summary>The home screen plays its hall back in when a form opened from it closes.</summary>
    public static void ShowHomeHall()
    {
        if (Form<UIMainForm>(EnumUIForm.UIMainForm) is { } home) home.ShowMainFormHallAni();
    }

    public static bool AskForAVideo(int adId) => ADMgr.Instance.AskForAVideo(adId, false);

    /// <summary>
    /// The flat art of a reward pair: coins, prop dice, or the frame drawn (a gift while none is known). A dice skin
    /// has no flat art: <see cref="RewardPicture"/> draws it as a die.
    /// </summary>
    public static string RewardIcon(TaskRewardType type, int id) => type switch
    {
        TaskRewardType.Coin => Icon.Coin,
        TaskRewardType.Dice => Icon.PropDie,
        TaskRewardType.HeadFrame when id > 0 && LookArt.Has(Icon.Frame(id)) => Icon.Frame(id),
        _ => Icon.Gift,
    };

    /// <summary>The picture named <paramref name="name"/> under <paramref name="root"/> (pictures are named by their art path).</summary>
    public static GameObject Named(GameObject root, string name) =>
        root.GetComponentsInChildren<Engine.Drawing.Image>(includeInactive: true).FirstOrDefault(i => i.GameObject.Name == name)?.GameObject
        ?? throw new InvalidOperationException("no " + name + " under " + root.Name);

    public static System.Numerics.Vector2 WorldCenter(GameObject go)
    {
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        go.Transform.GetWorldCorners(c);
        return (c[0] + c[2]) / 2;
    }

    /// <summary>A quick pop of a node: up past its size and back, for gifts opening and rewards landing.</summary>
    public static Tween Pop(GameObject node, float peak = 1.25f, float seconds = 0.35f)
    {
        var t = node.Transform;
        t.LocalScale = System.Numerics.Vector2.One;
        return Tween.Float(0, 1, seconds, p =>
        {
            var s = 1 + (peak - 1) * MathF.Sin(p * MathF.PI);
            t.LocalScale = new System.Numerics.Vector2(s, s);
        }).SetUpdate(true);
    }
}
