/*
 * Shows one tile at a time by giving the renderer a different prepared mesh instead of changing
 * texture coordinates while playing. On the first frame InitMeshs joins the mesh set already in
 * the table or builds it, and Show puts up tile 0. OnFrame then picks a tile from the time since
 * startTime. OnDestroy gives up this component's share, and the last user destroys the meshes.
 */
namespace Hollowgate.Game;

/// <summary>
/// Plays a sheet of tiles on a quad by swapping between copies of its mesh that each show one tile. The copies are
/// shared by every component with the same mesh and material, and live as long as one of them does.
/// </summary>
public sealed class UVanim : Component
{
    private const float FarOff = 2147483648f;

    /// <summary>
    /// Keyed by mesh name followed by material name. Tile counts are not part of the key, so
    /// components that share one must agree on them: the first to arrive builds the set for all.
    /// </summary>
    private static readonly Dictionary<string, MeshSet> table = [];

    public int uvAnimationTileX = 4;
    public int uvAnimationTileY = 4;
    public float framesPerSecond = 10;
    public float delayTime;
    public float realTime = -1;
    public bool loop = true;
    public bool isPlay = true;
    public float startTime;

    public int i1 = 1, i2 = 2, i3, i4 = 3;

    private Vector2[] uvs = [];
    private Vector2 size;
    private MeshSet? set;
    private MeshRenderer? meshFilter;
    private string? meshType;

    static UVanim() => RunState.WhenReset(table.Clear);

    public int FrameCount => uvAnimationTileX * uvAnimationTileY;

    /// <summary>
    /// A positive realTime overrides the computed length. With the defaults it is 0 + (16 + 1) / 10
    /// = 1.7 seconds.
    /// </summary>
    public float TimeLen => realTime > 0 ? realTime : delayTime + ((FrameCount + 1) / framesPerSecond);

    /// <summary>The frame shown, or the frame count once the blank is shown.</summary>
    public int Shown { get; private set; } = -1;

    /// <summary>
    /// Tiles run left to right from the top row, while v grows upwards. In a 4 by 4 sheet index 5
    /// is column 1, row 1, with its bottom left at (0.25, 0.5). The returned array is the working
    /// buffer that the next call overwrites, so callers must copy it.
    /// </summary>
    public Vector2[] UpdateUV(int index)
    {
        int column = index % uvAnimationTileX, row = index / uvAnimationTileX;
        var origin = new Vector2(size.X * column, 1 - size.Y - (size.Y * row));
        Corners(0, origin);
        if (uvs.Length == 8)
            Corners(4, origin);
        return uvs;
    }

    public void InitMeshs()
    {
        if (meshFilter?.Mesh is not { } shared)
            return;

        // Kept in a field because Show replaces the renderer's mesh, and OnDestroy needs the same
        // key to remove the set.
        meshType = shared.Name + meshFilter.SharedMaterial.Name;
        if (table.TryGetValue(meshType, out var known))
        {
            set = known;
            set.Users++;
            return;
        }

        size = new Vector2(1f / uvAnimationTileX, 1f / uvAnimationTileY);
        // One slot more than there are tiles; the last holds the blank.
        set = new MeshSet(new Mesh[FrameCount + 1]) { Users = 1 };
        table[meshType] = set;
        uvs = [.. shared.Uvs];
        if (uvs.Length is not (4 or 8))
            Diagnostic.Error("animTX不能挂载在非quad上！    " + Name);
        // Must come before the first UpdateUV, which overwrites the coordinates that the corners
        // are recognised by.
        FindCorners();
        for (int f = 0; f < FrameCount; f++)
        {
            var frame = shared.Copy();
            frame.Uvs = [.. UpdateUV(f)];
            set.Meshes[f] = frame;
        }

        var blank = shared.Copy();
        var far = blank.Uvs;
        for (int i = 0; i < Math.Min(4, far.Length); i++)
            far[i] = new Vector2(FarOff, FarOff);
        blank.Uvs = far;
        set.Meshes[FrameCount] = blank;
    }

    protected override void OnEnable() => (isPlay, startTime) = (true, Clock.Time + delayTime);

    protected override void OnFirstFrame()
    {
        meshFilter = GetComponent<MeshRenderer>();
        if (meshFilter is null)
            return;

        InitMeshs();
        Show(0);
    }

    protected override void OnFrame()
    {
        if (meshFilter is null || set is null)
            return;

        float t = Clock.Time;
        if (t < startTime)
        {
            startTime = t;
            return;
        }

        // Rounds to the nearest frame rather than down, so at 10 frames per second tile 3 is
        // already up at 0.26 seconds.
        int k = (int)Math.Round((t - startTime) * framesPerSecond, MidpointRounding.ToEven);
        if (!isPlay)
            return;

        // A slow frame can step over the last tile; stopping on the unwrapped frame keeps the sheet from playing again.
        if (!loop && k >= FrameCount - 1)
        {
            Show(FrameCount);
            // Playing stays off until OnEnable sets it again along with a new start time.
            isPlay = false;
            return;
        }

        Show(k % FrameCount);
    }

    protected override void OnDestroy()
    {
        if (set is null || meshType is null)
            return;

        // Others may still show these meshes, so only the last user destroys them. The table entry
        // goes too, or a later component would pick up destroyed meshes.
        if (--set.Users <= 0)
        {
            table.Remove(meshType);
            foreach (var mesh in set.Meshes)
                Scene.Destroy(mesh);
        }

        set = null;
    }

    private void Show(int frame)
    {
        if (set?.Meshes[frame] is { } mesh && meshFilter is not null)
        {
            meshFilter.Mesh = mesh;
            Shown = frame;
        }
    }

    /// <summary>
    /// Writes one tile's rectangle into four entries from the given index; an eight-entry mesh uses
    /// the same corner order for its second four.
    /// </summary>
    private void Corners(int at, Vector2 origin)
    {
        uvs[at + i1] = origin;
        uvs[at + i2] = origin + size;
        uvs[at + i3] = new Vector2(origin.X + size.X, origin.Y);
        uvs[at + i4] = new Vector2(origin.X, origin.Y + size.Y);
    }

    // Bottom left has the smallest 2u + v and top right the largest; of the others, the larger is bottom right.
    private void FindCorners()
    {
        if (uvs.Length < 4)
            return;

        // For a full quad the keys are 0 at bottom left, 1 at top left, 2 at bottom right and 3 at
        // top right, so the corners are found whatever order the mesh lists them in.
        Span<float> key = [(2 * uvs[0].X) + uvs[0].Y, (2 * uvs[1].X) + uvs[1].Y, (2 * uvs[2].X) + uvs[2].Y, (2 * uvs[3].X) + uvs[3].Y];
        (i1, i2) = (0, 0);
        for (int i = 1; i < 4; i++)
        {
            if (key[i] < key[i1])
                i1 = i;
            if (key[i] > key[i2])
                i2 = i;
        }

        int a = -1, b = -1;
        for (int i = 0; i < 4; i++)
        {
            if (i == i1 || i == i2)
                continue;
            if (a < 0)
                a = i;
            else
                b = i;
        }

        (i3, i4) = key[a] >= key[b] ? (a, b) : (b, a);
    }

    private sealed class MeshSet(Mesh[] meshes)
    {
        public Mesh[] Meshes { get; } = meshes;

        /// <summary>
        /// Components holding the set; the builder counts as the first, and each one that joins
        /// adds one.
        /// </summary>
        public int Users { get; set; }
    }
}
