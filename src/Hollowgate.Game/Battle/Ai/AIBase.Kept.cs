namespace Hollowgate.Game;

// A script that draws its list anew on every pass keeps what it builds: the step that builds the next list ends each
// list, two such steps used in turn (the one that runs adds the other, which ended a pass before), and a script may keep
// each kind of pass it builds and start it again with Anew, so that a boss deciding several times a second makes no new
// objects for it.
public partial class AIBase
{
    private readonly ActionDelegate?[] rebuilds = new ActionDelegate?[2];
    private Action? rebuild;
    private int rebuildTurn;

    private void AddRebuild()
    {
        rebuildTurn ^= 1;
        var step = rebuilds[rebuildTurn] ??= new ActionDelegate { action = rebuild ??= ReRandomAI };
        step.Reset();
        AddAction(step);
    }

    /// <summary>
    /// A step kept from an earlier pass, with every step under it, back to where it stood when it was made: not started,
    /// not ended, no branch drawn. What the script drew or read as it built the pass it sets again itself.
    /// </summary>
    public static T Anew<T>(T step)
        where T : ActionBase
    {
        Renew(step);
        return step;
    }

    private static void Renew(ActionBase step)
    {
        step.Reset();
        switch (step)
        {
            case ActionSequence sequence:
                sequence.index = 0;
                foreach (var child in sequence.list)
                    Renew(child);
                break;
            case ActionChooseIf chooseIf:
                chooseIf.index = 0;
                foreach (var child in chooseIf.list)
                    Renew(child);
                break;
            case ActionChooseRandom random:
                random.currentIndex = -1;
                foreach (var child in random.actionList)
                    Renew(child);
                break;
            case ActionChoose choose:
                choose.bResult = false;
                if (choose.ResultTrue != null)
                    Renew(choose.ResultTrue);
                if (choose.ResultFalse != null)
                    Renew(choose.ResultFalse);
                break;
            case ActionParallel parallel:
                foreach (var child in parallel.list)
                    Renew(child);
                break;
            case AIMoveBase move:
                move.RenewMoveData();
                break;
        }
    }
}
