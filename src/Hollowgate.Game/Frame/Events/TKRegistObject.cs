using Hollowgate.Game.FramePlugins;

namespace Hollowgate.Game;

/// <summary>Enters the binding layer's object registry when it is made, if its class asks for that.</summary>
public class TKRegistObject : TKObject
{
    public TKRegistObject() => Register(this);

    /// <summary>Whether the object was entered.</summary>
    internal static bool Register(object instance)
    {
        if (!ObjectRegistAttribute.IsRegistrable(instance.GetType()) || ObjectRegistor.CmdObjsResistor is not { } registry)
            return false;

        registry.AddInstance(instance);
        return true;
    }

    internal static void Unregister(object instance) => ObjectRegistor.CmdObjsResistor?.RemoveInstance(instance);
}
