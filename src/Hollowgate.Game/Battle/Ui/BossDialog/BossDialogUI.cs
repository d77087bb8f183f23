/*
 * Drives a speech frame through the states in mEndState: Init while characters appear, TextEnd
 * while the full line holds, AllEnd once a tap may move on. BossDialogUICtrl sets the names and
 * then calls StartPlay, which fills the frame and resets the counters. Step then advances the
 * state each frame, while OnDialogClick completes the line or sends OneDialogFinish with the line
 * as its body, and the controller answers that with the next line.
 */
using static Hollowgate.Game.BossDialogUICtrl;

namespace Hollowgate.Game;

/// <summary>One speech frame: its line types itself out, holds, then waits for a tap.</summary>
public sealed class BossDialogUI : Component
{
    public Text? mTxtContent;
    public SceneObject? mGoNamePlayer;
    public SceneObject? mGoNameMons;
    public Text? mTxtPlayerName;
    public Text? mTxtMonsName;
    public Image? mImg;

    private BossDialogFrameType mFramType;
    private Cfg_BossDialog_Data? mDialogCfg;
    private DialogEndState mEndState;
    private string mUtf8Str = "";
    private int mStrLen;
    /// <summary>
    /// Length of the prefix the next typing step shows; one more than mStrLen means the line is
    /// complete.
    /// </summary>
    private int mStrIdx;
    /// <summary>
    /// Lets the first step of a line run at once; each later step has to wait out the interval in
    /// mWordWaitTime.
    /// </summary>
    private bool mCanShowWord;
    private float mWordWaitTime;
    private float mEndWaiteTime;
    private string mBossName = "";
    private string mPlayerName = "";

    public enum DialogEndState
    {
        Default,
        Init,
        TextEnd,
        AllEnd,
    }

    public DialogEndState EndState => mEndState;

    public string Shown => mTxtContent?.Value ?? "";

    /// <summary>
    /// Both names must be set before this call, since InitUI and ShowText read them at once.
    /// </summary>
    public void StartPlay(Cfg_BossDialog_Data line)
    {
        SceneObject.SetActive(true);
        SetData(line);
        InitUI();
        ShowText();
    }

    public void SetData(Cfg_BossDialog_Data line) => (mDialogCfg, mFramType) = (line, (BossDialogFrameType)line.FrameType);

    public void InitUI()
    {
        mTxtContent?.Value = "";
        // Comes before the names are filled in, because a monster line with no name to show hides
        // its tag again below. A type of Other shows neither tag.
        SetNameShow(mFramType == BossDialogFrameType.Monster, mFramType == BossDialogFrameType.Player);
        if (mFramType == BossDialogFrameType.Player)
            mTxtPlayerName?.Value = mPlayerName;
        if (mFramType == BossDialogFrameType.Monster)
        {
            // A line without a speaker is the boss's own: its tag shows the boss's name, or goes when there is none.
            var speaker = mDialogCfg is { MonsName.Length: > 0 } named ? named.MonsName : mBossName;
            mTxtMonsName?.Value = speaker;
            mGoNameMons?.SetActive(speaker.Length > 0);
        }
        if (mImg is null || mDialogCfg is null)
            return;

        bool portrait = mDialogCfg.Img.Length > 0;
        mImg.SceneObject.SetActive(portrait);
        if (!portrait)
            return;

        mImg.Sprite = SpriteManager.GetLihui(mDialogCfg.Img);
        mImg.SetNativeSize();
        mImg.Transform.LocalPosition = Offset(mDialogCfg.LihuiOffset);
    }

    /// <summary>A line whose text is a whole number is that common text, in the player's language.</summary>
    public void ShowText()
    {
        var content = DataTableMgr.Instance.GetCommonTextOrCell(mDialogCfg?.Content ?? "");
        // Replaces a literal {0} only, so other braces in the text stay as they are. The length is
        // taken from the converted string, as Step cuts its prefixes from that one.
        mUtf8Str = CodingUtils.ConvertToUTF8(content.Replace("{0}", mPlayerName, StringComparison.Ordinal));
        (mStrLen, mStrIdx, mEndState, mCanShowWord) = (mUtf8Str.Length, 0, DialogEndState.Init, true);
        (mWordWaitTime, mEndWaiteTime) = (0f, 0f);
    }

    /// <summary>A tap completes a line being typed, and moves on from a line that waits for it.</summary>
    public void OnDialogClick()
    {
        // A tap during TextEnd does nothing, so a quick second tap on a line being typed cannot
        // skip past it.
        switch (mEndState)
        {
            case DialogEndState.Init:
                ShowAllText();
                break;
            case DialogEndState.AllEnd:
                Facade.Instance.SendNotification(OneDialogFinish, mDialogCfg);
                break;
        }
    }

    public void ShowAllText()
    {
        mTxtContent?.Value = mUtf8Str;
        mEndWaiteTime = 0f;
        mEndState = DialogEndState.TextEnd;
    }

    public void OnShowTextFinished() => mEndState = DialogEndState.TextEnd;

    public void SetNameShow(bool monster, bool player)
    {
        mGoNameMons?.SetActive(monster);
        mGoNamePlayer?.SetActive(player);
    }

    public void SetBossName(string name) => mBossName = name;

    public void SetPlayerName(string name) => mPlayerName = name;

    public void SetArrowShow(bool show) { }

    /// <summary>One frame of typing, on real time.</summary>
    public void Step(float delta)
    {
        switch (mEndState)
        {
            case DialogEndState.Init:
                if (!mCanShowWord)
                {
                    mWordWaitTime += delta;
                    if (mWordWaitTime < BossDialog_Module.WordInterval)
                        return;
                    // Drops the excess time, so a long frame still adds just one character.
                    mWordWaitTime = 0f;
                }

                mCanShowWord = false;
                // The empty prefix counts as a step: "abc" is shown as 0, 1, 2 and 3 characters,
                // and the fifth step, with mStrIdx at 4, ends the typing.
                if (mStrIdx > mStrLen)
                {
                    OnShowTextFinished();
                    return;
                }

                mTxtContent?.Value = mUtf8Str[..mStrIdx];
                mStrIdx++;
                break;
            case DialogEndState.TextEnd:
                mEndWaiteTime += delta;
                if (mEndWaiteTime >= BossDialog_Module.PlayEndWaitTimes)
                    (mEndState, mEndWaiteTime) = (DialogEndState.AllEnd, 0f);
                break;
        }
    }

    protected override void OnFrame() => Step(Clock.UnscaledDelta);

    protected override void OnDisable() => mTxtContent?.Value = "";

    /// <summary>
    /// Reads "x|y": "12|-30" gives (12, -30, 0) and "12" gives (12, 0, 0). A part that is missing
    /// or not a number counts as 0.
    /// </summary>
    private static Vector3 Offset(string text)
    {
        if (text.Length == 0)
            return Vector3.Zero;

        var parts = text.Split('|');
        float Part(int i) => i < parts.Length && float.TryParse(parts[i], System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : 0f;
        return new Vector3(Part(0), Part(1), 0f);
    }
}
