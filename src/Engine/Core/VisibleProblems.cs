namespace Pipwhistle.Engine;

/// <summary>
/// Faults a player would see although nothing breaks: a term with no text, text too long for its box, a missing
/// picture. Drawing and localization report them here; the log shows them and the workbench gallery fails on them.
/// </summary>
public static class VisibleProblems
{
    public const string MissingTerm = "missing term";
    public const string TextOverflow = "text overflow";
    public const string MissingPicture = "missing picture";

    public static event Action<VisibleProblem>? Reported;

    public static void Report(string kind, string subject, string detail = "")
    {
        var problem = new VisibleProblem(kind, subject, detail);
        Log.Warning(problem.ToString());
        Reported?.Invoke(problem);
    }
}

public readonly record struct VisibleProblem(string Kind, string Subject, string Detail)
{
    public override string ToString() => Detail.Length == 0 ? $"{Kind}: {Subject}" : $"{Kind}: {Subject} ({Detail})";
}
