using System.Globalization;
using System.Text.RegularExpressions;

namespace Hollowgate.Game.KfFrame.Item;

/// <summary>
/// A text that shows sprites inline: each &lt;quad sprite=NAME size=N /&gt; becomes a child image with that sprite of
/// <see cref="SpriteList"/>, laid over the room that the text left for the tag.
/// </summary>
public class GraphicText : Text
{
    /// <summary>The width of a tag's picture for each unit of its size.</summary>
    private const float WidthPerSize = 0.90527338f;

    public Sprite[] SpriteList = [];

    private readonly List<SceneObject> _imageList = [];
    private readonly List<int> _imagesIndex = [];
    private readonly Regex s_Regex = new(@"<quad sprite=(.+?) size=(\d*\.?\d+%?) />", RegexOptions.Singleline);
    private readonly List<Vertex> stream = [];

    public IReadOnlyList<SceneObject> Images => _imageList;

    public override void SetMeshDirty()
    {
        base.SetMeshDirty();

        // A template and its inert copies keep to their own children.
        if (!IsLive)
            return;

        _imagesIndex.Clear();
        _imageList.RemoveAll(image => !image.Exists());
        foreach (SceneObject image in _imageList)
            image.SetActive(false);

        foreach (Match match in s_Regex.Matches(Value))
        {
            _imagesIndex.Add(match.Index + 1);
            if (_imagesIndex.Count > _imageList.Count)
                _imageList.Add(NewImage());

            SceneObject shown = _imageList[_imagesIndex.Count - 1];
            var image = shown.GetComponent<Image>()!;
            string name = match.Groups[1].Value;
            if (image.Sprite is null || image.Sprite.Name != name)
            {
                if (Array.Find(SpriteList, sprite => sprite.Exists() && sprite.Name == name) is { } found)
                {
                    image.Sprite = found;
                    shown.SetActive(true);
                }
            }
            else
            {
                shown.SetActive(true);
            }

            if (shown.ActiveSelf && image.Sprite is not null && float.TryParse(match.Groups[2].Value.TrimEnd('%'), CultureInfo.InvariantCulture, out float size))
            {
                Vector3 bounds = image.Sprite.Bounds.Size;
                float width = size * WidthPerSize;
                image.UiRect.SizeDelta = new Vector2(width, width * (bounds.Y / bounds.X));
            }
        }
    }

    protected override void BuildMesh(MeshBuilder mesh)
    {
        base.BuildMesh(mesh);
        mesh.GetTriangleStream(stream);
        Span<Vertex> vertices = mesh.Vertices;
        for (int i = 0; i < _imagesIndex.Count && i < _imageList.Count; i++)
        {
            int k = _imagesIndex[i];
            if (!_imageList[i].Exists() || _imageList[i].Transform is not UiRect rect || stream.Count < 6 * k)
                continue;

            Vector3 corner = stream[(6 * k) - 2].Position;
            rect.AnchoredPosition = new Vector2(corner.X, corner.Y + (FontSize * 0.4f) - (rect.Rect.Height * 0.5f));

            // The placeholder's own quad draws nothing.
            for (int v = (4 * k) - 4; v < 4 * k && v < vertices.Length; v++)
                vertices[v].Position = stream[(6 * k) - 1].Position;
        }
    }

    private SceneObject NewImage()
    {
        var image = new SceneObject("image", Transform);
        var rect = image.AddComponent<Image>().UiRect;
        rect.AnchorMin = rect.AnchorMax = UiRect.Pivot;
        rect.Pivot = Vector2.Zero;
        rect.LocalPosition = Vector3.Zero;
        rect.LocalRotation = Quaternion.Identity;
        rect.LocalScale = Vector3.One;

        // Shown once its sprite is found.
        image.SetActive(false);
        return image;
    }
}
