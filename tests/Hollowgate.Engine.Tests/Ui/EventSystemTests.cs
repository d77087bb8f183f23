/*
 * Checks how the event system turns raw input into enter, press, drag, drop and click events, and
 * which object hears them. Spy attaches a relay that logs the kinds it receives into Heard, so the
 * expected strings fix the order as well as the set. Input arrives through the scripted player or,
 * where several events must share one frame, straight through Input.Post. Other tests cover
 * raycast order, switching the system off, failing listeners and allocation.
 */
using Hollowgate.Engine.Device;
using Hollowgate.Engine.Physics;
using Hollowgate.Engine.Rendering;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests;

public sealed class EventSystemTests : PointerTest
{
    [Fact]
    public void An_instant_tap_on_a_child_is_heard_by_the_parent_as_hover_press_release_and_click()
    {
        Box("Icon", Spy(Box("Card", width: 300)));
        // Posted without a step between them, so the press and release fall into one frame and
        // must still make a click.
        Input.Post(InputEvent.PointerMove(Middle));
        Input.Post(InputEvent.PointerDown);
        Input.Post(InputEvent.PointerUp);
        // Leaves the 100 wide Icon but stays on the 300 wide Card, so the Card hears no
        // PointerExit.
        Input.Post(InputEvent.PointerMove(Middle + new Vector2(100, 0)));
        Step(5);
        AssertHeard("PointerEnter, PointerDown, DragPossible, PointerUp, PointerClick");
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_ends_on_its_owner_after_the_drop()
    {
        Spy(Box("Card"));
        Box<EventRelay>("Slot", y: 300).Add(UiEventKind.Drop, _ => Heard.Add("Slot"));
        Player.MoveTo(Middle);
        Player.Press();
        // Nine units stay within the threshold: the press has announced a possible drag, but none
        // has begun.
        Player.MoveTo(Middle + new Vector2(0, 9));
        AssertHeard("PointerEnter, PointerDown, DragPossible");
        Player.MoveTo(Middle + new Vector2(0, 300));
        // The pointer is over Slot now. Card, which owns the drag, hears PointerUp, then Slot gets
        // the drop, then Card hears EndDrag; a drag leaves no click.
        Player.Release();
        AssertHeard("PointerExit, BeginDrag, Drag, PointerUp, Slot, EndDrag");

        Events.DragThreshold = int.MaxValue;
        Player.DragOn("Card", new Vector2(0, 300));
        Assert.DoesNotContain("BeginDrag", Heard);
    }

    [Fact]
    public void Switching_off_ends_the_gesture_without_a_click_and_blocks_until_switched_on()
    {
        Spy(Box("Stick"));
        Player.MoveTo(Middle);
        Player.Press();
        Player.MoveTo(Middle + new Vector2(20, 0));
        Heard.Clear();
        // Switching off closes the open gesture at once with exit, up and end of drag. The release
        // and the click that follow add nothing to the log.
        Events.Enabled = false;
        Player.Release();
        Player.Click(Middle);
        AssertHeard("PointerExit, PointerUp, EndDrag");

        // This press comes while the system is off, so the release after switching on has no press
        // to match and yields no click; the pointer is merely seen to enter.
        Player.Press();
        Events.Enabled = true;
        Player.Release();
        AssertHeard("PointerEnter");
    }

    [Fact]
    public void A_listener_that_throws_or_destroys_its_object_does_not_stop_input()
    {
        EventRelay fragile = Box<EventRelay>("Fragile", Button("Under"));
        fragile.Add(UiEventKind.PointerDown, _ =>
        {
            Scene.DestroyNow(fragile.SceneObject);
            throw new InvalidOperationException("broken");
        });
        // Fragile covers Under and takes this press, so Under hears nothing. With Fragile
        // destroyed, the same click reaches Under.
        Player.Click(Middle);
        ExpectError("broken");
        AssertHeard("");
        Player.Click(Middle);
        AssertHeard("Under");
    }

    [Fact]
    public void Hits_come_topmost_first_and_a_raycaster_can_rewrite_or_withhold_those_of_its_canvas()
    {
        // Adding the raycaster also brings a Camera to the object, which is why GetComponent finds
        // one.
        Camera camera = new SceneObject("Camera").AddComponent<PhysicsRaycaster>().GetComponent<Camera>()!;
        camera.Transform.Position = new Vector3(0, 0, -10);
        new SceneObject("Chest").AddComponent<BoxCollider>();
        Box("Back");
        FarRaycaster raycaster = Box<FarRaycaster>("Bar");
        Box("Front");
        // Bar keeps its place before Back although its distance is now 7: interface hits follow
        // drawing order, not distance. The collider comes last, and the cast to int drops the
        // fraction of its distance.
        Assert.Equal("Front 0, Bar 7, Back 0, Chest 9", Hits());
        raycaster.Enabled = false;
        Assert.Equal("Front 0, Back 0, Chest 9", Hits());

        static string Hits()
        {
            List<PointerHit> hits = [];
            EventSystem.RaycastAll(new PointerEvent { Position = Middle }, hits);
            return string.Join(", ", hits.Select(hit => $"{hit.Object!.Name} {(int)hit.Distance}"));
        }
    }

    [Fact]
    public void A_scripted_click_says_why_a_player_could_not_make_it()
    {
        Button("Sure", Box("Dialog"));
        Image cover = Box("Curtain");
        Assert.Contains("lands on UIRoot/Curtain", Refusal("Dialog/Sure"));
        // Names must match whole: "ure" is part of "Sure" but finds nothing.
        Assert.Contains("Nothing called ure", Refusal("ure"));
        cover.HitTarget = false;
        Player.ClickOn("Sure");
        AssertHeard("Sure");
        Events.Enabled = false;
        Assert.Contains("switched off", Refusal("Sure"));

        string Refusal(string path) => Assert.Throws<InvalidOperationException>(() => Player.ClickOn(path)).Message;
    }

    [Fact]
    public void A_resting_pointer_allocates_nothing()
    {
        Button("Item", Box<EventRelay>("List"));
        // Leaves the pointer resting on Item and gets first-use allocations over with before the
        // bytes are counted.
        Player.Click(Middle);
        long before = GC.GetAllocatedBytesForCurrentThread();
        EventSystem.Step();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Listens to every kind, so an unexpected event fails a test too. Returns the target so that
    /// the call can stand in place of a parent.
    /// </summary>
    private Component Spy(Component target)
    {
        EventRelay relay = target.SceneObject.AddComponent<EventRelay>();
        foreach (UiEventKind kind in Enum.GetValues<UiEventKind>())
        {
            relay.Add(kind, _ => Heard.Add(kind.ToString()));
        }

        return target;
    }

    private sealed class FarRaycaster : GraphicRaycaster
    {
        public override void Raycast(PointerEvent pointer, List<PointerHit> hits)
        {
            base.Raycast(pointer, hits);
            // The base call may add nothing for this canvas, so the last hit is changed only if it
            // came from here. The list must not be empty at this point; Bar lying under the
            // pointer sees to that.
            if (hits[^1].Raycaster == this)
            {
                hits[^1] = hits[^1] with { Distance = 7 };
            }
        }
    }
}
