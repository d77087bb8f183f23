namespace Hollowgate.Game;

/// <summary>One row of the credits window.</summary>
public sealed class OneProduct_Panel : Component
{
    public Text? Text_Name;

    public void Init(string name) => Text_Name?.Value = name;
}
