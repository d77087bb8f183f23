using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server;

/// <summary>A handler's answer: the reply body, or null for a message that is not answered.</summary>
internal delegate object? Handler(Request request);

/// <summary>Which handler answers which message, and whether it needs an entered account.</summary>
internal sealed class HandlerTable
{
    private readonly Dictionary<int, (Handler Handle, bool InGame)> handlers = [];

    /// <summary>A login message: it may come on any connection.</summary>
    public void Login(string name, Handler handler) => Add(name, handler, inGame: false);

    /// <summary>A game message: it counts only on a connection that entered the game with a valid token.</summary>
    public void Game(string name, Handler handler) => Add(name, handler, inGame: true);

    public bool TryGet(int id, out Handler handler, out bool inGame)
    {
        var found = handlers.TryGetValue(id, out var entry);
        (handler, inGame) = (entry.Handle, entry.InGame);
        return found;
    }

    public bool Has(string name) => handlers.ContainsKey(ProtobufMsgID.MsgEnumID[name]);

    private void Add(string name, Handler handler, bool inGame)
    {
        var kind = ProtobufMsgID.ByName[name];
        if (kind.Request == null)
            throw new ArgumentException($"{name} is never sent by the client.", nameof(name));
        if (!handlers.TryAdd(kind.Id, (handler, inGame)))
            throw new ArgumentException($"{name} has a handler already.", nameof(name));
    }
}
