/*
 * Checks the recording of a battle: frames of input written to a file and read back, random draws
 * replayed in order, and the seeded generator XRandom. The file tests build frames with Frame and
 * compare sizes and fields, while the draw tests need no file.
 */
namespace Hollowgate.Game.Tests.Goods;

public sealed class RecorderTests : GameTest
{
    private static VqeFrame Frame(int id, int commands)
    {
        var frame = new VqeFrame { mFrameID = id };
        // Pointer and x differ per command, so a mix-up shows. -0.1 has no exact binary form, so
        // only an unchanged float compares equal.
        for (var k = 0; k < commands; k++)
            frame.AddCommand(new VqeCommond { mFrameID = id, mInputType = 1, mPointerId = k, mPosX = 12.375f + k, mPosY = -0.1f, mSkillID = 7 });

        return frame;
    }

    [Fact]
    public void A_frame_file_holds_its_frames_back_to_back_and_reads_back_exactly()
    {
        var files = FrameManager.Instance.Files;
        FrameManager.Frames.AddRange([Frame(1, 1), Frame(2, 0), Frame(3, 2)]);
        FrameManager.Instance.WriteFrames();

        // A frame takes 8 bytes and each command 24 more: one command makes 32, none 8, two 56.
        Assert.Equal(32 + 8 + 56, new FileInfo(files.GetFinalPath()).Length);
        var read = files.ReadFrames(files.GetFinalPath());
        Assert.Equal([1, 2, 3], read.Select(frame => frame.mFrameID));
        Assert.Equal([1, 0, 2], read.Select(frame => frame.mCommands.Count));
        var last = read[2].mCommands[1];
        Assert.Equal((3, 1, 1, 13.375f, -0.1f, 7), (last.mFrameID, last.mInputType, last.mPointerId, last.mPosX, last.mPosY, last.mSkillID));
        Assert.False(File.Exists(files.GetFinalRandomPath()), "No draws, no file.");
    }

    [Fact]
    public void A_file_that_ends_inside_a_frame_is_reported_and_read_up_to_it()
    {
        var path = Path.Combine(App.DataFolder, "cut.bytes");
        // The second frame would be 56 bytes. Cut at 40 it holds its head, one whole command and 8
        // bytes of the next, and the reader drops the entire frame.
        File.WriteAllBytes(path, [.. Frame(1, 0).Serialize(), .. Frame(2, 2).Serialize().AsSpan(0, 40)]);

        var read = FrameManager.Instance.Files.ReadFrames(path);

        Assert.Single(read);
        ExpectError("declares 2 inputs");
        Assert.Empty(FrameManager.Instance.Files.ReadFrames(path + ".none"));
        ExpectError("未读到帧数据");
    }

    [Fact]
    public void Recorded_draws_come_back_in_order_and_then_zero_with_the_flag_cleared()
    {
        var recorder = FrameManager.Instance;
        recorder.AddOneRandom(0.25f);
        recorder.AddOneRandom(3.5f);
        var ok = true;

        // The third ask runs past the two recorded draws: it gets 0, and the flag turns false.
        Assert.Equal([0.25f, 3.5f, 0f], [recorder.GetCurRandom(ref ok), recorder.GetCurRandom(ref ok), recorder.GetCurRandom(ref ok)]);
        Assert.False(ok);
    }

    [Theory]
    [InlineData(5, 5), InlineData(7, 3)]
    public void An_empty_range_answers_its_lower_bound(int min, int max) => Assert.Equal(min, new XRandom(42).nextInt(min, max));

    [Fact]
    public void Seeded_draws_repeat_and_stay_in_range()
    {
        var (a, b) = (new XRandom(9), new XRandom(9));
        var draws = Enumerable.Range(0, 200).Select(_ => a.nextInt(-3, 4)).ToList();

        Assert.Equal(draws, Enumerable.Range(0, 200).Select(_ => b.nextInt(-3, 4)));
        Assert.All(draws, d => Assert.InRange(d, -3, 3));
        // The upper bound is left out, so -3 to 3 gives seven values, and 200 draws hit them all.
        Assert.Equal(7, draws.Distinct().Count());
    }
}
