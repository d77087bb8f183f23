namespace Hollowgate.Game;

/// <summary>Holds a badge, which it makes under its child "child" when first needed.</summary>
public sealed class RedNode_Panel : Component
{
    public const string TemplatePath = "UIPanel/Common/tipredcell_panel";

    private Transform? child;
    private RedNodeOne_Panel? _redctrl;

    /// <summary>Below 1 hides the badge.</summary>
    public int Value
    {
        set
        {
            if (value < 1)
            {
                child_show(false);
                return;
            }

            child_show(true);
            mRedCtrl?.Value = value;
        }
    }

    internal RedNodeOne_Panel? mRedCtrl
    {
        get
        {
            if (!_redctrl.Exists() && child.Exists())
            {
                if (ResourceManager.Load<SceneObject>(TemplatePath) is { } template)
                {
                    var badge = Scene.Instantiate(template, child);
                    badge.SetParentNormal(child);
                    _redctrl = badge.GetComponent<RedNodeOne_Panel>();
                    if (_redctrl is null)
                    {
                        // A copy without its badge would stay under the holder, one more at every use.
                        Diagnostic.Error("[RedNode_Panel] {0} has no {1}", TemplatePath, nameof(RedNodeOne_Panel));
                        Scene.DestroyNow(badge);
                    }
                }
                else
                {
                    Diagnostic.Error("[RedNode_Panel] {0} is missing", TemplatePath);
                }
            }

            return _redctrl.OrNull();
        }
    }

    /// <summary>Makes the badge when there is none yet, so that a look chosen before the first count holds.</summary>
    public void SetType(RedNodesType type) => mRedCtrl?.SetType(type);

    /// <summary>The next use makes a new badge.</summary>
    public void DestroyChild()
    {
        if (_redctrl.Exists())
            Scene.DestroyNow(_redctrl.SceneObject);

        _redctrl = null;
    }

    internal void SetText(string value) => mRedCtrl?.SetText(value);

    internal void child_show(bool show) => child.OrNull()?.SceneObject.SetActive(show);

    protected override void OnCreate() => child = Transform.Child("child");
}
