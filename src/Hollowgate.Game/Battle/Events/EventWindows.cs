namespace Hollowgate.Game;

/// <summary>What the event windows share: the room's reaction to a closed window and the table rows' line breaks.</summary>
public static class EventWindows
{
    public const int OpenSound = 1000004;

    /// <summary>A text cell of an event table, as <see cref="DataTableMgr.GetCommonTextOrCell"/> shows it; "*" stands for a line break.</summary>
    public static string Lines(string cell) => DataTableMgr.Instance.GetCommonTextOrCell(cell).Replace('*', '\n');

    /// <summary>
    /// The offers of one window at one size, the largest at which each of them fits: a long one would otherwise shrink
    /// alone and stand smaller than the others.
    /// </summary>
    public static void OneSize(IReadOnlyCollection<Text> offers)
    {
        foreach (var offer in offers)
            offer.MaxFontSize = offer.FontSize;
        if (offers.Count == 0)
            return;

        var size = offers.Min(offer => offer.ShownFontSize);
        foreach (var offer in offers)
            offer.MaxFontSize = size;
    }

    /// <summary>
    /// An event window has closed: the battle record no longer keeps its event, unless a choice made there waits for its
    /// answer, which the server may have booked; the answer forgets it once it has given what it gives.
    /// </summary>
    public static void ForgetOpenEvent()
    {
        if (GameBattle_Module.GetProxy()?.ChoiceAwaited != true)
            LocalSave.Instance.BattleIn_KeepOpenEvent(null);
    }

    public static void PlayOpenSound() => GameLogic.Hold.Sound.OrNull()?.PlayUI(OpenSound);

    public static void TellRoom(PanelType window, object? data) =>
        GameLogic.Release.OrNull()?.Mode.RoomGenerate?.EventClose(new CreateRoomBase.EventCloseTransfer { windowid = (int)window, data = data });

    /// <summary>An effect cell "type|args" as an event effect; an empty cell gives none.</summary>
    public static EventEffectData? Effect(string[] cell, Action? applied)
    {
        if (cell.Length == 0 || cell[0].Length == 0)
            return null;

        var effect = new EventEffectData();
        effect.Init(cell, applied);
        return effect;
    }

    public static int SkillOf(EventEffectData? effect) =>
        effect is { mType: (int)E_SERVER_ITEM_TYPE.E_SERVER_ITEM_TYPE_SKILL, mArg.Count: > 0 } && int.TryParse(effect.mArg[0], out var id) ? id : 0;
}
