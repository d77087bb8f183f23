namespace Hollowgate.Game;

/// <summary>The strip of chapter-box markers: the centred marker is drawn at 2.5 times, the edges at 1.5.</summary>
public sealed class ScrollIntChapterCtrl : Scroll_Control<ChapterOneCtrl>
{
    protected override void OnCreate()
    {
        base.OnCreate();
        SetScale(1.5f, 2.5f);
    }
}

/// <summary>A carousel of box cards at the default scales.</summary>
public sealed class ScrollGift_Control : Scroll_Control<ChapterAwardOne_Panel>;
