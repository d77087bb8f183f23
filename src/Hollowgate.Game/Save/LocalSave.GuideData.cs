using System.Text.Json.Serialization;

namespace Hollowgate.Game;

public sealed partial class LocalSave
{
    /// <summary>The first-time diamond-box guide, and which game systems the player has opened.</summary>
    public sealed class GuideData : LocalSaveBase
    {
        private const int DiamondBoxSystem = 1;
        private const int LastPointedStep = 1;
        private const string GuideHintPath = "UIPanel/GameGuideUI/guide_free";

        /// <summary>The guide step reached.</summary>
        public int mDiamondBox;

        /// <summary>Bit i set: game system i is open.</summary>
        public long mGameSystemMask;

        /// <summary>The pointer shown now; it is not saved.</summary>
        [JsonIgnore]
        public GuideNoMaskCtrl? mCtrl;

        /// <summary>Steps 0 and 1 point at the normal box while it has a free opening.</summary>
        public bool CheckDiamondBox(SceneObject t, int index)
        {
            if (index != mDiamondBox || index is < 0 or > LastPointedStep
                || Instance.GetTimeBoxCount(TimeBoxType.BoxChoose_DiamondNormal) < 1)
                return false;

            create_mask(t);
            return true;
        }

        /// <summary>Only the next step counts.</summary>
        public void SetIndex(int index)
        {
            if (index != mDiamondBox + 1)
                return;

            mDiamondBox = index;
            remove();
            Refresh();
        }

        public bool is_system_open(int index)
        {
            var digits = Convert.ToString(mGameSystemMask, 2);
            Diagnostic.Log("is_system_open " + digits);
            return index >= 0 && index < digits.Length && digits[^(index + 1)] == '1';
        }

        public void system_open(int index)
        {
            mGameSystemMask |= 1L << index;
            Refresh();
        }

        public void SetGameSystemMask(long mask)
        {
            mGameSystemMask = mask;
            Refresh();
        }

        /// <summary>The first opening of the diamond-box system starts both boxes' timers.</summary>
        public void check_diamondbox_first_open()
        {
            if (is_system_open(DiamondBoxSystem))
                return;

            mGameSystemMask |= 1L << DiamondBoxSystem;
            Refresh();
            Instance.SetTimeBoxTime(TimeBoxType.BoxChoose_DiamondNormal, Utils.GetTimeStamp());
            Instance.SetTimeBoxTime(TimeBoxType.BoxChoose_DiamondLarge, Utils.GetTimeStamp());
        }

        protected override void OnRefresh() => FileUtils.WriteXml(FileUtils.File_Achieve, this);

        private void create_mask(SceneObject t)
        {
            remove();
            mCtrl = CreatorResourceUI.Instance.Get<GuideNoMaskCtrl>(GuideHintPath, t.Transform);
        }

        private void remove()
        {
            if (mCtrl.Exists())
                Scene.Destroy(mCtrl.SceneObject);
            mCtrl = null;
        }
    }
}
