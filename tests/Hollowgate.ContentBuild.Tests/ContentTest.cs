/*
 * Gives content tests a private temporary folder with sources in 'content', results in 'built' and
 * reusable work in 'cache'. A test writes its sources first, then calls Build before loading
 * anything, or AssertBuildFails when the sources are meant to be refused.
 */
using Hollowgate.Engine.Tests;

namespace Hollowgate.ContentBuild.Tests;

/// <summary>A content folder of the test's own, built by the real pipeline and loaded by the real engine.</summary>
public abstract class ContentTest : EngineTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("hollowgate-content-").FullName;

    protected string Output => Path.Combine(folder, "built");

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Fails on null as well as on a wrong type, but accepts a subclass of T.
    /// </summary>
    protected static T Load<T>(string path)
        where T : EngineObject => Assert.IsType<T>(ContentLibrary.Load<T>(path), exactMatch: false);

    protected void Write(string file, string text)
    {
        var source = new FileInfo(Path.Combine(folder, "content", file));
        source.Directory!.Create();
        File.WriteAllText(source.FullName, text);
    }

    protected void Delete(string file) => File.Delete(Path.Combine(folder, "content", file));

    /// <summary>
    /// Uses the same three folders on each call, so a second run within a test meets the cache of
    /// the first.
    /// </summary>
    protected BuildReport Run() => ContentPipeline.Run(Path.Combine(folder, "content"), Output, Path.Combine(folder, "cache"));

    /// <summary>Builds, makes the result the engine's content, and tells which sources were compiled.</summary>
    protected IReadOnlyList<string> Build()
    {
        BuildReport report = Run();
        // Comparing messages instead of a count makes a failure show what went wrong, and the
        // engine's root moves only after a clean build.
        Assert.Empty(report.Errors.Select(error => error.Message));
        ContentLibrary.Root = Output;
        return report.Compiled;
    }

    protected void AssertBuildFails(string file, int line, string cause)
    {
        // Exactly one error is allowed, so a source must contain a single fault.
        ContentException error = Assert.Single(Run().Errors);
        Assert.Contains(cause, error.Cause);
        Assert.Equal(new SourcePlace(file, line), error.Place);
    }
}
