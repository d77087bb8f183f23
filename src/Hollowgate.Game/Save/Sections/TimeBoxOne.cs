using System.Text.Json.Serialization;

namespace Hollowgate.Game;

public sealed class TimeBoxOne
{
    /// <summary>Most free openings held at once.</summary>
    public int maxcount = 1;

    public int count = 1;

    /// <summary>The box timer's time stamp, in seconds since 1970.</summary>
    public long time;

    [JsonIgnore]
    public bool IsMax => count >= maxcount;

    /// <summary>A gain is kept within 0 and the maximum unless <paramref name="over"/>; a loss never is.</summary>
    public void UpdateCount(int value, bool over)
    {
        count += value;
        if (value > 0 && !over)
            count = Math.Clamp(count, 0, maxcount);
    }

    public void SetCount(int value) => count = value;
}
