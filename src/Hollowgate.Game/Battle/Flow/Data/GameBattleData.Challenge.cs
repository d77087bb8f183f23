/*
 * Answers with constants that leave a battle unrestricted: healing, experience drops and attacks
 * are on, bombs and monster hiding are off, and the notifications do nothing. No battle state is
 * read or changed, so call order does not matter.
 */
namespace Hollowgate.Game;

// The questions that entities, bullets, AI and rooms ask of a challenge. No mode changes these answers.
public sealed partial class GameBattleData
{
    public bool Challenge_ismainchallenge() => false;

    public bool Challenge_RecoverHP() => true;

    public bool Challenge_DropExp() => true;

    public bool Challenge_AttackEnable() => true;

    public bool Challenge_BombermanEnable() => false;

    public float Challenge_BombermanTime() => 0.5f;

    public bool Challenge_MonsterHide() => false;

    public float Challenge_MonsterHideRange() => float.MaxValue;

    public string Challenge_GetSuccessString() => "";

    /// <summary>
    /// A new list on each call, so a caller may change its own.
    /// </summary>
    public List<string> Challenge_GetConditions() => [];

    /// <summary>
    /// Null whatever the event name, so callers must handle it.
    /// </summary>
    public object? Challenge_GetEvent(string eventname) => null;

    public void Challenge_Start() { }

    public void Challenge_SetUIParent(Transform parent) { }

    public void Challenge_SendEvent(string eventname, object? body) { }

    public void Challenge_MonsterDead() { }

    public void Challenge_GetRewards() { }

    public void Challenge_DeInit() { }
}
