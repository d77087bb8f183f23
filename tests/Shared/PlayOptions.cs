namespace Hollowgate.Game.Testing;

/// <summary>The machine on which the whole game is played.</summary>
public sealed record PlayOptions
{
    /// <summary>Null for a fresh one.</summary>
    public string? DataFolder { get; init; }

    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    public int Seed { get; init; } = 1;

    /// <summary>A development build, whose own server is a development one.</summary>
    public bool Dev { get; init; }

    /// <summary>
    /// False leaves <see cref="WholeGame.Start"/> to the script, which can then prepare files or watch start-up.
    /// </summary>
    public bool Start { get; init; } = true;

    /// <summary>
    /// The game plays against a server of its own in this process, with its database in the data folder, as the desktop
    /// game does. A script that names another server when it starts the game plays against that one.
    /// </summary>
    public bool OwnServer { get; init; } = true;

    /// <summary>
    /// The own server draws from a source seeded with <see cref="Seed"/>, not from the system's secure one, so that a seed
    /// gives the same run. Leave it off for plays that register twice against one database.
    /// </summary>
    public bool SeededServer { get; init; }

    /// <summary>
    /// The own server reads the game's wall clock, so that a script that moves the clock moves both: the game compares
    /// the server's time stamps with its own clock.
    /// </summary>
    public bool ServerOnGameClock { get; init; }

    /// <summary>
    /// The game's requests go nowhere: a test of a window posts the answers that it needs itself. The connection to the
    /// own server still opens, silent, and the server keeps it however long the play takes.
    /// </summary>
    public bool Offline { get; init; }

    /// <summary>The own server is a development one, which answers pay orders and top-up reports.</summary>
    public bool DevelopmentServer { get; init; }

    /// <summary>Real time without a new frame after which a play counts as hung.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromMinutes(4);
}
