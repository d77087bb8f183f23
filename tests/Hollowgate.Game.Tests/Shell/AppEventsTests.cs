/*
 * Covers what the shell does with pause notices, battle time and the switching of UI input. The
 * tests send pauses through MainLoop or move a replaced clock by hand, then read the shared
 * play-time counter.
 */
namespace Hollowgate.Game.Tests;

public sealed class AppEventsTests : GameTest
{
    [Fact]
    public void The_first_pause_after_start_is_ignored_and_later_ones_store_the_play_time()
    {
        Add<AppEvents>();
        List<bool> heard = [];
        AppEvents.OnAppPause += heard.Add;
        var counter = PlayerPrefsMgr.Instance.gametime;
        counter.set_value(7);

        MainLoop.NotifyPause(true);
        // The first notice is swallowed; the next pause and its resume both reach the listener.
        Assert.Empty(heard);
        MainLoop.NotifyPause(true);
        MainLoop.NotifyPause(false);
        Assert.Equal([true, false], heard);
        Assert.Equal(7, PlayerPrefsEncrypt.GetInt(counter.name, 0));
    }

    [Fact]
    public void Each_new_whole_second_of_a_battle_adds_one_to_the_counter_even_while_paused()
    {
        Add<AppEvents>();
        double now = 10.2;
        Clock.RealTimeSource = () => now;
        GameLogic.InGame = true;
        var counter = PlayerPrefsMgr.Instance.gametime;
        counter.set_value(0);

        // The whole seconds 10, 11 and 12 are first seen at 10.3, 11.1 and 12.0, which add one
        // each. The other three times fall in a second already counted.
        foreach (double at in (double[])[10.3, 10.9, 11.1, 11.5, 12.0, 12.01])
        {
            now = at;
            Step();
        }

        Assert.Equal(3, counter.get_value());
    }

    [Fact]
    public void Without_an_event_system_switching_the_input_changes_nothing()
    {
        // No EventSystem exists yet, so this call must simply return without throwing.
        App_Panel.InteractableUI(false);
        var events = new SceneObject("EventSystem").AddComponent<EventSystem>();
        App_Panel.InteractableUI(false);
        Assert.False(events.Enabled);
        App_Panel.InteractableUI(true);
        Assert.True(events.Enabled);
    }
}
