namespace Hollowgate.Benchmarks;

/// <summary>
/// The short form of every benchmark, which the checks before a merge run once each: a few steps, seconds and clients
/// where the full run takes many, so that it shows the benchmark still runs to its end. Its figures mean nothing and no
/// budget is asserted. Children started by a benchmark inherit it through the environment.
/// </summary>
internal static class Quick
{
    private const string Flag = "--quick";
    private const string Variable = "HOLLOWGATE_BENCHMARKS_QUICK";

    public static bool On => Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>The arguments without <c>--quick</c>, which, where it was given, turns the short form on for this run.</summary>
    public static string[] Take(string[] args)
    {
        if (!args.Contains(Flag))
            return args;
        Environment.SetEnvironmentVariable(Variable, "1");
        return [.. args.Where(arg => arg != Flag)];
    }

    /// <summary>The full figure, or the short form's.</summary>
    public static T Pick<T>(T full, T quick) => On ? quick : full;

    /// <summary>A run's exit code: whether it kept within its budgets, which the short form does not ask.</summary>
    public static int Verdict(bool withinBudget) => withinBudget || On ? 0 : 1;
}

/// <summary>
/// A benchmark that cannot run here, or that did not come to its end: told apart from one that ran over its budget, in
/// the short form too.
/// </summary>
internal sealed class CannotRun(string message) : Exception(message);
