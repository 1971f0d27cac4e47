using Pipwhistle.Framework.Fsm;

namespace Pipwhistle.Framework.Procedure;

/// <summary>
/// Runs the application's procedures as one state machine. The set can be replaced whole: the launcher's
/// procedures hand over to the game's by <see cref="Initialize"/> with the new set.
/// </summary>
public sealed class ProcedureComponent : FrameworkComponent
{
    private const string MachineName = "Procedure";
    private Fsm<ProcedureComponent>? machine;

    public IFsm<ProcedureComponent>? Machine => machine;

    public ProcedureBase? CurrentProcedure => (ProcedureBase?)machine?.CurrentState;

    public float CurrentProcedureTime => machine?.CurrentStateTime ?? 0;

    /// <summary>Destroys any running procedure machine (its current procedure leaves as a shutdown) and builds one of these procedures.</summary>
    public void Initialize(params ProcedureBase[] procedures)
    {
        var fsm = FrameworkEntry.GetComponent<FsmComponent>()
            ?? throw new InvalidOperationException("The procedure component needs an FsmComponent.");
        fsm.DestroyFsm<ProcedureComponent>(MachineName);
        machine = fsm.CreateFsm(MachineName, this, procedures);
    }

    public void StartProcedure<T>() where T : ProcedureBase => Require().Start<T>();

    public void StartProcedure(Type procedureType) => Require().Start(procedureType);

    public bool HasProcedure<T>() where T : ProcedureBase => machine?.HasState<T>() ?? false;

    public T? GetProcedure<T>() where T : ProcedureBase => machine?.GetState<T>();

    private Fsm<ProcedureComponent> Require() =>
        machine ?? throw new InvalidOperationException("Initialize the procedures first.");
}
