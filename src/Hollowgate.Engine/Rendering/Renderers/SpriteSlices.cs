namespace Hollowgate.Engine.Rendering;

/// <summary>
/// The strips that a sprite is cut into along one axis: a border, one stretched middle or many tiles, a border.
/// </summary>
internal readonly struct SpriteSlices
{
    private const int MostTiles = 256;

    private readonly float length;
    private readonly float head;
    private readonly float tail;
    private readonly float tile;
    private readonly Vector4 uv;

    /// <param name="tile">The length of one repeat of the middle; 0 stretches it.</param>
    /// <param name="uv">Texture coordinates of the outer start, inner start, inner end and outer end.</param>
    public SpriteSlices(float length, float head, float tail, float tile, Vector4 uv)
    {
        float squeeze = head + tail > length ? length / (head + tail) : 1;
        this.length = length;
        this.head = head * squeeze;
        this.tail = tail * squeeze;
        this.uv = uv;
        float middle = length - this.head - this.tail;
        this.tile = tile > 0 ? Math.Max(tile, middle / MostTiles) : middle;
        int tiles = middle > 1e-5f ? (int)MathF.Ceiling(middle / this.tile - 1e-4f) : 0;
        Count = tiles + (this.head > 0 ? 1 : 0) + (this.tail > 0 ? 1 : 0);
    }

    public int Count { get; }

    public (float From, float To, float UvFrom, float UvTo) this[int index]
    {
        get
        {
            if (tail > 0 && index == Count - 1)
            {
                return (length - tail, length, uv.Z, uv.W);
            }

            if (head > 0 && index-- == 0)
            {
                return (0, head, uv.X, uv.Y);
            }

            float from = head + index * tile;
            float to = Math.Min(head + (index + 1) * tile, length - tail);
            return (from, to, uv.Y, float.Lerp(uv.Y, uv.Z, (to - from) / tile));
        }
    }
}
