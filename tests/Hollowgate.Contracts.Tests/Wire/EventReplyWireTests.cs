using System.ComponentModel;
using Hollowgate.Contracts.GameClient;
using ProtoBuf;

namespace Hollowgate.Contracts.Tests;

/// <summary>
/// The random event's reply carries the count of the choices booked: a peer that knows the count and one that does not
/// each read what the other writes.
/// </summary>
public sealed class EventReplyWireTests
{
    [Fact]
    public void The_count_of_choices_booked_is_one_field_more_which_a_peer_without_it_reads_past_and_is_0_when_absent()
    {
        var drawn = new Before { iEventID = 601, iChooseOption = 3 };

        // Nothing booked: the bytes are the reply's as they were.
        Assert.Equal(Bytes(drawn), Bytes(new TRequestRandomEventRsp { iEventID = 601, iChooseOption = 3 }));

        // Two spins booked: the count is field 4 after the rest, and a game without it reads the event and its slot.
        var booked = Bytes(new TRequestRandomEventRsp { iEventID = 601, iChooseOption = 3, iChooseCount = 2 });
        Assert.Equal([.. Bytes(drawn), 0x20, 0x02], booked);
        var older = Serializer.Deserialize<Before>(booked.AsSpan());
        Assert.Equal((0, 601, 3), (older.iRet, older.iEventID, older.iChooseOption));

        // A server without it names no choice booked.
        var fromOlder = Serializer.Deserialize<TRequestRandomEventRsp>(Bytes(new Before { iEventID = 501 }).AsSpan());
        Assert.Equal((501, -1, 0), (fromOlder.iEventID, fromOlder.iChooseOption, fromOlder.iChooseCount));
    }

    private static byte[] Bytes<T>(T message)
    {
        using var stream = new MemoryStream();
        Serializer.Serialize(stream, message);
        return stream.ToArray();
    }

    // The reply as a peer that does not know the count has it.
    [ProtoContract]
    public sealed class Before : Extensible
    {
        [ProtoMember(1)] public int iRet { get; set; }
        [ProtoMember(2)] public int iEventID { get; set; }
        [ProtoMember(3), DefaultValue(-1)] public int iChooseOption { get; set; } = -1;
    }
}
