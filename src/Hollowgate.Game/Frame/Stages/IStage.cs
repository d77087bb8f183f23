namespace Hollowgate.Game;

/// <summary>A full-screen state of the app, with its own scene part, panels and pop-ups.</summary>
public interface IStage
{
    bool Stage_Loaded { get; }

    /// <summary>Seconds after entering until unused assets are unloaded; negative for never.</summary>
    float UnloadDelay { get; }

    void BindLuaType(string name);

    void Initialize();

    void Enter();

    void Leave();

    IEnumerator LoadStage();

    void setEventEnable(bool enable);

    void Release();
}
