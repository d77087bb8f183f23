using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The fragments of one download: hands them to workers one at a time, sums the progress, measures the speed, and keeps
/// the list in a progress file of little-endian int32s (version 2, the URL hash, the count, then five for each fragment).
/// </summary>
public sealed class FlagmentManager
{
    private const int Version = 2;
    private const long TicksPerSecond = 10_000_000;

    /// <summary>Set once by <see cref="close"/>; workers poll it and stop.</summary>
    public volatile bool Exit;

    public readonly List<DownFlagment> flagList = [];

    private int lastDownloadedCount;
    private long lastCountTime;
    private int lastNetworkSpeed;

    /// <summary>Fragments of <paramref name="flagmentSize"/> bytes, the last one taking the rest; none for an empty file.</summary>
    public FlagmentManager(int fileSize, int flagmentSize)
    {
        if (fileSize < 1 || flagmentSize < 1)
            return;

        for (int start = 0, index = 0; start < fileSize; start += flagmentSize, index++)
        {
            var size = Math.Min(flagmentSize, fileSize - start);
            flagList.Add(new DownFlagment(index, size, start, start + size - 1, 0));
        }
    }

    /// <summary>The clock of the speed samples, in 100-ns ticks; tests set it.</summary>
    public Func<long> Now { get; set; } = static () => DateTime.Now.Ticks;

    public int getFlagmentCount() => flagList.Count;

    public DownFlagment? getFlagmentAt(int index) => index >= 0 && index < flagList.Count ? flagList[index] : null;

    /// <summary>The first fragment that nobody holds and that is not complete, now held; null once closed.</summary>
    public DownFlagment? fetchNextFlagment()
    {
        if (Exit)
            return null;

        lock (this)
        {
            foreach (var flagment in flagList)
            {
                if (Exit)
                    return null;
                if (flagment.Downloading || flagment.IsComplete)
                    continue;

                flagment.Downloading = true;
                return flagment;
            }
        }

        return null;
    }

    public void releaseFlagment(DownFlagment? flagment)
    {
        if (flagment == null)
            return;

        lock (this)
            flagment.Downloading = false;
    }

    public int getDownloadingFlagmentCount()
    {
        lock (this)
            return flagList.Count(flagment => flagment.Downloading);
    }

    public void close() => Exit = true;

    public int getDownloadedCount() => flagList.Sum(flagment => flagment.getDownloadCount());

    public int getTotalSize() => flagList.Sum(flagment => flagment.mFlagmentSizeTotal);

    /// <summary>KiB/s since the last sample, taken at most once a second; 0 at the first call.</summary>
    public int getNetworkSpeed()
    {
        var (now, total) = (Now(), getDownloadedCount());
        if (lastCountTime == 0)
        {
            (lastDownloadedCount, lastCountTime) = (total, now);
            return 0;
        }

        var elapsed = now - lastCountTime;
        if (elapsed < TicksPerSecond)
            return lastNetworkSpeed;

        var speed = (int)((total - lastDownloadedCount) / 1024 / (elapsed / (float)TicksPerSecond));
        (lastDownloadedCount, lastCountTime, lastNetworkSpeed) = (total, now, speed);
        return speed;
    }

    /// <summary>Writes from the start without cutting the file: bytes past the last record of an older list stay unread.</summary>
    public bool SerializeToFile(string path, int guid)
    {
        try
        {
            using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite);
            using var writer = new BinaryWriter(file);
            writer.Write(Version);
            writer.Write(guid);
            writer.Write(flagList.Count);
            foreach (var flagment in flagList)
            {
                writer.Write(flagment.mFlagmentIndex);
                writer.Write(flagment.mFlagmentSizeTotal);
                writer.Write(flagment.mStartRange);
                writer.Write(flagment.mEndRange);
                writer.Write(flagment.getDownloadCount());
            }

            Diagnostic.Log("SerializeToFile DownloadCount:" + getDownloadedCount() + " (" + Percent() + "%)");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostic.Log("[ERROR]SerializeToFile path:" + path + " exception:" + e.Message);
            return false;
        }
    }

    /// <summary>Adds the saved fragments when the file was written for the same URL hash.</summary>
    public bool DeserializeFromFile(string path, int guid)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var reader = new BinaryReader(file);
            reader.ReadInt32();
            var saved = reader.ReadInt32();
            if (saved != guid)
            {
                Diagnostic.Log("[ERROR]DeserializeFromFile saved_guid:" + saved + " guid:" + guid);
                return false;
            }

            var count = reader.ReadInt32();
            if (count < 0 || (long)count * 20 > file.Length - file.Position)
                throw new EndOfStreamException($"{count} fragments do not fit in the file.");

            var read = new List<DownFlagment>(count);
            for (int i = 0; i < count; i++)
                read.Add(new DownFlagment(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()));

            flagList.AddRange(read);
            Diagnostic.Log("DeserializeFromFile DownloadCount:" + getDownloadedCount() + " (" + Percent() + "%)");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostic.Log("[ERROR]DeserializeFromFile path:" + path + " exception:" + e.Message);
            return false;
        }
    }

    /// <summary>
    /// The saved list can be trusted for a file of this size: fragments in order, each within the file, none past its
    /// own size, together covering every byte once.
    /// </summary>
    public bool Covers(int fileSize)
    {
        var next = 0;
        for (int i = 0; i < flagList.Count; i++)
        {
            var flagment = flagList[i];
            if (flagment.mFlagmentIndex != i || flagment.mStartRange != next || flagment.mFlagmentSizeTotal < 1
                || flagment.mEndRange != flagment.mStartRange + flagment.mFlagmentSizeTotal - 1
                || flagment.mDownloadedCount < 0 || flagment.mDownloadedCount > flagment.mFlagmentSizeTotal)
                return false;
            next = flagment.mEndRange + 1;
        }

        return flagList.Count > 0 && next == fileSize;
    }

    private string Percent()
    {
        var total = getTotalSize();
        return total == 0 ? "0" : ((int)(getDownloadedCount() * 100f / total)).ToString(CultureInfo.InvariantCulture);
    }
}
