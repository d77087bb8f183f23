namespace Hollowgate.Server.Storage;

/// <summary>The events that the open battle's rooms have drawn: the event, the option or slot, and the choices made.</summary>
internal static class BattleEvents
{
    public static Drawn? Find(Session session, long uin, int roomKey, int type) => session.Row(
        "SELECT event_id, option, choices FROM battle_event WHERE uin = $uin AND room_key = $key AND event_type = $type",
        row => new Drawn(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)),
        ("$uin", uin), ("$key", roomKey), ("$type", type));

    public static void Draw(Session session, long uin, int roomKey, int type, int eventId, int option) => session.Execute(
        "INSERT INTO battle_event (uin, room_key, event_type, event_id, option, choices) VALUES ($uin, $key, $type, $event, $option, 0)",
        ("$uin", uin), ("$key", roomKey), ("$type", type), ("$event", eventId), ("$option", option));

    /// <summary>A choice of the option, counted when <paramref name="counted"/>.</summary>
    public static void Choose(Session session, long uin, int roomKey, int type, int option, bool counted) => session.Execute(
        "UPDATE battle_event SET choices = choices + $more, option = $option WHERE uin = $uin AND room_key = $key AND event_type = $type",
        ("$more", counted ? 1 : 0), ("$option", option), ("$uin", uin), ("$key", roomKey), ("$type", type));

    public sealed record Drawn(int EventId, int Option, int Choices);
}
