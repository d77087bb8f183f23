using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// The start of a battle. Until the battle's own rules arrive only the tutorial battle starts: a new player's first
/// entry runs it straight from the login window, before anything else is asked, and a refusal there leaves the player
/// with no window at all. It costs nothing and changes nothing. Every other start is refused with a code.
/// </summary>
internal static class BattleHandler
{
    // The game runs the tutorial while the first finished guide step is missing or below this one.
    private const int GuideDoneStep = 3;

    private const int TutorialChapter = 1;
    private const int TutorialLayer = 0;

    public static void Register(HandlerTable table) => table.Game(MsgName.BattleStart, Start);

    private static TStartBattleRsp Start(Request request)
    {
        var asked = request.Body<TStartBattleReq>();
        if (asked.iStage != TutorialChapter || asked.iStageLevel != TutorialLayer || !NeedsGuide(request))
            throw new Refusal(E_SVR_RET.E_SVR_RET_FAILED);

        return new TStartBattleRsp { lServerTime = request.Now, iStage = asked.iStage, iStageLevel = asked.iStageLevel };
    }

    private static bool NeedsGuide(Request request) => GuideHandler.Steps(request) is not [var first, ..] || first < GuideDoneStep;
}
