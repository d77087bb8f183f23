namespace Hollowgate.Game;

/// <summary>
/// A falling bullet whose shadow grows as it nears the ground, and which breaks into a ring of <see cref="DivideCount"/>
/// bullets at its end point.
/// </summary>
public class BulletSlopeCreateBase : BulletSlopeBase
{
    public int DivideID;
    public int DivideCount;

    /// <summary>Yaw of the first child, in degrees.</summary>
    public int AngelOffset;

    /// <summary>The height at which the children start.</summary>
    public float Height = 0.3f;

    /// <summary>How far from the end point each child starts, along its own yaw.</summary>
    public float ForwardLength;

    /// <summary>The shadow's own scale, taken once per object.</summary>
    public Vector3 shadowScaleInit = new(-1f);

    public float height;

    protected override void OnInit()
    {
        base.OnInit();
        if (shadowScaleInit.X < 0f && shadow != null)
            shadowScaleInit = shadow.LocalScale;

        height = mTransform.Position.Y;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // 30 % of its size at the start height, all of it on the ground.
        if (shadow != null && height > 0f)
            shadow.LocalScale = (shadowScaleInit * (1f - (mTransform.Position.Y / height)) * 0.7f) + (shadowScaleInit * 0.3f);
    }

    protected override void OnOverDistance()
    {
        if (!BulletDivide.CanSplit(this, DivideID, DivideCount, "BulletDivideBase", "OnOverDistance"))
            return;

        var position = mTransform.Position;
        for (var i = 0; i < DivideCount; i++)
        {
            var yaw = (360f / DivideCount * i) + AngelOffset;
            var at = new Vector3(position.X + (KfMath.Sin(yaw) * ForwardLength), Height, position.Z + (KfMath.Cos(yaw) * ForwardLength));
            BulletDivide.Create(this, DivideID, at, yaw, true);
        }
    }
}
