namespace Hollowgate.Game;

/// <summary>Several bouncing warning chains in a fan centred on the target, <c>perangle</c> degrees apart.</summary>
public sealed class RedLines_Control
{
    public readonly List<RedLine_Control> list = [];

    /// <summary>The first chain takes the largest turn to the positive side.</summary>
    public void Init(EntityBase entity, bool throughwall, int ReboundCount, int count, float perangle, string sObjPath)
    {
        DeInit();
        for (var i = 0; i < count; i++)
        {
            var line = new RedLine_Control();
            line.Init(entity, throughwall, ReboundCount, ((count - 1) * perangle * 0.5f) - (i * perangle), sObjPath);
            list.Add(line);
        }
    }

    public void Update()
    {
        foreach (var line in list)
            line.Update();
    }

    public void DeInit()
    {
        foreach (var line in list)
            line.DeInit();

        list.Clear();
    }
}
