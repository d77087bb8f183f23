namespace Hollowgate.Game;

/// <summary>
/// The scene's fixed objects and the roots under which the game puts things. Each is found, or created, on first use and
/// again after it has been destroyed.
/// </summary>
public static class CommonGameObj
{
    private static SceneObject? monsterNode;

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
    public static Transform m_PoolParent => field = field.OrNull() ?? new SceneObject("PoolParent").Transform;
    public static Transform m_PoolMapParent => field = field.OrNull() ?? new SceneObject("PoolMapParent").Transform;
    public static Transform m_PlayerBullet => field = field.OrNull() ?? new SceneObject("PlayerBullet").Transform;
    public static Transform m_BulletParent => field = field.OrNull() ?? new SceneObject("BulletParent").Transform;
    public static Transform SoundNode => field = field.OrNull() ?? new SceneObject("SoundNode").Transform;
    public static Transform MapCacheNode => field = field.OrNull() ?? new SceneObject("MapCache").Transform;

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
            CameraShakeTypes.GearDrop => "CamShake_EquipDrop",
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

    private static SceneObject? TryFind(string path)
    {
        string[] names = path.Split('/', 2);
        foreach (var root in Scene.Roots)
        {
            var top = root.Name == names[0] ? root : root.Find(names[0]);
            if ((names.Length == 1 ? top : top?.Find(names[1])) is { } found)
                return found.SceneObject;
        }

        return null;
    }

    private static T Find<T>(string path) where T : Component => Find(path).GetComponent<T>()
        ?? throw new InvalidOperationException($"The first scene's object \"{path}\" has no {typeof(T).Name}.");

    private static SceneObject Create(string name, SceneObject parent)
    {
        var created = new SceneObject(name);
        created.Transform.SetParent(parent.Transform);
        return created;
    }
}
