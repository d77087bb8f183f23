namespace Hollowgate.Game;

/// <summary>Scales the scene's drag threshold to the screen, and switches dragging off and on.</summary>
public class GameSystemEvent_Control : Component
{
    // No gesture travels this far.
    private const int NoDrag = int.MaxValue;

    static GameSystemEvent_Control() => RunState.WhenReset(() => Instance = null);

    public static GameSystemEvent_Control? Instance { get; private set; }

    public EventSystem? mEventSystem;

    public int defaultDragThreshold;

    public bool bEnable = true;

    public void SetDragEnable(bool value)
    {
        if (value == bEnable)
            return;

        bEnable = value;
        mEventSystem?.DragThreshold = value ? defaultDragThreshold : NoDrag;
    }

    protected override void OnFirstFrame()
    {
        mEventSystem = EventSystem.Current;
        int threshold = (int)((mEventSystem?.DragThreshold ?? 0) * GameScreen.WidthScale);
        mEventSystem?.DragThreshold = threshold;
        Instance = this;
        defaultDragThreshold = threshold;
    }
}
