namespace Hollowgate.Game;

/// <summary>What an effect of a graphic quality level is: a thing that a graphic-setting performer may switch.</summary>
public interface IAttachedEffectBehaviour;

/// <summary>
/// Marks its object as belonging to a graphic quality level: it hides itself when first shown, and an installed
/// performer decides whether it may show. The desktop installs none.
/// </summary>
public sealed class GraphicLevelBehaviour : Component, IAttachedEffectBehaviour
{
    public int glLevel = 3;
    private bool _bVisible = true;
    private bool hidden;

    public bool BVisible
    {
        get => _bVisible;
        set
        {
            if (_bVisible != value)
                _bVisible = value;
        }
    }

    protected override void OnEnable()
    {
        if (hidden)
            return;

        hidden = true;
        SceneObject.SetActive(false);
        if (GraphicSettingPerformerBase.Instance is { } performer && !performer.QueryActivityByGraphicLevel(this))
            SceneObject.SetActive(false);
    }
}

/// <summary>Decides which graphic levels may show.</summary>
public abstract class GraphicSettingPerformerBase
{
    static GraphicSettingPerformerBase() => RunState.WhenReset(() => Instance = null);

    public static GraphicSettingPerformerBase? Instance { get; set; }

    public abstract bool QueryActivityByGraphicLevel(GraphicLevelBehaviour behaviour);
}
