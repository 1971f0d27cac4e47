/*
 * Tests procedures and the state machines beneath them by letting small states write their
 * callbacks into a shared trace. One test follows a change of state made inside OnEnter and then
 * the replacement of the whole set, comparing the exact order of callbacks. The other works on a
 * state machine directly and covers its data, unknown states, duplicate names and destruction.
 * Initialize has to come before StartProcedure, since only states in the set can be entered.
 */
using Pipwhistle.Framework.Fsm;
using Pipwhistle.Framework.Procedure;

namespace Pipwhistle.Framework.Tests.Fsm;

public sealed class ProcedureTests
{
    /// <summary>
    /// Static so that the nested states can reach it. xUnit runs the tests of one class one after
    /// another, and the test that reads the trace clears it first.
    /// </summary>
    private static readonly List<string> Trace = new();

    private sealed class Launch : ProcedureBase
    {
        protected override void OnEnter(IFsm<ProcedureComponent> fsm)
        {
            Trace.Add("enter Launch");
            // Changes state while still entering, so Launch is left and Load entered before
            // StartProcedure returns.
            ChangeState<Load>(fsm);
        }

        /// <summary>
        /// The flag tells an ordinary change of state (False) from the machine being taken down
        /// (True).
        /// </summary>
        protected override void OnLeave(IFsm<ProcedureComponent> fsm, bool isShutdown) => Trace.Add($"leave Launch {isShutdown}");
    }

    private sealed class Load : ProcedureBase
    {
        public int Updates;
        protected override void OnEnter(IFsm<ProcedureComponent> fsm) => Trace.Add("enter Load");
        protected override void OnUpdate(IFsm<ProcedureComponent> fsm, float elapsed, float real) => Updates++;
        protected override void OnLeave(IFsm<ProcedureComponent> fsm, bool isShutdown) => Trace.Add($"leave Load {isShutdown}");
        protected override void OnDestroy(IFsm<ProcedureComponent> fsm) => Trace.Add("destroy Load");
    }

    private sealed class Main : ProcedureBase
    {
        protected override void OnInit(IFsm<ProcedureComponent> fsm) => Trace.Add("init Main");
        protected override void OnEnter(IFsm<ProcedureComponent> fsm) => Trace.Add("enter Main");
    }

    [Fact]
    public void ChangeInsideEnterRunsLeaveAndEnterAndReplacingTheSetShutsTheOldOneDown()
    {
        Trace.Clear();
        using var t = new TestWorld();
        t.Add<FsmComponent>();
        var procedures = t.Add<ProcedureComponent>();
        // Kept in a variable so that its update count can still be read after the set has been
        // replaced.
        var load = new Load();
        procedures.Initialize(new Launch(), load);
        procedures.StartProcedure<Launch>();

        Assert.IsType<Load>(procedures.CurrentProcedure);
        Assert.Equal(["enter Launch", "leave Launch False", "enter Load"], Trace);

        t.Step(3);
        // The current state gets one update per frame, so three steps give 3.
        Assert.Equal(3, load.Updates);

        Trace.Clear();
        // A second Initialize first leaves and destroys the old states, then initialises the new
        // ones. Launch doesn't override OnDestroy, so it leaves no line in the trace.
        procedures.Initialize(new Main());
        procedures.StartProcedure<Main>();
        Assert.Equal(["leave Load True", "destroy Load", "init Main", "enter Main"], Trace);
        t.Step();
        // Still 3 after another frame, so the replaced state is no longer updated.
        Assert.Equal(3, load.Updates);
    }

    [Fact]
    public void FsmDataAndMissingStatesAreReported()
    {
        using var t = new TestWorld();
        var fsms = t.Add<FsmComponent>();
        var owner = t.Add<ProcedureComponent>();
        var fsm = fsms.CreateFsm("m", owner, new Load());
        fsm.SetData("coins", 5);
        Assert.Equal(5, fsm.GetData<int>("coins"));
        // The machine was created with Load alone, so Main is not among its states and can't be
        // started.
        Assert.Throws<InvalidOperationException>(() => fsm.Start<Main>());
        // The name is already taken for this owner type; the owner type and the name together also
        // find the machine for DestroyFsm.
        Assert.Throws<InvalidOperationException>(() => fsms.CreateFsm("m", owner, new Load()));
        Assert.True(fsms.DestroyFsm<ProcedureComponent>("m"));
        Assert.True(fsm.IsDestroyed);
    }
}
