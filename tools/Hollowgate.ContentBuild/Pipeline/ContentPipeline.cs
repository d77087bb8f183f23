/*
 * Runs a whole build. Run locks the output folder and passes the compilers to Build, which goes
 * through the stages in ascending order. Within a stage, jobs run in parallel and either load
 * their results from the cache or compile them; the results are then offered to the next stage.
 * Errors are collected rather than thrown, and the output is packed and the cache pruned only when
 * there are none.
 */
using System.Collections.Concurrent;

namespace Hollowgate.ContentBuild;

/// <summary>Brings the built content up to date with its sources.</summary>
public sealed class ContentPipeline
{
    private readonly BuildInputs inputs;
    private readonly JobCache cache;
    /// <summary>
    /// Filled from several threads in no fixed order, which is why the report sorts both bags.
    /// </summary>
    private readonly ConcurrentBag<string> compiled = [];
    private readonly ConcurrentBag<ContentException> errors = [];

    private ContentPipeline(string sourceFolder, string cacheFolder)
    {
        inputs = new(sourceFolder);
        cache = new(cacheFolder, inputs);
    }

    /// <summary>The output and cache folders are the build's own: whatever else is in them is deleted.</summary>
    public static BuildReport Run(string sourceFolder, string outputFolder, string cacheFolder)
    {
        using IDisposable turn = Folders.Lock(outputFolder);
        // The lock is held until Build returns. Its file name starts with a dot, so the clean-up
        // of stale files passes it by.
        return new ContentPipeline(sourceFolder, cacheFolder).Build(ContentCompiler.All(), outputFolder);
    }

    private BuildReport Build(ContentCompiler[] compilers, string outputFolder)
    {
        var assets = new List<BuiltAsset>();
        var keys = new List<string>();
        foreach (var stage in compilers.GroupBy(compiler => compiler.Stage).OrderBy(stage => stage.Key))
        {
            // Fixes the order of the jobs. Distinct matters when a compiler answers the same
            // folder for many files: it becomes one job.
            var jobs = stage
                .SelectMany(compiler => compiler.Sources([.. inputs.Files.Where(compiler.Claims)]).Distinct()
                    .Select(source => (Compiler: compiler, Source: source, Key: JobCache.KeyOf(compiler, source))))
                .ToArray();

            // One job at a time for each thread: a tune takes a thousand times as long as a template.
            var results = new IReadOnlyList<BuiltAsset>[jobs.Length];
            // Each job writes to its own slot, so the order of the assets does not depend on which
            // thread finishes first.
            Parallel.ForEach(
                Partitioner.Create(Enumerable.Range(0, jobs.Length), EnumerablePartitionerOptions.NoBuffering),
                new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
                i => results[i] = cache.Load(jobs[i].Key) ?? Compile(jobs[i].Compiler, jobs[i].Source, jobs[i].Key));

            // Keys of loaded and compiled jobs alike, as pruning deletes the cache files of all
            // others.
            keys.AddRange(jobs.Select(job => job.Key));
            assets.AddRange(results.SelectMany(result => result));
            // Has to happen before the next stage, whose cache checks compare the hashes of these
            // templates. Assets of earlier stages are offered again, which just sets the same
            // values.
            inputs.Offer(assets);
            if (!errors.IsEmpty)
            {
                // Later stages would only miss what this one failed to make.
                break;
            }
        }

        // Comes before the test for errors because it can add some.
        ReportClashes(assets);
        if (errors.IsEmpty)
        {
            new BundlePacker(outputFolder).Pack(assets);
            cache.KeepOnly(keys);
        }

        // Jobs that read the same broken file report the same place and cause, so duplicates are
        // merged.
        return new(
            [.. compiled.Order()],
            assets.Count,
            [.. inputs.Files.Where(file => !file.EndsWith(".md") && !compilers.Any(compiler => compiler.Claims(file)))],
            [.. errors.DistinctBy(error => (error.Place, error.Cause)).OrderBy(error => (error.Place.File, error.Place.Line))]);
    }

    private IReadOnlyList<BuiltAsset> Compile(ContentCompiler compiler, string source, string key)
    {
        var job = new CompileJob(inputs, source, compiler.ContentPathOf(source));
        // Noted before the compiler runs, so a failed source is also reported as compiled.
        compiled.Add(source);
        try
        {
            compiler.Compile(job);
        }
        catch (Exception error)
        {
            // A compiler that works in parallel itself may throw several errors at once; each is
            // reported separately.
            IEnumerable<Exception> all = error is AggregateException many ? many.Flatten().InnerExceptions : [error];
            foreach (Exception one in all)
            {
                // Anything but a ContentException is blamed on the job's source, with the full
                // exception as its text.
                errors.Add(one as ContentException ?? new(job.Place, $"{compiler.GetType().Name} failed: {one}", one));
            }

            // Nothing is saved for a failed job, so it has no fresh result to load next time.
            return [];
        }

        cache.Save(key, job);
        return job.Made;
    }

    // Different paths can come to one address: case is ignored, and "a_b/c" shares a bundle with "a/b/c".
    private void ReportClashes(List<BuiltAsset> assets)
    {
        var seen = new Dictionary<string, BundleEntry>(StringComparer.OrdinalIgnoreCase);
        foreach (BundleEntry entry in assets.Select(asset => asset.Entry))
        {
            // The class is part of the address, so a sprite and a texture on one path do not
            // clash. The later of two clashing assets gets the error, which names the first.
            string address = $"{AssetAddress.Of(entry.Path).RelativeFile}|{entry.Name}|{entry.ClassName}";
            if (!seen.TryAdd(address, entry))
            {
                BundleEntry first = seen[address];
                errors.Add(new(new(entry.Source), $"'{entry.Path}' clashes with '{first.Path}' from content/{first.Source}."));
            }
        }
    }
}
