/*
 * Drives event objects by hand in a started battle: copies of one template are entered by the
 * hero, the requests sent are counted, and the server's answer is fed in with Receive. The second
 * test checks that such an object can also leave when its template has no shadow.
 */
namespace Hollowgate.Game.Tests;

/// <summary>The event objects in a room ask the server one at a time.</summary>
public sealed class EventObjectTests : BattleTest
{
    [Fact]
    public void A_second_object_waits_while_the_first_one_s_question_is_out_and_may_ask_after_its_answer()
    {
        StartBattle();
        Host.Run(3.5f);
        var hero = GameLogic.Self!.SceneObject;
        var template = ResourceManager.Load<SceneObject>("Resource/Goods/9001")!;
        var first = Scene.Instantiate(template).GetComponent<GameEvent_Panel>()!;
        var second = Scene.Instantiate(template).GetComponent<GameEvent_Panel>()!;

        first.Enter(hero);
        second.Enter(hero);
        // Neither the second object nor a repeated touch of the first sends anything while the
        // question is out, so the count stays at 1.
        first.Enter(hero);
        Assert.Equal(1, SentCount(MsgName.RequestRandomEvent));
        Assert.False(second.Touched);

        // A refusal: the first object still leaves, and the second may now ask.
        Receive(MsgName.RequestRandomEvent, new TRequestRandomEventRsp { iRet = 1 });
        Assert.True(first.Leaving);
        // The earlier refused touch left the second object untouched, which is why it can be
        // entered again and now sends its own request.
        second.Enter(hero);
        Assert.Equal(2, SentCount(MsgName.RequestRandomEvent));
        Assert.True(second.Touched);
    }

    [Fact]
    public void An_event_object_without_a_shadow_is_made_and_leaves_without_a_fault()
    {
        StartBattle();
        var template = ResourceManager.Load<SceneObject>("Resource/Goods/9001")!;
        // The shadow is removed before the copy is made, so the copy never has one, either when it
        // is made or when it leaves.
        if (template.Transform.Find("child/shadow") is { } shadow)
            Scene.DestroyNow(shadow.SceneObject);

        var unshaded = Scene.Instantiate(template).GetComponent<GameEvent_Panel>()!;
        unshaded.OnMeetEventOver();
        Step();

        Assert.True(unshaded.Leaving);
    }
}
