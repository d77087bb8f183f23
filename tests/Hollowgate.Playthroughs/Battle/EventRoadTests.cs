namespace Hollowgate.Playthroughs;

/// <summary>The hero touches an event object in the first room after the start; the server names the event and its window grants the choice.</summary>
public sealed class EventRoadTests
{
    internal static T Place<T>(int goods) where T : GameEvent_Panel
    {
        var o = GameLogic.Release.MapCreatorCtrl.CreateGood(goods, 5, 3)!;
        var panel = o.GetComponent<T>()!;
        panel.Enter(GameLogic.Self!.SceneObject);
        return panel;
    }

    // Events stand in the rooms after the start room: the stick takes the hero through its open door.
    internal static void InFirstRoom(WholeGame game)
    {
        game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_Battle));
        game.RunUntil(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 10f);
        game.WalkUpInto(1);
        game.RunUntil(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 10f);
    }

    [Fact]
    public void The_angel_gives_the_chosen_gift_and_the_demon_its_bargain() =>
        WholeGame.Play(game => LoginRoadTests.EnteredWithDoorOpen(game, window =>
        {
            InFirstRoom(game);
            var hero = GameLogic.Self!;
            var maxHP = hero.m_EntityData.MaxHP;

            // While the angel's question is out, the demon beside it waits for a later touch.
            var angel = Place<GameEventAngelGood_Control>(9001);
            var waiting = Place<GameEvent_Panel>(9008);
            Assert.False(waiting.Touched);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_EventAngel), 5f);
            var panel = Scene.FindAll<GameEventAngel_Panel>().Single();
            Assert.True(GameLogic.Paused);
            Assert.True(angel.Leaving);
            Assert.Equal(2, panel.mBtnTxtList.Count);
            // The server draws the angel among its offers: the first gift is a gain of health or a skill.
            var row = panel.Row!;
            Assert.Equal(EventWindows.Lines(row.Op1Text), panel.text_content[0]!.Value);
            var gift = row.Op1Effect;

            game.Host.ClickOn(panel.buttonok1!.SceneObject);
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_EventAngel), 5f);
            Assert.False(GameLogic.Paused);
            if (gift[1] == "HPMax% + 20")
                Assert.Equal(maxHP + (maxHP * 20 / 100), hero.m_EntityData.MaxHP);
            else
                Assert.NotNull(hero.GetSkillByID(int.Parse(gift[1], System.Globalization.CultureInfo.InvariantCulture)));
            game.RunUntil(() => !angel.Exists(), 3f);

            // The demon's first bargain is taken; its rows are built afresh each time.
            maxHP = hero.m_EntityData.MaxHP;
            waiting.Enter(hero.SceneObject);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_EventDemon), 5f);
            var demon = Scene.FindAll<GameEventDemon_Panel>().Single();
            var rows = demon.Rows();
            Assert.Equal(3, rows.Count);
            Assert.True(rows[2].mData!.mCanLeave);
            var bargain = demon.Row!.OpEffects1.Select(static cell => cell.Split('|')).ToList();
            game.Host.ClickOn(rows[0].mBtn!.SceneObject);
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_EventDemon), 5f);
            // The server draws the demon among its bargains: each gives its skill, and a price in health lowers it.
            foreach (var cell in bargain.Where(static cell => cell[0] == "10"))
                game.RunUntil(() => hero.GetSkillByID(int.Parse(cell[1], System.Globalization.CultureInfo.InvariantCulture)) != null, 5f);
            if (bargain.Any(static cell => cell[^1].StartsWith("HPMax% -", StringComparison.Ordinal)))
                game.RunUntil(() => hero.m_EntityData.MaxHP < maxHP, 5f);
            Assert.Empty(demon.Rows());
            Assert.False(GameLogic.Paused);
        }), new PlayOptions { Start = false });

    [Fact]
    public void The_turntable_spins_to_the_servers_slot_and_grants_it() =>
        WholeGame.Play(game => LoginRoadTests.EnteredWithDoorOpen(game, window =>
        {
            InFirstRoom(game);
            Place<GameEventDial_Control>(9009);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_GameTurnTable), 5f);
            var panel = Scene.FindAll<GameTurnTableUICtrl>().Single();
            Assert.True(GameLogic.Paused);
            Assert.InRange(panel.Option, 0, 7);
            var spinner = panel.mTurnCtrl!;
            Assert.Equal(8, spinner.mList.Count(slot => slot.Data is { type: not (GameDialType.eInvalid or GameDialType.Empty) }));

            // A gold slot names its award in the item tip, over the slot; a touch beside it parks the tip. The server draws
            // the turntable among its offers, and each offer has gold on some slot.
            var gold = spinner.mList.First(slot => slot.Data is { type: GameDialType.Goods });
            game.Host.ClickOn(gold.mBtn!.SceneObject);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_ItemTip), 2f);
            var tip = Scene.FindAll<ItemTips_Panel>().Single();
            Assert.Equal(Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(1)!.Name, tip.mTxtName!.Value);
            Assert.True(tip.PosTarget.Y > tip.mItemBg!.Parent!.InverseTransformPoint(gold.Transform.Position).Y);
            game.Host.ClickOn(tip.mBg!.SceneObject);
            game.Host.Run(0.2f);
            Assert.Equal(ItemTips_Panel.POS_UNVISIBLE, tip.Transform.Parent!.LocalPosition);

            game.Host.ClickOn(panel.Button_Start!.SceneObject);
            game.RunUntil(() => spinner.IsStart(), 2f);
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_GameTurnTable), 15f);
            Assert.Equal(panel.Option, spinner.Destination);
            Assert.Contains(game.Lines, line => line.Contains("ParseChooseEventOptionRsp iRet : 0", StringComparison.Ordinal));
            Assert.False(GameLogic.Paused);
        }), new PlayOptions { Start = false });
}
