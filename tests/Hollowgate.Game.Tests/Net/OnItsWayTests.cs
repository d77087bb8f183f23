using Hollowgate.Contracts.RouterClient;

namespace Hollowgate.Game.Tests;

/// <summary>
/// Requests that spend or take, as their buttons send them: the same request again while the first is on its way is not
/// sent, its answer lets it go again, another body goes at once, and a lost connection forgets what was on its way.
/// </summary>
[Trait("Clock", "Real")]
public sealed class OnItsWayTests
{
    /// <summary>Each request of a button that spends or takes, with the same request for another thing.</summary>
    private static readonly (string Name, Func<object> One, Func<object>? Other)[] Requests =
    [
        (MsgName.GetMailaccessory, () => new TGetMailAccessoryReq { iMailId = 1, iMailType = 2 }, () => new TGetMailAccessoryReq { iMailId = 2, iMailType = 2 }),
        (MsgName.BatgetMailaccessory, () => new TBatchGetMailAccessoryReq { iMailType = 2 }, null),
        (MsgName.SaleEquipmentBatch, () => Melt("a", "b"), () => Melt("c")),
        (MsgName.UpgradeEquipment, () => new TUpgradeEquipmentReq { iEquipID = 10, sUniqID = "a" }, () => new TUpgradeEquipmentReq { iEquipID = 10, sUniqID = "b" }),
        (MsgName.EvaluationEquipment, () => new TEvaluationEquipmentReq { iEquipID = 10, sUniqID = "a" }, () => new TEvaluationEquipmentReq { iEquipID = 10, sUniqID = "b" }),
        (MsgName.BuySaleItem, () => new TBuySaleItemReq { iSaleId = 301 }, () => new TBuySaleItemReq { iSaleId = 302 }),
        (MsgName.UseOpenBox, () => new TOpenBoxReq { eBoxType = EN_BOX_TYPE.EN_BOX_TYPE_SILVER }, () => new TOpenBoxReq { eBoxType = EN_BOX_TYPE.EN_BOX_TYPE_GOLD }),
        (MsgName.DrawNatural, () => new TDrawNaturalReq { eDrawType = (E_DRAW_NATURAL_TYPE)1 }, () => new TDrawNaturalReq { eDrawType = (E_DRAW_NATURAL_TYPE)0 }),
        (MsgName.DrawOfflineAward, () => new TDrawOfflineAwardReq { iDrawType = 0 }, () => new TDrawOfflineAwardReq { iDrawType = 1 }),
        (MsgName.DrawCollectAward, () => new TDrawCollectAwardReq { iProgress = 1 }, () => new TDrawCollectAwardReq { iProgress = 2 }),
        (MsgName.BoxAward, () => new TBoxAwardReq { iStageLevel = 10 }, () => new TBoxAwardReq { iStageLevel = 20 }),
        (MsgName.ExchangeDiamon, () => new TExchangeDiamonReq { iDiamonNum = 10 }, () => new TExchangeDiamonReq { iDiamonNum = 20 }),
        (MsgName.UnlockHero, () => new TUnlockHeroReq { iRoleID = 1004 }, () => new TUnlockHeroReq { iRoleID = 1005 }),
        (MsgName.Ggzp, () => new TGGZPReq(), null),
        (MsgName.BattleRevive, () => new TBattleReviveReq { eType = (EN_REVIVE_TYPE)1 }, () => new TBattleReviveReq { eType = (EN_REVIVE_TYPE)2 }),
    ];

    private static TSaleEquipmentBatchReq Melt(params string[] pieces)
    {
        var request = new TSaleEquipmentBatchReq { iRoleID = 0 };
        request.reptEquipmentItemID.AddRange(pieces.Select(piece => new TEquipmentItemID { sUniqueID = piece, nEquipID = 10 }));
        return request;
    }

    public static TheoryData<string> Names => [.. Requests.Select(one => one.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_request_that_spends_or_takes_is_not_sent_again_while_it_is_on_its_way(string name) => WholeGame.Play(_ =>
    {
        var (_, one, other) = Requests.Single(request => request.Name == name);
        // Only the way there and back is looked at here, not what the game makes of an answer.
        ProtoController.removeRecvHandler<object>(name, null);
        var sent = new List<object?>();
        ProtoController.sendProxy = (sentName, body) =>
        {
            if (sentName == name)
                sent.Add(body);
        };

        ProtoController.sendMsg(name, one());
        ProtoController.sendMsg(name, one());
        Assert.Single(sent);
        if (other is not null)
        {
            ProtoController.sendMsg(name, other());
            Assert.Equal(2, sent.Count);
        }

        // The answers let the same request go again.
        ProtoController.simuRecvMsg(new MsgPackage(name, null));
        if (other is not null)
            ProtoController.simuRecvMsg(new MsgPackage(name, null));
        var answered = sent.Count;
        ProtoController.sendMsg(name, one());
        Assert.Equal(answered + 1, sent.Count);

        // A push of the same name answers nothing; a lost connection forgets what it carried.
        ProtoController.simuRecvMsg(new MsgPackage(name, null, E_MSG_TYPE.E_MSG_TYPE_NOTIFY));
        ProtoController.sendMsg(name, one());
        Assert.Equal(answered + 1, sent.Count);
        ProtoController.ForgetOnTheirWay();
        ProtoController.sendMsg(name, one());
        Assert.Equal(answered + 2, sent.Count);
    }, new PlayOptions { Offline = true });

    // The socket reports a lost connection on its own threads (a failed read or write, the connect timer), while the
    // game thread keeps sending and hearing answers: the gate's book must stay whole under both.
    [Fact]
    public void A_connection_lost_on_the_socket_s_thread_frees_the_gate_without_harming_it() => WholeGame.Play(_ =>
    {
        const string name = MsgName.GetMailaccessory;
        ProtoController.removeRecvHandler<object>(name, null);
        var sent = 0;
        ProtoController.sendProxy = (sentName, _) => sent += sentName == name ? 1 : 0;
        var stop = 0;
        var losses = new Thread(() =>
        {
            while (Volatile.Read(ref stop) == 0)
                ProtoController.ForgetOnTheirWay();
        });
        losses.Start();
        try
        {
            for (var i = 0; i < 20_000; i++)
            {
                ProtoController.sendMsg(name, new TGetMailAccessoryReq { iMailId = i % 7, iMailType = 2 });
                if (i % 3 == 0)
                    ProtoController.simuRecvMsg(new MsgPackage(name, null));
            }
        }
        finally
        {
            Volatile.Write(ref stop, 1);
            Assert.True(losses.Join(TimeSpan.FromMinutes(1)));
        }

        // Once the losses have stopped, the gate works as before: one of two taps goes.
        ProtoController.ForgetOnTheirWay();
        var before = sent;
        ProtoController.sendMsg(name, new TGetMailAccessoryReq { iMailId = 99, iMailType = 2 });
        ProtoController.sendMsg(name, new TGetMailAccessoryReq { iMailId = 99, iMailType = 2 });
        Assert.Equal(before + 1, sent);
    }, new PlayOptions { Offline = true });
}
