/*
 * Fills the attribute blocks of the equipment window with pooled text lines. UpdateProperties
 * rebuilds the base lines at each call from the piece's row, its record and the next upgrade, then
 * calls UpdatePropertiesRandom, which keeps its own lines between calls and makes them only when
 * their list is empty. Another piece therefore gets its own placeholders only after
 * ClearPropsRandom. LoadResources has to run first, since both updates return early without the
 * line template. AnimateProp finds its lines by the text they show, so it belongs after
 * UpdateProperties.
 */
using System.Globalization;

namespace Hollowgate.Game;

// The attribute list: base lines with their upgrade gains and the next upgrade's preview in green, and the random lines
// that an appraisal reveals one after another.
public sealed partial class EquipDetail_Panel
{
    public const string AnimSeqRandom = "animSeqRandom";
    private const string AnimSeqUpgrade = "animSeqUpgrade";
    private const string LineTemplatePath = "uipanel/EquipDress/equip_dress_attri";

    private static readonly Color TitleColour = new(213 / 255f, 230 / 255f, 243 / 255f);
    private static readonly Color OrdinaryColour = new(192 / 255f, 210 / 255f, 223 / 255f);
    private static readonly Color SpecialColour = new(255 / 255f, 65 / 255f, 253 / 255f);

    private readonly List<EquipAttribute> _txtProps = [];
    private readonly List<EquipAttribute> _txtPropsRandom = [];
    private readonly Queue<EquipAttribute> _txtPropsPoolQueue = new();
    /// <summary>
    /// Held apart from the two lists, so that an index into the random lines counts attributes
    /// only.
    /// </summary>
    private EquipAttribute? _txtPropTitle, _txtPropRandomTitle;
    /// <summary>
    /// Random lines whose queued text is not written yet: three properties raise it to 3, and each
    /// callback lowers it by one. Above zero, no second sequence is built.
    /// </summary>
    private int _curAnimPropRandom;
    private SceneObject? lineTemplate;
    private Transform? propBase, propRandom, propPool;

    public IReadOnlyList<EquipAttribute> BaseLines => _txtProps;

    public IReadOnlyList<EquipAttribute> RandomLines => _txtPropsRandom;

    public sealed class EquipAttribute
    {
        public bool isSpec;
        public SceneObject go = null!;
        public Text text = null!;
        public ParticleSystem? vfx, vfxSpec, vfxUp0to5, vfxUp6to15, vfxUpAfter15;

        public void PlayVFX() => (isSpec ? vfxSpec : vfx)?.Play();
    }

    private void LoadResources()
    {
        lineTemplate = ResourceManager.Load<SceneObject>(LineTemplatePath);

        // Every line writes its text: without one the lists stay empty, and the rest of the window still works.
        if (lineTemplate is not null && lineTemplate.GetComponent<Text>() is null)
        {
            Diagnostic.Error("[EquipDetail_Panel] {0} holds no Text", LineTemplatePath);
            lineTemplate = null;
        }
    }

    /// <summary>
    /// Takes a line from the pool or clones the template, which callers check for null first. A
    /// reused line still has its last text and isSpec, so the caller sets those it needs.
    /// </summary>
    private EquipAttribute SpawnProp()
    {
        if (!_txtPropsPoolQueue.TryDequeue(out var line))
        {
            var go = Scene.Instantiate(lineTemplate!);
            // An effect that the template lacks stays null, and the line works without it.
            ParticleSystem? Effect(string path) => go.Transform.Child(path)?.GetComponent<ParticleSystem>();
            line = new EquipAttribute
            {
                go = go,
                text = go.GetComponent<Text>()!,
                vfx = Effect("Eff_EquipDetail_UI_Blue/Particle System"),
                vfxSpec = Effect("Eff_EquipDetail_UI_Purple/Particle System"),
                vfxUp0to5 = Effect("Eff_EquipAttribute_0_5/Particle System"),
                vfxUp6to15 = Effect("Eff_EquipAttribute_6_15/Particle System"),
                vfxUpAfter15 = Effect("Eff_EquipAttribute_15up/Particle System"),
            };
        }

        // A line may have gone back to the pool in the middle of a pulse, still stretched. Size
        // and font are reset because Title changes them.
        line.go.Transform.LocalScale = Vector3.One;
        line.text.FontSize = 20;
        line.text.Font = Font.SemiBold;
        return line;
    }

    private void DespawnProp(EquipAttribute line)
    {
        // SpawnProp leaves the colour alone, and base lines colour themselves by tags only, so a
        // tint left by a title or a random line would carry over.
        line.text.Color = Color.White;
        if (propPool is not null)
            line.go.Transform.SetParentNormal(propPool);
        _txtPropsPoolQueue.Enqueue(line);
    }

    /// <summary>
    /// The line goes last in its block, so lines show in the order they are placed and a title must
    /// be placed before its lines.
    /// </summary>
    private static void Place(EquipAttribute line, Transform? block)
    {
        if (block is null)
            return;

        line.go.Transform.SetParent(block);
        line.go.Transform.LocalPosition = Vector3.Zero;
        line.go.Transform.LocalScale = Vector3.One;
        line.go.Transform.MoveToLastSibling();
    }

    private void ClearProps()
    {
        if (_txtPropTitle is not null)
            DespawnProp(_txtPropTitle);
        _txtPropTitle = null;
        _txtProps.ForEach(DespawnProp);
        _txtProps.Clear();
    }

    /// <summary>
    /// With the list empty, the next update makes new placeholders from the row and fills them
    /// without effects.
    /// </summary>
    public void ClearPropsRandom()
    {
        if (_txtPropRandomTitle is not null)
            DespawnProp(_txtPropRandomTitle);
        _txtPropRandomTitle = null;
        _txtPropsRandom.ForEach(DespawnProp);
        _txtPropsRandom.Clear();
    }

    private EquipAttribute Title(Transform? block, ECommonText id)
    {
        var title = SpawnProp();
        Place(title, block);
        title.text.Value = DataTableMgr.Instance.GetCommonTextById(id);
        title.text.FontSize = 23;
        title.text.Font = Font.ExtraBold;
        title.text.Color = TitleColour;
        return title;
    }

    public void UpdateProperties()
    {
        // Cleared before the checks, so that a window left without a piece shows no old base
        // lines. The random lines are not touched here.
        ClearProps();
        if (lineTemplate is null || ShowEquip is not { Bean: { } row } piece)
            return;

        var record = piece.Data;
        _txtPropTitle = Title(propBase, ECommonText.eText_EquipDetailPropBase);
        var next = record is null ? null : EquipModuleProxy.GetNextUpgrade(record.sUniqueID);
        // An empty array turns off all green text: Preview then returns an empty string and
        // NewTypeLines no lines.
        var preview = next is not null && EquipModuleProxy.CanUpgrade(piece) ? next.AttributeUp : [];
        var ups = record?.reptUpProperties.Select(up => Cfg_Goods_goods.GetGoodData(EquipModuleProxy.GetAttributeStr(up))).ToList() ?? [];

        var baseTypes = new List<string>();
        foreach (var cell in row.Attributes)
        {
            var line = AddBaseLine();
            var data = Cfg_Goods_goods.GetGoodData(cell);
            baseTypes.Add(data.goodType);
            // Gains are added before the conversion to display units: a base of 100 with gains of
            // 10 and 15 is shown from 125.
            foreach (var up in ups.Where(up => up.goodType == data.goodType))
                data.value += up.value;
            var shown = Cfg_Goods_goods.GetGoodShowData(data);
            // The tag C0D2DF is 192, 210, 223, the same as OrdinaryColour. Preview compares parsed
            // types, so it gets data.goodType and not the label in shown.
            line.text.Value = string.Format(CultureInfo.InvariantCulture, "<color=#C0D2DF>{0}</color> <color=#FFFFFF>{1} {2}</color>",
                shown.goodType, shown.symbol, shown.value) + Preview(preview, data.goodType);
        }

        // A piece not upgraded yet has an empty list, and still previews the attributes that its first upgrade brings.
        if (record is not null)
        {
            // No type gets two lines: base types are left out of both passes, and a type already
            // in ups is left out of the second because its preview follows its sum here.
            foreach (var text in UpgradeOnlyLines(baseTypes, ups, preview))
                AddBaseLine().text.Value = text;
            foreach (var text in NewTypeLines(baseTypes, ups, preview))
                AddBaseLine().text.Value = text;
        }

        // Runs before the rebuilds, so that the layout takes in new placeholders too.
        UpdatePropertiesRandom();
        if (content is not null)
            Layout.RebuildNow(content);
        if (panel.Exists())
            Layout.RebuildNow(panel);
    }

    /// <summary>
    /// The lines of attributes that only upgrades gave: one for each type, showing the sum of every property of that type,
    /// as the base lines do, with the next upgrade's gain.
    /// </summary>
    public static List<string> UpgradeOnlyLines(List<string> baseTypes, List<Cfg_Goods_goods.GoodData> ups, string[] preview)
    {
        var lines = new List<string>();
        // With upgrades A 5, B 3, A 7 and B among the base types, this gives one line, for A with
        // 12.
        foreach (var type in ups.Select(up => up.goodType).Distinct().Except(baseTypes))
        {
            // The percent flag comes from the type's first gain, so that the sum is shown in the
            // same unit as its parts.
            var sum = new Cfg_Goods_goods.GoodData { goodType = type, percent = ups.First(up => up.goodType == type).percent };
            foreach (var up in ups.Where(up => up.goodType == type))
                sum.value += up.value;
            lines.Add(Cfg_Goods_goods.GetGoodShowData(sum) + Preview(preview, type));
        }

        return lines;
    }

    /// <summary>The attributes that the next upgrade brings and the piece has not had yet, in green.</summary>
    public static List<string> NewTypeLines(List<string> baseTypes, List<Cfg_Goods_goods.GoodData> ups, string[] preview)
    {
        var upTypes = ups.Select(up => up.goodType).ToList();
        var lines = new List<string>();
        // With a preview of A, B and C, A a base type and B already upgraded, only C is left.
        foreach (var type in preview.Select(text => Cfg_Goods_goods.GetGoodData(text).goodType).Distinct().Except(baseTypes).Except(upTypes))
        {
            var first = preview.First(text => Cfg_Goods_goods.GetGoodData(text).goodType == type);
            lines.Add("<color=green>" + Cfg_Goods_goods.GetGoodShowData(first) + "</color>");
        }

        return lines;
    }

    private EquipAttribute AddBaseLine()
    {
        var line = SpawnProp();
        _txtProps.Add(line);
        Place(line, propBase);
        return line;
    }

    /// <summary>
    /// The green gain that the next upgrade brings to a line's attribute, in the line's own units: a percent attribute
    /// shows its whole percents, as the line does, not the hundredths in which it is parsed.
    /// </summary>
    public static string Preview(IEnumerable<string> gains, string type)
    {
        // Stays empty when no gain matches, so callers can append the result unconditionally. Two
        // gains of the type give two brackets.
        var text = "";
        foreach (var gain in gains)
        {
            var data = Cfg_Goods_goods.GetGoodData(gain);
            if (data.goodType == type)
                text += "<color=green>(+" + Cfg_Goods_goods.GetGoodShowData(data).value + ")</color>";
        }

        return text;
    }

    private void UpdatePropertiesRandom()
    {
        if (lineTemplate is null || ShowEquip is not { Bean: { } row } piece)
            return;

        // Read before the list is filled, since the count no longer tells afterwards.
        var fresh = _txtPropsRandom.Count == 0;
        if (fresh)
        {
            string[][] slots = [row.RandowmAttribute1, row.RandowmAttribute2, row.RandowmAttribute3, row.RandowmAttribute4, row.RandowmAttribute5];
            for (var i = 0; i < slots.Length; i++)
            {
                if (slots[i].Length == 0)
                    continue;

                if (i == 0)
                    _txtPropRandomTitle = Title(propRandom, ECommonText.eText_EquipDetailPropRandom);
                var placeholder = SpawnProp();
                Place(placeholder, propRandom);
                // Goes by the slot and not by the place in the list: the third to fifth slots are
                // special even when an empty one before them was skipped.
                placeholder.isSpec = i >= 2;
                placeholder.text.Value = "????";
                placeholder.text.Color = placeholder.isSpec ? SpecialColour : OrdinaryColour;
                _txtPropsRandom.Add(placeholder);
            }
        }

        // The queued steps still have texts to write, and a second sequence would replay the same
        // reveals. The counter reaches zero before the last line's pulse is over.
        if (_curAnimPropRandom > 0)
            return;

        var seq = Tweens.Sequence().Named(AnimSeqRandom);
        var record = piece.Data;
        // Skipped slots leave no gap in the list, so the properties fill the existing lines in
        // order. Without a record, or beyond its properties, a line keeps its question marks.
        for (var i = 0; record is not null && i < record.reptProperties.Count && i < _txtPropsRandom.Count; i++)
        {
            var line = _txtPropsRandom[i];
            var text = Cfg_Goods_goods.GetGoodShowData(EquipModuleProxy.GetAttributeStr(record.reptProperties[i])).ToString();
            // Compared while the sequence is built, so a later update with the same record plays
            // nothing again. New placeholders differ from any real text, which is why fresh also
            // has to be false for an effect.
            var changed = line.text.Value != text;
            var step = Tweens.Sequence();
            if (record.bEvaluation && changed && !fresh)
                step.AppendCallback(line.PlayVFX);
            // The text changes only when the line's turn comes. Both line and text are declared
            // inside the loop, so each callback keeps its own pair.
            step.AppendCallback(() =>
            {
                line.text.Value = text;
                line.text.Color = line.isSpec ? SpecialColour : OrdinaryColour;
                _curAnimPropRandom--;
            });
            // A revealed line takes 0.5 s of waiting and 0.4 s of pulse before the next one
            // starts; steps without effects take no time.
            if (record.bEvaluation && changed && !fresh)
                step.AppendInterval(0.5f).Append(CreatePropAnimate(line.text));
            seq.Append(step);
            _curAnimPropRandom++;
        }
    }

    /// <summary>
    /// Ends at normal scale after two tweens of 0.2 s, so it can be repeated on the same line.
    /// </summary>
    public static TweenSequence CreatePropAnimate(Text text) => Tweens.Sequence()
        .Append(text.Transform.ScaleTo(new Vector3(1.15f, 1.5f, 1f), 0.2f))
        .Append(text.Transform.ScaleTo(Vector3.One, 0.2f));

    /// <summary>The lines of the attributes that an upgrade added pulse together, with an effect by the new level.</summary>
    public void AnimateProp(List<string> upProps)
    {
        // The display labels, because they are looked for in the lines' finished text, among
        // colour tags and values.
        var labels = upProps.Select(text => Cfg_Goods_goods.GetGoodShowData(text).goodType).ToList();
        var seq = Tweens.Sequence().Named(AnimSeqUpgrade);
        var level = ShowEquip?.Data?.nLevel ?? 0;
        foreach (var line in _txtProps)
        {
            foreach (var label in labels)
            {
                if (!line.text.Exists() || !line.text.Value.Contains(label, StringComparison.Ordinal))
                    continue;

                // Inserted at zero so that all pulses start together; appended ones would follow
                // one another.
                seq.Insert(0f, CreatePropAnimate(line.text));
                // An effect still running from an earlier upgrade may belong to another level
                // band, so all three stop first. Level 5 plays the first, 6 and 15 the second, 16
                // the third.
                line.vfxUp0to5?.Stop();
                line.vfxUp6to15?.Stop();
                line.vfxUpAfter15?.Stop();
                (level <= 5 ? line.vfxUp0to5 : level <= 15 ? line.vfxUp6to15 : line.vfxUpAfter15)?.Play();
            }
        }
    }
}
