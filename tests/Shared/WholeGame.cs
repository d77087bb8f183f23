using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Hollowgate.Server;

namespace Hollowgate.Game.Testing;

/// <summary>The whole game on a headless host, as a script sees it. See <see cref="Play"/>.</summary>
public sealed partial class WholeGame
{
    private const int PatienceSeconds = 60;

    private readonly ConcurrentQueue<LogEntry> log = new();
    private readonly ConcurrentQueue<LogEntry> errors = new();
    private readonly PlayOptions options;

    private WholeGame(PlayOptions options)
    {
        this.options = options;
        Host = new HeadlessHost(options.DataFolder, options.Seed, options.Language);
        Log.Received += entry =>
        {
            log.Enqueue(entry);
            if (entry.Level >= LogLevel.Error)
                errors.Enqueue(entry);
        };
    }

    /// <summary>The clock, the pointer and the keys.</summary>
    public HeadlessHost Host { get; }

    /// <summary>Every line logged so far.</summary>
    public IEnumerable<string> Lines => log.Select(entry => entry.Message);

    /// <summary>Opens the first scene and runs start-up to its end.</summary>
    public void Start(Func<Settings, Settings>? adjust = null)
    {
        var serverOptions = new ServerOptions
        {
            DataFolder = Path.Combine(Host.DataFolder, "own-server"),
            // As the desktop does, a development build plays on a development server.
            Development = options.DevelopmentServer || options.Dev,
        };
        // An offline game opens its connection and sends nothing on it. A server that hung up on the silence after
        // its few seconds of real time would bring up the reconnect question at whatever frame a busy machine reached.
        if (options.Offline)
            serverOptions = serverOptions with { FirstFrameTimeout = Timeout.InfiniteTimeSpan, SilenceBeforeEntry = Timeout.InfiniteTimeSpan };
        var server = options.OwnServer
            ? GameServer.Start(serverOptions,
                clock: options.ServerOnGameClock ? Host.Time : null,
                random: options.SeededServer ? new SeededServerRandom(options.Seed) : null,
                log: line => Diagnostic.Log("Server: " + line))
            : null;
        FirstScene.Open(stored =>
        {
            var settings = options.Dev ? stored with { BuildMode = BuildMode.Dev } : stored;
            if (server != null)
                settings = settings.WithServer(new ServerAddress("127.0.0.1", (ushort)server.Port));
            return adjust?.Invoke(settings) ?? settings;
        });
        if (options.Offline)
            ProtoController.sendProxy = static (_, _) => { };
        Engine.Device.Host.AnnounceStart();
        RunUntil(() => SystemManager.Instance is { HasStarted: true });
    }

    /// <summary>Steps until start-up has opened the login window, the first a player sees.</summary>
    public void WaitForLogin() => RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_Login));

    /// <summary>Waits for the login window that start-up opens and closes it, as a test that begins past it does.</summary>
    public void CloseLogin()
    {
        WaitForLogin();
        App_Panel.CloseWindow(PanelType.WindowID_Login);
    }

    /// <summary>
    /// Pushes the stick up, as a player drags from the middle of the screen, and holds it until the hero has gone
    /// through the open gate into the room <paramref name="next"/>.
    /// </summary>
    public void WalkUpInto(int next, float seconds = 15f)
    {
        var centre = Screen.Size / 2;
        Host.MoveTo(centre);
        Host.Press();
        for (var i = 1; i <= 10; i++)
            Host.MoveTo(centre + new Vector2(0, i * 15));
        RunUntil(() => GameLogic.Release.Mode.GetCurrentRoomID() == next, seconds);
        Host.Release();
    }

    /// <summary>Steps until the condition holds, for at most so many seconds of frames.</summary>
    public void RunUntil(Func<bool> condition, float seconds = 30f,
        [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Assert.True(Host.RunUntil(condition, seconds), $"Still not so after {seconds} s of frames: {what}");

    /// <summary>
    /// For what another thread brings about, such as a reply. Frames pass no faster than real time, so that no time-out
    /// of the game runs ahead of the thread; the patience is counted in those frames, so that a busy machine, which
    /// slows the thread and the frames alike, gets no less of it.
    /// </summary>
    public void Await(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Assert.True(AwaitFrames(condition), $"Still not so after {PatienceSeconds} s of frames: {what}");

    /// <summary>
    /// Steps so many seconds of frames, no faster than real time as <see cref="Await"/> does: the span over which a
    /// thing that another thread could bring about is shown not to come.
    /// </summary>
    public void Hold(float seconds)
    {
        for (var frames = (int)MathF.Round(seconds * Clock.StepsPerSecond); frames > 0; frames--)
        {
            Host.Step();
            Thread.Sleep(TimeSpan.FromSeconds(Clock.Step));
        }
    }

    /// <summary>As <see cref="Await"/>; whether the condition came to hold within the patience.</summary>
    public bool AwaitFrames(Func<bool> condition)
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames == PatienceSeconds * Clock.StepsPerSecond)
                return false;
            Host.Step();
            Thread.Sleep(TimeSpan.FromSeconds(Clock.Step));
        }

        return true;
    }

    /// <summary>Takes the oldest logged error, which must contain the text. Any that is left fails the play.</summary>
    public void ExpectError(string text)
    {
        Assert.True(errors.TryDequeue(out var entry), $"No error with \"{text}\" was logged.");
        Assert.Contains(text, entry.Message);
    }
}
