/*
 * Tests the life of UI forms: opening, pausing, closing, reuse and building ahead of need. Forms
 * come from templates registered with the resource component and carry a small logic class that
 * writes each callback to a log; in the first class the event handlers write to that same log, so
 * one list shows the order of callbacks and events together. Opening is always asked for first and
 * awaited by stepping frames, while closing takes effect in the call and only its event comes
 * later. The second class covers forms built before anyone opens them, with or without being drawn
 * once.
 */
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Resource;
using Pipwhistle.Framework.UI;

namespace Pipwhistle.Framework.Tests.UI;

/// <summary>
/// The test framework creates a new instance for each test case, so every case starts with its own
/// world, empty log and unused templates.
/// </summary>
public sealed class UIComponentTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly EventComponent events;
    private readonly ResourceComponent resources;
    private readonly UIComponent ui;
    private readonly List<string> log = new();

    public UIComponentTests()
    {
        events = t.Add<EventComponent>();
        resources = t.Add<ResourceComponent>();
        ui = t.Add<UIComponent>();
        // The second argument is the group's depth, from which its canvas's sorting order follows.
        ui.AddUIGroup("Main", 10);
        ui.AddUIGroup("Popup", 20);
        resources.RegisterTemplate("Forms/A", () => Build("A"));
        resources.RegisterTemplate("Forms/B", () => Build("B"));
        events.Subscribe(OpenUIFormSuccessEventArgs.EventId, (_, e) => log.Add($"success {((OpenUIFormSuccessEventArgs)e).SerialId}"));
        events.Subscribe(OpenUIFormFailureEventArgs.EventId, (_, e) => log.Add($"failure {((OpenUIFormFailureEventArgs)e).SerialId}"));
        events.Subscribe(CloseUIFormCompleteEventArgs.EventId, (_, e) => log.Add($"closed {((CloseUIFormCompleteEventArgs)e).SerialId}"));
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Runs once per instance created, not per opening, so a reused form shows up as a missing
    /// "init" line.
    /// </summary>
    private GameObject Build(string name)
    {
        var go = new GameObject(name);
        var logic = go.AddComponent<RecordingForm>();
        // The log is set here because OnInit writes to it as soon as the UI component takes over
        // the object.
        logic.Log = log;
        return go;
    }

    private sealed class RecordingForm : UIFormLogic
    {
        public List<string> Log = null!;
        protected internal override void OnInit(object? userData) { base.OnInit(userData); Log.Add($"init {Name}"); }
        protected internal override void OnOpen(object? userData) { base.OnOpen(userData); Log.Add($"open {Name} {userData}"); }
        protected internal override void OnClose(bool isShutdown, object? userData) { base.OnClose(isShutdown, userData); Log.Add($"close {Name}"); }
        protected internal override void OnPause() { base.OnPause(); Log.Add($"pause {Name}"); }
        protected internal override void OnResume() { base.OnResume(); Log.Add($"resume {Name}"); }
        /// <summary>
        /// Start belongs to the engine's component life cycle rather than to the form's, and is
        /// logged to pin where it falls among the form callbacks.
        /// </summary>
        protected override void Start() => Log.Add($"start {Name}");
    }

    [Fact]
    public void AFormOpensOnALaterFrameAndReportsSuccessAfterItsOpenStep()
    {
        var id = ui.OpenUIForm("Forms/A", "Main", userData: "hello");
        Assert.True(ui.IsLoadingUIForm("Forms/A"));
        Assert.False(ui.HasUIForm("Forms/A"));
        Assert.Empty(log);

        t.StepUntil(() => log.Contains($"success {id}"));
        // The exact order is the contract: a success handler may count on OnInit, OnOpen and Start
        // having run.
        Assert.Equal(["init A", "open A hello", "start A", $"success {id}"], log);
        Assert.False(ui.IsLoadingUIForm(id));
        var form = ui.GetUIForm(id)!;
        Assert.Same(form, ui.GetUIForm("Forms/A"));
        Assert.Equal("Main", form.UIGroup.Name);
        Assert.Same(ui.GetUIGroup("Main")!.Handle, form.GameObject.Parent);
        // Depth 10 gives 10 * 100 = 1000.
        Assert.Equal(1000, ui.GetUIGroup("Main")!.Canvas.SortingOrder);
    }

    [Fact]
    public void AClosedInstanceIsReusedWithItsInitAndStartOnceAndItsEventsStillQueued()
    {
        var first = ui.OpenUIForm("Forms/A", "Main");
        t.StepUntil(() => log.Contains($"success {first}"));
        var instance = ui.GetUIForm(first)!.GameObject;
        ui.CloseUIForm(first);
        // The form is gone as soon as the call returns, but the closed event waits in the queue,
        // so handlers do not run inside CloseUIForm.
        Assert.False(ui.HasUIForm(first));
        Assert.DoesNotContain($"closed {first}", log);
        t.Step(2);
        Assert.Contains($"closed {first}", log);

        log.Clear();
        var second = ui.OpenUIForm("Forms/A", "Popup", userData: 2);
        // Even with an instance ready for reuse, the opening waits for a later frame, so callers
        // see the same order in both cases.
        Assert.True(ui.IsLoadingUIForm(second));
        Assert.Empty(log);
        t.StepUntil(() => log.Contains($"success {second}"));
        // Neither "init" nor "start" appears again, so one-time setup in them survives reuse,
        // while OnOpen runs with the new user data.
        Assert.Equal(["open A 2", $"success {second}"], log);
        Assert.Same(instance, ui.GetUIForm(second)!.GameObject);
        Assert.Same(ui.GetUIGroup("Popup")!.Handle, instance.Parent);
    }

    [Fact]
    public void EachOpenResetsTheAnimatorOfAReusedInstance()
    {
        resources.RegisterTemplate("Forms/Anim", () =>
        {
            var go = Build("Anim");
            go.AddComponent<CanvasGroup>();
            var animator = go.AddComponent<Animator>();
            animator.AddState("idle", new Clip("idle", 1));
            // Fades alpha from 1 to 0 within 0.1 seconds, leaving the form invisible unless
            // something restores it.
            animator.AddState("gone", new Clip("gone", 0.1f).Alpha("", (0f, 1f), (0.1f, 0f)));
            animator.SetDefaultState("idle");
            return go;
        });
        var id = ui.OpenUIForm("Forms/Anim", "Main");
        t.StepUntil(() => ui.HasUIForm(id));
        var go = ui.GetUIForm(id)!.GameObject;
        go.GetComponent<Animator>()!.Play("gone");
        // Twenty frames are about 0.33 seconds, well past the end of the fade.
        t.Step(20);
        Assert.Equal(0, go.GetComponent<CanvasGroup>()!.Alpha);
        ui.CloseUIForm(id);

        var again = ui.OpenUIForm("Forms/Anim", "Main");
        t.StepUntil(() => ui.HasUIForm(again));
        t.Step();
        // The idle clip has no alpha track, so the return to 1 has to come from the animator being
        // reset on opening.
        Assert.Equal(1, go.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal("idle", go.GetComponent<Animator>()!.GetCurrentStateName());
    }

    [Fact]
    public void AFormMayBeOpenedAgainFromItsOwnCloseComplete()
    {
        var first = ui.OpenUIForm("Forms/A", "Main");
        t.StepUntil(() => ui.HasUIForm(first));
        var reopened = 0;
        events.Subscribe(CloseUIFormCompleteEventArgs.EventId, (_, e) =>
        {
            // Checking the serial id keeps the handler from answering the close of any other form
            // with another opening.
            if (((CloseUIFormCompleteEventArgs)e).SerialId == first) reopened = ui.OpenUIForm("Forms/A", "Main");
        });
        ui.CloseUIForm(first);
        t.StepUntil(() => reopened != 0 && ui.HasUIForm(reopened));
        Assert.Single(ui.GetUIForms("Forms/A"));
        // A form counts as present before its success event has gone out, so further frames are
        // stepped for the queue.
        t.Step(2);
        Assert.Contains($"success {reopened}", log);
    }

    [Theory]
    [InlineData("Forms/Missing", "Main")]
    [InlineData("Forms/A", "NoSuchGroup")]
    public void AFailedOpenIsReportedOnALaterFrameAndLeavesNothingLoading(string asset, string group)
    {
        // A serial id is handed out even for an opening that cannot succeed; the failure event
        // carries it, letting the caller match the two.
        var id = ui.OpenUIForm(asset, group);
        Assert.Empty(log);
        t.StepUntil(() => log.Contains($"failure {id}"));
        Assert.False(ui.IsLoadingUIForm(id));
        Assert.False(ui.HasUIForm(asset));
        Assert.DoesNotContain(log, l => l.StartsWith("open", StringComparison.Ordinal));
    }

    [Fact]
    public void AFormThatPausesWhatItCoversPausesTheFormsBelowAndResumesThemOnClose()
    {
        var below = ui.OpenUIForm("Forms/A", "Main");
        t.StepUntil(() => ui.HasUIForm(below));
        // Pausing is asked for by the covering form. It must be in the same group as the form
        // below it to cover that one.
        var above = ui.OpenUIForm("Forms/B", "Main", pauseCoveredUIForm: true);
        t.StepUntil(() => ui.HasUIForm(above));
        Assert.Contains("pause A", log);
        Assert.False(ui.GetUIForm(below)!.Logic.Visible);
        // Depth counts from 0 at the bottom of the group, so the newer form gets 1.
        Assert.Equal(1, ui.GetUIForm(above)!.DepthInUIGroup);
        Assert.Equal(0, ui.GetUIForm(below)!.DepthInUIGroup);

        ui.CloseUIForm(above);
        // Resuming happens inside CloseUIForm, with no frame stepped in between.
        Assert.Contains("resume A", log);
        Assert.True(ui.GetUIForm(below)!.Logic.Visible);
    }

    [Fact]
    public void ClosingALoadingFormGivesUpTheOpenWithAFailure()
    {
        var id = ui.OpenUIForm("Forms/A", "Main");
        // Closed before any frame has run, so there is no form yet, only a pending request to
        // cancel. It ends in a failure event rather than in silence.
        ui.CloseUIForm(id);
        Assert.False(ui.IsLoadingUIForm(id));
        t.StepUntil(() => log.Contains($"failure {id}"));
        Assert.False(ui.HasUIForm("Forms/A"));
        // The trailing blank matters: with no user data the logged line is exactly "open A ", and
        // the list is searched for whole entries.
        Assert.DoesNotContain("open A ", log);
    }
}

public sealed class UIComponentBuildAheadTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly UIComponent ui;
    private readonly ResourceComponent resources;
    private readonly List<string> log = new();
    /// <summary>
    /// Holds the latest instance made by the "Forms/A" template, since a form built ahead is not
    /// open and cannot be fetched through the UI component.
    /// </summary>
    private GameObject? built;

    public UIComponentBuildAheadTests()
    {
        // The tests below reach this component through FrameworkEntry, so no reference is kept
        // here.
        t.Add<EventComponent>();
        resources = t.Add<ResourceComponent>();
        ui = t.Add<UIComponent>();
        ui.AddUIGroup("Popup", 20);
        resources.RegisterTemplate("Forms/A", () =>
        {
            built = new GameObject("A");
            built.AddComponent<CountingForm>().Log = log;
            return built;
        });
    }

    public void Dispose() => t.Dispose();

    private sealed class CountingForm : UIFormLogic
    {
        public List<string> Log = null!;
        protected internal override void OnInit(object? userData) { base.OnInit(userData); Log.Add("init"); }
        protected internal override void OnOpen(object? userData) { base.OnOpen(userData); Log.Add("open"); }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFormBuiltAheadIsInitialisedOnceAndItsFirstOpeningReusesIt(bool drawOnce)
    {
        ui.BuildAhead("Forms/A", "Popup", drawOnce);
        // OnInit marks the moment the instance exists, which makes the built field usable on the
        // next line.
        t.StepUntil(() => log.Contains("init"));
        var instance = built!;
        Assert.False(ui.HasUIForm("Forms/A"));
        // Drawn ahead, the form stays up for the frame that draws it, then goes away like any closed form.
        Assert.Equal(drawOnce, instance.ActiveSelf);
        t.Step(3);
        Assert.False(instance.ActiveSelf);

        // Asking again with an instance already waiting must not build a second; the single "init"
        // below proves it.
        ui.BuildAhead("Forms/A", "Popup", drawOnce);
        var id = ui.OpenUIForm("Forms/A", "Popup");
        t.StepUntil(() => ui.HasUIForm(id));
        Assert.Same(instance, ui.GetUIForm(id)!.GameObject);
        // Drawing ahead does not count as opening: OnOpen runs only for the real request.
        Assert.Equal(["init", "open"], log);
        Assert.True(instance.ActiveSelf);
    }

    [Fact]
    public void FormsDrawnAheadComeUpOneAtATimeAndAreAllPutAwayBeforeTheWaitEnds()
    {
        // Filled in build order, so B comes first and C second; the reuse check at the end depends
        // on that.
        var all = new List<GameObject>();
        foreach (var name in new[] { "B", "C" })
            resources.RegisterTemplate("Forms/" + name, () =>
            {
                var go = new GameObject(name);
                go.AddComponent<CountingForm>().Log = log;
                all.Add(go);
                return go;
            });
        foreach (var name in new[] { "A", "B", "C" }) ui.BuildAhead("Forms/" + name, "Popup", drawOnce: true);
        var mostUp = 0;
        t.StepUntil(() =>
        {
            // Sampled before every frame and once after the last. The pattern also rejects null,
            // which built still is until form A has been made.
            mostUp = Math.Max(mostUp, all.Append(built).Count(go => go is { ActiveSelf: true }));
            return !ui.IsDrawingAhead;
        });
        Assert.Equal(["init", "init", "init"], log);
        // Exactly 1 shows two things: forms were really put up, and never two of them at once.
        Assert.Equal(1, mostUp);
        Assert.All(all.Append(built!), go => Assert.False(go.ActiveSelf));

        var id = ui.OpenUIForm("Forms/C", "Popup");
        t.StepUntil(() => ui.HasUIForm(id));
        Assert.Same(all[1], ui.GetUIForm(id)!.GameObject);
    }

    // A form whose building throws is a form that failed to load: the wait for the forms drawn ahead still ends, and an
    // opening of it reports its failure instead of loading for ever.
    [Fact]
    public void A_form_whose_building_throws_fails_to_load_and_ends_no_wait()
    {
        // The exception is thrown inside the template, when the instance is built, not when it is
        // registered.
        resources.RegisterTemplate("Forms/Broken", () => throw new InvalidOperationException("broken layout"));
        ui.BuildAhead("Forms/Broken", "Popup", drawOnce: true);
        // Queued behind the broken form to show that its failure does not hold up the ones after
        // it.
        ui.BuildAhead("Forms/A", "Popup", drawOnce: true);
        t.StepUntil(() => !ui.IsDrawingAhead);
        // Only form A reached OnInit.
        Assert.Equal(["init"], log);

        var failed = false;
        FrameworkEntry.GetComponent<EventComponent>()!.Subscribe(OpenUIFormFailureEventArgs.EventId, (_, _) => failed = true);
        var id = ui.OpenUIForm("Forms/Broken", "Popup");
        t.StepUntil(() => failed);
        // The failure must also clear the loading mark, or the asset would go on looking as if it
        // were about to open.
        Assert.False(ui.IsLoadingUIForm("Forms/Broken"));
        Assert.False(ui.HasUIForm(id));
    }
}
