/*
 * Moves a camera's size linearly over game time: SetCamera gives the range, Begin registers
 * OnUpdate with the updater, and the last update unregisters it and calls OnEnd.
 */
namespace Hollowgate.Game;

/// <summary>The battle camera's zoom-out as the battle view opens: 0.35 s from the start size to the end size.</summary>
public sealed class CameraAnimate
{
    public Action? OnEnd;
    private Camera? camera;
    private float startsize;
    private float endsize;
    private bool bInit;
    private readonly float time = 0.35f;
    private float starttime;

    public void SetCamera(Camera target, float from, float to) => (camera, startsize, endsize) = (target, from, to);

    public void Begin()
    {
        if (bInit)
            return;

        bInit = true;
        starttime = Updater.AliveTime;
        Updater.AddUpdate("CameraStartCtrl", OnUpdate);
    }

    public void DeInit()
    {
        bInit = false;
        Updater.RemoveUpdate("CameraStartCtrl", OnUpdate);
    }

    public void OnUpdate(float delta)
    {
        var p = (Updater.AliveTime - starttime) / time;
        if (p < 1f)
        {
            // Linear in p: from 6 to 11.5, p = 0.5 gives 8.75.
            camera?.Size = startsize + (p * (endsize - startsize));
            return;
        }

        camera?.Size = endsize;
        // Clears bInit before the callback, so OnEnd may call Begin again; stopping early through
        // DeInit never invokes OnEnd.
        DeInit();
        OnEnd?.Invoke();
    }
}
