namespace Hollowgate.Game;

/// <summary>A room decoration that picks its look when it is made, then takes itself off.</summary>
public class MapGoodBase : Component
{
    protected sealed override void OnCreate()
    {
        OnAwake();
        Scene.Destroy(this);
    }

    protected virtual void OnAwake()
    {
    }
}

/// <summary>A stone of element 1, drawn in one of the element's variants, with its shadow.</summary>
public class MapGood1001 : MapGoodBase
{
    /// <summary>The element whose pictures the stone draws; a template may set another.</summary>
    public int elementid = 1;

    protected override void OnAwake()
    {
        if (!GameLogic.Release.Exists())
            return;

        var map = GameLogic.Release.MapCreatorCtrl;
        if (Transform.OptionalChild("child/good")?.SceneObject.GetComponent<SpriteRenderer>() is { } good
            && map.GetRandomElement(elementid) is { } sprite)
        {
            good.Sprite = sprite;
        }

        if (Transform.OptionalChild("child/shadow")?.SceneObject.GetComponent<SpriteRenderer>() is { } shadow
            && map.GetElementShadow(elementid) is { } shade)
        {
            shadow.Sprite = shade;
        }
    }
}

/// <summary>Grass.</summary>
public class MapGood1007 : MapGood1001
{
    public MapGood1007() => elementid = 2;
}

/// <summary>A fence.</summary>
public class MapGood1008 : MapGood1001
{
    public MapGood1008() => elementid = 4;
}

/// <summary>Wood.</summary>
public class MapGood1009 : MapGood1001
{
    public MapGood1009() => elementid = 3;
}

/// <summary>The spikes, drawn from the room's map atlas.</summary>
public class MapGood1004 : MapGoodBase
{
    protected override void OnAwake()
    {
        if (Transform.OptionalChild("child/spike/spikes/sprite")?.SceneObject.GetComponent<SpriteRenderer>() is { } spikes
            && SpriteManager.GetMap("element1201") is { } sprite)
        {
            spikes.Sprite = sprite;
        }
    }
}
