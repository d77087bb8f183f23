namespace Hollowgate.Game;

// A settings class binds itself with a Priority5. A game that wants a subclass adds a Bind overload for a higher
// priority than the frame's own, and the compiler picks it.
public class PriorityBase;

public class Priority1 : PriorityBase;

public class Priority2 : Priority1;

public class Priority3 : Priority2;

public class Priority4 : Priority3;

public class Priority5 : Priority4;
