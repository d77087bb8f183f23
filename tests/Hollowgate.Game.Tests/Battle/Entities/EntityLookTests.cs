/*
 * Checks what is seen of an actor: widgets over its head, body scale, drawing order, element tint,
 * hit flash, the followers circling it and the events of its clips. Most checks read the result
 * straight from transforms, materials and renderers after calling the body or the actor. The host
 * is run only where something has to change with time, such as the fading flash or the turning
 * ring.
 */
namespace Hollowgate.Game.Tests;

public sealed class EntityLookTests : EntityTest
{
    [Fact]
    public void Head_top_widgets_spread_120_degrees_apart_and_close_up_when_one_goes()
    {
        var body = Spawn().m_Body!;
        var widgets = Enumerable.Range(0, 3).Select(i => new SceneObject("w" + i)).ToArray();
        for (var i = 0; i < 3; i++)
            body.AddHeadTop(i, widgets[i]);

        // The widgets are centred on yaw 0 with 120 degrees between neighbours: for three, (0 - 1)
        // * 120 = -120, then 0 and 120. Each sits 1.5 from the centre.
        Assert.Equal(-120f, Yaw(widgets[0]), 2);
        Assert.Equal(0f, Yaw(widgets[1]), 2);
        Assert.Equal(120f, Yaw(widgets[2]), 2);
        Assert.Equal(1.5f, widgets[1].Transform.LocalPosition.Length(), 3);

        // With two left the middle falls between them, so the places are (0 - 0.5) * 120 = -60 and
        // (1 - 0.5) * 120 = 60. The gap stays 120; the remaining widgets are moved.
        body.RemoveHeadTop(1);
        Assert.Equal(-60f, Yaw(widgets[0]), 2);
        Assert.Equal(60f, Yaw(widgets[2]), 2);

        // Yaw is measured from +z toward +x, hence X before Z in Atan2.
        static float Yaw(SceneObject o) => MathF.Atan2(o.Transform.LocalPosition.X, o.Transform.LocalPosition.Z) * 180f / MathF.PI;
    }

    [Fact]
    public void An_elite_is_drawn_a_fifth_larger_and_nearer_models_draw_over_farther_ones()
    {
        var plain = Spawn();
        // Built by hand instead of with Spawn, which calls Init itself: the elite flag has to be
        // set before Init for the scale to come out as 1 * 1.2.
        var template = ResourceManager.Load<SceneObject>("Resource/Character/character")!;
        var elite = Scene.Instantiate(template).AddComponent<EntityBase>();
        elite.SetElite(true);
        elite.Init(Soldier);

        Assert.Equal(1f, plain.m_Body!.GetBodyScale(), 3);
        Assert.Equal(1.2f, elite.m_Body!.GetBodyScale(), 3);

        var renderer = plain.m_Body.Body!.GetComponent<MeshRenderer>()!;
        // The order falls as z grows, from 1 at -3.5 to -3 at 2, so the model with the lower z is
        // drawn on top. Flying overrides the position with 999. No frame runs in between, so
        // SetOrder is called after each change.
        plain.SetPosition(new Vector3(0, 0, -3.5f));
        plain.m_Body.SetOrder();
        Assert.Equal(1, renderer.SortingOrder);
        plain.SetPosition(new Vector3(0, 0, 2));
        plain.m_Body.SetOrder();
        Assert.Equal(-3, renderer.SortingOrder);
        plain.SetFlying(true);
        plain.m_Body.SetOrder();
        Assert.Equal(999, renderer.SortingOrder);
    }

    [Fact]
    public void Fire_shows_over_ice_and_a_hit_flashes_then_returns_to_the_tint()
    {
        var e = Spawn();
        var material = e.m_Body!.Body!.GetComponent<MeshRenderer>()!.Material;
        // Ice goes on first, so fire's tint is not just the result of being there earlier. Entry 0
        // of ElementColor holds the colour shown for fire and entry 1 the one for ice, and
        // removing fire leaves these places as they are.
        e.m_Body.AddElement(GameBattleElementEnum.eIce);
        e.m_Body.AddElement(GameBattleElementEnum.eFire);
        Assert.Equal(e.m_Body.ElementColor[0].Data.color, material.GetColor("_RimColor"));

        e.m_Body.Hitted(Vector3.UnitX, HitType.Normal);
        Assert.Equal(Color.White, material.GetColor("_RimColor"));
        Host.Run(0.4f);
        Assert.Equal(e.m_Body.ElementColor[0].Data.color, material.GetColor("_RimColor"));

        e.m_Body.RemoveElement(GameBattleElementEnum.eFire);
        Assert.Equal(e.m_Body.ElementColor[1].Data.color, material.GetColor("_RimColor"));
    }

    [Fact]
    public void The_hit_flash_curve_is_fitted_to_its_length()
    {
        var e = Spawn();
        var edit = e.m_HitEdit!;
        // The last key must lie at HittedWhiteTime. Before the start the flash is at its full 1,
        // past the end it is 0, and the end time itself already counts as ended.
        Assert.Equal(edit.HittedWhiteTime, edit.HittedWhiteCurve[edit.HittedWhiteCurve.Count - 1].Time, 4);
        Assert.Equal(1f, edit.GetHittedWhiteByTime(-0.1f));
        Assert.Equal(0f, edit.GetHittedWhiteByTime(edit.HittedWhiteTime + 0.01f));
        Assert.True(edit.IsHittedWhiteEnd(edit.HittedWhiteTime));
        Assert.NotNull(edit.m_AnimatorJelly);
    }

    [Fact]
    public void Followers_share_their_ring_evenly_round_the_actor_they_circle()
    {
        var (leader, a, b) = (Spawn(), Spawn(), Spawn());
        leader.AddRotateFollow(a);
        leader.AddRotateFollow(b);

        // Two followers stand 360 / 2 = 180 degrees apart on a ring of radius 3, the first at +z
        // and the second opposite. The second is compared with a tolerance because its place comes
        // out of rounded trigonometry.
        Assert.Equal(new Vector3(0, 0, 3), leader.GetRotateFollowPosition(a));
        var other = leader.GetRotateFollowPosition(b);
        Assert.Equal(0f, other.X, 3);
        Assert.Equal(-3f, other.Z, 3);

        // Indices close up: b moves from the second place to 0. Rings are kept per row id, which
        // is why the index is asked for with Soldier.
        leader.RemoveRotateFollow(a);
        Assert.Equal(0, b.GetRotateFollowIndex(Soldier));
    }

    [Fact]
    public void A_follower_ring_stops_turning_when_the_actor_it_circles_is_torn_down()
    {
        var (leader, follower) = (Spawn(), Spawn());
        leader.AddRotateFollow(follower);
        // The ring is fetched before the teardown so that its angle can still be read afterwards.
        var ring = leader.mRotateFollowList[Soldier];
        Host.Run(0.1f);
        Assert.NotEqual(0f, ring.currentrotate);

        leader.DeInit();
        var angle = ring.currentrotate;
        Host.Run(0.1f);

        Assert.Equal(angle, ring.currentrotate);
    }

    [Fact]
    public void Clip_events_reach_every_subscriber_in_order_and_a_run_time_event_is_added_once()
    {
        var o = new SceneObject("model");
        var machine = o.AddComponent<StateMachinePlayer>();
        machine.Machine = ResourceManager.Load<StateMachine>("Resource/Animator/Jelly");
        var receiver = o.AddComponent<AnimEventReciver>();
        var heard = new List<string>();
        receiver.AnimEventHandler += p => heard.Add("first " + p.EventName);
        receiver.AnimEventHandler += p => heard.Add("second " + p.EventName);

        receiver.OnAttack();
        // Registering the same function on the same clip twice must leave one event, or the clip
        // would call it twice on each pass.
        receiver.RegistAnimationEvent("jelly_likebat", "OnHurt");
        receiver.RegistAnimationEvent("jelly_likebat", "OnHurt");

        Assert.Equal(["first attack", "second attack"], heard);
        Assert.Single(machine.Machine!.Clips.Find("jelly_likebat")!.Events, e => e.Function == "OnHurt");
    }
}
