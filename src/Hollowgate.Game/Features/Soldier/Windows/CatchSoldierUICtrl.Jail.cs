/*
 * Wraps one instantiated jail cell: its widgets are looked up once at construction, and the
 * chapter number in strength then decides what they show. The window pools these objects, so it
 * assigns strength before each UpdateUI, which fills in the counts, name and background and sets
 * the pipe to its middle form. The window then calls UpdatePipe again for the jails at the two
 * ends of the row.
 */
namespace Hollowgate.Game;

public sealed partial class CatchSoldierUICtrl
{
    /// <summary>One chapter's jail: how many of its soldiers are caught, and its piece of the pipe to the factory.</summary>
    public sealed class SoldierJail(SceneObject go)
    {
        public int strength;
        public readonly SceneObject go = go;
        public readonly Text? txtProgress = go.Transform.Child("Statement/Progress")?.GetComponent<Text>();
        public readonly Text? txtType = go.Transform.Child("Statement/Type")?.GetComponent<Text>();
        public readonly Image? background = go.Transform.Child("PipeBackground")?.GetComponent<Image>();
        public readonly Transform? pipe = go.Transform.Child("Pipelines/pipe");
        public readonly Transform? pipeTail = go.Transform.Child("Pipelines/pipeTail");
        public readonly Transform? pipeHead = go.Transform.Child("Pipelines/pipeHead");
        public readonly SceneObject? bubbleShort = go.Transform.Child("Pipelines/BubbleMove_short/Particle System")?.SceneObject;
        public readonly SceneObject? bubbleLong = go.Transform.Child("Pipelines/BubbleMove_Long/Particle System")?.SceneObject;
        public readonly RedPointCtrl? redPoint = go.Transform.Child("Statement/RedPoint")?.GetComponent<RedPointCtrl>();

        public void UpdateUI()
        {
            var rows = Cfg_Local_MgrManager.Instance.Soldier_slave.GetAllBeans();
            var total = rows.Count(row => row.Lvl == strength);
            // A caught soldier whose id has no table row yields null, which equals no chapter, so
            // it is left out; without any state the count is 0.
            var caught = State?.soldiers.Count(soldier => OfflineAwardModuleProxy.GetSoldierBean(soldier.iID)?.Lvl == strength) ?? 0;
            txtProgress?.Value = Utils.FormatString(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_OfflineAwardJailProgress), caught, total);
            // Chapter 3 reads common text 1100103 and, below, the sprite Offline_Chapter3, so a
            // chapter added to the table needs both.
            txtType?.Value = DataTableMgr.Instance.GetCommonTextById(1100100 + strength);
            background?.Sprite = SpriteManager.GetOfflineAwardUI("Offline_Chapter" + strength.ToString(System.Globalization.CultureInfo.InvariantCulture));
            UpdatePipe(false, false);
        }

        /// <summary>Bubbles run through every jail up to the best chapter of which a soldier is caught.</summary>
        public void UpdatePipe(bool isTail, bool isHead)
        {
            pipe?.SceneObject.SetActive(!isTail && !isHead);
            pipeTail?.SceneObject.SetActive(isTail);
            pipeHead?.SceneObject.SetActive(isHead);
            // With a highest chapter of 3, jails 1 to 3 run bubbles and jail 4 does not; the head
            // piece uses the short bubbles, the others the long ones.
            var highest = OfflineAwardModuleProxy.GetHighestStrength();
            bubbleLong?.SetActive(highest >= strength && !isHead);
            bubbleShort?.SetActive(highest >= strength && isHead);
        }
    }
}
