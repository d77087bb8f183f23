/*
 * Drives the rolling shader by one progress value, where 1 is rolled up and 0 is unrolled, and
 * chains the fades of the parts to one another's alpha. SetValue picks the direction; each OnFrame
 * then moves the progress towards its end and runs one step of rollUp or Unfold. OnFirstFrame
 * builds the mesh and material, and the first OnFrame after it only sets the progress to 1 and
 * shows the renderer. The speeds are shares of the remaining distance covered per frame, not
 * seconds.
 */
namespace Hollowgate.Game;

/// <summary>
/// A parchment panel drawn as a mesh that rolls up and unrolls through its shader, fading its texts, its view and its
/// close button in and out in a fixed order.
/// </summary>
public sealed class ScrollPlanes : Component
{
    public const string ShaderName = "Unlit/ScrollPanel";
    private const float MeshWidth = 10;

    public Texture? texture;
    public Texture? texture2;
    public int sizeX = 2;
    public int sizeY = 2;
    public float radius = 1;

    /// <summary>The rolling shader; found by name among the loaded shaders when the template gives none.</summary>
    public Shader? shader;

    public float ScrollSpeed = 0.1f;
    public float ViewSpeed = 0.2f;
    public float TipSpeed = 0.3f;
    /// <summary>
    /// The share rollUp takes per frame when it fades the titles out; Unfold uses the next field to
    /// fade them in.
    /// </summary>
    public float TitleAndDesc_Show_Speed = 0.1f;
    public float TitleAndDesc_Hide_Speed = 0.3f;
    public float CloseBtnShowSpeed = 0.3f;

    private Material? m_Material;
    private CanvasGroup? mTitle_text, mDesc_text, mProgressTip, mLine_img, mAwardTip_text, mCloseBtn, mView;
    private bool mIsFirst;
    private float mStartValue, mEndValue;
    private float _mStartValue;
    private MeshRenderer? meshRenderer;

    /// <summary>
    /// The rolling value does not reach the shader until the first pass is over, so the first
    /// pass's own value is given until then.
    /// </summary>
    public float Progress => mIsFirst ? _mStartValue : mStartValue;

    public MeshRenderer? Renderer => meshRenderer;

    /// <summary>
    /// A value of 1 rolls up from 0; other values unroll from 1. The progress jumps to that start,
    /// wherever it stood.
    /// </summary>
    public void SetValue(float value)
    {
        FindGroups();
        mEndValue = value;
        mStartValue = value == 1 ? 0 : 1;
        if (value != 0)
            mCloseBtn.OrNull()?.SceneObject.SetActive(false);
    }

    public void ShowScrollImg() => meshRenderer?.Enabled = true;

    /// <summary>One frame of rolling up: the close button goes at once, then the view, the tips and the titles.</summary>
    public void rollUp()
    {
        if (mIsFirst)
            return;

        // The alpha goes on falling while the button is inactive, so it comes back faint when
        // Unfold activates it again.
        Fade(mCloseBtn, 0, 0.5f);
        mCloseBtn.OrNull()?.SceneObject.SetActive(false);
        Fade(mView, 0, ViewSpeed);
        // With the default speed of 0.2 a full view goes 0.8, 0.64, 0.51, 0.41, 0.33, so the tips
        // start in the fifth frame.
        if (Alpha(mView) <= 0.4f)
        {
            foreach (var tip in (ReadOnlySpan<CanvasGroup?>)[mProgressTip, mLine_img, mAwardTip_text])
                Fade(tip, 0, TipSpeed);
        }

        if (Alpha(mAwardTip_text) <= 0.1f)
        {
            Fade(mTitle_text, 0, TitleAndDesc_Show_Speed);
            Fade(mDesc_text, 0, TitleAndDesc_Show_Speed);
        }
    }

    /// <summary>One frame of unrolling: the titles come first, then the tips, the view and last the close button.</summary>
    public void Unfold()
    {
        if (mIsFirst)
            return;

        Fade(mTitle_text, 1, TitleAndDesc_Hide_Speed);
        Fade(mDesc_text, 1, TitleAndDesc_Hide_Speed);
        // From 0 at the default speed of 0.3 the alpha goes 0.3, 0.51, 0.657, so the tips start in
        // the third frame.
        if (Alpha(mDesc_text) >= 0.6f)
        {
            foreach (var tip in (ReadOnlySpan<CanvasGroup?>)[mProgressTip, mLine_img, mAwardTip_text])
                Fade(tip, 1, TipSpeed);
        }

        if (Alpha(mAwardTip_text) >= 0.95f)
            Fade(mView, 1, ViewSpeed);
        if (Alpha(mView) >= 0.99f)
        {
            Fade(mCloseBtn, 1, CloseBtnShowSpeed);
            mCloseBtn.OrNull()?.SceneObject.SetActive(true);
        }
    }

    /// <summary>A grid of sizeX by sizeY points over 10 units across, rows going along z.</summary>
    public static Mesh BuildMesh(int sizeX, int sizeY)
    {
        // Both sizes must be at least 2, or the steps below divide by zero; OnFirstFrame raises
        // smaller ones. The depth is sizeY / sizeX of the width: 3 by 2 points lie at x 0, 5 and
        // 10 and at z 0 and 6.67.
        var positions = new Vector3[sizeX * sizeY];
        var uvs = new Vector2[positions.Length];
        for (int r = 0; r < sizeY; r++)
        {
            for (int c = 0; c < sizeX; c++)
            {
                positions[c + (sizeX * r)] = new Vector3(c * MeshWidth / (sizeX - 1), 0, sizeY / (float)sizeX * r * MeshWidth / (sizeY - 1));
                uvs[c + (sizeX * r)] = new Vector2(c / (float)(sizeX - 1), r / (float)(sizeY - 1));
            }
        }

        // Two triangles, so six indices, for each cell between points: 3 by 2 points make 2 cells
        // and 12 indices.
        var triangles = new int[((sizeX * 6) - 6) * (sizeY - 1)];
        int t = 0;
        for (int r = 0; r < sizeY - 1; r++)
        {
            for (int c = 0; c < sizeX - 1; c++)
            {
                // Both triangles of a cell run round the same way, so they face the same side.
                int v = c + (sizeX * r), up = v + sizeX;
                (triangles[t], triangles[t + 1], triangles[t + 2]) = (v, up, v + 1);
                (triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (up, up + 1, v + 1);
                t += 6;
            }
        }

        return new Mesh { Name = "ScrollPlanes", Positions = positions, Uvs = uvs, Triangles = triangles };
    }

    protected override void OnCreate()
    {
        FindGroups();
        HideAll();
    }

    protected override void OnFirstFrame()
    {
        meshRenderer = SceneObject.GetOrAddComponent<MeshRenderer>();
        meshRenderer.Mesh = BuildMesh(Math.Max(sizeX, 2), Math.Max(sizeY, 2));
        shader ??= KfShaderUtil.Instance.OrNull()?.GetShader(ShaderName);
        if (shader is not null)
        {
            m_Material = new Material(shader) { Name = "ScrollPlanes" };
            m_Material.SetTexture(Material.MainTextureName, texture);
            m_Material.SetTexture("_SecTex", texture2);
            m_Material.SetFloat("_Radius", radius);
            m_Material.SetFloat("_MaxX", MeshWidth);
            meshRenderer.SharedMaterial = m_Material;
        }

        mIsFirst = true;
        // Hidden until OnFrame has set the progress, or the mesh would show before it is rolled
        // up.
        meshRenderer.Enabled = false;
        HideAll();
    }

    protected override void OnFrame()
    {
        if (mIsFirst)
        {
            // A factor of 1 lands on 1 at once, so this branch runs for a single frame.
            _mStartValue = Maths.Lerp(_mStartValue, 1, 1);
            m_Material?.SetFloat("_Progress", _mStartValue);
            if (_mStartValue >= 0.9f)
            {
                mIsFirst = false;
                meshRenderer?.Enabled = true;
            }

            return;
        }

        mStartValue = Maths.Lerp(mStartValue, mEndValue, ScrollSpeed);
        m_Material?.SetFloat("_Progress", mStartValue);
        if (mEndValue != 1)
            Unfold();
        else
            rollUp();
    }

    /// <summary>
    /// The material was made by this component, so it is released with it.
    /// </summary>
    protected override void OnDestroy() => Scene.Destroy(m_Material);

    /// <summary>
    /// A missing group counts as 0, which passes the limits in rollUp but not those in Unfold.
    /// </summary>
    private static float Alpha(CanvasGroup? group) => group.OrNull()?.Alpha ?? 0;

    private static void Fade(CanvasGroup? group, float to, float factor)
    {
        if (group.OrNull() is { } faded)
            faded.Alpha += (to - faded.Alpha) * factor;
    }

    private void FindGroups()
    {
        mTitle_text = Group("Title_text");
        mDesc_text = Group("Desc_text");
        mProgressTip = Group("ProgressTip");
        mLine_img = Group("Line_img");
        mAwardTip_text = Group("AwardTip_text");
        mCloseBtn = Group("Close");
        mView = Group("view");

        // Every part is the panel's own: a template without one is a fault of the content, named in the log.
        CanvasGroup? Group(string name) => CommonFindChild.FindRequiredChild(Transform, name)?.SceneObject.GetComponent<CanvasGroup>();
    }

    private void HideAll()
    {
        foreach (var group in (ReadOnlySpan<CanvasGroup?>)[mTitle_text, mDesc_text, mProgressTip, mLine_img, mAwardTip_text, mCloseBtn, mView])
            group.OrNull()?.Alpha = 0;
    }
}
