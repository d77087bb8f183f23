using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>The guide steps that the player has finished: a few, each kept once.</summary>
internal static class GuideHandler
{
    /// <summary>The guide's last step, which the game reports when the tutorial is over.</summary>
    public const int LastStep = 3;

    public static void Register(HandlerTable table) => table.Game(MsgName.SetNewbieStep, SetStep);

    /// <summary>In order; only the guide's own, so that the list stays short whatever an older server stored.</summary>
    public static List<int> Steps(Request request) =>
        GuideSteps.Of(request.Db, request.Uin, LastStep);

    private static TSetNewbieStepRsp SetStep(Request request)
    {
        var step = request.Body<TSetNewbieStepReq>().iStep;
        if (step is < 1 or > LastStep)
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);
        if (!GuideSteps.Finish(request.Db, request.Uin, step))
            throw new Refusal(E_SVR_RET.E_SVR_RET_DUPLICATE_NEWBIE_STEP);

        var reply = new TSetNewbieStepRsp();
        reply.reptCurrFinishedStep.AddRange(Steps(request));
        return reply;
    }
}
