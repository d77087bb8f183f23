namespace Hollowgate.Game.KfAction;

/// <summary>A jagged bolt between two points.</summary>
public class NdLightningTrack
{
    private readonly NdPoint _Start;
    private readonly NdPoint _End;
    private readonly List<float> _SegmentLengths = [];

    public NdLightningTrack(NdPoint start, NdPoint end) => (_Start, _End, Sway) = (start, end, 65);

    /// <summary>The start and the end of each segment in turn.</summary>
    public List<NdPoint> Track { get; private set; } = [];

    /// <summary>The farthest that the bolt strays sideways. Setting it makes a new bolt.</summary>
    public float Sway
    {
        get;
        set
        {
            field = MathF.Max(value, 1);
            Track = CreateBolt(_Start, _End);
        }
    }

    public virtual List<NdPoint> CreateBolt(NdPoint source, NdPoint dest)
    {
        NdPoint tangent = dest - source;
        NdPoint normal = NdPoint.PerpendicularClockwise(tangent);
        float length = normal.Normalize();
        IEnumerable<float> kinks = Enumerable.Range(0, Maths.CeilToInt(length / 4)).Select(_ => NdMacros.NdRandomBetween0And1());

        List<NdPoint> track = [];
        (NdPoint last, float lastAt, float aside) = (source, 0, 0);
        _SegmentLengths.Clear();
        foreach (float at in kinks.Order())
        {
            // Kinks that are close together stray little from each other, and the last ones are drawn in to the end.
            float freedom = length / Sway * (at - lastAt);
            float envelope = at > 0.95f ? 20 * (1 - at) : 1;
            aside = envelope * MathHelper.Lerp(aside, Sway * NdMacros.NdRandomBetweenNegative1And1(), freedom);
            NdPoint point = source + (tangent * at) + (normal * aside);
            track.AddRange(last, point);
            _SegmentLengths.Add(NdPoint.Distance(last, point));
            (last, lastAt) = (point, at);
        }

        track.AddRange(last, dest);
        return track;
    }

    /// <summary>The point at a share of the way along the bolt.</summary>
    public NdPoint GetPoint(float share)
    {
        float left = _SegmentLengths.Sum() * share;
        for (int i = 0; i < _SegmentLengths.Count; left -= _SegmentLengths[i++])
        {
            if (left <= _SegmentLengths[i])
            {
                NdPoint direction = Track[(2 * i) + 1] - Track[2 * i];
                direction.Normalize();
                return Track[2 * i] + (direction * left);
            }
        }

        // Past the measured segments, the share is taken along the straight line.
        NdPoint line = _End - _Start;
        float wanted = line.Normalize() * share;
        for (int i = 0; i < Track.Count; i += 2)
        {
            (float from, float to) = (NdPoint.Dot(Track[i] - _Start, line), NdPoint.Dot(Track[i + 1] - _Start, line));
            if (wanted <= from && from != to)
            {
                return NdPoint.Lerp(Track[i], Track[i + 1], (wanted - from) / (to - from));
            }
        }

        return _End;
    }
}
