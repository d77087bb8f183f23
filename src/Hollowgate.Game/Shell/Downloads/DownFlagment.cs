namespace Hollowgate.Game;

/// <summary>One byte range of a download, fetched by one worker at a time. Counts are in bytes.</summary>
public sealed class DownFlagment(int index, int size, int start, int end, int downloaded)
{
    public int mFlagmentIndex = index;
    public int mFlagmentSizeTotal = size;
    public int mStartRange = start;

    /// <summary>The offset of its last byte, inclusive.</summary>
    public int mEndRange = end;

    /// <summary>Bytes written to the data file from <see cref="mStartRange"/> on; it only grows.</summary>
    public int mDownloadedCount = downloaded;

    /// <summary>A worker holds it; changed only under the manager's lock.</summary>
    public bool Downloading;

    public bool IsComplete => Volatile.Read(ref mDownloadedCount) == mFlagmentSizeTotal;

    public int getFlagmentIndex() => mFlagmentIndex;

    public void setFlagmentIndex(int value) => mFlagmentIndex = value;

    public int getFlagmentSizeTotal() => mFlagmentSizeTotal;

    public void setFlagmentSizeTotal(int value) => mFlagmentSizeTotal = value;

    public int getStartRange() => mStartRange;

    public void setStartRange(int value) => mStartRange = value;

    public int getEndRange() => mEndRange;

    public void setEndRange(int value) => mEndRange = value;

    public int getDownloadCount() => Volatile.Read(ref mDownloadedCount);

    public void addDownloadCount(int count) => Interlocked.Add(ref mDownloadedCount, count);
}
