/*
 * Launches the whole game and checks the state it comes up in: services, assets, tables, keys,
 * settings and language. Where a second launch matters, both plays share options naming the same
 * temporary folder, so the second starts from what the first left on disk. The last test turns to
 * the harness and shows that a logged error fails a play, which is how the start-up test can claim
 * a clean log without asserting it.
 */
namespace Hollowgate.Playthroughs;

public sealed class StartupTests
{
    [Fact]
    public void Start_up_leaves_every_service_ready_and_logs_no_error() => WholeGame.Play(game =>
    {
        // Each service answers for its kind, the assets load and the tables read, as the first screens need them.
        var services = SystemManager.Instance.GetComponents<ServiceBehaviour>();
        // Assert.All passes on an empty list, so emptiness is ruled out first.
        Assert.NotEmpty(services);
        Assert.All(services, service => Assert.Same(service, Services.GetClassService(service.GetType())));
        Assert.NotNull(ResourceManager.Load<SceneObject>("Resource/Goods/9001"));
        Assert.NotNull(Scene.Find("DynamicShader"));
        Assert.Null(SystemManager.GetStage());
        Assert.Equal((720, 1280, BuildMode.Release), (GameLogic.Width, GameLogic.Height, Build.mode));
        Cfg_Local_MgrManager.Instance.InitializeAll();
        game.Host.Run(2f);
    });

    [Fact]
    public void A_second_launch_keeps_the_keys_and_follows_the_settings_file()
    {
        using var data = new TempFolder();
        var options = new PlayOptions { DataFolder = data.Path, OwnServer = false };
        // Play returns what was written to the console, which carries the key out of the first
        // launch.
        var key = WholeGame.Play(_ => Console.Write(SecretKeys.PreferenceKey), options);
        var settings = Path.Combine(data.Path, Settings.FileName);
        File.WriteAllText(settings, File.ReadAllText(settings).Replace("9000", "9123"));

        WholeGame.Play(_ =>
            Assert.Equal((key, 9123, true), (SecretKeys.PreferenceKey, FrameGameConfig.Instance.releaseSvrPort, Build.IsDev())),
            options with { Dev = true });
    }

    [Fact]
    public void The_chosen_language_wins_over_the_devices_at_the_next_launch()
    {
        using var data = new TempFolder();
        var options = new PlayOptions { DataFolder = data.Path, Language = SystemLanguage.Chinese };
        WholeGame.Play(_ =>
        {
            Assert.Equal("是", Wording.Pick("是", "Yes"));
            GameLogic.Hold.Language.ChangeLanguage(LanguageManager.ID);
        }, options);
        // The options still give the device as Chinese, so only the choice saved by the first play
        // can produce this answer.
        WholeGame.Play(_ => Assert.Equal(LanguageManager.ID, GameLogic.Hold.Language.GetLanguageString()), options);
    }

    [Fact]
    public void A_play_fails_on_an_error_that_it_did_not_expect() => Assert.Contains("the roof fell in",
        Assert.ThrowsAny<Exception>(() => WholeGame.Play(_ => Diagnostic.Error("the roof fell in"))).Message);
}
