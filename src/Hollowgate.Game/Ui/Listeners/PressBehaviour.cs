namespace Hollowgate.Game.KfFrame;

/// <summary>
/// Reports when a press on its object has lasted long enough, in real time, and hard enough, and again when that ends.
/// </summary>
public sealed class PressBehaviour : Component, IPointerDownListener, IPointerUpListener
{
    private bool _isPressConditionReady;
    private bool _isInPress;
    private readonly PressPowerCondition _pressPowerCondition = new();
    private readonly PressTimeCondition _pressTimeCondition = new();
    private Action<SceneObject, bool>? _callBack;

    public bool isPressConditionReady => _isPressConditionReady;

    /// <summary>The desktop's pointer reports no pressure: a held button is a full press.</summary>
    public static bool CheckIsTouchPressureSupported => Input.TouchPressureSupported;

    public static PressBehaviour Get(SceneObject go) => go.GetOrAddComponent<PressBehaviour>();

    public static void Remove(SceneObject go) => Scene.Destroy(go.GetComponent<PressBehaviour>());

    public void Init(Action<SceneObject, bool>? cb, float pressTime, float pressPower)
    {
        _callBack = cb;
        _pressTimeCondition.Init(pressTime);
        _pressTimeCondition.ResetPress();
        _pressPowerCondition.Init(pressPower);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        _isInPress = true;
        if (!_pressTimeCondition.CheckIsStartPress())
            _pressTimeCondition.StartPress();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        _isInPress = false;
        _pressTimeCondition.ResetPress();
        if (_isPressConditionReady)
        {
            _isPressConditionReady = false;
            _callBack?.Invoke(SceneObject, false);
        }
    }

    protected override void OnFrame()
    {
        if (!_isInPress)
            return;

        bool ready = _pressTimeCondition.CheckIsConditionReady() && _pressPowerCondition.CheckIsConditionReady();
        if (ready != _isPressConditionReady)
        {
            _isPressConditionReady = ready;
            _callBack?.Invoke(SceneObject, ready);
        }
    }
}

/// <summary>A press held for a time of real seconds, untouched by the game's time scale.</summary>
public sealed class PressTimeCondition
{
    private float _startTime = -1f;
    private float _needPressTime;

    public void Init(float needPressTime) => _needPressTime = needPressTime;

    public void StartPress() => _startTime = Clock.RealTime;

    public void ResetPress() => _startTime = -1f;

    public bool CheckIsStartPress() => _startTime >= 0f;

    public bool CheckIsConditionReady() => CheckIsStartPress() && Clock.RealTime - _startTime >= _needPressTime;
}

/// <summary>A press at least as hard as the pressure asked for; with nothing touching, the pressure reads 0.001.</summary>
public sealed class PressPowerCondition
{
    private float _needPressPower;

    public void Init(float needPressPower) => _needPressPower = needPressPower;

    public bool CheckIsConditionReady() => CurrentPressure >= _needPressPower;

    internal static float CurrentPressure => Input.TouchCount > 0 ? Input.GetTouch(0).Pressure : 0.001f;
}
