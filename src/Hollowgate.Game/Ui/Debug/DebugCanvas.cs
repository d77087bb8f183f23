namespace Hollowgate.Game.KfFrame.Extensions.GameDebug;

/// <summary>
/// The development build's on-screen menu: a switch area opens a panel of debug items grouped under menu paths, with the
/// frame-rate view. Every opening builds the items anew, from the built-in templates and from the open handlers.
/// </summary>
public sealed class DebugCanvas : KfBehaviour
{
    public const string Template = "UIPanel/Debug/DebugCanvas";

    private static readonly List<Action<DebugCanvas>> openHandlers = [];

    public ItemPrefabs prefabs = null!;

    /// <summary>Holds the built-in item templates, active or not.</summary>
    public SceneObject builtinItems = null!;

    public UiRect itemsContainer = null!;

    public NoBlockClickHandler click_switch = null!;

    public FrameRateView frameRateView = null!;

    private readonly List<Component> addonItems = [];
    private readonly Dictionary<string, UiRect> menuContainers = [];

    public bool opened { get; private set; }

    /// <summary>The items and menu toggles added since the menu last opened.</summary>
    public IReadOnlyList<Component> AddonItems => addonItems;

    /// <summary>Called at every opening, in the order added. May be called from any thread.</summary>
    public static void addOpenHandler(Action<DebugCanvas> handler)
    {
        lock (openHandlers)
            openHandlers.Add(handler);
    }

    /// <summary>Removes the handlers whose target is of that type or a derived one; handlers without a target stay.</summary>
    public static void ClearHandlers(Type type)
    {
        lock (openHandlers)
            openHandlers.RemoveAll(handler => handler.Target is { } target && type.IsInstanceOfType(target));
    }

    /// <summary>Makes the menu from its template, once.</summary>
    public static DebugCanvas? Create()
    {
        if (Scene.FindFirst<DebugCanvas>(includeInactive: true) is { } existing)
            return existing;

        return GameCommonFuns.InstantiateAt(Template).GetComponent<DebugCanvas>();
    }

    public void doSwitch()
    {
        opened = !opened;
        updateState();
    }

    public Button AddDebugButton(string path, Action action)
    {
        var made = Scene.Instantiate(prefabs.button);
        made.Clicked = action;
        AddDebugItem(path, made, made.GetComponentInChildren<Text>(includeInactive: true));
        return made;
    }

    public Toggle AddDebugToggle(string path, bool on, Action<bool> action)
    {
        var made = Scene.Instantiate(prefabs.toggle);
        made.IsOn = on;
        made.ValueChanged = action;
        AddDebugItem(path, made, made.GetComponentInChildren<Text>(includeInactive: true));
        return made;
    }

    /// <summary>The options are the parts of <paramref name="itemsStr"/> between ';', empty ones included.</summary>
    public Dropdown AddDebugDropdown(string path, string itemsStr, int currIndex, Action<int> action)
    {
        var made = Scene.Instantiate(prefabs.dropdown);
        made.Options = itemsStr.Split(';');
        made.Value = currIndex;
        made.ValueChanged = action;
        AddDebugItem(path, made, made.Caption);
        return made;
    }

    /// <summary>A button whose info text shows <paramref name="infoFunc"/> now and at each click; nothing refreshes it on a timer.</summary>
    public Button AddDebugInfo(string path, Func<string> infoFunc, float updateInterval)
    {
        var made = Scene.Instantiate(prefabs.button);
        AddDebugItem(path, made, made.GetComponentInChildren<Text>(includeInactive: true));
        var info = Scene.Instantiate(prefabs.info, made.Transform);
        var infoText = info.GetComponentInChildren<Text>(includeInactive: true);
        info.SceneObject.SetActive(true);
        if (infoText is not null)
        {
            infoText.Value = infoFunc();
            made.Clicked = () => infoText.Value = infoFunc();
        }

        return made;
    }

    public void AddDebugItem(string path, Component item, Text? text)
    {
        var parts = path.Split('/');
        var parent = parts.Length >= 2 ? getMenuContainer(parts[0]) : itemsContainer;
        var name = parts.Length >= 2 ? parts[1] : path;
        item.SceneObject.Name = name;
        if (text is not null)
            text.Value = name;

        item.Transform.SetParent(parent, keepWorld: false);
        addonItems.Add(item);
        item.SceneObject.SetActive(true);
    }

    public UiRect getMenuContainer(string name)
    {
        if (menuContainers.TryGetValue(name, out var known))
            return known;

        var menu = Scene.Instantiate(prefabs.menu);
        menu.SceneObject.Name = name;
        if (menu.GetComponentInChildren<Text>(includeInactive: true) is { } label)
            label.Value = name;

        menu.IsOn = false;
        if (menu.Transform.Child("itemsContainer") is not UiRect container)
        {
            // A copy that cannot hold items is not left in the scene.
            Scene.DestroyNow(menu.SceneObject);
            throw new InvalidOperationException($"The debug menu's template \"{prefabs.menu.Name}\" has no child \"itemsContainer\".");
        }

        menu.ValueChanged = on => container.SceneObject.SetActive(on);
        container.SceneObject.SetActive(false);
        menu.Transform.SetParent(itemsContainer, keepWorld: false);
        addonItems.Add(menu);
        menuContainers[name] = container;
        return container;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.Persistent = true;
    }

    protected override void OnFirstFrame()
    {
        click_switch.clickListener += doSwitch;
        updateState();
    }

    protected override void OnDestroy()
    {
        if (click_switch.Exists())
            click_switch.clickListener -= doSwitch;
        base.OnDestroy();
    }

    private void updateState()
    {
        if (frameRateView.Exists())
            frameRateView.SceneObject.SetActive(opened);
        itemsContainer.SceneObject.SetActive(opened);
        if (opened)
            buidItems();
        else
            clearItems();
    }

    private void buidItems()
    {
        addonItems.Clear();
        foreach (var template in builtinItems.GetComponentsInChildren<BuiltinItem>(includeInactive: true))
        {
            var copy = Scene.Instantiate(template);
            AddDebugItem(copy.path, copy, copy.getTextComponent());
        }

        // A failing handler ends this opening's pass; the lock is let go whatever happens.
        lock (openHandlers)
        {
            foreach (var handler in openHandlers)
                handler(this);
        }
    }

    private void clearItems()
    {
        menuContainers.Clear();
        foreach (var item in addonItems)
        {
            if (item.Exists())
                Scene.Destroy(item.SceneObject);
        }
    }
}
