namespace Hollowgate.Game;

/// <summary>Enters the binding layer's object registry when it is made, if its class asks for that.</summary>
public class TKRegistObject : TKObject
{
    public TKRegistObject() => Register(this);

    /// <summary>Whether the object was entered.</summary>
    // TODO: ObjectRegistor: CmdObjsResistor.AddInstance, for a class with ObjectRegistAttribute.
    internal static bool Register(object instance) => false;

    internal static void Unregister(object instance)
    {
        // TODO: ObjectRegistor: CmdObjsResistor.RemoveInstance.
    }
}
