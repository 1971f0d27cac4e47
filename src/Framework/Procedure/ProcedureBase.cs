using Pipwhistle.Framework.Fsm;

namespace Pipwhistle.Framework.Procedure;

/// <summary>A procedure is a state of the procedure machine, which the procedure component owns.</summary>
public abstract class ProcedureBase : FsmState<ProcedureComponent>
{
}
