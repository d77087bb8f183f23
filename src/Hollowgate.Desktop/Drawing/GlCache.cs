using Hollowgate.Engine;

namespace Hollowgate.Desktop.Drawing;

/// <summary>
/// The driver's copies of engine assets. A copy is made on first use and dropped when it has gone unused for five
/// seconds: a screen that is left, such as a chapter's room or the battle page under a battle, takes its pictures out
/// of the driver's memory with it, and a picture that is shown again is sent again from the asset.
/// </summary>
/// <param name="expires">False where the copy is the only one, and must live as long as its asset.</param>
internal sealed class GlCache<TAsset, TCopy>(Func<TAsset, TCopy> make, bool expires = true) : IDisposable
    where TAsset : Asset
    where TCopy : IDisposable
{
    // Unused for both as many frames and as many milliseconds: a long frame, such as one that loads, expires nothing.
    private const int IdleFrames = 120;
    private const long IdleMilliseconds = 5000;

    private readonly Dictionary<TAsset, Entry> entries = [];
    private int frame;
    private long frameTime = Environment.TickCount64;

    public TCopy this[TAsset asset]
    {
        get
        {
            if (!entries.TryGetValue(asset, out var entry))
            {
                entries[asset] = entry = new Entry(make(asset));
            }

            (entry.LastUsed, entry.LastUsedAt) = (frame, frameTime);
            return entry.Copy;
        }
    }

    public void EndFrame()
    {
        frame++;
        frameTime = Environment.TickCount64;
        foreach (var (asset, entry) in entries)
        {
            bool idle = frame - entry.LastUsed > IdleFrames && frameTime - entry.LastUsedAt > IdleMilliseconds;
            if ((expires && idle) || !asset.Exists())
            {
                entry.Copy.Dispose();
                entries.Remove(asset);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Copy.Dispose();
        }

        entries.Clear();
    }

    private sealed class Entry(TCopy copy)
    {
        public TCopy Copy { get; } = copy;

        public int LastUsed { get; set; }

        public long LastUsedAt { get; set; }
    }
}
