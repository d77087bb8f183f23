namespace Hollowgate.Game;

// The pieces that the courtyard's guardian breaks into, which chase and all but the smallest break again, and the
// spore mother's sprouts.

/// <summary>The guardian's first pieces: they chase, and each breaks into two smaller ones.</summary>
public class AI101302() : Chaser(splitsInto: 101303);

/// <summary>The middle pieces: they chase, and each breaks into two of the smallest.</summary>
public class AI101303() : Chaser(splitsInto: 101304);

/// <summary>The smallest pieces: they only chase.</summary>
public class AI101304() : Chaser;

/// <summary>The spore mother's sprout: strolls now and then and shoots at the hero; an elite spins at it instead of strolling.</summary>
public class AI101301() : StrollOrShoot(stroll: (600, -1), strollWeight: 10, afterShot: (400, 600), onlyAtTarget: true);
