using Hollowgate.Game.KfAction;

namespace Hollowgate.Game.KfGame.UIBase;

/// <summary>Fades its object in through the action library, and lets its image take touches once the fade is over.</summary>
public class UIImageAlphaEffect : Component
{
    public float _time = 0.5f;
    public byte _from;
    public byte _to = 128;

    /// <summary>The fade runs by itself on the first frame; <see cref="StartFade"/> clears it.</summary>
    public bool isExuteInPrefab = true;

    public NdNodeRGBA nodeTime = new();

    private Action<NdNode>? _actionEnd;

    public void StartFade(float time, byte to, byte from)
    {
        (_time, _to, _from) = (time, to, from);
        isExuteInPrefab = false;
        Fade();
    }

    public void Destroy() => nodeTime.StopAllActions();

    protected override void OnEnable()
    {
        nodeTime.CombineSceneObject(SceneObject);
        nodeTime.Opacity = _from;
        _actionEnd = _ =>
        {
            if (this.Exists() && GetComponent<Image>() is { } image)
                image.HitTarget = true;
        };
    }

    protected override void OnFirstFrame()
    {
        if (isExuteInPrefab)
            Fade();
    }

    private void Fade() => nodeTime.RunAction(new NdSequence(new NdEaseCubicIn(new NdFadeTo(_time, _to)), new NdCallFuncN(_actionEnd)));
}
