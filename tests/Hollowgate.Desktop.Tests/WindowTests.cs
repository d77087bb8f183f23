/*
 * Checks three parts the desktop window relies on: fitting the picture into the window, turning
 * display time into logic steps, and holding a data folder for one running copy.
 */
using System.Drawing;

namespace Hollowgate.Desktop.Tests;

public sealed class WindowTests
{
    [Theory]
    [InlineData(360, 640, 0, 0, 360, 640), InlineData(1920, 1280, 600, 0, 720, 1280), InlineData(540, 1200, 0, 120, 540, 960)]
    public void The_picture_keeps_its_shape_and_the_pointer_its_place_in_it(int width, int height, int x, int y, int w, int h)
    {
        var box = new Letterbox(width, height);

        Assert.Equal(new Rectangle(x, y, w, h), box.Picture);
        Assert.Equal(new Vector2(0, 1280), box.ToScreen(x, y));
        // Screen coordinates are 720 by 1280 with y counted upwards, window ones count y
        // downwards. Three quarters across and down is therefore x 540 and y 1280 - 960 = 320.
        Assert.Equal(new Vector2(540, 320), box.ToScreen(x + w * 0.75f, y + h * 0.75f));
        Assert.Equal(new Vector2(x + w, y + h), box.ToWindow(new Vector2(720, 0)));
    }

    [Theory]
    [InlineData(24), InlineData(59.94), InlineData(144)]
    public void Logic_takes_sixty_steps_a_second_on_any_display(double hertz)
    {
        var pacer = new StepPacer();
        // Pictures are given as absolute seconds, so about 100 seconds pass at each rate. One step
        // may still be owed at the end through rounding.
        int steps = Enumerable.Range(1, (int)(100 * hertz)).Sum(picture => pacer.TakeSteps(picture / hertz));
        Assert.InRange(steps, 5999, 6000);
    }

    [Fact]
    public void A_long_stall_is_not_made_up_for()
    {
        var pacer = new StepPacer();
        // The first ten seconds give only MaxCatchUp steps and the rest is dropped. At 10.01 less
        // than 1/60 second has passed, at 10.02 more, hence 0 and then 1.
        Assert.Equal([StepPacer.MaxCatchUp, 0, 1], new[] { 10, 10.01, 10.02 }.Select(pacer.TakeSteps));
    }

    [Fact]
    public void A_data_folder_serves_one_copy_at_a_time_and_must_be_a_folder()
    {
        string path = Directory.CreateTempSubdirectory("hollowgate-").FullName;
        using (new DataFolder(path))
        {
            Assert.Contains("already running", Assert.Throws<StartupException>(() => new DataFolder(path)).Message);
            Assert.Contains("cannot keep", Assert.Throws<StartupException>(() => new DataFolder($"{path}/lock")).Message);
        }

        // Opening the folder again shows that disposing released it and that the refused attempts
        // left no hold on it.
        new DataFolder(path).Dispose();
        Directory.Delete(path, recursive: true);
    }
}
