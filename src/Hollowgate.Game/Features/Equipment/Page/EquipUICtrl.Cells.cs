/*
 * Wraps the scene nodes of a wear slot, a piece and a bag item in plain objects that hold data and
 * draw it on request. The two Make methods look up the child nodes once and hook up the tap; a
 * node that is not found stays null, and drawing skips that part. The owner sets the data, and for
 * a piece also the mark, and then calls UpdateUI, since assigning a field draws nothing. A slot
 * owns a piece cell, gives it the worn piece and shows or hides it.
 */
using System.Globalization;

namespace Hollowgate.Game;

// The page's cells: a wear slot, a piece and a bag item. The melt confirmation and result windows use the last two too.
public sealed partial class EquipUICtrl
{
    public sealed class Wear
    {
        public SceneObject go = null!;
        /// <summary>
        /// The hint and the shield are on during a choice of slot, and UpdateUI turns them off.
        /// </summary>
        public SceneObject? hint;
        public ButtonEvent? shield;
        /// <summary>
        /// The resting place of the slot's own cell. A cell flying in from the bag is put under
        /// wearParent instead and moves to this node's position.
        /// </summary>
        public Transform parent = null!;
        public Transform wearParent = null!;
        /// <summary>
        /// The slot's bit, from 1 to 32, which is also its key in the page's dictionary and the
        /// position sent when a piece is worn.
        /// </summary>
        public int type;
        public Equip? equip;

        private EquipModuleProxy.Equip? data;

        /// <summary>The worn piece, or null; setting it also sets the slot cell's piece.</summary>
        public EquipModuleProxy.Equip? Data
        {
            get => data;
            set
            {
                data = value;
                equip?.data = value;
            }
        }

        public void UpdateUI()
        {
            // A redraw also ends the look of a slot choice, and this is what clears the offered
            // slots afterwards.
            shield?.SetEnable(false);
            shield?.SceneObject.SetActive(false);
            hint?.SetActive(false);
            // An empty slot hides its cell and stops here, so the picture of the piece worn before
            // is not seen.
            equip?.go.SetActive(data is not null);
            if (data is null || equip is null)
                return;

            equip.go.Transform.SetParentNormal(parent);
            equip.UpdateUI();
            parent.GetComponent<BeParentFromSelf>()?.Expand();
        }
    }

    public sealed class Equip
    {
        /// <summary>
        /// The numbers are no ranking: which mark wins is decided by the order of the rules in
        /// MarkOf, where eUnfit (5) is tested before eWear (2).
        /// </summary>
        public enum RedPointType
        {
            eNone = 0,
            eNew = 1,
            eWear = 2,
            eUpgrade = 3,
            eBest = 4,
            eUnfit = 5,
        }

        public SceneObject go = null!;
        public Image? quality, type, type_icon, icon;
        public Text? level, Text_Fighting;
        public SceneObject? redPoint, redPointNew, redPointWear, redPointBest, redPointUpgrade, redPointUnfit;
        /// <summary>
        /// The mark to draw. Setting it changes nothing on screen until UpdateUI or UpdateRedPoint
        /// runs.
        /// </summary>
        public RedPointType RedPoint;
        public EquipModuleProxy.Equip? data;
        public bool isWear;

        /// <summary>
        /// Gets the cell itself, so one static handler can serve all the cells and read the piece
        /// from the one tapped.
        /// </summary>
        public Action<Equip>? OnTap;

        public static Equip Make(SceneObject go, Transform pool)
        {
            go.Transform.SetParentNormal(pool);
            var root = go.Transform;
            var cell = new Equip
            {
                go = go,
                quality = go.GetComponent<Image>(),
                type = root.Child("Type")?.GetComponent<Image>(),
                type_icon = root.Child("Type/Icon")?.GetComponent<Image>(),
                icon = root.Child("Icon")?.GetComponent<Image>(),
                level = root.Child("Text")?.GetComponent<Text>(),
                Text_Fighting = root.Child("Text_Fighting")?.GetComponent<Text>(),
                redPoint = root.Child("RedPoint")?.SceneObject,
            };
            // The five marks are children of the RedPoint node, so one shows when both that node
            // and the mark are active.
            cell.redPointNew = root.Child("RedPoint/New")?.SceneObject;
            cell.redPointWear = root.Child("RedPoint/Wear")?.SceneObject;
            cell.redPointBest = root.Child("RedPoint/Best")?.SceneObject;
            cell.redPointUpgrade = root.Child("RedPoint/Upgrade")?.SceneObject;
            cell.redPointUnfit = root.Child("RedPoint/Unfit")?.SceneObject;
            // OnTap is read at the time of the tap, so it may be set after Make returns, as
            // SpawnEquip does.
            root.Child("BtnMask")?.GetComponent<ButtonEvent>()?.onClick = () => cell.OnTap?.Invoke(cell);
            return cell;
        }

        public void UpdateUI()
        {
            // Without a table row nothing is drawn, and the cell keeps its last picture and mark.
            if (data?.Bean is not { } row)
                return;

            // The background and the type plate go by quality and the icon on the plate by
            // position: quality 3 at position 4 gives BG003, type3 and tagicon4.
            quality?.Sprite = SpriteManager.GetEquip("BG00" + row.Quality);
            type?.Sprite = SpriteManager.GetEquip("type" + row.Quality);
            type_icon?.Sprite = SpriteManager.GetEquip("tagicon" + row.Position);
            icon?.Sprite = SpriteManager.GetEquip(row.EquipIcon);
            var appraised = data.Data?.bEvaluation == true;
            var lvl = data.Data?.nLevel ?? 0;
            if (level is not null)
            {
                // A piece not yet evaluated shows that text in its quality colour. An evaluated
                // one is white: level 7 reads "+7", and level 0 leaves the text empty.
                level.Value = !appraised ? DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_EquipNotEvaluation)
                    : lvl != 0 ? "+" + lvl.ToString(CultureInfo.InvariantCulture) : "";
                level.Color = appraised ? Color.White : EquipModuleProxy.GetQualityColor(row.Quality);
            }

            Text_Fighting?.Value = data.Attribute.EquipFighting.ToString(CultureInfo.InvariantCulture);
            UpdateRedPoint();
        }

        public void UpdateRedPoint()
        {
            redPoint?.SetActive(RedPoint != RedPointType.eNone);
            // A reused cell may still show the mark of its last piece, so the marks are all
            // switched off before the one that applies is switched on.
            foreach (var mark in new[] { redPointNew, redPointWear, redPointBest, redPointUpgrade, redPointUnfit })
                mark?.SetActive(false);
            var shown = RedPoint switch
            {
                RedPointType.eNew => redPointNew,
                RedPointType.eWear => redPointWear,
                RedPointType.eUpgrade => redPointUpgrade,
                RedPointType.eBest => redPointBest,
                RedPointType.eUnfit => redPointUnfit,
                _ => null,
            };
            shown?.SetActive(true);
        }
    }

    public sealed class Item
    {
        public SceneObject go = null!;
        public BagItemModuleProxy.Item? data;
        public Image? icon;
        public Text? text;

        public Action<Item>? OnTap;

        public static Item Make(SceneObject go, Transform pool)
        {
            // The melt result passes the row that already holds the cell, and then the cell must
            // not be moved; a cell fresh from the template goes to the pool.
            if (go.Transform.Parent != pool)
                go.Transform.SetParentNormal(pool);
            var cell = new Item
            {
                go = go,
                icon = go.Transform.Child("Icon")?.GetComponent<Image>(),
                text = go.Transform.Child("Text")?.GetComponent<Text>(),
            };
            go.Transform.Child("BtnMask")?.GetComponent<ButtonEvent>()?.onClick = () => cell.OnTap?.Invoke(cell);
            return cell;
        }

        public void UpdateUI()
        {
            if (data is null)
                return;

            var name = data.Bean?.Icon ?? "";
            // The common sprites are tried when the item sprites have none of that name.
            icon?.Sprite = SpriteManager.GetItemUI(name) ?? SpriteManager.GetUICommon(name);
            // The count is written even for a single item: 1 gives "x1", 12 gives "x12".
            text?.Value = "x" + data.data.iItemCount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
