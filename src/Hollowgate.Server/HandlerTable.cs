using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server;

/// <summary>A handler's answer: the reply body, or null for a message that is not answered.</summary>
internal delegate object? Handler(Request request);

/// <summary>
/// Slow work that a handler needs done before its turn at the database, such as a password hash, so that it holds up
/// nobody else's request. It sees the request body and the connection that brought it, and the database only through
/// a short read of its own. A <see cref="Refusal"/> that it throws is the reply.
/// </summary>
internal delegate object Prework(GameServer server, Net.Connection connection, object body);

/// <summary>The same for work that waits on something of its own, such as the password hashers.</summary>
internal delegate Task<object> WaitingPrework(GameServer server, Net.Connection connection, object body);

/// <summary>What a handler does with the database, which decides where it runs.</summary>
internal enum Work
{
    /// <summary>Changes something, or may: it waits for its turn at the writer.</summary>
    Write,

    /// <summary>Only reads as a rule: it runs beside the writer, and takes a turn only when it finds that it must write.</summary>
    Read,

    /// <summary>A batch: it writes, and its turn comes after those of every light request waiting.</summary>
    Batch,
}

/// <summary>Which handler answers which message, and whether it needs an entered account.</summary>
internal sealed class HandlerTable
{
    private readonly Dictionary<int, Entry> handlers = [];

    /// <summary>A login message: it may come on any connection.</summary>
    public void Login(string name, Handler handler, Prework? prework = null) => Add(name, new Entry(handler, false, Run(prework), Work.Write));

    /// <summary>A login message whose prework waits on something of its own.</summary>
    public void Login(string name, Handler handler, WaitingPrework prework) => Add(name, new Entry(handler, false, prework, Work.Write));

    /// <summary>A game message: it counts only on a connection that entered the game with a valid token.</summary>
    public void Game(string name, Handler handler, Prework? prework = null, Work work = Work.Write) =>
        Add(name, new Entry(handler, true, Run(prework), work));

    /// <summary>A game message whose prework waits on something of its own.</summary>
    public void Game(string name, Handler handler, WaitingPrework prework, Work work) => Add(name, new Entry(handler, true, prework, work));

    public bool TryGet(int id, out Entry entry) => handlers.TryGetValue(id, out entry!);

    public bool Has(string name) => handlers.ContainsKey(ProtobufMsgID.MsgEnumID[name]);

    private void Add(string name, Entry entry)
    {
        var kind = ProtobufMsgID.ByName[name];
        if (kind.Request == null)
            throw new ArgumentException($"{name} is never sent by the client.", nameof(name));
        if (!handlers.TryAdd(kind.Id, entry))
            throw new ArgumentException($"{name} has a handler already.", nameof(name));
    }

    // Off the thread that read the frame.
    private static WaitingPrework? Run(Prework? prework) =>
        prework == null ? null : (server, connection, body) => Task.Run(() => prework(server, connection, body));

    public sealed record Entry(Handler Handle, bool InGame, WaitingPrework? Prework, Work Work);
}
