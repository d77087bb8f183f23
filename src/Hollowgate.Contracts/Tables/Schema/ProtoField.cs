namespace Hollowgate.Contracts.Tables;

/// <summary>One field of an encoded Protocol Buffers message.</summary>
internal readonly ref struct ProtoField
{
    public const int Varint = 0, Fixed64 = 1, LengthDelimited = 2, StartGroup = 3, EndGroup = 4, Fixed32 = 5;

    /// <summary>Groups inside groups deeper than this are taken for damage, as the stack would not hold them.</summary>
    private const int DeepestGroup = 100;

    /// <summary>Reads the field that <paramref name="data"/> starts with.</summary>
    public ProtoField(ReadOnlySpan<byte> data)
        : this(data, depth: 0)
    {
    }

    private ProtoField(ReadOnlySpan<byte> data, int depth)
    {
        var at = 0;
        var key = ReadVarint(data, ref at);
        if (key >> 3 is 0 or > int.MaxValue)
            throw Damaged();

        Number = (int)(key >> 3);
        WireType = (int)(key & 7);
        if (WireType == Varint)
            Value = (int)ReadVarint(data, ref at);

        if (WireType == StartGroup && depth < DeepestGroup)
        {
            // A group holds fields up to the end key of its own number; it is taken whole, to be kept unread.
            var end = at;
            while (true)
            {
                var inner = end;
                var innerKey = ReadVarint(data, ref inner);
                if ((innerKey & 7) == EndGroup)
                {
                    if (innerKey >> 3 != key >> 3)
                        throw Damaged();

                    Body = data[at..end];
                    Whole = data[..inner];
                    return;
                }

                end += new ProtoField(data[end..], depth + 1).Whole.Length;
            }
        }

        var length = WireType switch
        {
            Varint => 0UL,
            Fixed64 => 8UL,
            Fixed32 => 4UL,
            LengthDelimited => ReadVarint(data, ref at),
            _ => throw Damaged(),
        };
        if (length > (ulong)(data.Length - at))
            throw Damaged();

        Body = data.Slice(at, (int)length);
        Whole = data[..(at + Body.Length)];
    }

    public int Number { get; }

    public int WireType { get; }

    public int Value { get; }

    public ReadOnlySpan<byte> Body { get; }

    /// <summary>The field as it was encoded, key included.</summary>
    public ReadOnlySpan<byte> Whole { get; }

    public static void Write(BinaryWriter output, int number, int value)
    {
        output.Write7BitEncodedInt((number << 3) | Varint);
        output.Write7BitEncodedInt64(value);
    }

    public static void Write(BinaryWriter output, int number, ReadOnlySpan<byte> body)
    {
        output.Write7BitEncodedInt((number << 3) | LengthDelimited);
        output.Write7BitEncodedInt(body.Length);
        output.Write(body);
    }

    private static ulong ReadVarint(ReadOnlySpan<byte> data, ref int at)
    {
        ulong value = 0;
        for (var shift = 0; shift < 64 && at < data.Length; shift += 7)
        {
            var next = data[at++];
            value |= (ulong)(next & 0x7f) << shift;
            if (next < 0x80)
                return value;
        }

        throw Damaged();
    }

    private static InvalidDataException Damaged() => new("The table bundle is damaged or cut short.");
}
