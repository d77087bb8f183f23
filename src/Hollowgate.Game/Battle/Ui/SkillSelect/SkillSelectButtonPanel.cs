namespace Hollowgate.Game;

/// <summary>The take button under a reel: it hands the click to the reel's cells, of which only the middle one acts.</summary>
public sealed class SkillSelectButtonPanel : Component
{
    public List<SkillSelectOnePanel> list = [];

    public void OnClick()
    {
        foreach (var cell in list)
            cell.OnClick();
    }

    protected override void OnCreate()
    {
        if (list.Count > 0)
            return;

        for (int i = 0; i < 3; i++)
        {
            if (Transform.Child("fg/child/columnctrl/" + i)?.GetComponent<SkillSelectOnePanel>() is { } cell)
                list.Add(cell);
        }
    }
}
