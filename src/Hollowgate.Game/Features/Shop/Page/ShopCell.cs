namespace Hollowgate.Game;

/// <summary>
/// A cell of a shop page, made from its template and placed under a parent by the page. Without the template the cell
/// logs the fault, when it has one to say, and stays empty.
/// </summary>
public abstract class ShopCell
{
    protected readonly SceneObject? _go;

    protected ShopCell(SceneObject? template, string? missing)
    {
        if (template is null)
        {
            if (missing != null)
                Diagnostic.Error(missing);
            return;
        }

        _go = Scene.Instantiate(template);
    }

    public SceneObject? GetGo() => _go;

    public void SetParent(Transform? parent) => _go?.Transform.SetParent(parent, keepWorld: false);
}
