/*
 * Runs a standing timer for one actor and drops a bomb on its map cell when the timer fills. Init
 * hooks the actor's move event and, for the player's own actor alone, loads a ground marker and a
 * progress bar; Update then has to run each frame to place both and test the timer. OnMove and
 * Update share bStand and starttime, and the timer counts only between a move-end event and the
 * next move start.
 */
namespace Hollowgate.Game;

/// <summary>Lays a bomb on the actor's cell each time it has stood there long enough; only the bomb challenge has it.</summary>
public sealed class AttackCtrl_Bomberman
{
    private const int BombBullet = 3033;
    private const int BombAttack = 20;

    private Transform? groundlight;
    private UiRect? progress;
    private Slider? mProgressCtrl;
    private EntityBase m_Entity = null!;
    private float updatetime;
    private float starttime;
    private bool bStand;
    /// <summary>
    /// Starts true so that the hide call in Init passes the equality guard in SetProgressShow and
    /// really switches the new bar off.
    /// </summary>
    private bool bProgressShow = true;
    private Vector3 bombpos;

    public void Init(EntityBase entity)
    {
        m_Entity = entity;
        entity.OnMoveEvent += OnMove;
        updatetime = GameLogic.Hold.BattleData.Challenge_BombermanTime();
        starttime = Updater.AliveTime;
        if (!entity.IsSelf)
            return;

        if (ResourceManager.Load<SceneObject>("Resource/Bomberman/groundlight") is { } light)
            groundlight = Scene.Instantiate(light).Transform;

        if (ResourceManager.Load<SceneObject>("Resource/Bomberman/bomb_progress") is { } bar)
        {
            var o = Scene.Instantiate(bar);
            o.Transform.SetParent(CommonGameObj.m_InGame, keepWorld: false);
            progress = o.Transform as UiRect;
            mProgressCtrl = o.GetComponent<Slider>();
        }

        SetProgressShow(false);
    }

    public void DeInit()
    {
        if (groundlight.Exists())
            Scene.Destroy(groundlight.SceneObject);

        if (progress.Exists())
            Scene.Destroy(progress.SceneObject);
    }

    public void OnMove(bool moving)
    {
        bStand = !moving;
        if (!moving)
            starttime = Updater.AliveTime;
    }

    public void Update()
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        bombpos = map.GetWorldPosition(map.GetRoomXY(m_Entity.position));
        if (groundlight.Exists())
            groundlight.Position = bombpos;

        if (bStand)
        {
            // An occupied cell falls through to the restart below, so the full wait begins again
            // once the cell is free.
            if (map.Bomberman_is_empty(m_Entity.position))
            {
                var p = KfMath.Clamp01((Updater.AliveTime - starttime) / updatetime);
                SetProgressShow(true);
                SetProgressValue(p);
                if (progress.Exists())
                    progress.Position = Utils.World2Screen(bombpos) - new Vector3(0f, 50f, 0f);

                if (p >= 1f)
                {
                    // Adding the period instead of taking the present time keeps the overshoot:
                    // with a period of 2 and a start at 10, a fill seen at 12.1 restarts from 12.
                    // This holds only while the cell still counts as empty.
                    starttime += updatetime;
                    CreateBomb();
                }

                return;
            }

            starttime = Updater.AliveTime;
        }

        SetProgressShow(false);
    }

    public void SetProgressShow(bool show)
    {
        if (bProgressShow == show)
            return;

        bProgressShow = show;
        progress?.SceneObject.SetActive(show);
    }

    public void SetProgressValue(float value)
    {
        if (mProgressCtrl != null)
            mProgressCtrl.Value = value;
    }

    private void CreateBomb()
    {
        if (GameLogic.Release.Bullet.CreateBullet(null, BombBullet, bombpos, 0f) is not { } bomb)
            return;

        bomb.SetTarget(null, 1);
        bomb.mBulletTransmit?.SetAttack(BombAttack);
    }
}
