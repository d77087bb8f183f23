namespace Hollowgate.Game;

/// <summary>A visual effect.</summary>
public sealed class Cfg_Fx : CfgRecord<TFx_fx>
{
    public int FxID;
    public string Notes = "";
    [From("sPath")] public string StoredPath = "";
    public int Node;
    [NotCopied, NotInBytes] public string Path_cn = "";

    /// <summary>The effect's template; the Chinese edition may have one of its own.</summary>
    public string Path => Build.IsChinaVer() && Path_cn.Length > 0 ? Path_cn : StoredPath;

    public Cfg_Fx Copy()
    {
        var copy = CfgRecords.Copy(this);
        copy.StoredPath = Path;
        return copy;
    }
}

public sealed class Cfg_Fx_Mgr() : BundleTable<Cfg_Fx, TFx_fx, int>("Fx_fx");
