using Pipwhistle.Framework;

namespace Pipwhistle.Game.Features;

/// <summary>How the sign-in form was opened: what to run when it closes, and whether the home plays its hall back in.</summary>
public sealed class DailySignInFormParam : IReference
{
    public Action? closeCallback;
    public bool closeWithShowMainForm;

    public static DailySignInFormParam Create(Action? closeCallback, bool closeWithShowMainForm)
    {
        var p = ReferencePool.Acquire<DailySignInFormParam>();
        p.closeCallback = closeCallback;
        p.closeWithShowMainForm = closeWithShowMainForm;
        return p;
    }

    public static DailySignInFormParam Create(Action? closeCallback) => Create(closeCallback, false);

    public static DailySignInFormParam Create(bool closeWithShowMainForm) => Create(null, closeWithShowMainForm);

    public void Clear()
    {
        closeCallback = null;
        closeWithShowMainForm = false;
    }
}
