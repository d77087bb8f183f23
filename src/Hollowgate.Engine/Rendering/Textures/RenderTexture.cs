namespace Hollowgate.Engine.Rendering;

/// <summary>
/// A picture that cameras and <see cref="Painter.Copy"/> draw into. It lives on the drawing device until it is destroyed;
/// <see cref="ReadBack"/> fetches it.
/// </summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    private static readonly List<RenderTexture> Spare = [];

    /// <summary>Borrows a texture, holding anything at all, to be given back through <see cref="Return"/>.</summary>
    public static RenderTexture Rent(int width, int height)
    {
        for (int i = Spare.Count - 1; i >= 0; i--)
        {
            var spare = Spare[i];
            if (spare.Width == width && spare.Height == height && spare.Exists())
            {
                Spare.RemoveAt(i);
                return spare;
            }
        }

        return new RenderTexture(width, height);
    }

    public static void Return(RenderTexture texture)
    {
        // Every resize of the window brings a new size; the oldest ones will not be asked for again.
        const int MostSpares = 8;
        if (Spare.Contains(texture))
        {
            return;
        }

        Spare.Add(texture);
        if (Spare.Count > MostSpares)
        {
            Scene.DestroyNow(Spare[0]);
            Spare.RemoveAt(0);
        }
    }

    /// <summary>Copies what was drawn into an ordinary texture, which stays transparent when nothing draws.</summary>
    public Texture ReadBack()
    {
        var copy = new Texture(Width, Height);
        Painter.Device?.Read(this, copy.Pixels);
        return copy;
    }
}
