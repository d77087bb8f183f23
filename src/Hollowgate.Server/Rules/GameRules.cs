using System.Globalization;
using Hollowgate.Contracts.Tables;

namespace Hollowgate.Server.Rules;

/// <summary>The numbers of the game's rules, read from the table bundle that the client reads too.</summary>
internal sealed class GameRules
{
    // Rows of the global table.
    private const int VitalityCostRow = 79;
    private const int VitalityCapRow = 80;
    private const int VitalitySecondsRow = 81;
    private const int SilverBoxSecondsRow = 87;
    private const int GoldBoxSecondsRow = 88;
    private const int StarlitBoxSecondsRow = 89;
    private const int AdvertRevivesRow = 90;
    private const int OfflineMostSecondsRow = 93;
    private const int OfflineLeastSecondsRow = 94;
    private const int TurntableSpinsRow = 97;

    // The chests' item ids.
    private const int SilverBox = 204;
    private const int GoldBox = 205;
    private const int StarlitBox = 206;

    // The hero type of the character table.
    public const int HeroType = 1;

    private readonly Dictionary<int, string> globals;

    public GameRules(TAllGameCfg tables)
    {
        Tables = tables;
        globals = (tables.reptGlobal ?? []).ToDictionary(row => row.iID, row => row.sParam1);
        VitalityCost = Global(VitalityCostRow);
        VitalityCap = Global(VitalityCapRow);
        VitalitySeconds = Global(VitalitySecondsRow);
        BoxSeconds = [(SilverBox, Global(SilverBoxSecondsRow)), (GoldBox, Global(GoldBoxSecondsRow)), (StarlitBox, Global(StarlitBoxSecondsRow))];
        AdvertRevives = Global(AdvertRevivesRow);
        OfflineMostSeconds = Global(OfflineMostSecondsRow);
        OfflineLeastSeconds = Global(OfflineLeastSecondsRow);
        TurntableSpins = Global(TurntableSpinsRow);
        Levels = [.. (tables.reptCharacter_Level ?? []).OrderBy(row => row.iID)];
        FirstHero = (tables.reptCharacter_Char ?? []).Where(row => row.iTypeID == HeroType).Select(row => row.iID)
            .DefaultIfEmpty().Min();
        if (FirstHero == 0)
            throw new InvalidDataException("The character table has no hero to start with.");
        TurntablePools = [.. (tables.reptAdvertising_table ?? []).Select(row => row.iPoolID).Distinct().Order()];
    }

    /// <summary>The whole bundle, for the rules that read rows of their own.</summary>
    public TAllGameCfg Tables { get; }

    public int VitalityCost { get; }

    public int VitalityCap { get; }

    /// <summary>Seconds for one point of vitality to grow back.</summary>
    public int VitalitySeconds { get; }

    /// <summary>The free chests by item id, with the seconds between two free openings.</summary>
    public IReadOnlyList<(int Box, int Seconds)> BoxSeconds { get; }

    public int AdvertRevives { get; }

    public int OfflineMostSeconds { get; }

    public int OfflineLeastSeconds { get; }

    public int TurntableSpins { get; }

    /// <summary>The advert turntable's award pools in the order that they take turns; empty while the table has none.</summary>
    public IReadOnlyList<int> TurntablePools { get; }

    /// <summary>The account levels in order, each with the experience that leaves it.</summary>
    public IReadOnlyList<TCharacter_Level> Levels { get; }

    /// <summary>The hero that a new player owns: the first one of the character table.</summary>
    public int FirstHero { get; }

    public static TAllGameCfg LoadTables(string path)
    {
        try
        {
            return TableCodec.Decode(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"The table bundle {path} cannot be read: {e.Message}", e);
        }
    }

    /// <summary>A whole number of the global table; null when the row is missing or holds none.</summary>
    public int? GlobalOrNull(int row) =>
        globals.TryGetValue(row, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : null;

    private int Global(int row) =>
        globals.TryGetValue(row, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new InvalidDataException($"The global table has no whole number in row {row}.");
}
