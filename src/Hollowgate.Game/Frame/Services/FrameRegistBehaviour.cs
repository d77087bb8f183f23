namespace Hollowgate.Game;

/// <summary>Stands in the binding layer's object registry while it lives, if its class asks for that.</summary>
public class FrameRegistBehaviour : KfBehaviour
{
    private bool registerState;

    public void RegisterToObjectRegistor() => registerState |= TKRegistObject.Register(this);

    public void UnRegisterFromObjectRegistor()
    {
        if (registerState)
            TKRegistObject.Unregister(this);

        registerState = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterToObjectRegistor();
    }

    protected override void OnDestroy()
    {
        UnRegisterFromObjectRegistor();
        base.OnDestroy();
    }
}
