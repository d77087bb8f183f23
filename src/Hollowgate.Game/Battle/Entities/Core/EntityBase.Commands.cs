namespace Hollowgate.Game;

// Hits, deaths and buffs reach an actor as commands, handed at once to each receiver in the order they were attached.
public partial class EntityBase
{
    public readonly List<EntityAttackedBase> ctrlsList = [];

    /// <summary>A receiver may send further commands, or lose receivers, while it handles one.</summary>
    public void ExcuteCommend(GameBattleActType action, object data)
    {
        var count = ctrlsList.Count;
        for (var i = 0; i < count && i < ctrlsList.Count; i++)
            ctrlsList[i].ExcuteCommend(action, data);
    }

    /// <summary>
    /// A hit, as the command <see cref="GameBattleActType.EBattle_Action_Hitted_Once"/>, to each receiver in turn, but not
    /// boxed: a room full of shots hits something in every frame.
    /// </summary>
    public void ExcuteHit(HitData hit)
    {
        var count = ctrlsList.Count;
        for (var i = 0; i < count && i < ctrlsList.Count; i++)
            ctrlsList[i].Hit(hit);
    }

    /// <summary>A buff, as the command <see cref="GameBattleActType.EBattle_Action_Add_Buff"/>, to each receiver in turn, but not boxed.</summary>
    public void AddBuffCommand(GameBattleTransle.BuffStruct buff)
    {
        var count = ctrlsList.Count;
        for (var i = 0; i < count && i < ctrlsList.Count; i++)
            ctrlsList[i].Buff(buff);
    }

    public T AddController<T>() where T : EntityAttackedBase, new()
    {
        // The receiver of one gone, brought back to how it was made, when the battle has one.
        var ctrl = TakeSpent<T>();
        ctrl?.Renew();
        ctrl ??= new T();
        ctrl.OnStart(ctrl.mActionsList);
        ctrl.SetEntity(this);
        if (ctrl.UseUpdate)
            Updater.AddUpdate("EntityBase.AddController", ctrl.Updating);

        ctrlsList.Add(ctrl);
        return ctrl;
    }

    /// <summary>Detaches the last attached receiver of that class.</summary>
    public void RemoveController<T>() where T : EntityAttackedBase
    {
        for (var i = ctrlsList.Count - 1; i >= 0; i--)
        {
            if (ctrlsList[i] is not T ctrl)
                continue;

            if (ctrl.UseUpdate)
                Updater.RemoveUpdate("EntityBase.AddController", ctrl.Updating);

            ctrl.OnRemove();
            ctrlsList.RemoveAt(i);
            LetGo(ctrl);
            return;
        }
    }

    public T? GetController<T>() where T : EntityAttackedBase
    {
        foreach (var ctrl in ctrlsList)
        {
            if (ctrl is T found)
                return found;
        }

        return null;
    }

    public void RemoveControllers()
    {
        for (var i = ctrlsList.Count - 1; i >= 0; i--)
        {
            var ctrl = ctrlsList[i];
            if (ctrl.UseUpdate)
                Updater.RemoveUpdate("EntityBase.AddController", ctrl.Updating);

            ctrl.OnRemove();
            LetGo(ctrl);
        }

        ctrlsList.Clear();
    }

    // The receivers that every actor is made with, let go, wait for the actor's hand-on.
    private EntityAttackedControl? letGoHits;
    private BuffCtrl? letGoBuffs;

    private void LetGo(EntityAttackedBase ctrl)
    {
        if (ctrl is EntityAttackedControl hits)
            letGoHits = hits;
        else if (ctrl is BuffCtrl buffs)
            letGoBuffs = buffs;
    }
}
