using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.Tables;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// Opening a shop chest: it takes one chest of the kind held, and is paid by the free open when one is due, else by a
/// key, else by the key's price in diamonds. Each open gives one piece of the kind's drop, pushed as a new piece.
/// </summary>
internal static class BoxHandler
{
    /// <summary>Kind 1 is the silver chest 204 and its key 201, 2 the gold chest 205 and key 202, 3 the starlit 206 and 203.</summary>
    private const int FirstKey = 200, FirstBox = 203;

    public static void Register(HandlerTable table) => table.Game(MsgName.UseOpenBox, Open);

    public static int BoxOf(EN_BOX_TYPE kind) => FirstBox + (int)kind;

    public static int KeyOf(EN_BOX_TYPE kind) => FirstKey + (int)kind;

    private static TOpenBoxRsp Open(Request request)
    {
        var kind = request.Body<TOpenBoxReq>().eBoxType;
        if (kind is < EN_BOX_TYPE.EN_BOX_TYPE_SILVER or > EN_BOX_TYPE.EN_BOX_TYPE_PURPLE)
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);

        int box = BoxOf(kind), key = KeyOf(kind);
        var rules = request.Rules;
        var row = (rules.Tables.reptBox_SilverBox ?? []).Find(row => row.iType == (int)kind)
            ?? throw new Refusal(E_SVR_RET.E_SVR_RET_BOX_CONF_NOT_FOUND);
        if (Held(request, box) < 1)
            throw new Refusal(E_SVR_RET.E_SVR_RET_BOX_NOT_ENOUGH);

        var player = request.Player();
        var period = rules.BoxSeconds.FirstOrDefault(entry => entry.Box == box).Seconds;
        var nextFree = NextFree(request, box);
        if (nextFree <= request.Now)
        {
            nextFree = request.Now + period;
            ShopBoxes.SetNextFree(request.Db, request.Uin, box, nextFree);
        }
        else if (Held(request, key) >= 1)
        {
            Take(request, key);
        }
        else
        {
            ShopHandler.Pay(request, player, false, KeyPrice(row));
        }

        Take(request, box);
        var piece = Piece(rules, row, request.Server.Random) ?? throw new Refusal(E_SVR_RET.E_SVR_RET_BOX_CONF_NOT_FOUND);
        Equipment.Grant(request, piece);
        player.Save(request.Db);
        request.Server.Log($"account {request.Uin} opens a chest of kind {(int)kind} and finds {piece}");

        var reply = new TOpenBoxRsp
        {
            eBoxType = kind,
            iFreeTimes = nextFree <= request.Now ? 1 : 0,
            iNextFreeTM = (int)Math.Max(0, nextFree - request.Now),
        };
        reply.reptItemInfo.Add(new TItemInfo { iItemId = piece, iItemCount = 1 });
        return reply;
    }

    /// <summary>The diamonds of an open without a key: the first price of the chest's row.</summary>
    public static int KeyPrice(TBox_SilverBox row) =>
        int.TryParse(row.sPrice1.Split('|', ';', ',')[0].Trim(), System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out var price) && price > 0
            ? price
            : throw new Refusal(E_SVR_RET.E_SVR_RET_BOX_CONF_NOT_FOUND);

    /// <summary>The one piece that the kind's drop gives: the first piece of equipment that it rolls.</summary>
    private static int? Piece(GameRules rules, TBox_SilverBox row, IRandomSource random)
    {
        if (rules.Tables.reptDrop_Drop?.FindLast(drop => drop.iDropID == row.iSingleDrop) is not { } drop)
            return null;

        return new DropRule(drop).Roll(new DropDice(BattleRules.Range(random)))
            .Where(rolled => rolled.Type == PropType.eEquip && rolled.Count > 0 && rules.Grantable(rolled))
            .Select(rolled => (int?)rolled.Id).FirstOrDefault();
    }

    private static long NextFree(Request request, int box) =>
        ShopBoxes.NextFree(request.Db, request.Uin, box);

    private static long Held(Request request, int item) =>
        Bag.Held(request.Db, request.Uin, item);

    private static void Take(Request request, int item)
    {
        var held = Held(request, item);
        Bag.Take(request.Db, request.Uin, item, 1);
        request.Changes.Item(item, held - 1);
    }
}
