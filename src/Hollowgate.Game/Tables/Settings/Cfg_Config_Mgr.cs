using System.Globalization;

namespace Hollowgate.Game;

public sealed class Cfg_Config_Mgr() : BundleTable<Cfg_Config, TConfig_config, int>("Config_config")
{
    /// <summary>A constant as <typeparamref name="T"/>, halves rounding to even; the default when there is no such row.</summary>
    public T? GetValue<T>(int id) =>
        GetBeanById(id) is { } bean ? (T)Convert.ChangeType(bean.Value, typeof(T), CultureInfo.InvariantCulture) : default;
}
