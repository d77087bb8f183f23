using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Handlers;

/// <summary>The guide steps that the player has finished.</summary>
internal static class GuideHandler
{
    public static void Register(HandlerTable table) => table.Game(MsgName.SetNewbieStep, SetStep);

    public static List<int> Steps(Request request) =>
        request.Db.Rows("SELECT step FROM guide_step WHERE uin = $uin ORDER BY step", row => row.GetInt32(0), ("$uin", request.Uin));

    private static TSetNewbieStepRsp SetStep(Request request)
    {
        var step = request.Body<TSetNewbieStepReq>().iStep;
        if (step <= 0)
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);
        if (request.Db.Execute("INSERT OR IGNORE INTO guide_step (uin, step) VALUES ($uin, $step)",
                ("$uin", request.Uin), ("$step", step)) == 0)
            throw new Refusal(E_SVR_RET.E_SVR_RET_DUPLICATE_NEWBIE_STEP);

        var reply = new TSetNewbieStepRsp();
        reply.reptCurrFinishedStep.AddRange(Steps(request));
        return reply;
    }
}
