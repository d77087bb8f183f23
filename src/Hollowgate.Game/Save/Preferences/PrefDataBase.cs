namespace Hollowgate.Game;

/// <summary>A preference that is read once, changed in memory, and stored only when flushed.</summary>
public abstract class PrefDataBase(string name)
{
    public string name { get; } = "PlayerPrefsMgr_" + name;

    public void flush() => OnFlush();

    protected abstract void OnFlush();
}

public sealed class PrefDataInt : PrefDataBase
{
    private int value;

    public PrefDataInt(string name) : base(name) => value = PlayerPrefsEncrypt.GetInt(this.name, 0);

    public int get_value() => value;

    public void set_value(int t) => value = t;

    protected override void OnFlush() => PlayerPrefsEncrypt.SetInt(name, value);
}
