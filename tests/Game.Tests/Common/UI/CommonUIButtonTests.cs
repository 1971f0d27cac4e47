/*
 * Checks how CommonUIButton turns pointer input into clicks across forms. The constructor
 * registers two forms whose builders each add one button, and every button writes its name to the
 * shared clicks list. Tests open the forms, step so that they are in place, send input at the
 * button centres, and wait for the press clip, because a click is delivered only when that clip
 * ends. Covered are the common gap between clicks, refused presses, form locks, and a pop-up
 * shielding the form below.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;

namespace Pipwhistle.Game.Tests.Common.UI;

public sealed class CommonUIButtonTests : IDisposable
{
    private readonly FormFixture f = new();
    private readonly List<string> clicks = new();

    public CommonUIButtonTests()
    {
        f.Register<StillForm>(EnumUIForm.UIHelpForm, go => AddButton(go, "Left", 100));
        f.Register<UnblockedForm>(EnumUIForm.UIFlyPropForm, go => AddButton(go, "Right", 500));
    }

    public void Dispose() => f.Dispose();

    private void AddButton(GameObject form, string name, float x)
    {
        var go = new GameObject(name, form);
        var t = go.Transform;
        // Anchors and pivot at zero make the position below the button's corner measured from the
        // form's corner. Left spans x 100 to 250 and Right 500 to 650, so they never overlap.
        t.AnchorMin = t.AnchorMax = t.Pivot = Vector2.Zero;
        t.AnchoredPosition = new Vector2(x, 600);
        t.SizeDelta = new Vector2(150, 100);
        go.AddComponent<Block>();
        go.AddComponent<CommonUIButton>().OnClick.AddListener(() => clicks.Add(name));
    }

    /// <summary>
    /// Opened over the other form, it must not catch clicks meant for the button below, so its
    /// click blocker is off.
    /// </summary>
    private sealed class UnblockedForm : TestForm
    {
        protected override bool UseDefaultClips => false;
        protected override bool UseClickBlocker => false;
    }

    /// <summary>
    /// Looked up anew at each read, so the form has to be open by then.
    /// </summary>
    private Vector2 Left => Center("Left");
    private Vector2 Right => Center("Right");

    private Vector2 Center(string name)
    {
        // Throws when no root holds the name, so a misspelled button fails here and not as a click
        // that hits nothing.
        var go = f.World.RootObjects.Select(r => r.FindDeep(name)).First(g => g is not null)!;
        Span<Vector2> corners = stackalloc Vector2[4];
        go.Transform.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite, so their mean is the centre whatever the pivot.
        return (corners[0] + corners[2]) / 2;
    }

    [Fact]
    public void TheClickGapIsSharedByEveryButtonAndAQuickTapFiresOnceWhenThePressClipEnds()
    {
        f.Open<StillForm>(EnumUIForm.UIHelpForm);
        f.Open<UnblockedForm>(EnumUIForm.UIFlyPropForm);
        f.Step(2);

        f.Click(Left);
        Assert.Empty(clicks); // the press clip is still playing
        f.Wait(0.1);
        Assert.Equal(["Left"], clicks);
        Assert.Contains("button_sound", f.Played.Assets);

        f.Wait(0.02);
        f.Click(Right); // 0.12 s after the last accepted click, on another form
        // Longer than the press clip, so a list without Right means the click was refused and not
        // merely still on its way.
        f.Wait(0.2);
        Assert.Equal(["Left"], clicks);

        f.Click(Right);
        f.Wait(0.2);
        Assert.Equal(["Left", "Right"], clicks);
    }

    // A press refused for any reason: the click that follows it is dropped, now and at the next press.
    [Theory]
    [InlineData("locked form")]
    [InlineData("vetoed")]
    [InlineData("not interactable")]
    public void ARefusedPressNeverClicksEvenAfterTheRefusalEnds(string refusal)
    {
        var help = f.Open<StillForm>(EnumUIForm.UIHelpForm);
        f.Step(2);
        var button = help.GameObject.FindDeep("Left")!.GetComponent<CommonUIButton>()!;
        // Each arm puts its refusal in force now and hands back the action that lifts it, to be
        // run between press and release.
        Action allow = refusal switch
        {
            "locked form" => Refuse(help.AddInteractableLock, help.ReleaseInteractableLock),
            "vetoed" => Refuse(() => button.DelegatePointerDown = _ => false, () => button.DelegatePointerDown = null),
            _ => Refuse(() => button.Interactable = false, () => button.Interactable = true),
        };
        f.Send(Engine.Platform.InputKind.PointerMove, Left);
        f.Send(Engine.Platform.InputKind.PointerDown, Left);
        f.Step();
        // Lifted before the release, so the button is usable again when the pointer goes up. Only
        // the memory of the refused press can still stop the click.
        allow();
        f.Send(Engine.Platform.InputKind.PointerUp, Left);
        f.Wait(0.3);
        Assert.Empty(clicks);

        f.Click(Left);
        f.Wait(0.3);
        // Exactly one entry: the new press works, and the dropped click is not delivered late
        // along with it.
        Assert.Equal(["Left"], clicks);
    }

    private static Action Refuse(Action refuse, Action allow)
    {
        refuse();
        return allow;
    }

    [Fact]
    public void AButtonShownWhileItsFormIsLockedLooksEnabledOnceTheLockEnds()
    {
        var help = f.Open<StillForm>(EnumUIForm.UIHelpForm);
        f.Step(2);
        var button = help.GameObject.FindDeep("Left")!;
        var control = button.GetComponent<CommonUIButton>()!;
        help.AddInteractableLock();
        // Switching off and on makes the button work out its state anew while the lock holds, so
        // it starts Disabled. Releasing the lock must update it at once, without a frame.
        button.SetActive(false);
        button.SetActive(true);
        Assert.Equal(Engine.UI.SelectionState.Disabled, control.State);

        help.ReleaseInteractableLock();
        Assert.Equal(Engine.UI.SelectionState.Normal, control.State);
    }

    [Fact]
    public void APopUpSwallowsClicksOnWhatLiesBelowEvenWhileLocked()
    {
        f.Register<StillForm>(EnumUIForm.UIMainForm, go =>
        {
            AddButton(go, "Under", 300);
            var plain = go.Find("Under")!;
            // A plain engine button takes its place, so no press clip or click gap can explain a
            // missing click; only the form above can.
            GameObject.Destroy(plain.GetComponent<CommonUIButton>());
            plain.AddComponent<Engine.UI.Button>().OnClick.AddListener(() => clicks.Add("Under"));
        });
        f.Open<StillForm>(EnumUIForm.UIMainForm);
        var help = f.Open<StillForm>(EnumUIForm.UIHelpForm);
        f.Step(2);
        var under = Center("Under");
        help.AddInteractableLock();
        f.Click(under);
        f.Step(2);
        Assert.Empty(clicks);

        // With the pop-up gone, the same point reaches the button, which proves that the earlier
        // click was aimed correctly and was swallowed.
        help.Close();
        f.Step(2);
        f.Click(under);
        Assert.Equal(["Under"], clicks);
    }
}
