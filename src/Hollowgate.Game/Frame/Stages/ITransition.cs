namespace Hollowgate.Game;

public enum STAGE_STEP
{
    STAGE_STEP_INIT,
    STAGE_STEP_START,
    STAGE_STEP_LOAD_SCENE,
    STAGE_STEP_LOAD_CONTENT,
    STAGE_STEP_END,
    STAGE_STEP_HIDE,
}

/// <summary>A screen that covers the change from one stage to the next.</summary>
public interface ITransition
{
    bool Enabled { get; }

    bool IsPrepared { get; }

    /// <summary>Seconds until it hides the old stage.</summary>
    float ShowAnimTime { get; }

    void OnStep(STAGE_STEP step);
}
