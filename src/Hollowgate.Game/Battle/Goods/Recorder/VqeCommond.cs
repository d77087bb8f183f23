/*
 * Turns recorded inputs and their frames into bytes and back. A frame is an 8-byte header followed
 * by 24 bytes per input: VqeFrame.Serialize has each VqeCommond serialize itself and copies the
 * result in, and Deserialize walks the same layout. The layout carries no version or field names,
 * so the write order, the read offsets and MAX_LEN must change together.
 */
using System.Buffers.Binary;

namespace Hollowgate.Game;

/// <summary>What a recorded input was.</summary>
public enum InputType
{
    /// <summary>
    /// These numbers are stored in the recording, so renumbering them changes what existing files
    /// mean.
    /// </summary>
    PointerDown = 0,
    Drag = 1,
    PointerUp = 2,
    BattleInSelectSkill = 3,
}

/// <summary>One recorded input: 24 bytes, every field little-endian.</summary>
public sealed class VqeCommond
{
    /// <summary>
    /// Six fields of 4 bytes; also the stride between inputs in a frame.
    /// </summary>
    public const int MAX_LEN = 24;

    public int mFrameID;
    /// <summary>
    /// An InputType as a raw number; reading does not check its range, and FrameManager.ExecuteCmd
    /// ignores values it has no case for.
    /// </summary>
    public int mInputType;
    public int mPointerId;
    public float mPosX;
    public float mPosY;
    public int mSkillID;
    private byte[] mBuff = [];
    private int mIdx;

    public byte[] GetBuff() => mBuff;

    public byte[] Serialize()
    {
        (mBuff, mIdx) = (new byte[MAX_LEN], 0);
        WriteInt(mFrameID);
        WriteInt(mInputType);
        WriteInt(mPointerId);
        WriteFloat(mPosX);
        WriteFloat(mPosY);
        WriteInt(mSkillID);
        return mBuff;
    }

    public void Deserialize(ReadOnlySpan<byte> bytes)
    {
        // Needs at least 24 bytes, otherwise the reads throw ArgumentOutOfRangeException; VqeFrame
        // checks the length before it slices.
        mFrameID = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        mInputType = BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]);
        mPointerId = BinaryPrimitives.ReadInt32LittleEndian(bytes[8..]);
        mPosX = BinaryPrimitives.ReadSingleLittleEndian(bytes[12..]);
        mPosY = BinaryPrimitives.ReadSingleLittleEndian(bytes[16..]);
        mSkillID = BinaryPrimitives.ReadInt32LittleEndian(bytes[20..]);
    }

    /// <summary>Appends bytes at the write position.</summary>
    public void WriteOne(byte[] bytes)
    {
        // The buffer does not grow: CopyTo throws when the bytes exceed the room left after mIdx.
        bytes.CopyTo(mBuff, mIdx);
        mIdx += bytes.Length;
    }

    private void WriteInt(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(mBuff.AsSpan(mIdx), value);
        mIdx += 4;
    }

    private void WriteFloat(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(mBuff.AsSpan(mIdx), value);
        mIdx += 4;
    }
}

/// <summary>The inputs of one frame: the frame id, their count, then each input.</summary>
public sealed class VqeFrame
{
    public int mFrameID;
    public readonly List<VqeCommond> mCommands = [];
    private byte[] mBuff = [];
    private int mIdx;

    public void AddCommand(VqeCommond command) => mCommands.Add(command);

    public byte[] GetBuff() => mBuff;

    public byte[] Serialize()
    {
        // Two inputs take 8 + 24 * 2 = 56 bytes, the second starting at 32.
        mBuff = new byte[8 + (VqeCommond.MAX_LEN * mCommands.Count)];
        BinaryPrimitives.WriteInt32LittleEndian(mBuff, mFrameID);
        BinaryPrimitives.WriteInt32LittleEndian(mBuff.AsSpan(4), mCommands.Count);
        mIdx = 8;
        foreach (var command in mCommands)
        {
            command.Serialize().CopyTo(mBuff, mIdx);
            mIdx += VqeCommond.MAX_LEN;
        }

        return mBuff;
    }

    /// <summary>Reads one frame from the start of the bytes and answers how many it used.</summary>
    /// <exception cref="InvalidDataException">The bytes end inside the frame.</exception>
    public int Deserialize(ReadOnlySpan<byte> bytes)
    {
        mCommands.Clear();
        if (bytes.Length < 8)
            throw new InvalidDataException("A frame is cut short in its header.");

        mFrameID = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        var count = BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]);
        // Computed in 64 bits because a damaged count could wrap in 32 and slip past the length
        // check: 200,000,000 inputs need 4,800,000,008 bytes.
        var length = 8L + ((long)VqeCommond.MAX_LEN * count);
        // A negative count needs its own test, since its length comes out small enough to pass the
        // other.
        if (count < 0 || length > bytes.Length)
            throw new InvalidDataException($"A frame declares {count} inputs, more than the file holds.");

        for (var k = 0; k < count; k++)
        {
            var command = new VqeCommond();
            command.Deserialize(bytes.Slice(8 + (VqeCommond.MAX_LEN * k), VqeCommond.MAX_LEN));
            mCommands.Add(command);
        }

        // The cast cannot overflow: the length was checked against the span's, which is an int.
        return (int)length;
    }
}
