namespace Hollowgate.Game;

// The guides of the main screen's pages: each waits until the main window is alone, then marks its steps' buttons.
public sealed partial class GuideManager
{
    public GuideCard? mCard { get; private set; }

    public GuideEquip? mEquip { get; private set; }

    public void Card_Init()
    {
        mCard ??= new GuideCard();
        mCard.Init();
    }

    public void Equip_Init()
    {
        mEquip ??= new GuideEquip();
        mEquip.Init();
    }

    public void Card_DeInit() => mCard?.DeInit();

    public void Equip_DeInit() => mEquip?.DeInit();

    /// <summary>A registered step: its index and the button it marks.</summary>
    public sealed class GuideData(int index, UiRect? t)
    {
        public int index = index;
        public UiRect? t = t;

        public override string ToString() => Kf.Util.Utils.FormatString("index:{0} t:{1}", index, t.Exists() ? t.SceneObject.Name : "");
    }

    public abstract class GuideUIBase
    {
        public const string OverlayPath = "UIPanel/GameGuideUI/guide_force";

        /// <summary>0 not started, 1 waiting for the main window to be alone, 2 guiding, 3 done or not needed.</summary>
        public int process;

        public int guidecount;

        public Dictionary<int, GuideData> mGuideList = [];

        private GuideOne_Panel? overlay;

        /// <summary>The focus overlay, made in the mask layer above every window on first use.</summary>
        public GuideOne_Panel? mGuideOneCtrl
        {
            get
            {
                if (overlay.Exists())
                    return overlay;

                if (CreatorResourceUI.Instance.Get<GuideOne_Panel>(OverlayPath, CommonGameObj.m_FrontMask) is not { } made)
                {
                    Diagnostic.Error("GuideUIBase: " + OverlayPath + " has no GuideOne_Panel");
                    return null;
                }

                return overlay = made;
            }
        }

        public void Init()
        {
            OnInit();
            CheckCount();
        }

        public void StartGuide()
        {
            if (process != 0 || !GetCanStartGuide())
                return;

            process = 1;
            App_Panel.ShowMask(true);
            App_Panel.ShowMask(false);
        }

        /// <summary>Asked when the main window is alone on screen: a started guide opens its window and marks step 0.</summary>
        public virtual bool CheckGuide()
        {
            if (App_Panel.IsWindowOpened(PanelType.WindowID_Guide))
                return false;

            CheckCount();
            if (process != 1)
                return false;

            process = 2;
            App_Panel.ShowWindow(PanelType.WindowID_Guide);
            if (mGuideList.Count > 0 && mGuideList.TryGetValue(0, out var first))
                GoNext(first);
            return true;
        }

        public void GoNext(int index, UiRect? t) => GoNext(new GuideData(index, t));

        /// <summary>Registers a step, keeping one whose button still exists; while guiding, the overlay moves to it.</summary>
        public void GoNext(GuideData data)
        {
            if (!mGuideList.TryGetValue(data.index, out var held) || !held.t.Exists())
                mGuideList[data.index] = data;
            if (process != 2)
                return;

            show_guide(true);
            mGuideOneCtrl?.Init(data.t);
        }

        /// <summary>The button of a step was pressed; the last one ends the guide for this run.</summary>
        public virtual void CurrentOver(int index)
        {
            if (index == guidecount - 1 && process == 2)
            {
                show_guide(false);
                process = 3;
                OnGuideEnd();
                App_Panel.CloseWindow(PanelType.WindowID_Guide);
            }
            else if (process is 1 or 2)
            {
                show_guide(false);
            }
        }

        public bool IsGuiding() => process == 2;

        public bool IsGuideOver() => process is 0 or 3;

        public void DeInit()
        {
            if (overlay.Exists())
            {
                show_guide(false);
                Scene.Destroy(overlay.SceneObject);
                overlay = null;
            }

            OnDeInit();
        }

        protected virtual void OnInit() { }

        protected abstract bool GetCanStartGuide();

        protected virtual void OnGuideEnd() { }

        protected virtual void OnDeInit() { }

        private void CheckCount()
        {
            if (guidecount == 0)
                Diagnostic.Error(GetType().Name + " guidecount == 0");
        }

        // No drag may start while the overlay shows.
        private void show_guide(bool value)
        {
            mGuideOneCtrl?.SceneObject.SetActive(value);
            GameSystemEvent_Control.Instance?.SetDragEnable(!value);
        }
    }

    public sealed class GuideCard : GuideUIBase
    {
        protected override void OnInit()
        {
            if (process == 3)
                return;

            process = 0;
            if (!GetCanStartGuide())
                process = 3;
            guidecount = 2;
        }

        protected override bool GetCanStartGuide() => LocalSave.Instance.GetNoCard();
    }

    public sealed class GuideEquip : GuideUIBase
    {
        protected override void OnInit()
        {
            guidecount = 3;
            if (process == 3)
                return;

            process = 0;
            if (LocalSave.Instance.GetHaveEquips(true).Count > 1)
                process = 3;
        }

        protected override bool GetCanStartGuide() => true;

        public override bool CheckGuide() => base.CheckGuide();
    }
}
