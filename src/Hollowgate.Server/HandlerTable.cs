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

/// <summary>Which handler answers which message, and whether it needs an entered account.</summary>
internal sealed class HandlerTable
{
    private readonly Dictionary<int, Entry> handlers = [];

    /// <summary>A login message: it may come on any connection.</summary>
    public void Login(string name, Handler handler, Prework? prework = null) => Add(name, new Entry(handler, false, prework));

    /// <summary>A game message: it counts only on a connection that entered the game with a valid token.</summary>
    public void Game(string name, Handler handler, Prework? prework = null) => Add(name, new Entry(handler, true, prework));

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

    public sealed record Entry(Handler Handle, bool InGame, Prework? Prework);
}
