namespace Hollowgate.Game;

/// <summary>Keeps a particle effect inside the visible window of a scroll view, following every scroll.</summary>
public class ParticleClip : Component
{
    public RectMask? mMask;

    private Material? mt;

    public void SetRect2D(RectMask mask)
    {
        mMask = mask;
        mt = GetComponent<ParticleSystem>()?.Material;
        mask.GetComponent<ScrollView>()?.ValueChanged += OnScrolled;
        setClip();
    }

    /// <summary>The mask's bottom-left and top-right corners, in world units.</summary>
    public void setClip()
    {
        if (!mMask.Exists() || mt is null)
            return;

        Span<Vector3> corners = stackalloc Vector3[4];
        mMask.UiRect.GetWorldCorners(corners);
        mt.SetVector("_ClipRect", new Vector4(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y));
        mt.SetFloat("_UseClipRect", 1);
    }

    protected override void OnCreate()
    {
        if (mMask.Exists())
            SetRect2D(mMask);
    }

    protected override void OnDestroy() => mMask.OrNull()?.GetComponent<ScrollView>()?.ValueChanged -= OnScrolled;

    private void OnScrolled(Vector2 position) => setClip();
}
