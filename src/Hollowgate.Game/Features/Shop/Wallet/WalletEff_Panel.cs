namespace Hollowgate.Game;

/// <summary>
/// The currency effects: gains that burst out and fly into the currency bar, the use effect that drifts out and flies
/// to a point, and a single key flying to where a battle starts.
/// </summary>
public sealed partial class WalletEff_Panel
{
    public const string GainFolder = "UIPanel/AwardType/";
    public const string UseFolder = "UIPanel/AwardTypeUI/";

    /// <summary>The name of every gain flight's tweens.</summary>
    public const string FlightName = "WalletFly";

    /// <summary>No gain ever makes more objects than this.</summary>
    public const int MaxFlyObjects = 20;

    private const float Stagger = 0.03f;
    private const float BurstTime = 0.2f;
    private const float FadeInTime = 0.4f;
    private const float FlyTime = 0.7f;

    // Past the last landing, the mask comes down even if a flight never ends (its tweens were killed or stalled).
    private const float MaskGrace = 1f;

    private static Dictionary<WalletEnum, CurrencyFlyData>? flyTable;

    /// <summary>The step sequencer of the use effect.</summary>
    public readonly ActionUpdateCtrl action = new();

    public static IReadOnlyDictionary<WalletEnum, CurrencyFlyData> FlyTable => flyTable ??= BuildFlyTable();

    private static Dictionary<WalletEnum, CurrencyFlyData> BuildFlyTable()
    {
        float range = GameLogic.Width / 7f;
        return new()
        {
            [WalletEnum.Gold] = new("AwardType_Gold", range),
            [WalletEnum.Diamond] = new("AwardType_Diamond", range),
            [WalletEnum.Key] = new("AwardType_Key", range),
            [WalletEnum.LevelExp] = new("AwardType_LevelExp", range),
            [WalletEnum.BattleGold] = new("AwardType_Gold", range),
            [WalletEnum.BattleDiamond] = new("AwardType_Diamond", range),
        };
    }

    /// <summary>A gain that bursts out of the screen centre.</summary>
    public static void PlayGet(WalletEnum type, long allcount, Action<long>? OnOverOne, Action? onFinish, bool mask) =>
        PlayGet(type, allcount, new Vector3(GameLogic.Width / 2f, GameLogic.Height / 2f, 0), OnOverOne, onFinish, mask);

    /// <summary>A gain from a point into the currency bar; nothing at all, callbacks included, without a bar.</summary>
    public static void PlayGet(WalletEnum type, long allcount, Vector3 startpos, Action<long>? OnOverOne, Action? onFinish, bool mask)
    {
        if (allcount <= 0 || Facade.Instance.RetrieveMediator(NameConst.Wallet_Control) is not Vqe_Control bar)
            return;

        string? query = type switch
        {
            WalletEnum.Key => NotifyStrings.UI_Currency.GetEvent_GetKeyPosition,
            WalletEnum.Diamond => NotifyStrings.UI_Currency.GetEvent_GetDiamondPosition,
            WalletEnum.Gold => NotifyStrings.UI_Currency.GetEvent_GetGoldPosition,
            _ => null,
        };
        var endpos = new Vector3(GameLogic.Width, GameLogic.Height, 0);
        if (query is not null)
        {
            if (bar.GetEvent(query) is not Vector3 icon)
            {
                // Nothing flies, so nothing else would end a gold count-up that the caller may have begun.
                if (type == WalletEnum.Gold)
                    Facade.Instance.SendNotification(NotifyStrings.UI_Currency.EndAddGold);
                return;
            }

            endpos = icon;
        }

        PlayFlyAnimation(type, allcount, startpos, endpos, OnOverOne, onFinish, mask);
    }

    public static void PlayGet(WalletEnum type, long allcount, Vector3 startpos, Vector3 endpos, Action<long>? OnOverOne, Action? onFinish, bool mask)
    {
        if (allcount > 0)
            PlayFlyAnimation(type, allcount, startpos, endpos, OnOverOne, onFinish, mask);
    }

    /// <summary>Asks the currency bar for its use effect.</summary>
    public static void UseCurrency(WalletEnum type, long count, Vector3 endpos, Action? callback) =>
        Facade.Instance.SendNotification(NotifyStrings.UI_Currency.UseCurrency,
            new CurrencyUseStruct { type = type, count = count, endpos = endpos, callback = callback });

    /// <summary>Asks the currency bar for an effect from a point into its icon.</summary>
    public static void GetCurrency(WalletEnum type, int count, Vector3 startpos) =>
        Facade.Instance.SendNotification(NotifyStrings.UI_Currency.GetCurrency,
            new CurrencyGetStruct { type = type, count = count, startpos = startpos });

    /// <summary>
    /// Up to twenty objects burst out around the start, then fly to the end; each reports its share of the amount as it
    /// lands, and the finish follows the last.
    /// </summary>
    public static void PlayFlyAnimation(WalletEnum type, long allcount, Vector3 startpos, Vector3 endpos, Action<long>? OnOverOne, Action? onFinish, bool mask)
    {
        if (allcount == 0 || !FlyTable.TryGetValue(type, out var fly))
            return;

        startpos.Z = 0;
        endpos.Z = 0;
        var flight = new Flight(type, allcount, (int)Math.Min(allcount, MaxFlyObjects), OnOverOne, onFinish, mask);
        var template = ResourceManager.Load<SceneObject>(GainFolder + fly.path);
        if (template is null)
        {
            // Nothing to show: the amount still arrives, all at once, and the callers hear the end as ever.
            Diagnostic.Error("[WalletEff_Panel] no template {0}{1}", GainFolder, fly.path);
            for (int i = 0; i < flight.count; i++)
                flight.Land(i, null);
            return;
        }

        if (mask)
            App_Panel.ShowMask(true);

        // Should a tween die, the mask still goes down and the gold number moves again once the last landing is overdue.
        if (mask || type == WalletEnum.Gold)
            flight.maskGuard = Tweens.After(((flight.count - 1) * Stagger) + Math.Max(BurstTime, FadeInTime) + FlyTime + MaskGrace, flight.Overdue).Unscaled();

        for (int i = 0; i < flight.count; i++)
        {
            var gameobject = Scene.Instantiate(template);
            gameobject.SetParentNormal(CommonGameObj.m_Front3);
            gameobject.Transform.Position = startpos;
            var scatter = startpos + new Vector3(GameLogic.Random(-fly.range, fly.range), GameLogic.Random(-fly.range, fly.range), 0);
            var group = gameobject.GetComponent<CanvasGroup>() ?? gameobject.AddComponent<CanvasGroup>();
            group.Alpha = 0;
            int index = i;
            Tweens.Sequence().Unscaled().Named(FlightName)
                .AppendInterval(i * Stagger)
                .Append(gameobject.Transform.MoveTo(scatter, BurstTime))
                .Join(group.FadeTo(1, FadeInTime))
                .Append(gameobject.Transform.MoveTo(endpos, FlyTime).Eased(Ease.InBack))
                .AppendCallback(() => flight.Land(index, gameobject));
        }
    }

    /// <summary>One key flies from where it was spent to where it goes.</summary>
    public static void PlayKeyUse(long count, Vector3 startpos, Vector3 endpos, Action? onFinish)
    {
        var template = ResourceManager.Load<SceneObject>(GainFolder + "AwardType_Key");
        if (template is null)
        {
            Diagnostic.Error("[WalletEff_Panel] no template {0}AwardType_Key", GainFolder);
            onFinish?.Invoke();
            return;
        }

        App_Panel.ShowMask(true);
        var key = Scene.Instantiate(template);
        key.SetParentNormal(CommonGameObj.m_FrontEvent);
        key.Transform.Position = startpos;
        bool down = false;
        void Finish()
        {
            if (down)
                return;
            down = true;
            App_Panel.ShowMask(false);
            Scene.Destroy(key);
            onFinish?.Invoke();
        }

        Tweens.Sequence().Unscaled().Append(key.Transform.MoveTo(endpos, 1f).Eased(Ease.OutQuad)).AppendCallback(Finish);
        Tweens.After(1f + MaskGrace, Finish).Unscaled();
    }

    /// <summary>The use effect: up to ten objects drift out of the start and fly to the end along the table curve.</summary>
    public void UseAction(string typename, Transform? parent, Vector3 startpos, Vector3 endpos, long count, Action? callback)
    {
        if (!parent.Exists() || action.GetActionCount() > 0)
            return;

        // Out of the updater before joining it again: a second registration would step the sequencer twice a frame and
        // outlive DeInit. The updater may also be a new one since the last effect.
        action.DeInit();
        action.Init(false);

        int n = (int)Math.Clamp(count, 1, 10);
        var together = new ActionBasic.ActionParallel();
        for (int k = 0; k < n; k++)
        {
            if (MakeUseObject(typename, parent!, startpos) is not { } gameobject)
                continue;
            together.Add(new CurrencyUseAction { gameobject = gameobject, endpos = endpos, offsets = 70, bMoveOffset = true });
        }

        action.AddAction(together);
        if (callback is not null)
            action.AddActionDelegate(callback);
    }

    public void DeInit() => action.DeInit();

    private static SceneObject? MakeUseObject(string typename, Transform parent, Vector3 startpos)
    {
        var template = ResourceManager.Load<SceneObject>(UseFolder + typename);
        if (template is null)
        {
            Diagnostic.Error("[WalletEff_Panel] no template {0}{1}", UseFolder, typename);
            return null;
        }

        var gameobject = Scene.Instantiate(template);
        gameobject.Transform.SetParent(parent, true);
        gameobject.Transform.Position = startpos;
        gameobject.Transform.LocalScale = Vector3.One;
        gameobject.Transform.Rotation = Quaternion.Identity;
        if (gameobject.GetComponentInChildren<ClipPlayer>() is { } spin && spin[SpinClip] is { } state)
        {
            spin.Play(SpinClip);
            state.Time = GameLogic.Random(0, state.Length);
        }

        return gameobject;
    }

    private const string SpinClip = "CurrencyFlyRotate";

    public sealed record CurrencyFlyData(string path, float range);

    /// <summary>The body of "UseCurrency".</summary>
    public sealed class CurrencyUseStruct
    {
        public WalletEnum type;
        public long count;
        public Vector3 endpos;
        public Action? callback;
    }

    /// <summary>The body of "GetCurrency".</summary>
    public sealed class CurrencyGetStruct
    {
        public WalletEnum type;
        public long count;
        public Vector3 startpos;
    }

    /// <summary>What the objects of one gain share: the amount reported so far, and the one-time end.</summary>
    private sealed class Flight(WalletEnum type, long allcount, int count, Action<long>? OnOverOne, Action? onFinish, bool mask)
    {
        public readonly int count = count;
        public Tween? maskGuard;
        private long beforecount;
        private bool maskDown = !mask;
        private bool goldEnded;

        public void Land(int i, SceneObject? gameobject)
        {
            Scene.Destroy(gameobject);
            long cumulative = (long)((float)allcount / count * (i + 1));
            long delta = cumulative - beforecount;
            beforecount = cumulative;
            if (type == WalletEnum.Gold && i + 1 == count)
                EndGold();
            else if (type == WalletEnum.Key)
                Facade.Instance.SendNotification(NotifyStrings.PUB_UI_UPDATE_CURRENCY);
            OnOverOne?.Invoke(delta);
            if (i + 1 == count)
            {
                ReleaseMask();
                maskGuard?.Kill();
                onFinish?.Invoke();
            }
        }

        public void Overdue()
        {
            ReleaseMask();
            if (type == WalletEnum.Gold)
                EndGold();
        }

        private void EndGold()
        {
            if (goldEnded)
                return;
            goldEnded = true;
            Facade.Instance.SendNotification(NotifyStrings.UI_Currency.EndAddGold);
        }

        public void ReleaseMask()
        {
            if (maskDown)
                return;
            maskDown = true;
            App_Panel.ShowMask(false);
        }
    }
}
