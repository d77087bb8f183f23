namespace Hollowgate.Game;

public sealed class Cfg_Beat_Mgr() : BundleTable<Cfg_Beat_Data, TBeat_beat, int>("Beat_beat")
{
    /// <summary>The share of players that reaching a layer beats, such as "37.5%".</summary>
    public string GetBeat(int layer)
    {
        var above = GetBeatOne(layer, 0, _BeanKeyList.Count - 1);
        if (above == null)
            return Percent(layer);
        if (above.ID == 0)
            return "0.1%";

        var below = Require(above.ID - 1);
        var progress = (float)(layer - below.Score) / (above.Score - below.Score);
        return Percent(Kf.Util.Utils.GetFloat2((progress * (above.Rate - below.Rate) + below.Rate) * 100f));
    }

    /// <summary>The first record between two ids whose score is at least <paramref name="score"/>, or else the last.</summary>
    public Cfg_Beat_Data? GetBeatOne(long score, int start, int end)
    {
        while (true)
        {
            var key = start + (end - start) / 2;
            var bean = GetBeanById(key);
            if (bean == null || end <= start)
                return bean;

            if (bean.Score < score)
                start = key + 1;
            else
                end = key;
        }
    }

    private static string Percent(float value) => Cells.Show(Math.Clamp(value, 0f, 100f)) + "%";
}
