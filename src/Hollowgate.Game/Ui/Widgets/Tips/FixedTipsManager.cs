namespace Hollowgate.Game;

/// <summary>
/// One centred line that rises, grows and fades. A text keeps its tip object for the rest of the run, and showing it again
/// restarts that one.
/// </summary>
public sealed class FixedTipsManager : CInstance<FixedTipsManager>
{
    public const string TemplatePath = "Resource/OperationUI/tip_center";

    /// <summary>The common text of a named tip is this plus its value.</summary>
    public const int TipsTextBase = 1810000;

    /// <summary>The common text of a potion's effect is this plus the potion's id.</summary>
    public const int PotionTextBase = 1820000;

    private readonly Dictionary<string, FixedTipsCtrl> mList = [];

    public void Show(string value) => ShowInternal(value, Color.White);

    public void Show(ETips type, params object?[] args) => Show(type, Color.White, args);

    public void Show(int type, params object?[] args) => Show((ETips)type, Color.White, args);

    public void Show(ETips type, Color color, params object?[] args)
    {
        var text = DataTableMgr.Instance.GetCommonTextById(TipsTextBase + (int)type);
        if (text.Length == 0)
        {
            Diagnostic.Warn("[FixedTipsManager] no text for the tip {0}", type);
            return;
        }

        ShowInternal(args.Length > 0 ? Utils.FormatString(text, args) : text, color);
    }

    /// <summary>What a potion does, in the colour of its quality.</summary>
    public void ShowPotion(int id, int quality)
    {
        var text = DataTableMgr.Instance.GetCommonTextById(PotionTextBase + id);
        if (text.Length == 0)
        {
            Diagnostic.Warn("[FixedTipsManager] no text for the potion {0}", id);
            return;
        }

        if (!LocalSave.QualityColors.TryGetValue(quality, out var color))
        {
            Diagnostic.Error("[FixedTipsManager] the potion {0} has no colour for the quality {1}", id, quality);
            color = Color.White;
        }

        ShowInternal(text, color);
    }

    /// <summary>Without motion, at that height in screen units, for one second; such a tip is never reused.</summary>
    public void Show(string value, float y)
    {
        if (Make() is not { } tip)
            return;

        tip.InitNotAni(value);
        tip.Transform.Position = new Vector3(GameScreen.Width * 0.5f, y, 0f);
    }

    /// <summary>A server's result code, read with the currency that it was about.</summary>
    public void ShowCode(ushort errorcode, int type)
    {
        ETips? tip = (errorcode, type) switch
        {
            (1, 1) => ETips.Tips_MailAlreadyGot,
            (1, _) => ETips.Tips_NetError,
            (10, _) => ETips.Tips_EquipMaterialNotEnough,
            (8, 1) => ETips.Tips_GoldNotEnough,
            (8, 2) => ETips.Tips_DiamondNotEnough,
            (8, 3) => ETips.Tips_KeyNotEnough,
            (8, _) => null,
            _ when errorcode <= short.MaxValue && Enum.IsDefined((ETips)errorcode) => (ETips)errorcode,
            _ => ETips.Tips_NetError,
        };
        if (tip is { } shown)
            Show(shown, []);
    }

    public void Cache(SceneObject o) => o.SetActive(false);

    public void Clear() { }

    internal FixedTipsCtrl? ShowInternal(string value, Color color)
    {
        // A tip object goes when its layer does; then the text gets a new one.
        if (mList.TryGetValue(value, out var listed) && listed.Exists())
        {
            listed.Row = FreeRow(listed);
            listed.SceneObject.SetActive(true);
            listed.Init();
            return listed;
        }

        if (Make() is not { } tip)
            return null;

        mList[value] = tip;
        tip.Row = FreeRow(tip);
        tip.Init(value, color);
        return tip;
    }

    // The first row that no other tip on its way takes: each of several tips shown together reads on its own.
    private int FreeRow(FixedTipsCtrl tip)
    {
        var row = 0;
        while (mList.Values.Any(other => other != tip && other.Exists() && other.Row == row && other.Showing))
            row++;
        return row;
    }

    private static FixedTipsCtrl? Make()
    {
        var o = EffectPool.Get(TemplatePath);
        if (o?.GetComponent<FixedTipsCtrl>() is not { } tip)
        {
            Diagnostic.Error("[FixedTipsManager] {0} cannot be shown", TemplatePath);
            // A copy without its tip would stay on screen, one more at every tip.
            if (o.Exists())
                Scene.DestroyNow(o);
            return null;
        }

        o.SetParentNormal(CommonGameObj.m_TipsUI);

        return tip;
    }
}
