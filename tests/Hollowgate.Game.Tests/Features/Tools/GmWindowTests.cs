namespace Hollowgate.Game.Tests;

/// <summary>The GM window of a development build: its list, the search, and what Send makes of the parameters.</summary>
[Trait("Clock", "Real")]
public sealed class GmWindowTests
{
    private static GMToolUICtrl Ready(WholeGame game, List<(string Name, object? Body)> sent)
    {
        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_GM));
        game.Host.Run(0.3f);
        ProtoController.sendProxy = (name, body) => sent.Add((name, body));
        return Scene.FindAll<GMToolUICtrl>().Single();
    }

    private static void Send(GMToolUICtrl gm, string key, string parameters)
    {
        gm.Entries.Single(item => item.GetMsgInfo()[0] == key).btn_select!.onClick!();
        gm.input_Param!.Value = parameters;
        gm.btn_send!.Clicked!();
    }

    [Fact]
    public void Send_reads_the_parameters_of_the_picked_command_and_a_bad_whole_number_sends_nothing() => WholeGame.Play(game =>
    {
        var sent = new List<(string Name, object? Body)>();
        var gm = Ready(game, sent);
        Assert.Equal(21, gm.Entries.Count());
        Assert.False(gm.tras_sendContent!.ActiveSelf);

        // Before a login the account commands show the tip and send nothing.
        Send(gm, "CatchSoldier", "100101");
        Send(gm, "AddEquip", "1010101|3");
        Assert.Empty(sent);

        Login_Control.IsLogined = true;
        Send(gm, "AddEquip", "1010101|3");
        Send(gm, "AddEquip", "1010101|three");
        Send(gm, "AddEquip", "1010101");
        Send(gm, "CatchSoldier", "100101|100102");
        Send(gm, "CatchSoldier", "100101|x");
        Send(gm, "OnAddNaturalSkill", "101|x"); // a number or zero
        Send(gm, "OnAddOfflineTime", "60|1"); // exactly one part
        Assert.True(gm.tras_sendContent.ActiveSelf);
        Assert.Equal(
            ["1010101x3", "100101,100102", "101@0"],
            sent.Select(entry => entry.Body switch
            {
                TGMAddItemReq item => $"{item.iItemID}x{item.iItemCount}",
                TGMAddSoldierReq soldiers => string.Join(",", soldiers.reptSoldierID),
                TGMAddNaturalSkillReq relic => $"{relic.iID}@{relic.iLvl}",
                var other => other?.GetType().Name ?? "",
            }));

        // A factor that is not above 0 (an empty field, a word, 0, a second part) is refused with a tip and changes
        // nothing: a pause change afterwards still runs the clock, where a factor of 0 would stop the game for good.
        var flags = GMToolProxy.GetProxy()!.GetTransfer()!;
        Send(gm, "OnSpeedUp", "1.5");
        foreach (var bad in (string[])["", "fast", "NaN", "Infinity", "-Infinity", "0", "-2", "5|5"])
        {
            FloatTipsManager.Instance.Destroy();
            Send(gm, "OnSpeedUp", bad);
            Assert.Equal("The speed-up needs a factor above 0, such as 5", FloatTipsManager.Instance.Current?.tipValue1);
            GameLogic.SetPause(true);
            GameLogic.SetPause(false);
            Assert.Equal((1.5f, 1.5f), (flags.mSpeedUp, Clock.Scale));
        }

        Send(gm, "HackAttack", "");
        Assert.True(flags.mHackAttack);
        Send(gm, "HackAttack", "anything");
        Assert.False(flags.mHackAttack);

        Send(gm, "OnSpeedUp", "1");
        GameLogic.SetPause(true);
        GameLogic.SetPause(false);
        Assert.Equal(1f, Clock.Scale);

        // The frame-rate readout on the window's root shows and hides.
        var fps = gm.Transform.Parent!.GetComponent<ShowFPS>()!;
        Assert.False(fps.b_showIt);
        Send(gm, "ShowFPS", "");
        Assert.True(fps.b_showIt);
        Send(gm, "ShowFPS", "");
        Assert.False(fps.b_showIt);
        Login_Control.IsLogined = false;
    }, new PlayOptions { Offline = true, Dev = true });

    private static readonly (string Hint, string Send, string First, string Picked) InChinese = ("搜索", "发送", "发送日志", "新增装备");
    private static readonly (string Hint, string Send, string First, string Picked) InEnglish = ("Search", "Send", "Send the logs", "Add equipment");

    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified)]
    [InlineData(SystemLanguage.English)]
    public void The_window_speaks_the_game_s_language_and_the_one_chosen_later(SystemLanguage language) =>
        WholeGame.Play(game =>
        {
            var gm = Ready(game, []);
            void Speaks((string Hint, string Send, string First, string Picked) words)
            {
                Assert.Equal(words.Hint, Assert.IsType<Text>(gm.input_SearchName!.Placeholder).Value);
                Assert.Equal(words.Send, gm.btn_send!.GetComponentInChildren<Text>()!.Value);
                Assert.Equal(words.First, gm.Entries.First().txt_name!.Value);
                Assert.Equal(words.Picked, gm.txt_msgName!.Value);
            }

            var (now, later) = language == SystemLanguage.English ? (InEnglish, InChinese) : (InChinese, InEnglish);
            Send(gm, "AddEquip", "");
            Speaks(now);
            GameLogic.Hold.Language.ChangeLanguage(language == SystemLanguage.English ? LanguageManager.CN_s : LanguageManager.EN);
            game.Host.Run(0.3f);
            Speaks(later);

            // The renamed commands still pick and search as before.
            Send(gm, "HackAttack", "");
            Assert.True(GMToolProxy.GetProxy()!.GetTransfer()!.mHackAttack);
            gm.input_SearchName!.Value = later.First[^1..];
            Assert.Contains(later.First[^1], gm.Entries.First().GetMsgName());
        }, new PlayOptions { Offline = true, Dev = true, Language = language });

    [Fact]
    public void Only_the_last_letter_typed_filters_and_its_matches_come_first() => WholeGame.Play(game =>
    {
        var gm = Ready(game, []);
        string[] Order() => [.. gm.Entries.Select(item => item.GetMsgName())];
        var all = Order();
        // The source is walked in its order, each match moved to the top; the rest keep their places on screen.
        static string[] Moved(string[] shown, IEnumerable<string> source, char letter)
        {
            var found = source.Where(name => name.Contains(letter, StringComparison.OrdinalIgnoreCase)).Reverse().ToList();
            return [.. found, .. shown.Where(name => !found.Contains(name))];
        }

        // Scrolled to its foot, the list shows its top again, where the matches now stand.
        var list = gm.m_MsgItem!.GetComponentInParent<ScrollView>(includeInactive: true)!;
        gm.root_content!.SetActive(true);
        list.VerticalPosition = 0f;
        Assert.True(list.VerticalPosition < 0.01f);
        gm.input_SearchName!.Value = "a";
        var byA = Moved(all, all, 'a');
        Assert.Equal(byA, Order());
        Assert.Equal(1f, list.VerticalPosition, 0.01f);
        gm.input_SearchName.Value = "ab";
        var byB = Moved(byA, byA.Where(name => name.Contains('a', StringComparison.OrdinalIgnoreCase)).Reverse(), 'b');
        Assert.Equal(byB, Order());
        gm.input_SearchName.Value = "a"; // deleting puts nothing back
        Assert.Equal(byB, Order());

        gm.input_SearchName.Value = "";
        gm.input_SearchName.Value = "c";
        Assert.Equal(Moved(byB, all, 'c'), Order());

        // Typed in lower case, a command's words find it.
        gm.input_SearchName.Value = "";
        for (var typed = 1; typed <= "one hit".Length; typed++)
            gm.input_SearchName.Value = "one hit"[..typed];
        Assert.Equal("One hit kills", Order()[0]);
    }, new PlayOptions { Offline = true, Dev = true });
}
