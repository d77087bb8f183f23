namespace Hollowgate.Game;

// The hero's skills on the detail window, and the pop-up that describes the one tapped.
public sealed partial class RoleInfo_Panel
{
    private const int LineUnits = 10;

    /// <summary>
    /// Breaks a description into lines of ten characters. Chinese breaks anywhere; in another language a break at the
    /// tenth character would split a word, so each line ends at its last blank within ten characters instead (a word
    /// longer than a line is cut).
    /// </summary>
    public static string BreakLines(string text, bool chinese)
    {
        if (chinese)
        {
            if (text.Length < LineUnits)
                return text;

            var broken = text;
            for (int p = LineUnits, i = 1; i <= broken.Length / LineUnits; p += LineUnits + 1, i++)
            {
                if (p <= broken.Length)
                    broken = broken.Insert(p, "\n");
            }

            return broken;
        }

        var lines = new List<string>();
        var rest = text;
        while (rest.Length > LineUnits)
        {
            var cut = rest.LastIndexOf(' ', LineUnits);
            if (cut <= 0)
            {
                lines.Add(rest[..LineUnits]);
                rest = rest[LineUnits..];
            }
            else
            {
                lines.Add(rest[..cut]);
                rest = rest[(cut + 1)..];
            }
        }

        lines.Add(rest);
        return string.Join("\n", lines);
    }

    private void UpdateSkills(Cfg_Char row)
    {
        foreach (var cell in _skills)
        {
            cell.go.Transform.SetParent(_skillPool, false);
            _poolQueue.Enqueue(cell);
        }

        _skills.Clear();
        foreach (var id in row.Skills)
        {
            var cell = _poolQueue.Count > 0 ? _poolQueue.Dequeue() : NewSkill();
            if (cell is null)
                return;

            _skills.Add(cell);
            cell.bean = Cfg_Local_MgrManager.Instance.Skill_skill.GetBeanById(id);
            cell.go.Transform.SetParent(_transSkills, false);
            cell.go.Transform.LocalScale = Vector3.One;
            cell.go.Transform.LocalPosition = Vector3.Zero;

            // A skill without a row keeps the icon and lock that its cell had, and its pop-up the texts it had.
            if (cell.bean is not { } bean)
                continue;

            cell.icon?.Sprite = SpriteManager.GetSkillIcon(bean.SkillIcon);
            cell.skillLock?.SetActive(cell.isLock);
        }
    }

    private Skill? NewSkill()
    {
        if (skillTemplate is null)
            return null;

        var go = Scene.Instantiate(skillTemplate, _skillPool);
        var cell = new Skill(go);
        go.Transform.Child("BtnMask")?.GetComponent<ButtonEvent>()?.onClick = () =>
        {
            _selectedSkill = cell;
            ShowDesc(true);
        };
        return cell;
    }

    private void ShowDesc(bool isShow)
    {
        if (_selectedSkill is not { } cell || _desc is null)
            return;

        _desc.SetActive(isShow);
        if (!isShow)
            return;

        if (_desc.Transform is UiRect pop && cell.go.Transform is UiRect at)
        {
            pop.SetParent(at, false);
            pop.LocalPosition = Vector3.Zero;
            pop.LocalScale = Vector3.One;
            pop.AnchorMin = pop.AnchorMax = Vector2.Zero;
            pop.AnchoredPosition = new Vector2(at.SizeDelta.X / 2f, at.SizeDelta.Y);
        }

        if (cell.bean is { } bean)
        {
            _txtDescTitle?.Value = bean.SkillName;
            _txtDesc?.Value = bean.SkillDesc is { Length: > 0 } text ? BreakLines(text, Wording.IsChinese) : " ";
        }

        _maskDesc?.SceneObject.SetActive(true);
    }

    /// <summary>One skill of the hero.</summary>
    public sealed class Skill(SceneObject go)
    {
        public Cfg_Skill? bean;
        public readonly SceneObject go = go;
        public readonly Image? icon = go.Transform.Child("SkillIcon")?.GetComponent<Image>();
        public readonly SceneObject? skillLock = go.Transform.Child("Lock")?.SceneObject;
        public bool isLock;
    }
}
