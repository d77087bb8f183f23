namespace Hollowgate.Game;

/// <summary>One clip event passed on to subscribers: its name, the receiver's object and its values.</summary>
public readonly record struct AnimEvtParam(string EventName, SceneObject Sender, object[] Parameters);

public delegate void AnimEventHandler(AnimEvtParam param);

/// <summary>
/// Answers the clip events of a model: most become one named event for subscribers; sounds and effects play here.
/// </summary>
public sealed class AnimEventReciver : Component
{
    private const float EffectSeconds = 10f;

    private bool _isPlayEffect = true;
    private AnimEventHandler? _eventHandler;
    private StateMachinePlayer? _animator;

    public bool IsPlayEffect
    {
        get => _isPlayEffect;
        set => _isPlayEffect = value;
    }

    public event AnimEventHandler? AnimEventHandler
    {
        add => _eventHandler += value;
        remove => _eventHandler -= value;
    }

    public StateMachinePlayer? Animator => _animator;

    protected override void OnCreate() => _animator = GetComponent<StateMachinePlayer>();

    private void Raise(string name, params object[] parameters) =>
        _eventHandler?.Invoke(new AnimEvtParam(name, SceneObject, parameters));

    public void OnAttack() => Raise("attack");

    public void OnHurt() => Raise("hurt");

    public void OnDie() => Raise("die");

    public void OnScreenDisplay() => Raise("ScreenDisplay");

    public void OnBirthEnd() => Raise("BirthEnd");

    public void OnHidden() => Raise("hidden");

    public void BegunTimeScale() => Raise("BegunTimeScale");

    public void EndTimeScale() => Raise("EndTimeScale");

    public void OnSpawnEffect() => Raise("SpawnEffect");

    public void OnSpawned() => Raise("Spawned");

    public void OnAnimationPlay(ClipEvent e) => Raise("OnAnimationPlay", e.ClipName);

    public void RushEnd() { }

    /// <summary>A sound of the event's own, or a bank and event named "bank|event"; none during a "random" state.</summary>
    public void PlaySound(ClipEvent e)
    {
        if (GetComponent<StateMachinePlayer>() is { } machine && (machine.Current.Is("random") || machine.Next.Is("random")))
            return;

        if (e.Object<SoundClip>() is { } clip)
        {
            SceneObject.GetOrAddComponent<AudioPlay>().PlayAudioClip(clip);
            return;
        }

        if (e.Text.Length == 0 || e.Text.Split('|') is not [var bank, var name])
            return;

        FramePluginAudioPlayDelegate.PlayWwiseBankFunc?.Invoke(new WwisePlayBankData
        {
            sceneObject = SceneObject,
            wwise_bankName = bank,
            wwise_eventName = name,
        });
    }

    /// <summary>An effect at the model, carried by it when the event's number is 0; gone after ten seconds.</summary>
    public void PlayEffect(ClipEvent e)
    {
        if (!_isPlayEffect || e.Object<SceneObject>() is not { } template)
            return;

        var effect = Scene.Instantiate(template, Transform.Position, Transform.Rotation);
        if (e.Int == 0)
        {
            effect.Transform.SetParent(Transform, keepWorld: true);
            effect.Transform.LocalScale = Vector3.One;
        }

        Scene.Destroy(effect, EffectSeconds);
    }

    /// <summary>Adds, once, a clip event at the start of the clip named after the state.</summary>
    public void RegistAnimationEvent(string stateName, string functionName)
    {
        if (_animator?.Machine is not { } machine || machine.Clips.Find(stateName) is not { } clip)
            return;

        foreach (var e in clip.Events)
        {
            if (e.Function == functionName)
                return;
        }

        clip.AddEvent(new ClipEvent(0f, functionName));
    }
}

/// <summary>While one of the listed states plays, moves and turns the model along a curve between two poses.</summary>
public sealed class AnimatorAdjustBehaviour : Component, IMotionListener
{
    public Curve AnimCur = new();
    public Vector3 RefPos;
    public Vector3 RefEulerAngles;
    public Vector3 AdjustPos;
    public Vector3 AdjustEulerAngles;
    public string[]? AdjustStateNames;
    private bool _isAdjusting;

    protected override void OnDisable() => ResetAdjust();

    public void OnAnimationMove()
    {
        if (GetComponent<StateMachinePlayer>() is not { } machine)
            return;

        var state = machine.Current;
        if (!IsAdjustState(state))
        {
            ResetAdjust();
            return;
        }

        _isAdjusting = true;
        var k = AnimCur.Evaluate(state.NormalizedTime);
        Transform.Position = AdjustPos + ((RefPos - AdjustPos) * k);
        Transform.Rotation = Rotations.Euler(AdjustEulerAngles + ((RefEulerAngles - AdjustEulerAngles) * k));
    }

    public bool IsAdjustState(StateInfo state) => AdjustStateNames != null && Array.IndexOf(AdjustStateNames, state.Name) >= 0;

    public void ResetAdjust()
    {
        if (!_isAdjusting)
            return;

        _isAdjusting = false;
        Transform.Position = AdjustPos;
        Transform.Rotation = Rotations.Euler(AdjustEulerAngles);
    }
}

/// <summary>Two attachment points of a skeleton.</summary>
public sealed class SkelAttachSlot : Component
{
    public Transform? Spine;
    public Transform? Head;

    public Transform? GetAttachSlot(string name) => name == "Head" ? Head : Spine;
}
