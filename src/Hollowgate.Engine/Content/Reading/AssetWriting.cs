/*
 * Adds to BinaryWriter the writes for unmanaged values, which go out as their bytes in memory, and
 * for sequences, which go out behind an int count.
 */
using System.Runtime.InteropServices;

namespace Hollowgate.Engine.Content;

/// <summary>The writing side of <see cref="AssetReader"/>'s own formats.</summary>
public static class AssetWriting
{
    public static void WriteValue<T>(this BinaryWriter writer, T value)
        where T : unmanaged => writer.Write(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

    public static void WriteArray<T>(this BinaryWriter writer, ReadOnlySpan<T> values)
        where T : unmanaged
    {
        // The count is of elements, not bytes: three ints give 3, then 12 bytes.
        writer.Write(values.Length);
        writer.Write(MemoryMarshal.AsBytes(values));
    }

    public static void WriteMany<T>(this BinaryWriter writer, IReadOnlyList<T> items, Action<T> write)
    {
        writer.Write(items.Count);
        foreach (T item in items)
        {
            write(item);
        }
    }
}
