using Hollowgate.Contracts.RouterClient;
using Hollowgate.Server.Net;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server;

/// <summary>One request while its handler runs, inside the request's own transaction.</summary>
internal sealed class Request(GameServer server, Connection connection, TCSPackage envelope, object body, Session db, long now, long uin)
{
    private readonly List<Action> afterCommit = [];

    public GameServer Server { get; } = server;

    public Connection Connection { get; } = connection;

    public TCSPackage Envelope { get; } = envelope;

    public Session Db { get; } = db;

    /// <summary>Unix seconds, from the server's clock.</summary>
    public long Now { get; } = now;

    public GameRules Rules => Server.Rules;

    /// <summary>
    /// The account that had entered on this connection when the request was read; game handlers only run while it still
    /// holds. Entering sets it.
    /// </summary>
    public long Uin { get; set; } = uin;

    /// <summary>The lines that the handler logged, written once the request is committed or refused.</summary>
    public List<string> Lines { get; } = [];

    /// <summary>What the request changed, pushed after its reply.</summary>
    public Changes Changes { get; } = new();

    /// <summary>Changes that the game must hold before it reads the reply, pushed just before it.</summary>
    public Changes Early { get; } = new();

    public T Body<T>() => (T)body;

    /// <summary>What the handler's prework produced before the transaction began, if it has one.</summary>
    public object? Prework { get; init; }

    /// <summary>Runs once the transaction is committed, before the reply is sent.</summary>
    public void AfterCommit(Action action) => afterCommit.Add(action);

    internal void Committed()
    {
        foreach (var action in afterCommit)
            action();
    }

    /// <summary>The entered player, brought up to the present: vitality grown back, a new day begun.</summary>
    public Player Player()
    {
        var player = Storage.Player.Load(Db, Uin) ?? throw new InvalidOperationException($"Account {Uin} has no player.");

        // Both run, whatever the first says.
        if (Vitality.Regrow(player, Now, Rules, Changes) | Server.Days.Roll(player, Now, Rules))
            player.Save(Db);
        return player;
    }
}
