namespace Hollowgate.Game;

/// <summary>A monster that dives into the floor: it carries the broken ground that opens where it goes down and comes up.</summary>
public class AIBaseFloor : AIBase
{
    private const string GroundBreak = "Resource/Models/3028_GroundBreak";

    public ClipPlayer? mAni_Ground;

    protected override void OnInitOnce() => LoadGround(GroundBreak);

    /// <summary>Carries the broken ground of <paramref name="path"/>, unless the monster carries one already.</summary>
    protected void LoadGround(string path)
    {
        if (mAni_Ground != null || ResourceManager.Load<SceneObject>(path) is not { } template)
            return;

        var ground = Scene.Instantiate(template);
        ground.SetParentNormal(m_Entity.SceneObject);
        mAni_Ground = ground.Transform.Child("scale/sprite")?.SceneObject.GetComponent<ClipPlayer>();
    }

    /// <summary>After a dig, a turn toward the hero, when there is one.</summary>
    protected void AddTurnToHero()
    {
        if (GameLogic.Self.Exists())
            AddAction(GetActionRotateToEntity(GameLogic.Self));
    }

    /// <summary>The ground breaks open as the monster dives or comes up, and closes again behind it.</summary>
    public void GroundShow(bool value) => mAni_Ground?.Play(value ? "GroundBreak_Show" : "GroundBreak_Miss");
}
