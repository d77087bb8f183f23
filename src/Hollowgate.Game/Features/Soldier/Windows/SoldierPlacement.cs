using System.Globalization;

namespace Hollowgate.Game;

/// <summary>How the soldier windows show a soldier: its model on the interface layer, placed as its row says, and dates.</summary>
public static class SoldierPlacement
{
    private const string ModelFolder = "Resource/models/";

    /// <summary>A new model of the soldier's character; null, with the reason logged, when it has none.</summary>
    public static SceneObject? NewModel(int soldierId)
    {
        if (Cfg_Local_MgrManager.Instance.Character_Char.GetBeanById(soldierId) is not { ModelID.Length: > 0 } row)
        {
            Diagnostic.Log("【离线收益】找不到指定id = " + soldierId + "的怪物模型id");
            return null;
        }

        if (ResourceManager.Load<SceneObject>(ModelFolder + row.ModelID) is not { } template)
        {
            Diagnostic.Log("【离线收益】指定id = " + soldierId + "的怪物模型加载失败");
            return null;
        }

        var model = Scene.Instantiate(template);
        model.ChangeChildLayer(LayerManager.UI);
        return model;
    }

    /// <summary>The row's scale, and its offset and angles when each has three values.</summary>
    public static void Place(Transform model, Cfg_Soldier_Slave? row)
    {
        if (row is null)
            return;

        model.LocalScale = new Vector3(row.Scale);
        if (row.Offset is [var x, var y, var z])
            model.LocalPosition = new Vector3(x, y, z);
        if (row.Rotation is [var pitch, var yaw, var roll])
            model.LocalEulerAngles = new Vector3(pitch, yaw, roll);
    }

    /// <summary>Month, day and four-digit year, as the platform's short date writes them.</summary>
    public static string ShortDate(long unixSeconds) =>
        TimeUtil.GetDataTimeByTimestamp((int)unixSeconds).ToString("M/d/yyyy", CultureInfo.InvariantCulture);
}
