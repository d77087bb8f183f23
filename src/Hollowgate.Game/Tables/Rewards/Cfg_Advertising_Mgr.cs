/*
 * Ties the advertising records to their bundle table, keyed by int.
 */
namespace Hollowgate.Game;

public sealed class Cfg_Advertising_Mgr() : BundleTable<Cfg_Advertising_Data, TAdvertising_table, int>("Advertising_table");
