namespace Hollowgate.Game;

/// <summary>Leaves a cloud where each monster that the owner killed fell; the class name picks the cloud's template.</summary>
public class CreateSkill_1003 : CreateSkillBase
{
    public readonly List<SkillCreateBase> mClouds = [];

    protected override void OnInstall()
    {
        m_Entity.OnMonsterDeadAction += OnMonsterDead;
        GameLogic.Release.Mode.OnGotoNextRoom += OnGotoNextRoom;
    }

    protected override void OnUninstall()
    {
        m_Entity.OnMonsterDeadAction -= OnMonsterDead;
        if (GameLogic.Release.Exists())
            GameLogic.Release.Mode.OnGotoNextRoom -= OnGotoNextRoom;

        ClearClouds();
    }

    private void OnMonsterDead(EntityBase? dead)
    {
        if (dead == null || GameLogic.EffectGet("Resource/CreateSkill/" + ClassName) is not { } o)
            return;

        if (o.GetComponent<SkillCreateBase>() is not { } cloud)
        {
            Diagnostic.Error("[{0}] the cloud template has no SkillCreateBase", ClassName);
            GameLogic.EffectCache(o);
            return;
        }

        o.Transform.Position = dead.position;
        try
        {
            cloud.Init(m_Entity, m_SkillData.Args);
        }
        catch
        {
            // A row that cannot set the cloud up leaves it to nobody: what it set up is undone, and it goes back to the pool.
            cloud.Deinit();
            throw;
        }

        cloud.SetTimeCallback(OnCloudEnd);
        mClouds.Add(cloud);
    }

    private void OnCloudEnd(SkillCreateBase cloud)
    {
        cloud.Deinit();
        mClouds.Remove(cloud);
    }

    private void OnGotoNextRoom(CreateRoomBase.Room room) => ClearClouds();

    private void ClearClouds()
    {
        foreach (var cloud in mClouds)
            cloud.Deinit();

        mClouds.Clear();
    }
}

/// <summary>A cloud with a turning fire beam where each victim fell.</summary>
public sealed class CreateSkill_1012 : CreateSkill_1003;

/// <summary>A cloud that slows the enemies who enter it, where each victim fell.</summary>
public sealed class CreateSkill_1022 : CreateSkill_1003;
