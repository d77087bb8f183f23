namespace Hollowgate.Game;

// Trails that behave as the first one with their own rows and templates: the follower "CreateSkill_<id>Effect" and the
// dropped good "CreateSkill_<id>", whose timed-good part lays the effect row's debuffs.

public sealed class CreateSkill_1055 : CreateSkill_1014;

public sealed class CreateSkill_1056 : CreateSkill_1014;

public sealed class CreateSkill_1075 : CreateSkill_1014;

public sealed class CreateSkill_1077 : CreateSkill_1014;

public sealed class CreateSkill_1080 : CreateSkill_1014;
