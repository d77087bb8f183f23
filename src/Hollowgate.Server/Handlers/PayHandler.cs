using System.Security.Cryptography;
using System.Text.Json;
using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// Pay orders for money offers and the report that one was paid. No money is taken by this game, so only a
/// development server answers them, for the tests of the paid road; any other refuses both with 2002.
/// </summary>
internal static class PayHandler
{
    /// <summary>How long an order may wait for its payment.</summary>
    public const long OrderSeconds = 30 * 60;

    public static void Register(HandlerTable table)
    {
        table.Game(MsgName.PayOrder, PlaceOrder);
        table.Game(MsgName.GetCurrency, Report);
    }

    private static void DevelopmentOnly(Request request)
    {
        if (!request.Server.Options.Development)
            throw new Refusal(E_SVR_RET.E_SVR_RET_PAY_ORDER_SERVICE_FAIL);
    }

    private static TPayGameOrderRsp PlaceOrder(Request request)
    {
        DevelopmentOnly(request);
        var body = request.Body<TPayGameOrderReq>();
        if (!int.TryParse(body.sPayCount, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var saleId))
            throw new Refusal(E_SVR_RET.E_SVR_RET_SALE_NOT_IN_SALE);
        var offer = ShopHandler.OnShelf(request, saleId, SaleShelves.DiamondShelf, SaleShelves.BagShelf);

        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        PayOrders.Place(request.Db, id, request.Uin, saleId, request.Now, request.Now + OrderSeconds);
        var account = Account.ByUin(request.Db, request.Uin)!;
        var player = request.Player();
        // Every value is text, as the game reads the parameters.
        var param = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["CpExtra"] = id,
            ["Amount"] = offer.Price,
            ["UserId"] = account.OpenId,
            ["RoleId"] = request.Uin.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["ServerId"] = player.Zone.ToString(System.Globalization.CultureInfo.InvariantCulture),
        });
        request.Server.Log($"account {request.Uin} orders offer {saleId}");
        return new TPayGameOrderRsp { iPlatType = body.iPlatType, sUrlParam = param, sNotifyUrl = "" };
    }

    private static TGetCurrencyRsp Report(Request request)
    {
        DevelopmentOnly(request);
        var token = request.Body<TGetCurrencyReq>().stTokenInfo?.strPayToken ?? "";
        if (token.Length == 0)
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);

        if (PayOrders.Find(request.Db, token) is not { } found || found.Uin != request.Uin)
            throw new Refusal(E_SVR_RET.E_SVR_RET_PAY_ODER_WRONG);
        if (found.Credited || found.Expires <= request.Now)
            throw new Refusal(E_SVR_RET.E_SVR_RET_PAY_ODER_FAIL);

        SaleShelves.Offer offer;
        try
        {
            offer = ShopHandler.OnShelf(request, found.SaleId, SaleShelves.DiamondShelf, SaleShelves.BagShelf);
        }
        catch (Refusal)
        {
            // The offer went while the order waited (the first bag bought by another order): the order closes, and
            // this answer is a reply rather than a refusal so that the close is kept.
            Close(request, token);
            return new TGetCurrencyRsp { iRet = (int)E_SVR_RET.E_SVR_RET_SALE_BUY_NUM_LIMIT };
        }

        var player = request.Player();
        bool first = offer.Shelf == SaleShelves.DiamondShelf && !ShopHandler.BoughtOnce(request, offer.SaleId);
        var granted = new List<TItemInfo>();
        ShopHandler.Grant(request, player, offer, granted);
        long bonus = first ? ShopHandler.FirstBonus(offer) : 0;
        if (bonus > 0)
            Wallet.Add(request.Db, player, Wallet.Diamond, bonus, request.Rules, request.Changes);
        player.Save(request.Db);
        Close(request, token);
        request.Changes.Charge(offer.SaleId);
        request.Server.Log($"account {request.Uin} is credited offer {offer.SaleId}");
        var shown = granted.Count == 1 ? granted[0] : new TItemInfo { iItemId = offer.Product, iItemCount = 1 };
        return new TGetCurrencyRsp { iItemID = shown.iItemId, iCount = (int)Math.Min(int.MaxValue, shown.iItemCount + bonus) };
    }

    private static void Close(Request request, string orderId) => PayOrders.Close(request.Db, orderId);
}
