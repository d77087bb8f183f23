/*
 * Ties a page's section to its button on the strip. Construction looks up the button's parts and
 * runs InitBefore, while Init waits for the first In. The window switches pages through In and
 * Out, and reads bIsOpen to find those left open.
 */
namespace Hollowgate.Game;

public sealed partial class MainPanel_Control
{
    /// <summary>One page of the strip: its section and its bottom button, which is wide while the page is shown.</summary>
    public sealed class PageData
    {
        public int Page;
        public Transform self;
        public UIBase PageCtrl;
        public UiRect? buttonrect;
        public ClipPlayer? animation;
        public ButtonEvent? buttonctrl;
        public RedNode_Panel? redctrl;
        public bool bInit;
        public bool bIsOpen;

        public PageData(int page, Transform self, UIBase pageCtrl)
        {
            Page = page;
            this.self = self;
            PageCtrl = pageCtrl;
            pageCtrl.InitBefore();
            var button = self.Child("child/child/Button");
            buttonrect = button as UiRect;
            buttonctrl = button?.SceneObject.GetComponent<ButtonEvent>();
            animation = self.Child("child")?.SceneObject.GetComponent<ClipPlayer>();
            // Inactive children are searched too, so a red mark that starts hidden is still found.
            redctrl = self.SceneObject.GetComponentInChildren<RedNode_Panel>(includeInactive: true);
        }

        public void In()
        {
            if (!bInit)
            {
                bInit = true;
                PageCtrl.Init();
            }

            SetButtonWidth(ButtonWideWidth);
            PageCtrl.Open();
            // Run on each opening, because the window passes a language change only to pages
            // already initialised.
            PageCtrl.OnLanguageChange();
            bIsOpen = true;
        }

        /// <summary>
        /// There is no check of bIsOpen: TouchPage also calls this for pages merely passed on the
        /// way, so a section's Close must cope with not being open.
        /// </summary>
        public void Out()
        {
            SetButtonWidth(ButtonNarrowWidth);
            PageCtrl.Close();
            bIsOpen = false;
        }

        /// <summary>Plays a clip of the button, when it has that clip.</summary>
        public void Play(string name)
        {
            if (animation.Exists() && animation.Has(name))
                animation.Play(name);
        }

        private void SetButtonWidth(float width)
        {
            if (buttonrect.Exists())
                buttonrect.SizeDelta = buttonrect.SizeDelta with { X = width };
        }
    }
}
