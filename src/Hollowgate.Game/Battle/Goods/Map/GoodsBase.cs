using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// An object of the room map that acts on the hero: a trap, a buff floor, a button or a door. Each class is "Goods"
/// followed by its goods id ("Goods1003"), and that id selects its row.
/// </summary>
public class GoodsBase : ObjectPause, ITriggerListener
{
    protected string ClassName = "";
    protected int ClassID;
    protected BoxCollider? m_Box;
    protected StateMachinePlayer? Ani_Rotate;
    protected bool bAbsorbImme;

    public Cfg_Goods_goods? m_Data { get; private set; }

    public MapDropData GoodData { get; } = new();

    public bool GetAbsorbImme() => bAbsorbImme;

    void ITriggerListener.OnTriggerEnter(Collider other) => ChildTriggerEnter(other.SceneObject);

    void ITriggerListener.OnTriggerExit(Collider other) => ChildTriggetExit(other.SceneObject);

    public virtual void ChildTriggerEnter(SceneObject other)
    {
    }

    public virtual void ChildTriggetExit(SceneObject other)
    {
    }

    protected sealed override void OnCreate()
    {
        ClassName = GetType().Name[^4..];
        ClassID = int.Parse(ClassName, CultureInfo.InvariantCulture);
        m_Data = Cfg_Local_MgrManager.Instance.Goods_goods.GetBeanById(ClassID);
        m_Box = GetComponent<BoxCollider>();
        GoodData.SetGoodsId(ClassID);
        GoodData.Init(m_Data?.GoodsType ?? 0);
        Ani_Rotate = Transform.OptionalChild("child/rotate")?.SceneObject.GetComponent<StateMachinePlayer>();
        AwakeInit();
    }

    protected sealed override void OnFirstFrame() => StartInit();

    protected sealed override void OnEnable() => Init();

    protected sealed override void OnDisable() => OnDeInit();

    protected virtual void AwakeInit()
    {
    }

    protected virtual void StartInit()
    {
    }

    protected virtual void Init()
    {
    }

    protected virtual void OnDeInit()
    {
    }

    protected virtual void OnAbsorb()
    {
    }

    /// <summary>The battle's hero, when the object is the hero's own.</summary>
    protected static EntityBase? HeroOf(SceneObject other) =>
        GameLogic.Self is { } hero && hero.Exists() && other == hero.SceneObject ? hero : null;

    /// <summary>The room's trap damage, as a hit.</summary>
    protected static void TrapHit(EntityBase hero) => GameLogic.SendHit_Trap(hero, -GameDataCfg.MapGood.GetTrapHit());
}
