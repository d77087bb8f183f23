namespace Hollowgate.Game;

/// <summary>The result window. It makes one result view per game mode, keeps it, and opens it at the end of a battle.</summary>
public sealed class GameOver_Control() : Vqe_Control("gameoverpanel/GameOverParent_Panel")
{
    public const string NAME = "GameOver_Control";
    private const string ViewPath = "UIPanel/gameoverpanel/{0}";

    private static readonly Dictionary<GameModeType, MediatorCtrlBase> mModeCtrlList = [];
    private static MediatorCtrlBase? mCurrentModeCtrl;

    // Whether this opening holds a pause: one without a result view took none, and its closing must not give back a
    // pause that another window holds.
    private bool mPauseHeld;

    static GameOver_Control() => RunState.WhenReset(() =>
    {
        mModeCtrlList.Clear();
        mCurrentModeCtrl = null;
    });

    public static MediatorCtrlBase? Current => mCurrentModeCtrl.OrNull();

    /// <summary>The result template of a battle, by how it was entered and its mode; null for a mode without one.</summary>
    public static string? TemplateOf(GameBattleData battle) =>
        battle.isEnterSourceMain ? "GameOver_Panel"
        : battle.isEnterSourceMatch ? "GameOverMatchDefenceTime"
        : battle.mMode switch
        {
            GameModeType.eLevel or GameModeType.eGold1 or GameModeType.eChest1 or GameModeType.eBomberman
                or GameModeType.eBombDodge or GameModeType.eFlyDodge => "GameOver_Panel",
            >= GameModeType.eChallenge101 and <= GameModeType.eChallenge104 => "GameOverChallenge",
            GameModeType.eMatchDefenceTime => "GameOverMatchDefenceTime",
            _ => null,
        };

    protected override void OnRegisterEvery()
    {
        var battle = GameLogic.Hold.BattleData;
        var mode = battle.mMode;
        mCurrentModeCtrl = null;
        if (mModeCtrlList.GetValueOrDefault(mode).OrNull() is not { } view)
        {
            view = MakeView(battle);
            if (view is null)
                return;
            mModeCtrlList[mode] = view;
        }

        mCurrentModeCtrl = view;
        // The other modes' views stay under the window as their last openings left them: only this one shows.
        foreach (var other in mModeCtrlList.Values.Where(other => other != view && other.Exists()))
            other.SceneObject.SetActive(false);
        view.SceneObject.SetActive(true);
        GameLogic.SetPause(true);
        mPauseHeld = true;
        view.Open();
        view.OnLanguageChange();
        // Counted for the rating prompt.
        LocalSave.Instance.SaveExtra.overopencount++;
        LocalSave.Instance.SaveExtra.Refresh();
    }

    protected override void OnRemoveAfter()
    {
        GameLogic.Hold.BattleData.ActiveID = 0;
        GameLogic.Hold.BattleData.Challenge_DeInit();
        GameLogic.SetInGame(false);
        if (mPauseHeld)
            GameLogic.SetPause(false);
        mPauseHeld = false;
        mCurrentModeCtrl.OrNull()?.Close();
    }

    protected override void OnHandleNotification(INotification notification) =>
        mCurrentModeCtrl.OrNull()?.OnHandleNotification(notification);

    protected override void OnLanguageChange() => mCurrentModeCtrl.OrNull()?.OnLanguageChange();

    private MediatorCtrlBase? MakeView(GameBattleData battle)
    {
        if (TemplateOf(battle) is not { } name)
        {
            Diagnostic.Error("GameOver_Control: OnRegisterOnce In {0} the GameNode.{1} is not achieve!", GetType().Name, battle.mMode);
            return null;
        }

        var path = Kf.Util.Utils.FormatString(ViewPath, name);
        if (ResourceManager.Load<SceneObject>(path) is not { } template)
        {
            Diagnostic.Error("GameOver_Control: no template " + path);
            return null;
        }

        // A copy without a view controller would only stay under the window, one more at every opening.
        if (template.GetComponentInChildren<MediatorCtrlBase>(includeInactive: true) is null)
        {
            Diagnostic.Error("GameOver_Control: the template " + path + " has no result view");
            return null;
        }

        var made = Scene.Instantiate(template, _MonoView.Transform);
        made.SetParentNormal(_MonoView.Transform);
        var view = made.GetComponentInChildren<MediatorCtrlBase>(includeInactive: true)!;
        view.Init();
        return view;
    }
}
