namespace Hollowgate.Game;

/// <summary>A reel of three cells under its name label.</summary>
public sealed class SkillSelectColumnPanel : Component
{
    public Text? text;
    public List<SkillSelectOnePanel> list = [];

    /// <summary>The reel's number, from the name of the object three levels up.</summary>
    public int index { get; private set; }

    public void Init(int count, Text? label)
    {
        text = label;
        foreach (var cell in list)
            cell.AddAction(index, count, RandomName);
    }

    /// <summary>The label flickers through names of the hero's pool while the reel spins.</summary>
    public void RandomName()
    {
        if (text is not null && GameLogic.Self is EntityHero hero)
            text.Value = GameLogic.Hold.Language.GetSkillName(hero.GetRandomSkill()) ?? "";
    }

    protected override void OnCreate()
    {
        var up = Transform.Parent?.Parent?.Parent;
        index = up is not null && int.TryParse(up.SceneObject.Name, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;
        if (list.Count == 0)
        {
            foreach (var name in new[] { "0", "1", "2" })
            {
                if (Transform.Child(name)?.GetComponent<SkillSelectOnePanel>() is { } cell)
                    list.Add(cell);
            }
        }
    }
}
