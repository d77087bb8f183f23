/*
 * Checks that a save survives the end of its process, whether killed or quitting normally. The
 * first test runs whole games as child processes that save without pause, kills each at a random
 * moment, and parses the document left on disk. The second lets a game end by itself and looks for
 * its last change. Both use real processes and real time, so they are slow and marked with the
 * Clock trait.
 */
using System.Diagnostics;
using System.Text.Json;
using Hollowgate.Game.Testing;

namespace Hollowgate.Game.Tests;

[Trait("Clock", "Real")]
public sealed class SaveKillTests
{
    private const int Kills = 100;
    private const int AtOnce = 10;

    [Fact]
    public void A_kill_in_the_middle_of_saving_leaves_a_whole_save_every_time()
    {
        // The seed fixes the sequence of delays, though where in a write each kill lands still
        // varies with the machine.
        var random = new Random(3);
        for (var batch = 0; batch < Kills / AtOnce; batch++)
        {
            var folders = Enumerable.Range(0, AtOnce).Select(_ => new TempFolder()).ToArray();
            try
            {
                // ToArray starts all the players of the batch now. Left lazy, the query would
                // start processes anew each time it was read.
                var players = folders.Select(folder => WholeGame.Spawn(SaveForEver, new() { DataFolder = folder.Path, Start = false }))
                    .ToArray();
                for (var i = 0; i < AtOnce; i++)
                {
                    var document = Path.Combine(folders[i].Path, "vqe_log", LocalSave.DocumentFile);
                    var watch = Stopwatch.StartNew();
                    // A kill before the first save would leave nothing to check, so wait for the
                    // document to appear.
                    while (!File.Exists(document) && watch.Elapsed < TimeSpan.FromSeconds(60))
                        Thread.Sleep(5);

                    // A delay of 0 to 19 ms spreads the kills over different points of the write
                    // loop.
                    Thread.Sleep(random.Next(0, 20));
                    players[i].Kill(entireProcessTree: true);
                    // The process must be gone before the file is read, or it could still be
                    // writing to it.
                    Assert.True(players[i].WaitForExit(TimeSpan.FromSeconds(30)));
                    players[i].Dispose();

                    // Parse throws on a document that was cut short. The id is above 0 because
                    // SaveForEver takes one before its first Flush.
                    using var saved = JsonDocument.Parse(File.ReadAllText(document));
                    Assert.True(saved.RootElement.GetProperty("mExtra").GetProperty("mTransID").GetUInt32() > 0);
                }
            }
            finally
            {
                foreach (var folder in folders)
                    folder.Dispose();
            }
        }
    }

    [Fact]
    public void What_changed_just_before_the_quit_is_saved()
    {
        using var folder = new TempFolder();
        // The callback only sets the id and never flushes, so 41 can reach the file only through
        // the game's own saving up to its end.
        WholeGame.Play(_ => LocalSave.Instance.SaveExtra.InitTransID(41), new() { DataFolder = folder.Path });

        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.Path, "vqe_log", LocalSave.DocumentFile)));
        Assert.Equal(41u, saved.RootElement.GetProperty("mExtra").GetProperty("mTransID").GetUInt32());
    }

    // Each turn changes a section and writes the whole document at once.
    private static void SaveForEver(WholeGame game)
    {
        var save = LocalSave.Instance;
        while (true)
        {
            save.SaveExtra.GetTransID();
            save.Flush();
        }
    }
}
