/*
 * Reads table records from a byte array through a cursor that all the readers share. readFromBytes
 * sets the array and the start, reads the length, then lets the subclass's ReadImpl call the
 * readers in column order. Each reader moves the cursor through Take, so one column read with the
 * wrong type shifts all that follow.
 */
using System.Buffers.Binary;
using System.Text;

namespace Hollowgate.Game;

/// <summary>The base of every table record, with the big-endian readers of the byte-table format.</summary>
public abstract class CfgBase
{
    /// <summary>
    /// Throwing on invalid bytes is what lets readLocalString notice bad text; otherwise
    /// replacement characters would slip in.
    /// </summary>
    private static readonly UTF8Encoding encoding = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private byte[] raws = [];
    private int position;
    private short messageLength;

    internal abstract RecordSchema Schema { get; }

    /// <summary>Reads one record and returns the position after it, or -1. The stored length is kept but never used.</summary>
    public int readFromBytes(byte[] raws, int startPos)
    {
        this.raws = raws;
        // The start must be set before readShort, which already reads from it and moves it.
        position = startPos;
        messageLength = readShort();
        return ReadImpl() ? position : -1;
    }

    public short getLength() => messageLength;

    /// <summary>
    /// A negative n reads nothing. A buffer shorter than n throws after the cursor has moved.
    /// </summary>
    public void readBytes(byte[] buffer, int n) => Take(Math.Max(n, 0)).CopyTo(buffer);

    public short readShort() => BinaryPrimitives.ReadInt16BigEndian(Take(2));

    public int readInt() => BinaryPrimitives.ReadInt32BigEndian(Take(4));

    public long readLong() => BinaryPrimitives.ReadInt64BigEndian(Take(8));

    public float readFloat() => BinaryPrimitives.ReadSingleBigEndian(Take(4));

    public double readDouble() => BinaryPrimitives.ReadDoubleBigEndian(Take(8));

    /// <summary>
    /// Takes two bytes; any number but 1 is false.
    /// </summary>
    public bool readBool() => readShort() == 1;

    public DateTime readDate() => new(DateTime.UnixEpoch.Ticks + readLong() * TimeSpan.TicksPerMillisecond);

    /// <summary>
    /// A stored length of 5 means three bytes of text, and 2 means an empty string; less than 2
    /// makes Take throw.
    /// </summary>
    public string readLocalString()
    {
        // The length counts its own two bytes.
        var bytes = Take(readShort() - 2);
        try
        {
            return encoding.GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            // The cursor is already past the bad text, so the next column still reads from its
            // proper place.
            Log.Error("get string ecode error " + e.Message);
            return "";
        }
    }

    public string readCommonString() => toCommonString(readLocalString());

    public string toCommonString(string key) => key;

    public short[] readArrayshort() => ReadArray(readShort);

    public int[] readArrayint() => ReadArray(readInt);

    public long[] readArraylong() => ReadArray(readLong);

    public float[] readArrayfloat() => ReadArray(readFloat);

    public double[] readArraydouble() => ReadArray(readDouble);

    public bool[] readArraybool() => ReadArray(readBool);

    public string[] readArraystring() => ReadArray(readLocalString);

    protected abstract bool ReadImpl();

    private T[] ReadArray<T>(Func<T> readOne)
    {
        // The count is a short: 0 gives an empty array, a negative one throws.
        var values = new T[readShort()];
        for (var i = 0; i < values.Length; i++)
            values[i] = readOne();

        return values;
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        // Slicing comes first: a count that is negative or runs past the end throws and leaves the
        // cursor where it was.
        var bytes = raws.AsSpan(position, count);
        position += count;
        return bytes;
    }
}
