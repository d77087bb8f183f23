namespace Hollowgate.Game.FramePlugins.ScriptBinding;

/// <summary>The script object behind a <see cref="ScriptBehaviourBinder"/>, which the script host makes.</summary>
public interface IScriptBehaviourProxy
{
    void OnFrame();

    void OnUiHierarchyChanged();

    void OnRectSizeChanged();
}
