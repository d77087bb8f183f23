/*
 * Controls the body material that ModelMask switches between its default look, a hit flash and an
 * element's tint. ModelMask chooses the gold or the normal variant, and calls Init before anything
 * else so that the renderer, shaders and material are in place. Init leaves capturing the material
 * to the subclass's OnInit, and ReturnToDefault leaves the way back from a flash or tint to
 * OnReturnToDefault. Flash and tint write the same rim colour and power, so the last writer wins,
 * and ModelMask holds tints back while a flash runs. A separate screen test, driven by Updater,
 * sets the model's visible flag.
 */
namespace Hollowgate.Game;

/// <summary>How a model's body material looks by default, in a hit flash and under an element's tint.</summary>
public class ModelMaterialBase
{
    public const string Property_Brightness = "_RimPower";
    public const string Property_EmissionColor = "_EmissionColor";
    public const string Property_RimColor = "_RimColor";
    public const string Property_TextureColor = "_TextureColor";

    protected static readonly Color EliteRim = new(0f, 66 / 255f, 1f, 1f);
    protected const float EliteRimPower = 1.23f;

    public EntityBase m_Entity = null!;
    public ModelMask m_Body = null!;
    public MeshRenderer? BodyMeshRenderer2;
    protected Shader? m_outlineShader;
    protected Shader? m_alphaShader;
    protected Shader? m_deadShader;
    /// <summary>
    /// Set by the subclass in OnInit; while it is null, as with a model that has no body renderer,
    /// texture changes and the return to default do nothing.
    /// </summary>
    protected Material? mMaterial;
    protected float Brightness_valueinit;

    protected Renderer? BodyRenderer => BodyMeshRenderer2;

    public void Init(EntityBase entity, ModelMask body)
    {
        m_Entity = entity;
        m_Body = body;
        BodyMeshRenderer2 = body.Body?.GetComponent<MeshRenderer>();
        BodyMeshRenderer2?.SortingLayer = SortingLayer.Player;
        m_alphaShader = KfShaderUtil.Instance?.GetShader("Custom/Rim001");
        m_deadShader = KfShaderUtil.Instance?.GetShader("Custom/DeadShader");
        // Has to come after the renderer and shaders are found, since the gold variant uses
        // m_alphaShader in it, and before the elite step, which needs mMaterial and replaces the
        // shader that the normal variant records.
        OnInit();
        if (mMaterial != null && entity.IsElite)
        {
            UseShader(m_alphaShader);
            mMaterial.SetColor(Property_RimColor, EliteRim);
            mMaterial.SetFloat(Property_Brightness, EliteRimPower);
            SetLightShader();
        }

        if (mMaterial != null && mMaterial.Has(Property_Brightness))
            Brightness_valueinit = mMaterial.GetFloat(Property_Brightness);
    }

    protected virtual void OnInit() { }

    protected virtual void OnReturnToDefault() { }

    public void ReturnToDefault() => OnReturnToDefault();

    protected void UseShader(Shader? shader)
    {
        // A shader that was not found leaves the material on the one it has.
        if (mMaterial != null && shader != null)
            mMaterial.Shader = shader;
    }

    /// <summary>The blue rim of an elite, on the body and its extra parts.</summary>
    public void SetLightShader()
    {
        if (BodyRenderer?.Material is not { } material)
            return;

        if (material.Has(Property_RimColor))
            material.SetColor(Property_RimColor, EliteRim);

        if (material.Has(Property_Brightness))
            material.SetFloat(Property_Brightness, EliteRimPower);

        foreach (var extra in m_Body.Body_Extra)
        {
            if (!extra.Exists() || mMaterial == null)
                continue;

            // The part takes mMaterial itself, so the rim values written to it next show on the
            // part as well.
            extra.SharedMaterial = mMaterial;
            mMaterial.SetColor(Property_RimColor, EliteRim);
            mMaterial.SetFloat(Property_Brightness, EliteRimPower);
        }
    }

    public void SetTexture(string path)
    {
        // An empty path, which ModelMask passes for an actor without a data row, or a texture that
        // doesn't load keeps the present texture.
        if (path.Length == 0 || mMaterial == null || ResourceManager.Load<Texture>(path) is not { } texture)
            return;

        mMaterial.SetTexture(Material.MainTextureName, texture);
        foreach (var extra in m_Body.Body_Extra)
            extra.OrNull()?.Material.SetTexture(Material.MainTextureName, texture);
    }

    public void SetStrengh()
    {
        if (mMaterial != null && mMaterial.Has("_MainColor"))
            mMaterial.SetColor("_MainColor", new Color(99 / 255f, 99 / 255f, 99 / 255f, 1f));
    }

    /// <summary>
    /// Sets only the shader and the white rim; the strength follows frame by frame through
    /// OnUpdateHitted, from the actor's hit curve. ModelMask ends the flash by calling SetElement
    /// or ReturnToDefault.
    /// </summary>
    public void SetHitted()
    {
        if (BodyRenderer?.Material is not { } material)
            return;

        if (m_alphaShader != null)
            material.Shader = m_alphaShader;

        material.SetColor(Property_RimColor, Color.White);
    }

    public void OnUpdateHitted(float value) => BodyRenderer?.Material.SetFloat(Property_Brightness, value);

    public void SetElement(Color color)
    {
        if (BodyRenderer?.Material is not { } material)
            return;

        if (m_alphaShader != null)
            material.Shader = m_alphaShader;

        // The power is written along with the colour because a flash that has just ended leaves
        // its last curve value here.
        material.SetFloat(Property_Brightness, 1f);
        material.SetColor(Property_RimColor, color);
    }

    public void SetOrder(int order) => BodyRenderer?.SortingOrder = order;

    public void SetCucoloris(bool show)
    {
        if (BodyRenderer?.Material is { } material && material.Has("_CucolorisColor"))
            material.SetColor("_CucolorisColor", new Color(68 / 255f, 94 / 255f, 142 / 255f, show ? 0f : 1f));
    }
}

/// <summary>The usual look: the model's own outline shader, or the blue rim of an elite.</summary>
public sealed class ModelMaterialNormal : ModelMaterialBase
{
    private float outlineWidth;
    private Color m_oulineColor;

    protected override void OnInit()
    {
        mMaterial = BodyRenderer?.Material;
        if (mMaterial == null)
            return;

        if (mMaterial.Has("_Factor"))
            outlineWidth = mMaterial.GetFloat("_Factor");

        // Recorded before the elite step or a flash can swap the shader, as OnReturnToDefault puts
        // this one back.
        m_outlineShader = mMaterial.Shader;
        if (mMaterial.Has("_OutLineColor"))
            m_oulineColor = mMaterial.GetColor("_OutLineColor");
    }

    protected override void OnReturnToDefault()
    {
        if (BodyRenderer is not { } renderer || mMaterial == null)
            return;

        // An elite stays on the rim shader that flashes and tints also use, so only the rim colour
        // and power they overwrote need setting again.
        if (m_Entity.IsElite)
        {
            renderer.Material = mMaterial;
            SetLightShader();
            return;
        }

        if (m_outlineShader == null)
            return;

        // The shader goes back first, so the values below are written to, and the power is looked
        // up on, the model's own shader.
        mMaterial.Shader = m_outlineShader;
        renderer.SharedMaterial = mMaterial;
        mMaterial.SetColor("_OutLineColor", m_oulineColor);
        mMaterial.SetFloat("_Factor", outlineWidth);
        if (mMaterial.Has(Property_Brightness))
            mMaterial.SetFloat(Property_Brightness, Brightness_valueinit);
    }
}

/// <summary>The gold look of monsters in the gold mode.</summary>
public sealed class ModelMaterialSpecial : ModelMaterialBase
{
    public static readonly Color mDiffuseColor = new(253 / 255f, 148 / 255f, 0f, 1f);
    public static readonly Color mOutColor = new(245 / 255f, 245 / 255f, 245 / 255f, 1f);

    protected override void OnInit()
    {
        mMaterial = BodyRenderer?.Material;
        UseShader(m_alphaShader);
        // Played once for each Init, not each time the look returns to default.
        m_Entity.PlayEffect(3300001);
    }

    /// <summary>
    /// Elites get no branch of their own: ModelMask calls this right after Init, so the blue rim
    /// gives way to the near-white one at power 0.1.
    /// </summary>
    protected override void OnReturnToDefault()
    {
        if (BodyRenderer is not { } renderer || mMaterial == null)
            return;

        mMaterial.SetColor(Property_TextureColor, mDiffuseColor);
        mMaterial.SetColor(Property_RimColor, mOutColor);
        mMaterial.SetFloat(Property_Brightness, 0.1f);
        renderer.Material = mMaterial;
    }
}

/// <summary>Tests, ten times a second at most, whether the model is on the screen.</summary>
public class ModelMask_Camera
{
    public EntityBase m_Entity;
    public float updateTime = 0.1f;
    public float currentTime;

    public ModelMask_Camera(EntityBase entity)
    {
        m_Entity = entity;
        // The player's own actor is not registered, so this test never changes its model's flag.
        if (!entity.IsSelf)
            Updater.AddUpdate("ModelMask_Camera", OnUpdate);
    }

    protected virtual float Width => GameLogic.Width;

    protected virtual float Height => GameLogic.Height;

    /// <summary>
    /// Updater holds the callback until this is called, so the owner must call it before letting
    /// the object go; ModelMask does so in DeInit and on renewal.
    /// </summary>
    public void DeInit() => Updater.RemoveUpdate("ModelMask_Camera", OnUpdate);

    public void OnUpdate(float delta)
    {
        if (!m_Entity.Exists() || m_Entity.m_Body is not { } body || !body.Exists())
            return;

        // While the room isn't running, the flag keeps its last value.
        if (!GameLogic.Release.Exists() || GameLogic.Release.Game.RoomState != CreateRoomState.Runing)
            return;

        // After a test at 5.00 seconds, a frame at 5.06 is skipped and one at 5.12 tests again;
        // the next test then waits until about 5.22, as the time is counted from the last test
        // made.
        if (Updater.AliveTime - currentTime < updateTime)
            return;

        // Only the model's root point is tested, edges included: at X = -1 the model counts as off
        // screen, however wide its body is.
        var p = Utils.World2Screen(body.Transform.Position);
        body.SetIsVislble(p.X >= 0f && p.X <= Width && p.Y >= 0f && p.Y <= Height);
        currentTime = Updater.AliveTime;
    }
}
