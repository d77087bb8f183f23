/*
 * Checks the incremental build from outside: a test writes or deletes sources under `templates`,
 * builds, then compares the compiled paths, the reported errors or the loaded content. Sources and
 * output carry over between the builds of one test, so the order of writes and builds is part of
 * what is tested.
 */
namespace Hollowgate.ContentBuild.Tests;

public sealed class PipelineTests : ContentTest
{
    [Fact]
    public void Only_what_read_a_changed_file_is_compiled_again_and_nothing_stale_is_left()
    {
        Write("templates/kit/base.yaml", "tag: Old");
        Write("templates/Effect/user.yaml", "extends: kit/base");
        Write("templates/Resource/other.yaml", "");
        // The first build compiles all three sources; the second finds nothing changed and
        // compiles none.
        Assert.Equal(3, Build().Count);
        Assert.Empty(Build());

        Write("templates/kit/base.yaml", "tag: New");
        // Written again with the same text, so it must not count as changed. `user.yaml` is
        // compiled again though untouched, because it extends `kit/base`.
        Write("templates/Resource/other.yaml", "");
        Assert.Equal(["templates/Effect/user.yaml", "templates/kit/base.yaml"], Build());
        Assert.Equal("New", Load<SceneObject>("Effect/user").Tag);

        Delete("templates/Resource/other.yaml");
        File.WriteAllText(Path.Combine(Output, ContentLayout.BundleFolder, "effect"), "damaged");
        // A deletion and a damaged bundle compile no source, yet the entries afterwards are
        // exactly the two remaining templates.
        Assert.Empty(Build());
        Assert.Equal(["Effect/user", "kit/base"], ContentLibrary.Entries().Select(entry => entry.Path));
    }

    [Fact]
    public void A_broken_source_fails_every_build_and_leaves_the_last_good_content()
    {
        Write("templates/a.yaml", "tag: Good");
        Build();
        Write("templates/a.yaml", "tag: Good\nposition: [1, 2\n");

        Assert.Equal("templates/a.yaml", Assert.Single(Run().Errors).Place.File);
        // A second run must report the fault again, although the source has not changed since the
        // first.
        Assert.Single(Run().Errors);
        Assert.Equal("Good", Load<SceneObject>("a").Tag);
    }

    [Fact]
    public void Two_paths_that_share_an_address_are_refused()
    {
        Write("templates/Effect/a_b/c.yaml", "");
        Write("templates/Effect/a/b/C.yaml", "");
        AssertBuildFails("templates/Effect/a_b/c.yaml", 0, "clashes with 'Effect/a/b/C'");
    }

    [Fact]
    public async Task Builds_started_together_take_turns()
    {
        Write("templates/a.yaml", "");
        BuildReport[] reports = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(Run)));

        Assert.Empty(reports.SelectMany(report => report.Errors));
        // Four runs compile the one source once between them: whichever comes first does the work
        // and the others find it done.
        Assert.Single(reports.SelectMany(report => report.Compiled));
    }
}
