namespace Hollowgate.Game;

/// <summary>
/// The scene's fixed objects and the roots under which the game puts things. Each is found, or created, on first use and
/// again after it has been destroyed.
/// </summary>
public static class CommonGameObj
{
    private static SceneObject? monsterNode;

    // The roots that hold pooled copies, bullets and sounds: hundreds of children in a busy room, none of them one of the
    // scene's fixed objects, which a search by path therefore passes over.
    private static Transform? poolParent;
    private static Transform? poolMapParent;
    private static Transform? playerBullet;
    private static Transform? bulletParent;
    private static Transform? soundNode;
    private static Transform? mapCacheNode;

    public static SceneObject EventSystem => field = field.OrNull() ?? Find("EventSystem");
    public static Transform m_Root => field = field.OrNull() ?? Find("UIRoot").Transform;
    public static Transform m_UIMain => field = field.OrNull() ?? Find("UIRoot/Main").Transform;
    public static Transform m_InGame => field = field.OrNull() ?? Find("UIRoot/InGame/GameUI").Transform;
    public static Transform m_InGame2 => field = field.OrNull() ?? Find("UIRoot/InGame/GameUI2").Transform;
    public static Transform m_HP => field = field.OrNull() ?? Find("UIRoot/InGame/HPParent").Transform;
    public static Transform m_Joy => field = field.OrNull() ?? Find("UIRoot/InGame/Joy").Transform;
    public static Transform m_Tips => field = field.OrNull() ?? Find("UIRoot/InGame/Tips").Transform;
    public static Transform m_Front => field = field.OrNull() ?? Find("UIRoot/Panel1").Transform;
    public static Transform m_FrontEvent => field = field.OrNull() ?? Find("UIRoot/PanelEvent").Transform;
    public static Transform m_Front2 => field = field.OrNull() ?? Find("UIRoot/Panel2").Transform;
    public static Transform m_Front3 => field = field.OrNull() ?? Find("UIRoot/Panel3").Transform;
    public static Transform m_FrontMask => field = field.OrNull() ?? Find("UIRoot/PanelMask").Transform;
    public static Transform m_FrontNet => field = field.OrNull() ?? Find("UIRoot/PanelNetwork").Transform;
    public static Transform m_FrontTopMost => field = field.OrNull() ?? Find("UIRoot/PanelTop").Transform;
    public static Transform m_TipsUI => field = field.OrNull() ?? Find("UIRoot/PanelTips").Transform;
    public static SceneObject m_Light => field = field.OrNull() ?? Find("light");
    public static SceneObject m_CameraParent => field = field.OrNull() ?? Find("CameraManager");
    public static Camera m_Camera => field = field.OrNull() ?? Find<Camera>("CameraManager/Child/Camera");
    public static Camera m_UICamera => field = field.OrNull() ?? Find<Camera>("CameraManager/Child/UICamera");
    public static ClipPlayer m_CameraAni => field = field.OrNull() ?? Find<ClipPlayer>("CameraManager");
    public static SoundSource BackgroundMusic => field = field.OrNull() ?? Find<SoundSource>("CameraManager/backgroundmusic");

    public static SceneObject m_Net => field = field.OrNull() ?? new SceneObject("NetNode");
    public static SceneObject m_Battle => field = field.OrNull() ?? new SceneObject("BattleRoot");
    public static SceneObject m_Room => field = field.OrNull() ?? Create("Room", m_Battle);
    public static SceneObject m_Monster => monsterNode = monsterNode.OrNull() ?? Create("Monster", m_Room);
    public static SceneObject m_SurviveResRoot => field = field.OrNull() ?? Create("SurviveResRoot", m_Battle);
    public static SceneObject m_MainMapRoot => field = field.OrNull() ?? new SceneObject("MainMapRoot");
    public static Transform m_PoolParent => poolParent = poolParent.OrNull() ?? new SceneObject("PoolParent").Transform;
    public static Transform m_PoolMapParent => poolMapParent = poolMapParent.OrNull() ?? new SceneObject("PoolMapParent").Transform;
    public static Transform m_PlayerBullet => playerBullet = playerBullet.OrNull() ?? new SceneObject("PlayerBullet").Transform;
    public static Transform m_BulletParent => bulletParent = bulletParent.OrNull() ?? new SceneObject("BulletParent").Transform;
    public static Transform SoundNode => soundNode = soundNode.OrNull() ?? new SceneObject("SoundNode").Transform;
    public static Transform MapCacheNode => mapCacheNode = mapCacheNode.OrNull() ?? new SceneObject("MapCache").Transform;

    public static void DestroyMonsterNode()
    {
        Scene.Destroy(monsterNode);
        monsterNode = null;
    }

    /// <summary>Shakes the battle camera, but only while a room is being played.</summary>
    public static void CameraShake(CameraShakeTypes type)
    {
        string? clip = type switch
        {
            CameraShakeTypes.Crit => "CamShake_Crit",
            CameraShakeTypes.BridgeDown => "CamShake_BridgeDown",
            CameraShakeTypes.FirstDrop => "CamShake_FirstDrop",
            CameraShakeTypes.EquipDrop => "CamShake_EquipDrop",
            _ => null,
        };
        if (clip is not null && BattlePhase.RoomPlayed)
            m_CameraAni.Play(clip);
    }

    // Searches inactive objects too: the battle camera and the light are off outside a battle.
    /// <summary>The object of the UI event system, or null when the scene has none.</summary>
    public static SceneObject? FindEventSystem() => TryFind("EventSystem");

    /// <summary>Lets the interface take input, or holds all of it, through the scene's event system.</summary>
    public static void InteractableUI(bool canInteractable) =>
        FindEventSystem()?.GetComponent<EventSystem>()?.Enabled = canInteractable;

    /// <summary>Whether the scene has the layers that windows open in; a tool's or a test's scene may not.</summary>
    public static bool HasWindowLayers => TryFind("UIRoot/Panel1") is not null;

    private static SceneObject Find(string path) =>
        TryFind(path) ?? throw new InvalidOperationException($"The first scene has no object \"{path}\".");

    // The first object at the path whose first name is a root or a child of a root. Asked on every hit (through
    // HasWindowLayers), so it reads the path without splitting it and skips the holders of pooled things.
    private static SceneObject? TryFind(string path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path.AsSpan() : path.AsSpan(0, slash);
        var rest = slash < 0 ? default : path.AsSpan(slash + 1);
        foreach (var root in Scene.Roots)
        {
            if (root.Name.AsSpan().SequenceEqual(first))
            {
                if ((slash < 0 ? root : root.Find(rest)) is { } atRoot)
                    return atRoot.SceneObject;

                continue;
            }

            if (IsHolder(root))
                continue;

            if (root.Find(first) is { } top && (slash < 0 ? top : top.Find(rest)) is { } found)
                return found.SceneObject;
        }

        return null;
    }

    private static bool IsHolder(Transform root) =>
        root == poolParent || root == poolMapParent || root == playerBullet || root == bulletParent || root == soundNode
        || root == mapCacheNode;

    private static T Find<T>(string path) where T : Component => Find(path).GetComponent<T>()
        ?? throw new InvalidOperationException($"The first scene's object \"{path}\" has no {typeof(T).Name}.");

    private static SceneObject Create(string name, SceneObject parent)
    {
        var created = new SceneObject(name);
        created.Transform.SetParent(parent.Transform);
        return created;
    }
}
