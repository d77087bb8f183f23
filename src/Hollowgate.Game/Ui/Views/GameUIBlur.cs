namespace Hollowgate.Game;

/// <summary>Each time its image is shown, moves the blur of the image's material from a start to an end strength.</summary>
public class GameUIBlur : Component
{
    private const string Shader_Size = "_Size";

    public float startBlur;

    public float endBlur = 4;

    /// <summary>Seconds of game time.</summary>
    public float blurTime = 0.12f;

    private Image? image;
    private Material? mMat;
    private bool bStartUpdate;
    private float startTime;

    protected override void OnCreate()
    {
        image = GetComponent<Image>();
        mMat = image?.Material;
    }

    protected override void OnEnable() => (bStartUpdate, startTime) = (true, Clock.Time);

    protected override void OnFrame()
    {
        if (!bStartUpdate)
            return;

        float t = (Clock.Time - startTime) / blurTime;
        if (t < 1)
        {
            mMat?.SetFloat(Shader_Size, startBlur + t * (endBlur - startBlur));
            return;
        }

        mMat?.SetFloat(Shader_Size, endBlur);
        bStartUpdate = false;
    }
}
