/*
 * Checks the places where the engine meets the device: language numbers, opening addresses, the
 * wall clock and calls to outside code. HeadlessHost takes the device's part, collecting opened
 * addresses and running frames. Kit and Receiver are the two ends of the bridge: Kit answers a
 * call directly and also sends a message, which arrives at the Receiver method of that name in a
 * later frame.
 */
using Hollowgate.Engine.Device;

namespace Hollowgate.Engine.Tests.Device;

public sealed class DeviceTests : EngineTest
{
    /// <summary>
    /// The region matters for Chinese, and a bare "zh_" has a number of its own. A locale without a
    /// known language, even an empty one, gives 42.
    /// </summary>
    [Theory]
    [InlineData("en_GB.UTF-8", 10), InlineData("id", 20), InlineData("pt-BR", 28), InlineData("nb_NO", 26)]
    [InlineData("zh_", 6), InlineData("zh_CN.UTF-8", 40), InlineData("zh-Hans-HK", 40), InlineData("zh_TW", 41)]
    [InlineData("vi_VN", 39), InlineData("C.UTF-8", 42), InlineData("", 42)]
    public void A_locale_gives_its_stored_language_number(string locale, int number) =>
        Assert.Equal(number, (int)Locales.LanguageOf(locale));

    [Fact]
    public void Only_web_pages_and_the_games_own_files_are_opened()
    {
        using var host = new HeadlessHost();
        string[] allowed = ["https://example.com/terms", $"file:///{App.DataFolder}/log.zip"];
        // The third address begins with the data folder but climbs out of it, so comparing the
        // beginning of the text is not enough.
        string[] refused = ["/bin/sh", "file:///bin/sh", $"file://{App.DataFolder}/../other", "ssh://example.com", ""];

        Array.ForEach([.. refused, .. allowed], App.OpenUrl);

        Assert.Equal(["terms", "log.zip"], host.OpenedUrls.Select(address => address.Segments[^1]));
    }

    [Fact]
    public void The_headless_wall_clock_follows_the_frames_and_can_skip_a_night()
    {
        using var host = new HeadlessHost();
        DateTime start = WallClock.Now;

        host.Run(2);
        host.Time.Advance(TimeSpan.FromHours(8));

        // Two seconds of frames and the eight hours skipped: 28,802 seconds.
        Assert.Equal(8 * 3600 + 2, (WallClock.Now - start).TotalSeconds, 0.001);
    }

    [Fact]
    public void Outside_code_answers_calls_at_once_and_its_messages_come_with_the_next_frame()
    {
        var receiver = new SceneObject("Receiver").AddComponent<Receiver>();
        Assert.Throws<MissingMethodException>(() => Bridge.Call("kit", "login"));
        Bridge.Register("kit", new Kit());

        // The answer comes back at once, while the empty text makes the receiver throw only when
        // the message is delivered.
        Assert.True(Bridge.Call<bool>("kit", "OnLogin", ""));
        Bridge.Call("kit", "OnNothing", "lost");
        Bridge.Call("kit", "OnLogin", "ok");
        Assert.Empty(receiver.Texts);
        Step();

        ExpectError("empty answer");
        ExpectError("OnNothing");
        // The two messages before this one failed and were logged, and neither held it up.
        Assert.Equal(["ok"], receiver.Texts);
    }

    private sealed class Kit : IBridgeClass
    {
        public object? Call(string method, object?[] arguments)
        {
            // Sends to the object by its name and to the method that was called, so the first
            // argument must be a string.
            Bridge.Send("Receiver", method, (string)arguments[0]!);
            return true;
        }
    }

    private sealed class Receiver : Component
    {
        public List<string> Texts { get; } = [];

        public void OnLogin(string text) => Texts.Add(text.Length > 0 ? text : throw new FormatException("empty answer"));
    }
}
