/*
 * Checks the life of a form from opening to closing: touch locks, single and multiple instances,
 * open and close clips, reuse, pausing and sorting. Each test gets its own FormFixture, and the
 * constructor registers the templates before anything is opened. StillForm is used where a test
 * needs a form that is ready at once, and TestForm where the default clips themselves are under
 * test. Opening and pausing take effect over later frames, so the tests step the world between an
 * action and its assertion.
 */
using Pipwhistle.Engine;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.UI;
using Pipwhistle.Game.Common.UI;

namespace Pipwhistle.Game.Tests.Common.UI;

public sealed class FormTests : IDisposable
{
    private readonly FormFixture f = new();

    /// <summary>
    /// UIProfileForm is left without a template on purpose, so that opening it fails.
    /// UIDailyTaskForm does get one, so its refusal can only come from the missing group row.
    /// </summary>
    public FormTests()
    {
        f.Register<StillForm>(EnumUIForm.UIMainForm);
        f.Register<TestForm>(EnumUIForm.UISettingsForm);
        f.Register<StillForm>(EnumUIForm.UIHelpForm);
        f.Register<StillForm>(EnumUIForm.UIFlyPropForm);
        f.Register<StillForm>(EnumUIForm.UIDailyTaskForm);
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public void OpeningLocksTheVisibleFormsUntilTheNewOneHasOpenedOrFailed()
    {
        var home = f.Open<StillForm>(EnumUIForm.UIMainForm);
        Assert.True(home.IsTouchReady());
        var called = 0;
        // The home form must be locked as soon as the open is requested, before a frame has
        // passed, and released by the time the callback has run.
        f.UI.OpenUIForm(EnumUIForm.UIHelpForm, callback: () => called++);
        Assert.False(home.IsTouchReady());
        f.StepUntil(() => called == 1);
        Assert.True(home.IsTouchReady());

        // A form without a template fails on a later frame and gives the locks back, without the callback.
        var failed = f.UI.OpenUIForm(EnumUIForm.UIProfileForm, callback: () => called++);
        Assert.NotNull(failed);
        Assert.False(home.IsTouchReady());
        f.StepUntil(() => !f.UI.IsLoadingUIForm(EnumUIForm.UIProfileForm));
        f.Step(2);
        Assert.True(home.IsTouchReady());
        Assert.Equal(1, called);

        // A group without a row opens nothing and takes no lock.
        Assert.Null(f.UI.OpenUIForm(EnumUIForm.UIDailyTaskForm));
        Assert.True(home.IsTouchReady());
        // UIShareForm has no row in the test table, so the request is refused at once with null.
        Assert.Null(f.UI.OpenUIForm(EnumUIForm.UIShareForm));
    }

    [Fact]
    public void ASingleInstanceFormOpensOnceAndASeveralInstanceFormTwice()
    {
        var calls = 0;
        Assert.NotNull(f.UI.OpenUIForm(EnumUIForm.UIHelpForm, callback: () => calls++));
        // Refused while the first request is still pending. The callback adds 10 rather than 1, so
        // a wrong call would show up in the total as 11.
        Assert.Null(f.UI.OpenUIForm(EnumUIForm.UIHelpForm, callback: () => calls += 10));
        // Row 3019 has Multi set to true, so both requests succeed and each gets its own serial
        // id.
        var a = f.UI.OpenUIForm(EnumUIForm.UIFlyPropForm);
        var b = f.UI.OpenUIForm(EnumUIForm.UIFlyPropForm);
        Assert.NotEqual(a, b);
        f.Step(5);
        Assert.Equal(1, calls);
        Assert.Equal(2, f.UI.GetUIForms(UIExtension.GetUIFormAsset("UIFlyPropForm")).Length);
    }

    [Fact]
    public void APopUpStaysLockedUntilItsOpenClipEndsAndClosesOnlyWhenItsClosedStateLeaves()
    {
        var closed = new List<int>();
        f.Events.Subscribe(CloseUIFormCompleteEventArgs.EventId, (_, e) => closed.Add(((CloseUIFormCompleteEventArgs)e).SerialId));
        var form = f.Open<TestForm>(EnumUIForm.UISettingsForm);
        Assert.False(form.IsTouchReady());
        // The clip is built here only to read its length; a tenth of a second is added so that the
        // check falls after its end.
        f.Wait(FormClips.PopIn("x").Length + 0.1);
        Assert.True(form.IsTouchReady());
        Assert.Contains("pageopen_sound", f.Played.Assets);

        form.PlayCloseAnimation();
        // Two frames into the close clip the form still exists but takes no touches.
        f.Step(2);
        Assert.True(f.UI.HasUIForm(EnumUIForm.UISettingsForm));
        Assert.False(form.IsTouchReady());
        form.PlayCloseAnimation(); // a second play carries on: the state still leaves once
        f.Wait(0.5);
        Assert.False(f.UI.HasUIForm(EnumUIForm.UISettingsForm));
        // One entry in the list and a single close sound show that the second PlayCloseAnimation
        // neither closed the form again nor replayed the sound.
        Assert.Equal([form.UIForm.SerialId], closed);
        Assert.Single(f.Played.Assets, "pageclose_sound");
    }

    [Fact]
    public void AReusedFormInitialisesOnceAndRunsItsAfterStartHookOnEveryOpen()
    {
        var first = f.Open<StillForm>(EnumUIForm.UIHelpForm);
        // The extra frame leaves room for OnOpenAfterStart to run before the form is closed.
        f.Step();
        first.Close();
        var second = f.Open<StillForm>(EnumUIForm.UIHelpForm);
        f.Step();
        Assert.Same(first, second);
        // The same object came back: initialised once, opened twice, after-start hook run twice.
        Assert.Equal((1, 2, 2), (second.Inits, second.Opens, second.Starts));
    }

    [Fact]
    public void APauseUndoneWithinTheFrameLeavesTheFormShown()
    {
        var form = f.Open<StillForm>(EnumUIForm.UIHelpForm);
        var group = f.UI.GetUIGroup("Popup")!;
        // Both changes fall within one frame, so the delayed pause step finds nothing to do.
        group.Pause = true;
        group.Pause = false;
        f.Step(3);
        Assert.True(form.GameObject.ActiveSelf);

        group.Pause = true;
        Assert.True(form.GameObject.ActiveSelf); // the pause step comes a frame late
        f.Step(2);
        Assert.False(form.GameObject.ActiveSelf);
    }

    [Fact]
    public void FormsSortByGroupAndPlaceAndInnerCanvasesKeepTheirOffset()
    {
        // Replaces the plain help template from the constructor with one whose root canvas has
        // order 5 and whose inner canvas has order 8.
        f.Resources.RegisterTemplate(UIExtension.GetUIFormAsset("UIHelpForm"), () =>
        {
            var go = new GameObject("UIHelpForm");
            go.AddComponent<Engine.Drawing.Canvas>().SortingOrder = 5;
            new GameObject("Inner", go).AddComponent<Engine.Drawing.Canvas>().SortingOrder = 8;
            go.AddComponent<StillForm>();
            return go;
        });
        f.Open<StillForm>(EnumUIForm.UIFlyPropForm);
        var help = f.Open<StillForm>(EnumUIForm.UIHelpForm);
        // The group depth is 100 and help is the second form in it, at place 1: (100 + 1) * 100 +
        // 5 = 10105. The inner canvas keeps its distance of 8 - 5 = 3 and lands on 10108.
        Assert.Equal((100 + 1) * 100 + 5, help.Depth);
        Assert.Equal(help.Depth + 3, help.GameObject.Find("Inner")!.GetComponent<Engine.Drawing.Canvas>()!.SortingOrder);
        Assert.Same(help, UGuiFormEx.TopForm);
    }
}
