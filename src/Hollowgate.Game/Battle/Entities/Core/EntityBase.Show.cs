namespace Hollowgate.Game;

// Showing and hiding are counted requests: each show adds one, each hide takes one, and the thing is on above 0.
public partial class EntityBase
{
    public const string Entity2MapOutWall = "Entity2MapOutWall";
    public const string Entity2Stone = "Entity2Stone";
    public const string Entity2Water = "Entity2Water";

    private int showhpcount = 1;
    private int showmeshcount = 1;
    private bool showchallenge = true;
    private int collidercount = 1;

    /// <summary>The actor passes over water.</summary>
    public bool bFlyWater;

    /// <summary>The actor passes over stones; that is what flying means to the damage rules.</summary>
    public bool bFlyStone;

    public void ShowHP(bool show)
    {
        showhpcount += show ? 1 : -1;
        m_HPSlider?.ShowHP(showhpcount > 0);
    }

    public void ShowMesh(bool show)
    {
        if (m_Body == null)
            return;

        showmeshcount += show ? 1 : -1;
        child?.ChangeChildLayer(showmeshcount > 0 ? LayerManager.Player : LayerManager.Hide);
    }

    public bool GetMeshShow() => showmeshcount > 0;

    public void ShowEntity(bool show)
    {
        ShowHP(show);
        ShowMesh(show);
        SetCollider(show);
    }

    public void ShowChallengeEntity(bool show)
    {
        if (show == showchallenge)
            return;

        showchallenge = show;
        ShowEntity(show);
    }

    public bool GetIsInCamera() => m_Body != null && m_Body.GetIsInCamera();

    /// <summary>Enabling also switches the obstacle colliders on, so the flying flags are applied again after it.</summary>
    public virtual void SetCollider(bool enable)
    {
        collidercount += enable ? 1 : -1;
        mHitCtrl?.SetCollider(collidercount > 0);
        SetFlyStone(bFlyStone);
        SetFlyWater(bFlyWater);
    }

    public bool GetColliderEnable() => mHitCtrl?.GetColliderEnable() ?? false;

    public void SetTrigger(bool value) => mHitCtrl?.SetTrigger(value);

    public bool GetTrigger() => mHitCtrl?.GetTrigger() ?? true;

    public bool GetColliderTrigger() => mHitCtrl?.GetColliderTrigger() ?? false;

    public float GetColliderHeight() => mHitCtrl?.GetColliderHeight() ?? 0f;

    public float GetCollidersSize() => mHitCtrl?.GetCollidersSize() ?? 0f;

    public void SetCollidersScale(float scale) => mHitCtrl?.SetCollidersScale(scale);

    public void RemoveColliders() => mHitCtrl?.RemoveColliders();

    public void SetBodyScale(float value)
    {
        mHitCtrl?.SetBodyScale(value);
        m_Body?.SetBodyScale(value);
    }

    public void SetFlyWater(bool fly)
    {
        bFlyWater = fly;
        SetFlyOne(Entity2Water, fly);
    }

    public void SetFlyStone(bool fly)
    {
        bFlyStone = fly;
        SetFlyOne(Entity2Stone, fly);
        m_Body?.SetFlyStone(fly);
        m_Weapon?.SetFlying(fly);
        OnSetFlying(fly);
    }

    public void SetFlying(bool fly)
    {
        SetFlyWater(fly);
        SetFlyStone(fly);
        OnSetFlying(fly);
    }

    /// <summary>A flying actor has that obstacle collider off.</summary>
    public void SetFlyOne(string layer, bool fly) => mHitCtrl?.SetFlyOne(layer, fly);

    public bool GetFlying() => bFlyStone;

    // The actor's own flying flags while a jump has the obstacles switched off.
    private bool mObstacleOff;
    private bool mOwnFlyStone;
    private bool mOwnFlyWater;

    /// <summary>
    /// Off lets the actor pass over stones and water for a while (a jump); on puts back the flying flags that it had
    /// before, so a walker that jumps walks again when it lands.
    /// </summary>
    public void SetObstacleCollider(bool value)
    {
        if (value)
        {
            if (mObstacleOff)
                (mObstacleOff, bFlyStone, bFlyWater) = (false, mOwnFlyStone, mOwnFlyWater);

            SetFlyStone(bFlyStone);
            SetFlyWater(bFlyWater);
            return;
        }

        if (!mObstacleOff)
            (mObstacleOff, mOwnFlyStone, mOwnFlyWater) = (true, bFlyStone, bFlyWater);

        SetFlyStone(true);
        SetFlyWater(true);
    }
}
