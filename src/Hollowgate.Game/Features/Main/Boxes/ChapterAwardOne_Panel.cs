using System.Globalization;

namespace Hollowgate.Game;

/// <summary>A box card: the chapter and layer of a box whose threshold is read as a running layer count.</summary>
public sealed class ChapterAwardOne_Panel : Component
{
    public Image? Image_BG;
    public Text? Text_Stage;
    public Text? Text_Count;
    public Cfg_Box_Chapter_Data? m_Data;

    public void Init(Cfg_Box_Chapter_Data row)
    {
        m_Data = row;
        LocalSave.Instance.mStage.GetLayerBoxStageLayer(row.Chapter, out int stage, out int layer);
        Text_Stage?.Value = Kf.Util.Utils.FormatString(DataTableMgr.Instance.GetCommonTextById(1600005),
            stage.ToString(CultureInfo.InvariantCulture), layer.ToString(CultureInfo.InvariantCulture));
    }
}
