namespace Hollowgate.Game;

/// <summary>
/// The root component of every battle actor: the hero, monsters, bosses, soldiers, pets and body parts. Its template
/// gives the concrete class; whoever places it calls <see cref="Init"/> with the character id.
/// </summary>
public partial class EntityBase : Component
{
    /// <summary>The character id; also the key of the actor's AI script and soldier row.</summary>
    public int ClassID;

    /// <summary>The HP bar's template under "Resource/OperationUI/".</summary>
    public string HPSliderName = "role_hpslide";

    /// <summary>The character row of the actor; null for an id without a row.</summary>
    public Cfg_Char m_Data = null!;

    /// <summary>The actor's battle state: HP, attributes, shields and level. Made by <see cref="Init"/>.</summary>
    public EntityData m_EntityData = null!;

    public EntityType m_Type;

    /// <summary>Set by the room map.</summary>
    public bool m_bElite;

    /// <summary>The actor was summoned: a boss room does not make it a boss, and its HP is not the boss bar's.</summary>
    public bool bCall;

    /// <summary>The actor is a piece of a monster that split.</summary>
    public bool bDivide;

    /// <summary>
    /// Where the room's map made the actor: its layout or wave and its cell, as "wave|x|y"; a piece split off has its
    /// parent's. None for the hero, a summon or anything else the map did not lay out.
    /// </summary>
    public string? RoomPlace;

    private string mDivideID = "";
    private string? mName;

    /// <summary>The actor's own clock in seconds, which stands still while it is stunned or the battle is paused.</summary>
    public float AliveTime { get; protected set; }

    public EntityType Type
    {
        get
        {
            if (m_Type == EntityType.Invalid)
                Diagnostic.Error("EntityBase error EntityType error: {0}", SceneObject.Name);

            return m_Type;
        }
    }

    /// <summary>This actor is the battle's hero.</summary>
    public bool IsSelf => GameLogic.Release.Exists() && GameLogic.Release.HasEntity && GameLogic.Self == this;

    public bool IsElite => m_bElite;

    public void SetElite(bool value) => m_bElite = value;

    public EntityState State => m_State;

    /// <summary>The scene object's name as it was before the actor renamed it.</summary>
    public string _name => mName ??= SceneObject.Name;

    public int CallID { get; private set; }

    public Vector3 CallEndPos { get; private set; }

    public void SetCallID(int callid, Vector3 endpos) => (CallID, CallEndPos) = (callid, endpos);

    public void SetEntityType(EntityType type)
    {
        m_Type = type;
        UpdateName();
    }

    /// <summary>In a boss room every actor that was not summoned is a boss.</summary>
    public void SetRoomType(CreateRoomBase.RoomType type)
    {
        if (type == CreateRoomBase.RoomType.eBoss && !bCall)
            SetEntityType(EntityType.Boss);
    }

    /// <summary>A piece split off in a boss room is a boss too, summoned or not.</summary>
    public void SetEntityDivide(CreateRoomBase.RoomType type)
    {
        if (type == CreateRoomBase.RoomType.eBoss)
            SetEntityType(EntityType.Boss);
    }

    /// <summary>Every draw here shifts the battle's random source, so it is called exactly where it always was.</summary>
    public void UpdateName()
    {
        // Written straight into the one string.
        var draw = GameLogic.Random(1000, 9999);
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        SceneObject.Name = m_Data is { } row
            ? string.Create(invariant, $"Entity_{m_Type}_{row.CharID}_{draw}")
            : string.Create(invariant, $"Entity_{m_Type}_{_name}_{draw}");
    }
}
