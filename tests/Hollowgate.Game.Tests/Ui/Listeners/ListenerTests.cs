/*
 * Exercises the pointer listeners and press conditions by playing a pointer over one target and
 * noting which callbacks run. Listen registers a callback through UIEventListenerMgr that adds a
 * word to the shared list, and the tests compare that list after stepping frames. The cases fix
 * the limits of time and distance, which clock each component follows, and when a listener
 * component outlives its callbacks.
 */
using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game.Tests;

public sealed class ListenerTests : PointerTest
{
    private readonly Image target;
    /// <summary>
    /// The test framework builds a new instance for each case, so this starts empty, and its order
    /// is the order of the calls.
    /// </summary>
    private readonly List<string> heard = [];

    public ListenerTests() => target = Box("Target", width: 300, height: 300);

    /// <summary>
    /// The limit lies between 59 and 61 held frames; the pointer does not move, so time alone
    /// decides.
    /// </summary>
    [Theory]
    [InlineData(59, true)]
    [InlineData(61, false)]
    public void A_click_counts_only_when_released_within_the_click_time(int heldFrames, bool clicks)
    {
        Listen<PointerClickListener>("click");
        Player.MoveTo(Middle);
        Player.Press();
        Player.Step(heldFrames);
        Player.Release();
        // These frames give a click time to arrive, or a wrong one the chance to show, before the
        // list is read.
        Player.Step(2);
        Assert.Equal(clicks ? ["click"] : [], heard);
    }

    /// <summary>
    /// Moves of 12 and about 13.4 units (6 across, 12 up) still click, while 30 and 40 do not. Four
    /// frames are far below the time limit, so distance is what decides.
    /// </summary>
    [Theory]
    [InlineData(0, 12, true)]
    [InlineData(6, 12, true)]
    [InlineData(30, 0, false)]
    [InlineData(0, 40, false)]
    public void A_short_drag_that_stays_near_where_it_began_is_a_click(float x, float y, bool clicks)
    {
        Listen<PointerClickListener>("click");
        Player.Drag(Middle, Middle + new Vector2(x, y), frames: 4);
        Player.Step(2);
        Assert.Equal(clicks ? ["click"] : [], heard);
    }

    [Fact]
    public void A_long_press_fires_once_and_never_while_time_stands_still()
    {
        Listen<PointerLongDownListener>("long");
        Player.MoveTo(Middle);
        Player.Press();
        Player.Run(3);
        Player.Release();
        Assert.Equal(["long"], heard);

        // The listener counts scaled time, so the same three seconds add nothing and the list
        // keeps its single entry.
        Clock.Scale = 0;
        Player.Press();
        Player.Run(3);
        Player.Release();
        Assert.Equal(["long"], heard);
    }

    [Fact]
    public void At_time_scale_zero_the_press_component_still_counts_real_time()
    {
        Clock.Scale = 0;
        var ready = new List<bool>();
        PressBehaviour.Get(target.SceneObject).Init((_, on) => ready.Add(on), pressTime: 0.5f, pressPower: 0.5f);
        Player.MoveTo(Middle);
        Player.Press();
        Player.Run(0.3f);
        // The press has lasted 0.3 of the 0.5 seconds needed; the next run takes it to 0.8. The
        // callback then gets true once, and false on release.
        Assert.Empty(ready);
        Player.Run(0.5f);
        Player.Release();
        Player.Step();
        Assert.Equal([true, false], ready);
        Assert.False(PressBehaviour.CheckIsTouchPressureSupported);
    }

    /// <summary>
    /// The first row asks for exactly the idle reading, so a pressure equal to the limit counts as
    /// ready.
    /// </summary>
    [Theory]
    [InlineData(0.001f, true)]
    [InlineData(0.01f, false)]
    public void With_nothing_pressed_the_pressure_reads_a_thousandth(float needed, bool ready)
    {
        var condition = new PressPowerCondition();
        condition.Init(needed);
        Assert.Equal(ready, condition.CheckIsConditionReady());
    }

    [Fact]
    public void Callbacks_may_remove_themselves_and_the_last_one_takes_the_listener_along()
    {
        // Declared before it is assigned because the lambda has to name itself: removal needs the
        // same delegate that was registered.
        Action<SceneObject, UiEvent>? once = null;
        once = (go, _) =>
        {
            heard.Add("once");
            go.GetComponent<PointerDownListener>()!.RemoveEventCBFunc(once!);
        };
        UIEventListenerMgr.RegisterEventListener<PointerDownListener>(target.SceneObject, once);
        Listen<PointerDownListener>("kept");
        // A second registration joins the component already there instead of adding another.
        Assert.Single(target.GetComponents<PointerDownListener>());

        Player.Click(Middle);
        Player.Click(Middle);
        // On the first click "once" removes itself during the call, and "kept" must still be
        // reached after it.
        Assert.Equal(["once", "kept", "kept"], heard);

        // Clearing leaves an empty component in place, whereas removing the last callback by
        // RemoveEventCBFunc takes the component away too.
        UIEventListenerMgr.ClearEventCallBack<PointerDownListener>(target.SceneObject);
        Assert.NotNull(target.GetComponent<PointerDownListener>());
        Action<SceneObject, UiEvent> last = (_, _) => { };
        UIEventListenerMgr.RegisterEventListener<PointerDownListener>(target.SceneObject, last);
        target.GetComponent<PointerDownListener>()!.RemoveEventCBFunc(last);
        Assert.Null(target.GetComponent<PointerDownListener>());
    }

    /// <summary>
    /// The lambda is not handed back, so a test that must remove its callback registers a delegate
    /// of its own.
    /// </summary>
    private void Listen<T>(string word) where T : PointerEventListener =>
        UIEventListenerMgr.RegisterEventListener<T>(target.SceneObject, (_, _) => heard.Add(word));
}
