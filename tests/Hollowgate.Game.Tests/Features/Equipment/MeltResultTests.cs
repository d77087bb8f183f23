/*
 * Opens the melt result window in the running offline game and checks its rows and the name and
 * description of the chosen item. The window reads the static Items list, so each test sets it
 * before ShowWindow.
 */
namespace Hollowgate.Game.Tests;

[Trait("Clock", "Real")]
public sealed class MeltResultTests
{
    [Fact]
    public void The_result_lists_what_a_melt_gave_and_after_a_melt_that_gave_nothing_describes_nothing() => WholeGame.Play(game =>
    {
        App_Panel.CloseWindow(PanelType.WindowID_Login);
        MeltResultUICtrl.Items = [new(new TItemInfo { iItemId = 1, iItemCount = 75 }), new(new TItemInfo { iItemId = 30101, iItemCount = 1 })];
        App_Panel.ShowWindow(PanelType.WindowID_MeltResult);
        game.Host.Run(0.5f);
        var window = Scene.FindAll<MeltResultUICtrl>().Single();
        Assert.Equal(["x75", "x1"], window.Rows.Select(row => row.item.text!.Value));
        // The first item is described without a click.
        Assert.Equal(Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(1)!.Name, window.NameText!.Value);
        game.Host.ClickOn(window.Rows[1].btnMask!.SceneObject);
        Assert.Equal(Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(30101)!.Dec, window.DescText!.Value);
        App_Panel.CloseWindow(PanelType.WindowID_MeltResult);
        game.Host.Run(0.5f);

        // The same window opens again while its texts still hold item 30101 from the click, so an
        // empty list has to clear them as well as the rows.
        MeltResultUICtrl.Items = [];
        App_Panel.ShowWindow(PanelType.WindowID_MeltResult);
        game.Host.Run(0.5f);
        Assert.Empty(window.Rows);
        Assert.Equal(("", ""), (window.NameText.Value, window.DescText.Value));
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_result_window_without_its_title_names_it_and_one_without_room_for_the_description_still_lists_the_items() => WholeGame.Play(game =>
    {
        App_Panel.CloseWindow(PanelType.WindowID_Login);
        // The nodes are removed from the loaded template, not from a copy, so this has to happen
        // before ShowWindow builds the window from it.
        var template = ResourceManager.Load<SceneObject>("UIPanel/equip/MeltResultUIPanel")!.Transform;
        Scene.DestroyNow(CommonFindChild.FindChild(template, "Title")!.SceneObject);
        Scene.DestroyNow(CommonFindChild.FindChild(template, "Text_Desc")!.SceneObject);
        MeltResultUICtrl.Items = [new(new TItemInfo { iItemId = 1, iItemCount = 75 }), new(new TItemInfo { iItemId = 30101, iItemCount = 1 })];

        App_Panel.ShowWindow(PanelType.WindowID_MeltResult);
        game.Host.Run(0.5f);

        game.ExpectError("no \"Title\"");
        var window = Scene.FindAll<MeltResultUICtrl>().Single();
        Assert.Null(window.DescText);
        Assert.Equal(["x75", "x1"], window.Rows.Select(row => row.item.text!.Value));
        // With no description text to fill, a click must still pass over it and change the name.
        game.Host.ClickOn(window.Rows[1].btnMask!.SceneObject);
        Assert.Equal(Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(30101)!.Name, window.NameText!.Value);
    }, new PlayOptions { Offline = true });
}
