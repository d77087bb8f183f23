using System.Globalization;
using System.Reflection;
using System.Text;

namespace Hollowgate.Playthroughs.Bot;

/// <summary>
/// Plays a new player's first battle as a player would: it looks at the open windows, their buttons and where the hero and
/// the monsters stand on the screen, and acts only by pressing, moving and lifting the pointer. The stick walks the hero away
/// from danger and up to the open door; letting go makes the hero shoot. It writes what it met, room by room.
/// </summary>
internal sealed class PointerBot : IDisposable
{
    // Where the thumb rests for the stick, and how far it pulls.
    private static readonly Vector2 StickBase = new(360, 420);
    private const float Pull = 90f;

    // World units: closer than this a monster is run from; the hero stands and shoots for a while before moving again.
    private const float Danger = 2.6f;
    private const float Panic = 1.4f;
    private const int ShootFrames = 40;
    private const int RunFrames = 18;

    // A run that took the hero less than this far from where it began was against a wall.
    private const float Pinned = 0.3f;

    // World units: a dodging bot watches shots this far ahead of it that would pass closer than the miss distance.
    private const float BulletWatch = 4f;
    private const float BulletMiss = 0.9f;
    private const int DodgeFrames = 12;
    private const int DodgeRest = 18;

    // Frames in which the hero's shots hurt no monster after which the bot walks up to the nearest monster, for how long, and
    // how soon again.
    private const int HuntAfter = 60 * 8;
    private const int HuntFrames = 50;
    private const int HuntAgain = 90;

    // What stops the hero's shots, and how far either side of their straight way their bodies reach (world units).
    private static readonly LayerMask ShotStoppers = LayerMask.Of("MapOutWall", "Bullet2Map");
    private const float ShotHalfWidth = 0.2f;
    private const float ShotHeight = 0.5f;

    // Where the chapter list shows its middle card.
    private static readonly Vector2 ListMiddle = new(360, 790);

    // Rooms are eleven cells wide.
    private const int DoorColumn = 5;

    // Game time after which the bot gives up. It walks into the monsters until it falls in one room, where it is revived;
    // then it plays the chapter to its end, or walks into them again in a later room, where it falls for good. Should the
    // monsters of the planned room fall first, to the hero's skills, it walks into those of the next rooms until it falls.
    private const int FrameBudget = 60 * 60 * 30;
    public const int RevivedRoom = 3;
    public const int LastRoom = 30;

    private readonly WholeGame game;
    private readonly int? giveUpRoom;
    private readonly int firstFall;
    private readonly BotStyle style;
    private readonly bool road;
    private readonly StringBuilder print = new();
    private readonly List<string> drops = [];
    private readonly List<string> events = [];
    private readonly Action<TMonsterDieEventRsp> heard;
    private Vector2? held;
    private int room = -1;
    private readonly StringBuilder diary = new();
    private int roomStartFrames;
    private int roomsCleared;
    private int kills;
    private int reported;
    private EntityHero? watched;
    private int deaths;
    private int revivals;
    private int levelUps;
    private int frames;
    private int chapterFrames;
    private int lastCounted;
    private int runLeft;
    private int shootLeft;
    private bool paused;
    private bool reckless;
    private bool gaveUp;
    private bool resultSeen;
    private bool sawTutorial;
    private bool inTutorial;
    private bool wasDead;
    private Vector3 lastPosition;
    private int stuckFrames;
    private int sidestep;

    // The side of the next sidestep: each turns the other way from the last, so that a hero caught in a corner, where
    // one side is as shut as the way ahead, tries the other.
    private int sideways = -1;
    private int killsSeen;
    private readonly Dictionary<EntityMonsterBase, long> healthSeen = [];
    private int lastKillFrame;
    private int huntLeft;
    private int dodgeLeft;
    private Vector3 runFrom;
    private bool cornered;
    private int dodgeRest;
    private Vector2 dodgeAside;
    private int chestTouchedIn = -1;

    // The room's boss fight: the frames of play, the battle running, while a boss of the room stood alive.
    private int bossFrames;
    private int lastFightFrame;

    // Each boss's script as last seen (the last step of its list, and the frame at which that step last ended) and the
    // times it went round its list.
    private readonly Dictionary<EntityBossBase, (ActionBasic.ActionBase? Last, int Ended, int Rounds)> bossScripts = [];
    private static readonly FieldInfo Steps = typeof(ActionQueue).GetField("actionList", BindingFlags.NonPublic | BindingFlags.Instance)!;
    private static readonly FieldInfo EndFrame = typeof(ActionBasic.ActionBase).GetField("mEndFrame", BindingFlags.NonPublic | BindingFlags.Instance)!;

    /// <param name="game">The game to play.</param>
    /// <param name="giveUpRoom">The room in which the revived bot falls again, ending the run; none plays on to the end.</param>
    /// <param name="firstFall">The room from which the road bot walks into the monsters until it falls the first time.</param>
    /// <param name="style">
    /// None plays the road: it dodges, falls on purpose once and takes the first skill. A style plays as well as it can, dodging
    /// or not, and picks skills at random.
    /// </param>
    /// <summary>
    /// A new account's first run, tapped as a player would: revived in room 3, the bot walks into the monsters two rooms
    /// on and falls there, so the run ends in a loss; then the main screen stands alone.
    /// </summary>
    public static void LoseFirstRunToMainScreen(WholeGame game)
    {
        using (var bot = new PointerBot(game, RevivedRoom + 2))
        {
            bot.Register();
            bot.Play();
        }

        game.RunUntil(() => App_Panel.GetOnlyMain(), 10f);
    }

    public PointerBot(WholeGame game, int? giveUpRoom = null, BotStyle? style = null, int firstFall = RevivedRoom)
    {
        this.game = game;
        this.giveUpRoom = giveUpRoom;
        this.firstFall = firstFall;
        this.style = style ?? new BotStyle(Dodge: true, SkillSeed: 0);
        road = style is null;
        ProtoController.addRecvCallback<TMonsterDieEventRsp>(MsgName.MonsterDie, heard = rsp =>
        {
            reported++;
            foreach (var drop in rsp.reptDropInfo)
                drops.Add($"{drop.iType}:{drop.iID}x{drop.iCount}");
        });
    }

    /// <summary>Stops listening, so that a play of many runs, one bot each, does not keep every bot and its hero.</summary>
    public void Dispose() => ProtoController.removeRecvHandler(MsgName.MonsterDie, heard);

    /// <summary>What the bot saw, one line a room and one for the end; the same seed must write the same.</summary>
    public string Fingerprint => print.ToString();

    /// <summary>Where the chapter's game time went: one line a room, with its seconds, and the skills learned by then.</summary>
    public string Diary => diary.ToString();

    public int Deaths => deaths;

    public int Revivals => revivals;

    /// <summary>The road bot has reached the room of its planned fall, or gone past it still unfallen.</summary>
    public bool FallDue => road && !inTutorial && room >= firstFall && revivals == 0;

    public int LevelUps => levelUps;

    public IReadOnlyList<string> Events => events;

    public bool SawTutorial => sawTutorial;

    private void Note(EntityHero? hero)
    {
        if (inTutorial || room < 1)
            return;
        var rounds = bossScripts.Count == 0 ? 0 : bossScripts.Values.Max(seen => seen.Rounds);
        var boss = bossFrames > 0 ? string.Create(CultureInfo.InvariantCulture, $", boss {bossFrames * Clock.Step:F1} s, {rounds} rounds") : "";
        diary.Append(string.Create(CultureInfo.InvariantCulture,
            $"room {room}: {(chapterFrames - roomStartFrames) * Clock.Step:F1} s, hp {hero?.m_EntityData.CurrentHP}/{hero?.m_EntityData.MaxHP}, " +
            $"kills {kills}, level {hero?.m_EntityData.GetLevel()}, deaths {deaths}, skills {string.Join(' ', hero?.LearnSkills ?? [])}{boss}\n"));
    }

    /// <summary>The last room entered: the one it fell in, or the last of the chapter.</summary>
    public int Room => room;

    /// <summary>Game time spent in the chapter's rooms, in seconds.</summary>
    public float ChapterSeconds { get; private set; }

    /// <summary>A styled bot ran out of game time before it saw a result.</summary>
    public bool Stuck { get; private set; }

    public bool Paused => paused;

    public bool ResultSeen => resultSeen;

    /// <summary>The result was that of a won chapter.</summary>
    public bool Won { get; private set; }

    /// <summary>The battle stood still while the pause window was open.</summary>
    public bool PauseHeld { get; private set; }

    /// <summary>The revived hero stood up with all its health.</summary>
    public bool RevivedWhole { get; private set; }

    /// <summary>From the login window of a first launch: closes the notices and taps the one-key "Play now".</summary>
    public void Register()
    {
        CloseNotices();
        TapWhenReachable(ScriptedUi.Locate("btn_oneKeyRegInMain"));
        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_Battle));
    }

    /// <summary>From the login window of a later launch: closes the notices and logs in with the account that it keeps.</summary>
    public void LogIn()
    {
        CloseNotices();
        TapWhenReachable(ScriptedUi.Locate("btn_LoginInMain"));
        game.Host.Run(0.2f);
        TapWhenReachable(ScriptedUi.Locate("login/Button_Login"));
        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_Main));
    }

    // The login window opens the notice board by itself with the run's first notices; the player closes it as it comes.
    private void CloseNotices()
    {
        game.WaitForLogin();
        game.Await(() => game.Lines.Any(line => line.Contains("SysNoticesRsp :", StringComparison.Ordinal)));
        game.Host.Run(0.2f);
        if (Scene.FindAll<Login_Panel>().Single()._annoucementPanel is { ActiveSelf: true })
            TapWhenReachable(ScriptedUi.Locate("AnnoucementPanel/bg/btn_Close"));
    }

    /// <summary>
    /// From the main window after a chapter: takes what the soldiers made meanwhile, closes the window that opens a new
    /// chapter, chooses the chapter in the chapter list (a swipe of the cards for each chapter further), and taps start on
    /// the battle page.
    /// </summary>
    public void StartFromBattlePage(int chapter)
    {
        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_Main), 20f);
        game.RunUntil(() =>
        {
            if (App_Panel.IsWindowOpened(PanelType.WindowID_Battle))
                return true;

            if (App_Panel.IsWindowOpened(PanelType.WindowID_HarvestWindow))
            {
                if (Scene.FindAll<Harvest_Panel>().FirstOrDefault()?.btn_ok is { } ok)
                    TryTap(ok.SceneObject);
            }
            else if (App_Panel.IsWindowOpened(PanelType.WindowID_UnlockStage))
            {
                if (Scene.FindAll<ReleaseStage_Panel>().FirstOrDefault()?.Button_Close is { } close)
                    TryTap(close.SceneObject);
            }
            else if (App_Panel.IsWindowOpened(PanelType.WindowID_StageList))
            {
                ChooseInList(chapter);
            }
            else if (Scene.FindAll<MainFightSection_Penal>().FirstOrDefault() is { } page && App_Panel.GetOnlyMain())
            {
                TryTap(GameLogic.Hold.BattleData.Level_CurrentStage == chapter
                    ? page.Button_Start.SceneObject
                    : page.mStageItem.Button_Click.SceneObject);
            }

            return false;
        }, 60f);
    }

    private void ChooseInList(int chapter)
    {
        if (Scene.FindAll<GameStage_Panel>().FirstOrDefault() is not { } list || Clock.Frame % 30 != 0)
            return;

        if (list.mCurrentStage == chapter)
        {
            TryTap(list.Button_Change.SceneObject);
        }
        else
        {
            // A swipe across the middle card, towards the chapter wanted.
            var by = list.mCurrentStage < chapter ? -300f : 300f;
            var from = ListMiddle - new Vector2(by / 2, 0);
            game.Host.MoveTo(from);
            game.Host.Press();
            for (var i = 1; i <= 12; i++)
            {
                game.Host.Step();
                game.Host.MoveTo(from + new Vector2(by * i / 12, 0));
            }

            game.Host.Step();
            game.Host.Release();
        }
    }

    /// <summary>Plays until the result has been seen and closed.</summary>
    public void Play() => PlayUntil(() => false);

    /// <summary>Plays until the condition holds between two steps, or else until the result has been seen and closed.</summary>
    public void PlayUntil(Func<bool> done)
    {
        while (!resultSeen && !done())
        {
            if (!road && frames >= FrameBudget)
            {
                Stuck = true;
                var map = GameLogic.Release.MapCreatorCtrl;
                print.Append($"stuck in {map.MapID} at {map.GetRoomXY(GameLogic.Self!.position)} before " + string.Join(' ',
                    GameLogic.Release.Entity.m_EntityList.OfType<EntityMonsterBase>().Where(m => !m.GetIsDead())
                        .Select(m => $"{m.ClassID}@{map.GetRoomXY(m.position)}")) + "\n");
                break;
            }

            Assert.True(frames < FrameBudget, $"The bot did not finish in {FrameBudget / 60} s of game time.\n{print}");
            Tick();
            if (!inTutorial && room >= 1 && !resultSeen)
                chapterFrames += Clock.Frame - lastCounted;
            lastCounted = Clock.Frame;
            ChapterSeconds = chapterFrames * Clock.Step;
        }

        LetGo();
    }

    private void Tick()
    {
        var start = Clock.Frame;
        var dead = GameLogic.Self?.GetIsDead() == true;
        if (dead && !wasDead)
            deaths++;
        wasDead = dead;
        // A tap on pause just as a skill window opens leaves both open, the one opened last over the other: the bot answers
        // the one on top.
        if (App_Panel.IsWindowOpened(PanelType.WindowID_Pause) && Reachable(Panel<GamePause_Panel>().Button_Continue.SceneObject))
            OnPause();
        else if (App_Panel.IsWindowOpened(PanelType.WindowID_LevelUp))
            OnLevelUp();
        else if (App_Panel.IsWindowOpened(PanelType.WindowID_GameOver))
            OnResult();
        else if (App_Panel.IsWindowOpened(PanelType.WindowID_BattleReborn))
            OnRevive();
        else if (App_Panel.IsWindowOpened(PanelType.WindowID_ChooseSkill))
            OnSkills();
        else if (App_Panel.IsWindowOpened(PanelType.WindowID_EventAngel))
            OnAngel();
        else if (App_Panel.IsWindowOpened(PanelType.WindowID_EventDemon))
            OnDemon();
        else if (App_Panel.IsWindowOpened(PanelType.WindowID_GameTurnTable))
            OnTurntable();
        else if (App_Panel.IsWindowOpened(PanelType.WindowID_EventChect1))
            OnChest();
        else if (App_Panel.IsWindowOpened(PanelType.WindowID_Pause))
            OnPause();
        else if (App_Panel.IsWindowOpened(PanelType.WindowID_BossDialog))
            OnBossDialog();
        else
            Fight();

        if (Clock.Frame == start)
            game.Host.Step();
        frames += Clock.Frame - start;
    }

    private static T Panel<T>() where T : Component => Scene.FindAll<T>().Single();

    // The result's level bar stops at each new level for its window; a tap on its hint lets the bar go on.
    private void OnLevelUp()
    {
        LetGo();
        if (Panel<LevelUp_Panel>().mCloseCtrl.Button_Close is { } close)
            TryTap(close.SceneObject);
    }

    private void OnResult()
    {
        LetGo();
        var panel = Panel<GameOverLv_Panel>();
        if (!TryTap(panel.Button_Close.SceneObject))
            return;

        var hero = GameLogic.Self?.m_EntityData;
        Won = GameLogic.Hold.BattleData.Win;
        print.Append($"end: room {room}, cleared {roomsCleared}, hp {hero?.CurrentHP}, deaths {deaths}, revivals {revivals}, " +
            $"level-ups {levelUps}, events {string.Join(' ', events)}, win {Won}, gave up {gaveUp}, " +
            $"result gold {panel.Gold} and {panel.Items.Count} item(s)\n");

        // What the server paid, as its log says, without the time of the line.
        var settled = game.Lines.Last(line => line.Contains("settles chapter", StringComparison.Ordinal));
        print.Append(settled[settled.IndexOf("Server:", StringComparison.Ordinal)..]).Append('\n');
        Note(GameLogic.Self as EntityHero);
        resultSeen = true;
        game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_GameOver), 10f);
    }

    // The first fall is revived by the free advert; a second one gives up, should the window come again (the chapter
    // allows one revival, so that the second fall ends the run at once).
    private void OnRevive()
    {
        LetGo();
        var panel = Panel<BattleReborn_Panel>();
        if (panel.Requesting)
            return;

        if (revivals == 0 && panel.AdParent is { ActiveInHierarchy: true } && TryTap(panel.Button_Ad.SceneObject))
        {
            revivals++;
            reckless = road && room == giveUpRoom;
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_BattleReborn), 10f);
            var hero = GameLogic.Self!.m_EntityData;
            print.Append($"revived in room {room}: hp {hero.CurrentHP}/{hero.MaxHP}\n");
            RevivedWhole = hero.CurrentHP == hero.MaxHP;
            return;
        }

        if ((revivals > 0 || panel.AdParent is not { ActiveInHierarchy: true }) && TryTap(panel.Button_Close.SceneObject))
        {
            gaveUp = true;
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_BattleReborn), 10f);
        }
    }

    // The take button under each reel answers once the reels have stopped; the bot takes the first.
    private void OnSkills()
    {
        LetGo();
        var panel = Panel<SkillSelectPanel>();
        if (panel.cantclickObj is { ActiveInHierarchy: true } || panel.skillbutton.Count == 0)
            return;

        var pick = road ? 0 : style.Random.Next(panel.skillbutton.Count);
        if (TryTap(panel.skillbutton[pick].SceneObject))
        {
            levelUps++;
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_ChooseSkill), 10f);
        }
    }

    private void OnAngel()
    {
        LetGo();
        if (Panel<GameEventAngel_Panel>().buttonok1 is { } ok && TryTap(ok.SceneObject))
        {
            events.Add($"angel@{room}");
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_EventAngel), 10f);
        }
    }

    // The demon's first bargain: health for attack.
    private void OnDemon()
    {
        LetGo();
        if (Panel<GameEventDemon_Panel>().Rows() is [{ mBtn: { } bargain }, ..] && TryTap(bargain.SceneObject))
        {
            events.Add($"demon@{room}");
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_EventDemon), 10f);
        }
    }

    private void OnTurntable()
    {
        LetGo();
        var panel = Panel<GameTurnTableUICtrl>();
        if (panel.mTurnCtrl?.IsStart() == true || panel.Button_Start is not { } start || !TryTap(start.SceneObject))
            return;

        events.Add($"turntable@{room}");

        // A hero with extra spins gets the wheel back once it stops, for another tap of its button.
        game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_GameTurnTable) || panel.mTurnCtrl?.IsStart() != true, 20f);
    }

    // The chest's wheel: Start, and it decides by itself.
    private void OnChest()
    {
        LetGo();
        chestTouchedIn = room;
        var panel = Panel<GameEventChestOne_Panel>();
        if (panel.Button_Start is not { } start || !start.SceneObject.ActiveInHierarchy || !TryTap(start.SceneObject))
            return;

        events.Add($"chest@{room}");
        game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_EventChect1), 60f);
        events.Add($"{panel.ResultType}@{room}");
    }

    // The boss speaks before the fight; each tap shows the whole line, or the next one.
    private void OnBossDialog()
    {
        LetGo();
        if (frames % 20 == 0 && Scene.FindAll<BossDialogUICtrl>().FirstOrDefault() is { } dialog)
            TryTap(dialog.BtnDialog.SceneObject);
    }

    private void OnPause()
    {
        LetGo();
        PauseHeld |= GameLogic.Paused;
        if (TryTap(Panel<GamePause_Panel>().Button_Continue.SceneObject))
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_Pause), 5f);
    }

    private void Fight()
    {
        var played = Clock.Frame - lastFightFrame;
        lastFightFrame = Clock.Frame;
        var release = GameLogic.Release;
        if (!release.Exists() || !release.HasMode || release.Mode.RoomGenerate is not { } rooms ||
            release.Game.RoomState != CreateRoomState.Runing || GameLogic.Self is not EntityHero hero || hero.GetIsDead() ||
            GameLogic.Paused)
        {
            LetGo();
            return;
        }

        if (watched != hero)
        {
            watched = hero;
            hero.OnKillAction += (_, _) => kills++;
        }

        var current = rooms.GetCurrentRoomID();
        var guided = rooms is CreateRoomLevelGuide;
        sawTutorial |= guided;
        if (current != room || guided != inTutorial)
            EnterRoom(current, guided, hero);

        // Pause once, in the first room of the chapter, and go on.
        if (!paused && !guided && current >= 1 && release.Game.RoomState == CreateRoomState.Runing &&
            Scene.FindAll<BattleUIPanel>().FirstOrDefault()?.Button_Pause is { } pause && TryTap(pause.SceneObject))
        {
            paused = true;
            return;
        }

        var monsters = release.Entity.m_EntityList.OfType<EntityMonsterBase>()
            .Where(m => m.Exists() && m.SceneObject.ActiveInHierarchy && !m.GetIsDead()).ToList();
        if (monsters.Exists(monster => monster is EntityBossBase))
            bossFrames += current == room ? played : 0;
        foreach (var boss in monsters.OfType<EntityBossBase>())
            CountRounds(boss);
        if (monsters.Count > 0)
            FightMonsters(hero, monsters);
        else if (rooms.IsDoorOpen())
            WalkTo(hero, DoorPath(hero));
        else if (chestTouchedIn != current && ChestIn(rooms) is { } chest)
            WalkTo(hero, PathTo(hero, chest));
        else
            LetGo();
    }

    // A boss's script has gone round its list of steps each time the list's last step ends, or the list is built anew, as
    // a script that draws its next pass does at the end of each.
    private void CountRounds(EntityBossBase boss)
    {
        if (boss.GetAI() is not { } script || Steps.GetValue(script) is not List<ActionBasic.ActionBase> { Count: > 0 } steps)
            return;

        var last = steps[^1];
        var ended = (int)EndFrame.GetValue(last)!;
        var seen = bossScripts.TryGetValue(boss, out var before) ? before : (Last: null, Ended: 0, Rounds: 0);
        var round = seen.Last == last ? ended != seen.Ended : seen.Last is not null;
        bossScripts[boss] = (last, ended, seen.Rounds + (round ? 1 : 0));
    }

    /// <summary>A chest room's chest, which the hero walks up to once a room.</summary>
    private static Vector3? ChestIn(CreateRoomBase rooms) => rooms is CreateRoomChest1
        ? Scene.FindAll<GameCommonEnvet_Panel>().FirstOrDefault(chest => chest.SceneObject.ActiveInHierarchy)?.Transform.Position
        : null;

    private void EnterRoom(int current, bool guided, EntityHero hero)
    {
        if (room >= 0)
        {
            roomsCleared++;
            print.Append($"{(inTutorial ? "tutorial " : "")}room {room}: hp {hero.m_EntityData.CurrentHP}/{hero.m_EntityData.MaxHP}, " +
                $"kills {kills}, told the server {reported}, drops [{string.Join(' ', drops)}], level {hero.m_EntityData.GetLevel()}, " +
                $"left at frame {Clock.Frame}\n");
            Note(hero);
        }

        (room, inTutorial, kills, reported, bossFrames) = (current, guided, 0, 0, 0);
        bossScripts.Clear();
        roomStartFrames = chapterFrames;
        drops.Clear();
        reckless = road && !guided && (FallDue || current == giveUpRoom);
        (runLeft, shootLeft, stuckFrames, sidestep, cornered) = (0, 0, 0, 0, false);
        (killsSeen, lastKillFrame, huntLeft, dodgeLeft, dodgeRest) = (0, Clock.Frame, 0, 0, 0);
        healthSeen.Clear();
        LetGo();
    }

    private void FightMonsters(EntityHero hero, List<EntityMonsterBase> monsters)
    {
        var me = hero.position;
        var nearest = monsters.MinBy(m => Vector3.DistanceSquared(m.position, me))!;
        var distance = Vector3.Distance(nearest.position, me);

        // Once a run, the bot walks into the monsters until it falls.
        if (reckless)
        {
            Steer(OnScreen(nearest.position) - OnScreen(me));
            return;
        }

        // A monster counts as hurt by the shots only while no stone stands between it and the hero, as a player sees the
        // shots strike home or the stone: a skill that strikes the nearest monster through stones would otherwise hide
        // that every shot ends in one.
        var hurt = false;
        foreach (var monster in monsters)
        {
            var health = monster.m_EntityData.CurrentHP;
            hurt |= healthSeen.TryGetValue(monster, out var before) && health < before && InSight(me, monster.position);
            healthSeen[monster] = health;
        }

        if (kills != killsSeen || hurt)
            (killsSeen, lastKillFrame) = (kills, Clock.Frame);

        // When no monster has been hurt for a while, the shots find no way: walk up to the nearest one for a moment.
        if (huntLeft == 0 && Clock.Frame - lastKillFrame > HuntAfter)
            (huntLeft, lastKillFrame) = (HuntFrames, Clock.Frame - HuntAfter + HuntAgain);
        if (huntLeft > 0)
        {
            huntLeft--;
            WalkTo(hero, PathTo(hero, nearest.position));
            return;
        }

        // One that dodges steps out of the line of a shot coming at it for a moment, then shoots again before the next.
        if (style.Dodge && dodgeLeft == 0 && dodgeRest == 0 && BulletDodge(me) is { } aside)
            (dodgeLeft, dodgeAside) = (DodgeFrames, aside);
        if (dodgeLeft > 0)
        {
            if (--dodgeLeft == 0)
                dodgeRest = DodgeRest;
            Steer(dodgeAside);
            return;
        }

        if (dodgeRest > 0)
            dodgeRest--;

        // One that never dodges stands where it is and shoots.
        if (!style.Dodge)
        {
            LetGo();
            return;
        }

        // A hero pinned against the walls by the monsters it runs from stands and shoots, however close they are: running
        // on would only press it into the corner, and a hero that never stands never shoots.
        if (shootLeft > 0 && (distance > Panic || cornered))
        {
            shootLeft--;
            LetGo();
            return;
        }

        if (runLeft == 0 && distance < Danger)
            (runLeft, runFrom) = (RunFrames, me);

        if (runLeft > 0)
        {
            runLeft--;
            if (runLeft == 0)
                (shootLeft, cornered) = (ShootFrames, Vector3.Distance(me, runFrom) < Pinned);

            // Away from the monsters, bent towards the middle of the room so as not to be cornered.
            var away = Vector2.Zero;
            foreach (var monster in monsters)
            {
                var from = OnScreen(me) - OnScreen(monster.position);
                away += from / MathF.Max(from.LengthSquared(), 1f);
            }

            var toMiddle = OnScreen(Vector3.Zero) - OnScreen(me);
            Steer(Unit(away) + (Unit(toMiddle) * 0.35f));
            return;
        }

        LetGo();
    }

    /// <summary>Whether a shot from the hero could fly straight to the place, with no stone or wall in its way.</summary>
    private static bool InSight(Vector3 me, Vector3 target)
    {
        var from = me with { Y = ShotHeight };
        var way = (target with { Y = ShotHeight }) - from;
        var length = way.Length();
        return length < 1e-3f || !Cast.Sphere(from, ShotHalfWidth, way, length, ShotStoppers).Any();
    }

    /// <summary>A screen direction out of the way of the nearest monster shot that will pass close by, if any.</summary>
    private Vector2? BulletDodge(Vector3 me)
    {
        var best = float.MaxValue;
        Vector2? aside = null;
        foreach (var bullet in Scene.FindAll<BulletBase>())
        {
            if (!bullet.Exists() || !bullet.SceneObject.ActiveInHierarchy || bullet.m_Entity is not EntityMonsterBase)
                continue;

            var at = bullet.mTransform.Position;
            var heading = new Vector2(bullet.moveDirection.X, bullet.moveDirection.Z);
            if (heading.LengthSquared() < 1e-6f)
                continue;

            heading = Vector2.Normalize(heading);
            var to = new Vector2(me.X - at.X, me.Z - at.Z);
            var ahead = Vector2.Dot(to, heading);
            var side = to - (heading * ahead);
            if (ahead < 0f || ahead > BulletWatch || side.Length() > BulletMiss || ahead > best)
                continue;

            best = ahead;
            var away = side.LengthSquared() > 1e-4f ? Vector2.Normalize(side) : new Vector2(-heading.Y, heading.X);
            aside = OnScreen(me + new Vector3(away.X, 0f, away.Y)) - OnScreen(me);
        }

        return aside;
    }

    /// <summary>
    /// The next step to the door, in the middle of the room's far side: two cells ahead on the way around the walls and
    /// the water, and from the sill straight on.
    /// </summary>
    private static Vector3 DoorPath(EntityHero hero)
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        var sill = map.GetWorldPosition(DoorColumn, 0);
        var path = new FindPath(map.GetFindPathRect()).FindingPath(hero.position, sill);
        return path.Count > 1 ? map.GetWorldPosition(path[1].x, path[1].y) : sill + new Vector3(0, 0, 3f);
    }

    /// <summary>The next step towards a place, around the walls and the water.</summary>
    private static Vector3 PathTo(EntityHero hero, Vector3 target)
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        var path = new FindPath(map.GetFindPathRect()).FindingPath(hero.position, target);
        return path.Count > 1 ? map.GetWorldPosition(path[1].x, path[1].y) : target;
    }

    private void WalkTo(EntityHero hero, Vector3 target)
    {
        var me = hero.position;
        if (Vector3.DistanceSquared(me, lastPosition) < 0.0004f)
            stuckFrames++;
        else
            stuckFrames = 0;
        lastPosition = me;
        if (stuckFrames > 30)
            (sidestep, stuckFrames, sideways) = (30, 0, -sideways);

        var direction = OnScreen(target) - OnScreen(me);
        if (sidestep > 0)
        {
            sidestep--;
            direction = new Vector2(direction.Y, -direction.X) * sideways;
        }

        Steer(direction);
    }

    private static Vector2 Unit(Vector2 v) => v.LengthSquared() > 1e-6f ? Vector2.Normalize(v) : Vector2.Zero;

    private static Vector2 OnScreen(Vector3 world) =>
        CameraManager.Instance?.BattleCamera?.WorldToScreen(world).AsVector2() ?? new Vector2(world.X, world.Z);

    /// <summary>Holds the stick towards a screen direction: presses at its base the first time, then drags.</summary>
    private void Steer(Vector2 direction)
    {
        if (!(direction.LengthSquared() > 1e-6f))
            return;

        var point = StickBase + (Vector2.Normalize(direction) * Pull);
        if (held is null)
        {
            game.Host.MoveTo(StickBase);
            game.Host.Press();
        }

        if (held != point)
            game.Host.MoveTo(point);
        held = point;
    }

    private void LetGo()
    {
        if (held is null)
            return;

        game.Host.Release();
        held = null;
    }

    /// <summary>Taps the object if a press on its middle would land on it; false while something covers it.</summary>
    private bool TryTap(SceneObject target)
    {
        if (!Reachable(target))
            return false;

        game.Host.ClickOn(target);
        return true;
    }

    private void TapWhenReachable(SceneObject target)
    {
        game.RunUntil(() => Reachable(target), 20f);
        game.Host.ClickOn(target);
    }

    /// <summary>Whether a tap would land on the object now, with nothing over it.</summary>
    internal static bool Reachable(SceneObject target)
    {
        try
        {
            ScriptedUi.Reach(target);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
